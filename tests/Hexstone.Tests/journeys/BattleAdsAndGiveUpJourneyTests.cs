/*
 * Plays battles through the game's own buttons and checks what giving up leaves behind. Each test
 * starts as a returning player, enters a mode, plays to a known point and leaves through GiveUp,
 * then waits for that mode's result to be revealed before touching it. The payout tests note the
 * balance first, read the paid amount from the result while it still exists, and compare after
 * Relaunched, so that only saved values count. The listener test makes two visits instead and
 * compares the event bus between them. Pop-ups lying over the result have to be closed before its
 * buttons are tapped.
 */
using Hexstone.Battle.Frame;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Flow;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Profile;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Journeys;

/// <summary>
/// Rewarded ads watched inside the battles pay once, and giving up leads from every mode back to the lobby with
/// what the run earned, kept in the save across a relaunch, and with nothing of the battle left listening.
/// </summary>
public sealed class BattleAdsAndGiveUpJourneyTests : JourneyFixture
{
    /// <summary>
    /// The tests compare this with an absolute 2, so they rely on the returning player starting
    /// with no watched ads.
    /// </summary>
    private static int ShowAdsCount(UserData user) => user.GetQuest().GetAchievementProgress(AchievementType.ShowAds).current;

    /// <summary>
    /// Returns the current battle's pop-up whether it is open or closed. If the UI manager or the
    /// pop-up is missing, the test fails with the type's name instead of a null reference further
    /// on.
    /// </summary>
    private static T PopUp<T>()
        where T : PopUp =>
        ManagerTable.GetUIManager()?.GetPopUp<T>() ?? throw new Xunit.Sdk.XunitException($"the battle has no {typeof(T).Name}");

    /// <summary>The pause's give-up, confirmed on its notice.</summary>
    private void GiveUp()
    {
        // Each button tapped here belongs to what the previous tap brought up, so the pauses let
        // it appear first. The method returns right after the confirmation; callers wait for the
        // result themselves.
        Play(0.5f);
        Tap(ManagerTable.GetUIManager()!.PauseButton!);
        Play(0.5f);
        Tap(PopUp<PausePopUp>().GoLobbyButton!);
        Play(0.5f);
        Tap(PopUp<ButtonNoticePopUp>().InvokeButton!);
    }

    private static IEnumerable<string> Ancestors(GameObject? o)
    {
        for (var t = o?.Transform; t is not null; t = t.Parent) yield return t.GameObject.Name;
    }

    /// <summary>A risen player level celebrates over the result; the player closes it first.</summary>
    private void CloseLevelUp()
    {
        // No UI manager, no such pop-up and a closed one all end here, so runs that raised no
        // level can call this too.
        if (ManagerTable.GetUIManager()?.GetPopUp<LevelUpPopUp>() is not { IsOpen: true } levelUp)
        {
            return;
        }

        // The button does not take a tap from the start, so tapping as soon as the pop-up opens
        // could leave it covering the result.
        PlayUntil(() => levelUp.CloseButton!.Interactable, "the level-up let itself be closed");
        Tap(levelUp.CloseButton!);
        Play(0.5f);
    }

    /// <summary>Quits and launches again: only what the save kept comes back.</summary>
    private UserData Relaunched()
    {
        QuitAndRelaunch();
        PlayUntilTheLobbyIsEntered();
        // Player is read only now, because the data held before the quit belongs to the ended
        // session.
        return Player;
    }

    [Fact]
    public void A_wave_game_pays_a_watched_reroll_and_coin_ad_once_and_giving_up_reaches_the_lobby_with_its_rewards()
    {
        StartAsReturningPlayer();
        var (coins, fingerprints) = (Player.GetAsset().GetCoin(), Player.GetAsset().GetFingerprint());
        Tap("GameStartButton");
        PlayUntilScene(SceneNames.InGameWave);
        // The wave counter and reroll count belong to this mode's own flow manager; the cast
        // throws if another mode's battle is loaded.
        var flow = (Hexstone.Modes.Wave.FlowManager)ManagerTable.GetFlowManager()!;
        PlayUntil(() => flow.GetWave() == 1 && ManagerTable.GetEnemyManager()!.GetEnemyCount() > 0, "the first wave came");

        // The board's fifth level brings the effect choice, whose reroll is paid by an ad.
        ((Hexstone.Modes.Wave.HeroManager)ManagerTable.GetHeroManager()!).LevelUp(5);
        var choice = PopUp<Hexstone.Modes.Wave.SelectEffectPopUp>();
        PlayUntil(() => choice.IsSelectable, "the effect choice took touches");
        TapAndWatchAd(choice.RerollButton!);
        // Both conditions matter: the count shows that the ad paid for the reroll, and
        // IsSelectable that the new cards take touches.
        StepUntilInRealTime(() => flow.GetRerollCount() == 1 && choice.IsSelectable, "the reroll drew new cards");
        // The list can hold cards that are not shown, so the first active one is taken; First
        // throws if there is none.
        Tap(choice.SelectionElementList.First(c => c.GameObject.ActiveInHierarchy).SelectButton!);
        PlayUntil(() => !choice.IsOpen && flow.GetWave() == 2, "the second wave came");

        GiveUp();
        var result = PopUp<Hexstone.Modes.Wave.WaveGameResultPopUp>();
        StepUntilInRealTime(() => result.GoLobbyButton!.Interactable, "the result revealed its rewards");
        Assert.Equal(1, flow.GetRerollCount());
        // The pause must leave nothing behind: its pop-up is closed and time runs at normal speed
        // again.
        Assert.False(PopUp<PausePopUp>().IsOpen);
        Assert.Equal(1f, Time.TimeScale);
        CloseLevelUp();
        // Read before the ad is tapped, since the result goes away with the battle scene.
        var paid = result.AdBonusCoin;
        Assert.True(paid > 0);
        TapAndWatchAd(result.AdsButton!);
        PlayUntilTheLobbyIsEntered();

        var user = Relaunched();
        // The run pays the amount once and the ad pays it once more: from 100 coins with 30 paid,
        // 160 is right, while an ad granted twice would give 190. The fingerprint rises by one
        // only, as the ad does not double it.
        Assert.Equal(coins + (2 * paid), user.GetAsset().GetCoin());
        Assert.Equal(fingerprints + 1, user.GetAsset().GetFingerprint());
        // One ad for the reroll and one for the coins.
        Assert.Equal(2, ShowAdsCount(user));
    }

    [Fact]
    public void Leaving_a_wave_game_for_the_lobby_leaves_none_of_the_battle_s_listeners_and_no_payload_disagreement()
    {
        GlobalEventType[] battleOnly = [GlobalEventType.PickUpHero, GlobalEventType.PickDownHero, GlobalEventType.ForceMouseUp,
            GlobalEventType.UpdateSummonCount, GlobalEventType.UpdateEnemyCount, GlobalEventType.ActiveInGameHeroInfoPanel,
            GlobalEventType.CompletedInGameSceneLoad, GlobalEventType.IgnoreClickSocketBackCollider];
        StartAsReturningPlayer();
        var bus = GlobalManagerTable.EventManager!;
        // Stays null until the first return to the lobby, which sets it. The first visit therefore
        // compares the total with itself, and the second shows whether another battle added
        // listeners, including for events not in the list above.
        int? afterFirstVisit = null;
        for (var visit = 1; visit <= 2; visit++)
        {
            Tap("GameStartButton");
            PlayUntilScene(SceneNames.InGameWave);
            PlayUntil(() => ManagerTable.GetEnemyManager()!.GetEnemyCount() > 0, "the first wave came");
            // Without this, an event that nothing ever listens to would pass the zero check after
            // the battle.
            Assert.All(battleOnly, id => Assert.True(bus.CountListeners(id) > 0, $"visit {visit}: nothing in the battle listens to {id}"));

            GiveUp();
            var result = PopUp<Hexstone.Modes.Wave.WaveGameResultPopUp>();
            StepUntilInRealTime(() => result.GoLobbyButton!.Interactable, "the result revealed its rewards");
            CloseLevelUp();
            Tap(result.GoLobbyButton!);
            PlayUntilTheLobbyIsEntered();

            Assert.All(battleOnly, id => Assert.True(bus.CountListeners(id) == 0, $"visit {visit}: {id} still has a listener"));
            afterFirstVisit ??= bus.CountListeners();
            Assert.Equal(afterFirstVisit, bus.CountListeners());

            // The lobby shows the chest the run's fingerprint is for; the player closes it to start again.
            if (GameObject.FindObjectsOfType<PopUp>().FirstOrDefault(p => p.IsOpen) is { } shown)
            {
                // A pop-up without a close button is closed by tapping its background.
                Tap(shown.CloseButton ?? shown.BackImageButton!);
                PlayUntil(() => !shown.GameObject.ActiveInHierarchy, $"the lobby's {shown.Name} closed", 5f);
            }
        }

        // Looks for these two messages only; other error lines do not fail the test.
        Assert.DoesNotContain(Lines(LogLevel.Error), line => line.Contains("Event not raised", StringComparison.Ordinal)
            || line.Contains("Event handler not added", StringComparison.Ordinal));
    }

    [Fact]
    public void A_normal_run_revives_once_by_a_watched_ad_and_giving_up_pays_its_cleared_stage_and_the_coin_ad_once()
    {
        StartAsReturningPlayer();
        var coins = Player.GetAsset().GetCoin();

        // The Normal run has no door in the lobby; it is entered the way the game changes scenes, for the first chapter.
        GlobalManagerTable.GameManager!.SetChapter(1);
        GlobalManagerTable.FlowManager!.ChangeScene(SceneId.InGame_Normal);
        PlayUntilScene(SceneNames.InGameNormal);
        var flow = (Hexstone.Modes.Normal.FlowManager)ManagerTable.GetFlowManager()!;
        var hud = (Hexstone.Modes.Normal.UIManager)ManagerTable.GetUIManager()!;

        // With no hero on the board every enemy reaches the goal: stage 1 costs a heart, stage 2 the last two.
        PlayUntil(() => hud.PlayButtonObj!.Transform.LocalPosition == Hexstone.Modes.Normal.NormalHudBuilder.SharedButtonPosition,
            "the play button slid in", 10f);
        Tap(hud.PlayButton!);
        // The stage number alone is not enough: the stage must also have stopped and its clear
        // panel be gone before the play button is used again.
        PlayUntil(() => flow.GetStage() == 2 && !flow.IsStageRunning && !hud.StageClearPanel!.GameObject.ActiveInHierarchy,
            "the first stage cleared", 120f);
        PlayUntil(() => hud.PlayButtonObj!.Transform.LocalPosition == Hexstone.Modes.Normal.NormalHudBuilder.SharedButtonPosition,
            "the play button slid back", 10f);
        Tap(hud.PlayButton!);
        var revive = PopUp<RevivePopUp>();
        PlayUntil(() => revive.IsOpen, "the revive was offered", 120f);

        TapAndWatchAd(revive.RewardAdsReviveButton!);
        StepUntilInRealTime(() => !revive.IsOpen && flow.IsRevived, "the watched ad revived the run");
        // The revive gives back the full starting hearts, and the closed result below shows that
        // the run goes on.
        Assert.Equal(Hexstone.Modes.Normal.NormalRules.StartHearts, flow.HeartCount);
        Assert.False(PopUp<GameResultPopUp>().IsOpen);

        GiveUp();
        var result = PopUp<GameResultPopUp>();
        StepUntilInRealTime(() => result.GoLobbyButton!.Interactable, "the result revealed its rewards");
        // The interstitial goes first and the level-up second, so that the result's ad button is
        // free to take the tap.
        CloseInterstitial();
        CloseLevelUp();
        var paid = result.AdCoinAmount;
        Assert.True(paid > 0);
        TapAndWatchAd(result.AdsButton!);
        PlayUntilTheLobbyIsEntered();

        var user = Relaunched();
        Assert.Equal(coins + (2 * paid), user.GetAsset().GetCoin());
        Assert.Equal(2, ShowAdsCount(user));
        // A run that was given up must not stay in the save as one to continue.
        Assert.False(OngoingGame.HasSaved());
    }

    [Theory]
    [InlineData(SceneId.InGame_Challenge, SceneNames.InGameChallenge)]
    [InlineData(SceneId.InGame_RankGame, SceneNames.InGameRankGame)]
    public void Giving_up_a_timed_round_game_shows_its_lost_result_and_its_round_coins_reach_the_lobby(SceneId scene, string name)
    {
        StartAsReturningPlayer();
        var coins = Player.GetAsset().GetCoin();

        // The timed-round games have no door in the lobby; they are entered the way the game changes scenes.
        GlobalManagerTable.FlowManager!.ChangeScene(scene);
        PlayUntilScene(name);
        // Only a scene that holds a roulette needs the start tap; without one the test goes
        // straight to waiting for rounds.
        if (GameObject.FindObjectOfType<HeroRouletteController>() is { } roulette)
        {
            PlayUntil(() => roulette.StartButton!.Interactable, "the roulette let the game start");
            Tap(roulette.StartButton!);
        }

        // Both modes of the theory pass this cast, so the rank game's flow manager is this type or
        // derives from it.
        var flow = (Hexstone.Modes.Challenge.FlowManager)ManagerTable.GetFlowManager()!;
        // Reaching round two means that round one is over, which gives the result coins to pay.
        PlayUntil(() => flow.GetRound() == 2, "the second round came", 120f);
        GiveUp();
        var result = PopUp<RankGameResultPopUp>();
        StepUntilInRealTime(() => result.IsOpen && result.IsRevealed, "the result revealed its coins");
        Assert.True(flow.IsGameOver());
        Assert.Equal(0, ManagerTable.GetEnemyManager()!.GetEnemyCount());
        var paid = result.PaidCoins;
        Assert.True(paid > 0);
        Tap(result.CloseButton!);
        PlayUntilTheLobbyIsEntered();

        // No ad is watched here, so the amount is added once, not doubled as in the other payout
        // tests.
        Assert.Equal(coins + paid, Relaunched().GetAsset().GetCoin());
    }
}
