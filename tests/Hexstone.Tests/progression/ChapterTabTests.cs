/*
 * Drives the lobby's chapter tab through its start button, mode tabs, chapter steps, side buttons
 * and reward boxes, and checks user data, the active scene, pop-ups and the last toast. The
 * constructor prepares two quest counters, the pass pop-up and then the panel, so the tests begin
 * with a built tab on a fresh fixture. A start that reaches a scene load or a failed write is
 * awaited in real time, because its outcome arrives after the press has returned. Refusals are
 * checked a few host steps after the press instead.
 */
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Lobby.Rewards;
using Hexstone.Profile;
using Hexstone.Progression.Chapter;
using Hexstone.Progression.Pass;
using Hexstone.Tests.Lobby;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Progression;

public sealed class ChapterTabTests : LobbyFixture
{
    private readonly MainChapterPanel panel;
    private readonly ChapterRewardNormalPopUp pass;

    public ChapterTabTests()
    {
        // The returned progress is dropped, so these two calls matter only for what reading does
        // to the quest data. The start test later expects both counters to stand at 1.
        User.GetQuest().GetDailyQuestProgress(DailyQuestType.GamePlay);
        User.GetQuest().GetAchievementProgress(AchievementType.PlayGame);
        // The lobby builds its pop-ups with the scene, before any panel asks for one.
        pass = ChapterRewardPopUpBuilder.Build(Canvas.Transform);
        panel = BuildTab<MainChapterPanel>(MainChapterPanelBuilder.Build);
    }

    private MainChapterModePanel Normal => panel.NormalModePanel!;

    [Fact]
    public void A_new_player_starts_on_chapter_one_with_an_empty_gauge_and_closed_boxes()
    {
        Assert.Equal(1, Normal.SelectedChapter);
        Assert.Equal("Chapter 1", Normal.ChapterNameText!.Value);
        Assert.False(Normal.LeftArrowObj!.ActiveSelf);
        Assert.False(Normal.RightArrowObj!.ActiveSelf);
        Assert.Equal(0f, Normal.BestGaugeFrontImage!.FillAmount);
        Assert.False(Normal.BestStageObj!.ActiveSelf);
        var shown = Normal.ChapterRewardBoxList.Where(box => box.GameObject.ActiveSelf).ToList();
        // Assert.All passes on an empty list, so this check keeps the next one from succeeding
        // with no box shown.
        Assert.NotEmpty(shown);
        Assert.All(shown, box => Assert.True(box.NotOpenedBox!.ActiveSelf));
    }

    [Fact]
    public void A_start_spends_the_energy_counts_the_play_records_the_chapter_and_loads_the_wave_battle()
    {
        // Read before the press, so the check below holds whatever amount the fixture starts with.
        var energy = User.GetAsset().GetEnergy();

        Normal.OnClickGameStartButton();

        // The battle scene is the last effect of a start, so the charge and the counters are read
        // only once it is active.
        StepUntilInRealTime(() => SceneManager.ActiveScene.Name == SceneNames.InGameWave);
        Assert.Equal(energy - GameConstants.NormalEnergyCost, User.GetAsset().GetEnergy());
        Assert.Equal(1, User.GetProfile().GetChapterPlayTotalCount());
        Assert.Equal(1, User.GetQuest().GetDailyQuestProgress(DailyQuestType.GamePlay).current);
        Assert.Equal(1, User.GetQuest().GetAchievementProgress(AchievementType.PlayGame).current);
        Assert.Equal(1, GlobalManagerTable.GameManager!.GetChapter());
    }

    [Fact]
    public void Too_little_energy_offers_the_energy_purchase_and_spends_and_counts_nothing()
    {
        // The amount is the new balance, not an addition: one below the cost is read back as
        // exactly that after the refused press.
        Save(() => User.GetAsset().ChangeAsset(AssetType.Energy, GameConstants.NormalEnergyCost - 1, false, null, false));

        Normal.OnClickGameStartButton();
        Host.Step(3);

        Assert.NotNull(Opened<BuyEnergyPopUp>());
        Assert.Equal(GameConstants.NormalEnergyCost - 1, User.GetAsset().GetEnergy());
        Assert.Equal(0, User.GetProfile().GetChapterPlayTotalCount());
        Assert.False(Normal.IsStarting);
    }

    [Fact]
    public void The_pass_button_opens_the_pass_and_a_reward_box_opens_it_at_the_boxs_stage()
    {
        Normal.RewardButton!.OnClick.Invoke();
        Host.Step(2);
        Assert.True(pass.IsOpen);
        Assert.False(((ChapterRewardPopUpArgs)pass.Args!).isFocus);
        pass.ClosePopUp();
        // The same pop-up is opened again below. Without time to finish closing, IsOpen could
        // still be true from the first opening.
        Host.StepSeconds(0.5f);

        var box = Normal.ChapterRewardBoxList.First(b => b.GameObject.ActiveSelf);
        box.RewardButton!.OnClick.Invoke();
        Host.Step(2);
        Assert.True(pass.IsOpen);
        var args = (ChapterRewardPopUpArgs)pass.Args!;
        // The box has to pass on its own chapter and stage with the focus flag set, where the
        // plain button above left that flag off.
        Assert.Equal((true, box.Chapter, box.RewardStage), (args.isFocus, args.chapter, args.stage));
    }

    [Fact]
    public void The_challenge_start_answers_coming_soon_whatever_the_energy()
    {
        panel.ModeTapController!.OnClickTap((int)ChapterModeType.Challenge);
        Assert.Equal(ChapterModeType.Challenge, panel.GetMode());

        panel.ChallengeModePanel!.OnClickGameStartButton();
        Host.Step(3);

        var notice = Opened<SimpleNoticePopUp>();
        Assert.NotNull(notice);
        Assert.Equal(MainChapterModePanel.ComingSoonText, notice.ContentText!.Value);
        // Energy is full here, so the notice cannot come from a lack of it.
        Assert.Equal(GameConstants.EnergyMax, User.GetAsset().GetEnergy());
    }

    [Fact]
    public void Offline_the_start_shows_the_network_toast_and_spends_nothing()
    {
        SetOffline(true);

        Normal.OnClickGameStartButton();
        Host.Step(3);

        Assert.Equal(LocalizationKeys.ToastNetworkCheck, SystemNotices.Last);
        Assert.Equal(GameConstants.EnergyMax, User.GetAsset().GetEnergy());
    }

    [Fact]
    public void A_refused_energy_write_releases_the_start_instead_of_leaving_the_lobby_blocked()
    {
        // The cover goes in before the press, so that the connection is lost during the start and
        // not ahead of it, where the press would be refused as offline.
        Lobby.TouchIgnoreObj = CoverThatCutsTheNetwork();

        Normal.OnClickGameStartButton();

        // Both conditions are needed: IsStarting is also false before a start begins, and the
        // toast alone would not show that the button was released.
        StepUntilInRealTime(() => !Normal.IsStarting && SystemNotices.Last == LocalizationKeys.ToastNetworkCheck);
        Assert.False(Lobby.TouchIgnoreObj.ActiveSelf);
        Assert.NotEqual(SceneNames.InGameWave, SceneManager.ActiveScene.Name);
        Assert.Equal(GameConstants.EnergyMax, User.GetAsset().GetEnergy());

        // Back online, a second press sends the same start again rather than paying for another one.
        Lobby.TouchIgnoreObj = null;
        SetOffline(false);
        Normal.OnClickGameStartButton();
        StepUntilInRealTime(() => SceneManager.ActiveScene.Name == SceneNames.InGameWave);
        // Two presses but one cost: the failed write and its repeat together charge once, and the
        // play is counted once too.
        Assert.Equal(GameConstants.EnergyMax - GameConstants.NormalEnergyCost, User.GetAsset().GetEnergy());
        Assert.Equal(1, User.GetProfile().GetChapterPlayTotalCount());
    }

    [Fact]
    public void Browsing_past_the_first_chapter_is_pulled_back_without_a_redraw()
    {
        // MoveChapter returns the chapter selected after the move. From 1, a step back stays at 1
        // and a step forward gives 2, where the left arrow has somewhere to lead.
        Assert.Equal(1, Normal.MoveChapter(false));
        Assert.Equal(2, Normal.MoveChapter(true));
        Assert.True(Normal.LeftArrowObj!.ActiveSelf);
    }

    [Fact]
    public void A_locked_chapter_refuses_the_start()
    {
        // Chapter 2 is not open to a new player, and energy is full, so the lock is the one reason
        // left for a refusal.
        Normal.MoveChapter(true);

        Normal.OnClickGameStartButton();
        Host.Step(3);

        Assert.Equal(LocalizationKeys.ToastRequiredChapterClear, SystemNotices.Last);
        Assert.Equal(GameConstants.EnergyMax, User.GetAsset().GetEnergy());
    }

    [Fact]
    public void A_new_save_lights_the_attendance_badge_and_offers_the_way_to_no_ads()
    {
        panel.RefreshSideButtons();

        Assert.True(panel.AttendanceAlarmObj!.ActiveSelf);
        Assert.True(panel.AttendanceButton!.GameObject.ActiveSelf);
        Assert.True(panel.NoAdsButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Owned_no_ads_hides_its_side_button()
    {
        // The panel was built in the constructor, before this save, so the refresh below is what
        // has to pick up the change.
        Save(() => User.GetProfile().SetNoAds(true, null, false));

        panel.RefreshSideButtons();

        Assert.False(panel.NoAdsButton!.GameObject.ActiveSelf);
    }
}
