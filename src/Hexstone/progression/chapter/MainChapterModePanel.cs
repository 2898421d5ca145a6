/*
 * Drives one chapter browser: Awake picks the starting chapter, MoveChapter steps from it and
 * RefreshChapter redraws the panel for it. MainChapterPanel calls the last two and uses the
 * returned number to choose the map. A click on start runs StartGame as a coroutine, which checks
 * the start, lets QueueStart queue the payment, then flushes and waits for the outcome. The two
 * share IsStarting, isStartWritten and hasUnsentStart, which keep a start from being paid twice
 * when it is clicked again or its write is refused.
 */
using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Flow;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using Hexstone.Progression.Heroes;
using Hexstone.Progression.Pass;
using Words = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Progression.Chapter;

/// <summary>
/// One mode of the Chapter tab: browses the chapters with the boss, the name, the best stage and the reward boxes on
/// the gauge, and starts the game. The Normal panel spends energy and loads the Wave battle; the Challenge panel shows
/// its chapters but its start answers "Coming soon".
/// </summary>
public sealed class MainChapterModePanel : Component
{
    public const string ComingSoonText = "Coming soon";

    private readonly EventActionTable events = new();
    /// <summary>
    /// Stays 0 when Awake finds no data or user; MainChapterPanel shows no map for 0.
    /// </summary>
    private int selectedChapter;
    /// <summary>
    /// Set only by the callback queued with the energy change; the wait in StartGame ends on it or
    /// on a failure.
    /// </summary>
    private bool isStartWritten;
    /// <summary>
    /// Remembers that a refused payment is still queued, so the next start skips QueueStart and
    /// relies on the callback from the first attempt.
    /// </summary>
    private bool hasUnsentStart;

    public Button? GameStartButton { get; set; }

    public Button? EnemyInfoButton { get; set; }

    public Button? RewardButton { get; set; }

    public ChapterModeType GameMode { get; set; }

    public ChapterBossElement? ChapterBossElement { get; set; }

    public Transform? StartButtonTrans { get; set; }

    public Text? ChapterNameText { get; set; }

    public Text? BestStageText { get; set; }

    public GameObject? RightArrowObj { get; set; }

    public GameObject? LeftArrowObj { get; set; }

    public List<ChapterRewardBox> ChapterRewardBoxList { get; set; } = [];

    /// <summary>The gauge's stage 0 and last stage.</summary>
    public Transform? RewardGaugeLeftPos { get; set; }

    public Transform? RewardGaugeRightPos { get; set; }

    public Transform? BestPointTrans { get; set; }

    public GameObject? BestStageObj { get; set; }

    public Image? BestGaugeFrontImage { get; set; }

    public GameObject? RewardPanelObj { get; set; }

    public int SelectedChapter => selectedChapter;

    /// <summary>True from the moment a start was paid for until the battle scene replaces the lobby.</summary>
    public bool IsStarting { get; private set; }

    public int GetEnergyCost() =>
        GameMode == ChapterModeType.Challenge ? GameConstants.ChallengeEnergyCost : GameConstants.NormalEnergyCost;

    public int RefreshChapter()
    {
        if (Data is not { } data || User is not { } user)
        {
            return selectedChapter;
        }

        var best = user.GetBestRecord().GetBestNormalGame();
        var max = ChapterProgress.GetMaxChapter(GameMode);
        ChapterBossElement?.Set(selectedChapter, GameMode == ChapterModeType.Normal);
        ChapterNameText?.Value = ChapterProgress.IsPlaceholder(selectedChapter, GameMode)
            ? Say.Word(Words.ChapterNewChapter)
            : Say.Word(Words.ChapterHeader).Replace("{a}", HeroTexts.Number(selectedChapter), StringComparison.Ordinal);
        var bestStage = ChapterProgress.GetBestStage(selectedChapter, best, data.chapterDataTable);
        ViewMotion.Punch(ChapterNameText?.Transform);
        ViewMotion.Punch(BestStageText?.Transform);
        LeftArrowObj?.SetActive(selectedChapter > 1);
        // One page past the last real chapter can be reached: with a max of 10, the arrow can show
        // on chapter 10 and lead to page 11, where it hides. The next chapter must also be
        // unlocked.
        RightArrowObj?.SetActive(selectedChapter < max + 1 && best.IsChapterUnlocked(selectedChapter + 1, data.chapterDataTable));
        RefreshRewardBoxes(data, user, best.GetChapter(), bestStage);
        return selectedChapter;
    }

    public int MoveChapter(bool right)
    {
        var (chapter, redraw) = ChapterProgress.Step(selectedChapter, right, ChapterProgress.GetMaxChapter(GameMode));
        // Stored before the refresh, because RefreshChapter draws from this field; when Step asks
        // for no redraw, only the number goes back.
        selectedChapter = chapter;
        return redraw ? RefreshChapter() : chapter;
    }

    public void ShowStartButton(bool show)
    {
        if (StartButtonTrans is not { } start)
        {
            return;
        }

        start.GameObject.SetActive(show);
        if (show)
        {
            ViewMotion.Punch(start);
        }
    }

    public void OnClickGameStartButton() => StartRoutine(StartGame());

    protected override void Awake()
    {
        UiBuild.Bind(GameStartButton, OnClickGameStartButton);
        UiBuild.Bind(EnemyInfoButton, OnEnemyInfoButton);
        UiBuild.Bind(RewardButton, OnRewardButton);
        events.On(GlobalEventType.UpdateNormalStageRewardList, () => RefreshChapter());
        if (Data is { } data && User is { } user)
        {
            var best = GameMode == ChapterModeType.Challenge
                ? user.GetBestRecord().GetBestChallengeGame()
                : user.GetBestRecord().GetBestNormalGame();
            selectedChapter = ChapterProgress.GetStartChapter(best, ChapterProgress.GetMaxChapter(GameMode), data.chapterDataTable);
        }
    }

    /// <summary>
    /// Tied to being enabled, so a disabled panel does not redraw the arrows it shares with the
    /// other mode.
    /// </summary>
    protected override void OnEnable() => events.Subscribe();

    protected override void OnDisable() => events.Unsubscribe();

    private static GlobalDataManager? Data => ProgressionSave.Data;

    private static UserData? User => ProgressionSave.User;

    private void RefreshRewardBoxes(GlobalDataManager data, UserData user, int bestChapter, int bestStage)
    {
        var layout = ChapterProgress.GetRewardLayout(selectedChapter, GameMode, bestChapter, bestStage,
            user.GetStageReward().GetGainedNormalFreeReward(), data.normalStageRewardTable.Values, data.chapterDataTable);
        RewardPanelObj?.SetActive(layout.Visible);
        if (!layout.Visible)
        {
            return;
        }

        // All boxes are cleared first, or a chapter with three rewards would keep boxes from one
        // with five.
        foreach (var box in ChapterRewardBoxList)
        {
            box.Show(false);
        }

        // Both limits matter: ten marks with eight boxes draw the first eight, and three marks
        // leave five boxes cleared.
        for (var i = 0; i < layout.Boxes.Count && i < ChapterRewardBoxList.Count; i++)
        {
            var mark = layout.Boxes[i];
            var box = ChapterRewardBoxList[i];
            box.Setup(selectedChapter, mark.Stage, mark.Next);
            box.SetPosition(OnGauge(mark.Fraction));
            box.SetState(mark.Claimed, mark.Next);
        }

        BestStageText?.Value = HeroTexts.Number(bestStage);
        BestStageObj?.SetActive(layout.ShowBestLabel);
        BestPointTrans?.Position = OnGauge(layout.BestFraction);
        BestGaugeFrontImage?.FillAmount = layout.BestFraction;
    }

    /// <summary>
    /// Maps a fraction of the gauge to a point between its two end markers: 0.25 lies a quarter of
    /// the way from the left. Lerp does not clamp, so a fraction above 1 lands beyond the right
    /// marker. Without both markers, the panel's own position is used.
    /// </summary>
    private Vector2 OnGauge(float fraction) =>
        RewardGaugeLeftPos is { } left && RewardGaugeRightPos is { } right
            ? Vector2.Lerp(left.Position, right.Position, fraction)
            : Transform.Position;

    // Both mode panels open the Normal pass.
    private void OnRewardButton() => ChapterRewardNormalPopUp.Open();

    private void OnEnemyInfoButton()
    {
        ManagerTable.GetLobbyUIManager()?.PlayClickSound();
        ManagerTable.GetLobbyUIManager()?.OpenPopUp<ChapterEnemyPopUp>(new ChapterEnemyPopUpArgs(selectedChapter));
    }

    /// <summary>Pays the energy and counts the play, all queued for one write, or offers energy when it is short.</summary>
    private void QueueStart(UserData user, UIManager_Lobby lobby)
    {
        var cost = GetEnergyCost();
        // StartGame reads IsStarting as soon as this method returns, so the affordable callback
        // has to run within the call; if it ran later, StartGame would already have ended without
        // a flush.
        user.GetAsset().CheckAffordable(AssetType.Energy, cost, () =>
        {
            IsStarting = true;
            lobby.SetTouchBlock(true);
            var profile = user.GetProfile();
            profile.SetChapterPlayTotalCount(profile.GetChapterPlayTotalCount() + 1, null, false);
            user.GetQuest().AddDailyQuestProgress(DailyQuestType.GamePlay, 1, null, false);
            user.GetQuest().AddAchievementProgress(AchievementType.PlayGame, 1, null, false);
            user.GetAsset().ChangeAsset(AssetType.Energy, -cost, true, () =>
            {
                // selectedChapter is read when the write succeeds, not when the energy was queued,
                // so a retry made from another chapter starts the one now selected.
                GlobalManagerTable.GameManager?.SetChapter(selectedChapter);
                GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateAssetAmount, this, AssetType.Energy);
                isStartWritten = true;
            }, false);
        }, () => lobby.OpenPopUp<BuyEnergyPopUp>());
    }

    /// <summary>
    /// The road into a battle: network, mode, lock and placeholder checks, then the energy; the play counts and the
    /// energy go out in one write, and only once it is stored does the lobby cover up and load the Wave battle.
    /// </summary>
    private IEnumerator StartGame()
    {
        var lobby = ManagerTable.GetLobbyUIManager();
        lobby?.PlayClickSound();
        // IsStarting turns away a second click while an earlier start is still waiting for its
        // write.
        if (lobby is null || !lobby.CheckInternet(true) || Data is not { } data || User is not { } user || IsStarting)
        {
            yield break;
        }

        if (GameMode == ChapterModeType.Challenge)
        {
            lobby.OpenPopUp<SimpleNoticePopUp>(new SimpleNoticePopUpArgs(ComingSoonText));
            yield break;
        }

        // The lock is tested before the chapter limit, so a page past the last chapter that is
        // also locked gets the chapter-clear toast.
        if (!user.GetBestRecord().GetBestNormalGame().IsChapterUnlocked(selectedChapter, data.chapterDataTable))
        {
            SystemNotices.ShowToast(Words.ToastRequiredChapterClear);
            yield break;
        }

        if (selectedChapter > ChapterProgress.GetMaxChapter(GameMode))
        {
            SystemNotices.ShowToast(Words.ToastComingSoonContent);
            yield break;
        }

        var failed = false;
        if (hasUnsentStart)
        {
            // The refused start's payment is still queued: it goes out again instead of being paid a second time.
            IsStarting = true;
            lobby.SetTouchBlock(true);
        }
        else
        {
            QueueStart(user, lobby);
        }

        // Still false when the energy was short; QueueStart has then offered the energy pop-up and
        // queued nothing.
        if (!IsStarting)
        {
            yield break;
        }

        // A refused write must not leave the lobby blocked: the start is released and may be tried again.
        user.Flush(null, () => failed = true);
        // Checks once a frame until either callback has answered; a refusal sets only the local
        // flag, which starts false on each attempt.
        while (!isStartWritten && !failed)
        {
            yield return null;
        }

        if (failed)
        {
            hasUnsentStart = true;
            IsStarting = false;
            lobby.SetTouchBlock(false);
            SystemNotices.ShowToast(Words.ToastNetworkCheck);
            yield break;
        }

        // IsStarting and the touch block are left on from here, so no further start can slip in
        // before the scene changes.
        hasUnsentStart = false;
        GlobalManagerTable.UIManager?.ShowFullLoading();
        // Gives the loading cover 0.2 seconds before the scene change is requested.
        yield return new WaitForSeconds(0.2f);
        GlobalManagerTable.FlowManager?.ChangeScene(SceneId.InGame_Wave);
    }
}
