/*
 * Plays the Normal battle scene without a display and checks the rules of a run from its first
 * stage to its loss. A test prepares the profile and perhaps a saved run, loads the scene, then
 * drives the flow manager directly and steps the host so that spawning, clearing and pop-ups
 * advance. The flow, enemies, board and HUD act on one scene, while the user's ongoing game holds
 * what survives a reload; many tests compare the two. Saves must be written before the load,
 * because the scene decides then whether to resume or start afresh.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Flow;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Startup;
using Hexstone.Modes.Normal;
using Hexstone.Profile;
using Hexstone.Tests.Battle.Frame;
using Hexstone.Tests.Framework.Wiring;
using NormalEnemyManager = Hexstone.Modes.Normal.EnemyManager;
using NormalFlowManager = Hexstone.Modes.Normal.FlowManager;
using NormalHeroManager = Hexstone.Modes.Normal.HeroManager;
using NormalUIManager = Hexstone.Modes.Normal.UIManager;

namespace Hexstone.Tests.Modes.Normal;

/// <summary>
/// The Normal scene as the game builds it, played headless: a fresh or resumed run of chapter stages, hearts lost at
/// the goal, the stage clear that saves the run, the revive and the end of the run.
/// </summary>
public sealed class NormalRunTests : BattleFrameFixture
{
    /// <summary>
    /// Assigned inside the scene's build callback, so it is null until the first Load and is
    /// replaced by each later one.
    /// </summary>
    private BattleScene battle = null!;
    /// <summary>
    /// Gives each battle load a scene name of its own, so a test can load the battle again after
    /// visiting the lobby.
    /// </summary>
    private int loads;

    /// <summary>
    /// This and the properties below read through the field on each use. After a reload they give
    /// the managers of the new scene, whereas a manager kept in a local variable would belong to
    /// the old one.
    /// </summary>
    private NormalFlowManager Flow => (NormalFlowManager)battle.Flow;

    private NormalEnemyManager Enemies => (NormalEnemyManager)battle.Enemies;

    private NormalHeroManager Board => (NormalHeroManager)battle.Board;

    private NormalUIManager Hud => (NormalUIManager)battle.Hud;

    private OngoingGame Ongoing => User.GetOngoingGame();

    /// <summary>
    /// The chapter is what a fresh run starts with. When a saved run is resumed its own chapter
    /// wins, so Load(1) can end up in chapter 3. The global manager is reused if present, which
    /// keeps a second load from adding another.
    /// </summary>
    private void Load(int chapter = 1)
    {
        (Global.GetComponent<GlobalGameManager>() ?? Global.AddComponent<GlobalGameManager>()).SetChapter(chapter);
        LoadScene("normal-test" + loads++, () => battle = NormalSceneBuilder.BuildBattle());
    }

    /// <summary>A player past the lobby's socket tutorial, so that the stage tutorial does not run.</summary>
    public NormalRunTests() => User.GetProfile().Load(new JsonObject { ["isCompletedSocketTutorial"] = true });

    /// <summary>
    /// With both flags set a saved run is resumed. With the socket flag alone, as the constructor
    /// leaves it, the scene ignores the save and starts at stage 1.
    /// </summary>
    private void CompleteStageTutorial() =>
        User.GetProfile().Load(new JsonObject { ["isCompletedSocketTutorial"] = true, ["isCompletedStageGameTutorial"] = true });

    /// <summary>A run saved between stages, as the lobby's resume offer finds it.</summary>
    private void SaveRun(int chapter, int stage, int hearts, bool revived, int summons, int rerolls = 0)
    {
        // The player's current deck is used, and its first hero is put on cell (2, 3), so a
        // resumed board holds exactly one hero.
        var deck = User.GetDeckList().GetDecks()[User.GetProfile().GetNowDeckIndex()].heroTypeList;
        Ongoing.Capture(chapter, stage, revived, hearts, 2, summons, deck, [.. User.GetSocketBoard().GetSockets().Values],
            new Dictionary<Vector2, HeroType> { [new Vector2(2, 3)] = deck[0] });
        // Capture takes no reroll count, so the rerolls are added one at a time once the run has
        // been captured.
        for (var i = 0; i < rerolls; i++)
        {
            Ongoing.AddReroll();
        }
    }

    /// <summary>Kills every enemy on the path, as heroes would.</summary>
    private void KillAll()
    {
        // The copy keeps the loop valid if a killed enemy leaves the manager's list while it is
        // being walked.
        foreach (var enemy in Enemies.GetEnemyList().ToArray())
        {
            enemy.TakeUnrecordedDamage(enemy.MaxHp * 2f, playSound: false);
        }
    }

    /// <summary>Starts the current stage, lets every enemy out, kills them and waits for the clear to finish.</summary>
    private void ClearCurrentStage()
    {
        // Read before play starts, because the clear moves the flow on to the next stage and the
        // number of enemies depends on the stage being played.
        var stage = Flow.GetStage();
        Flow.StartPlay();
        // A boss stage sends out one enemy and any other stage as many as its number, so stage 3
        // needs three rounds. Each round lets an enemy appear, kills what is on the path and waits
        // one spawn interval for the next.
        var count = ChapterData.IsBossStage(stage) ? 1 : stage;
        for (var i = 0; i < count; i++)
        {
            Host.Step();
            KillAll();
            Host.StepSeconds(NormalRules.StageSpawnInterval);
        }

        // Catches an enemy that appeared during the last wait. The two seconds after it let the
        // clear finish, so that callers see the next stage and the written save.
        KillAll();
        Host.StepSeconds(2f);
    }

    [Fact]
    public void A_fresh_run_starts_the_lobbys_chapter_at_stage_one_with_three_hearts_and_waits_for_play()
    {
        Load(2);

        // Error lines logged while the scene was built would point to a component left
        // unconnected; those that concern globals are filtered out first.
        Assert.Empty(MissingWires.WithoutGlobals(Lines(LogLevel.Error)));
        Assert.IsType<NormalFlowManager>(battle.Flow);
        Assert.Equal(InGameType.Normal, Flow.GetInGameType());
        Assert.Equal((2, 1, 3), (Flow.GetChapter(), Flow.GetStage(), Flow.HeartCount));
        Assert.False(Flow.IsPlaying());
        Assert.Equal(0, Enemies.GetEnemyCount());
        Assert.Equal(1, LocalPlayCountersTry(2));
        // There are five heart places although a run starts with three hearts, since hearts can be
        // gained up to five.
        Assert.Equal(5, Flow.HeartTransList.Count);
    }

    [Fact]
    public void A_saved_run_resumes_its_chapter_stage_hearts_revive_and_rerolls_once_the_stage_tutorial_is_done()
    {
        CompleteStageTutorial();
        SaveRun(chapter: 3, stage: 7, hearts: 2, revived: true, summons: 4, rerolls: 1);

        // Chapter 1 is asked for while chapter 3 is saved, so the values below can only come from
        // the save. Resuming continues an earlier try, so the try count stays at 0.
        Load(1);

        Assert.Equal((3, 7, 2), (Flow.GetChapter(), Flow.GetStage(), Flow.HeartCount));
        Assert.True(Flow.IsRevived);
        Assert.Equal(1, Flow.GetRerollCount());
        Assert.Equal(4, Board.GetSummonCount());
        Assert.Single(Board.GetHeroesByCell());
        Assert.Equal(0, LocalPlayCountersTry(3));
    }

    /// <summary>
    /// Only the socket tutorial is done here, so the save is passed over. Unlike a fresh run with
    /// nothing saved, which counts one try, this start counts none.
    /// </summary>
    [Fact]
    public void A_saved_run_without_the_stage_tutorial_done_starts_fresh_and_counts_no_try()
    {
        SaveRun(chapter: 3, stage: 7, hearts: 2, revived: true, summons: 4);

        Load(1);

        Assert.Equal((1, 1, 3), (Flow.GetChapter(), Flow.GetStage(), Flow.HeartCount));
        Assert.False(Flow.IsRevived);
        Assert.Equal(0, LocalPlayCountersTry(1));
    }

    /// <summary>
    /// For stage 3 the first enemy appears on the first step and the text reads 2 / 3, the enemies
    /// still to come out of the total. Two spawn intervals later all three are on the path and it
    /// reads 0 / 3.
    /// </summary>
    [Fact]
    public void A_stage_spawns_as_many_enemies_as_its_number_two_seconds_apart_and_play_twice_starts_it_once()
    {
        CompleteStageTutorial();
        SaveRun(chapter: 1, stage: 3, hearts: 3, revived: false, summons: 0);
        Load();

        Flow.StartPlay();
        // The repeated call has to change nothing while the stage runs: one enemy is out after the
        // first step and the total stays at three.
        Flow.StartPlay();
        Host.Step();
        Assert.True(Flow.IsPlaying());
        Assert.Equal(1, Enemies.GetEnemyCount());
        Assert.Equal(3, Enemies.GetSpawnCount());
        Assert.Equal("2 / 3", Hud.EnemySpawner!.EnemyCountText!.Value);
        Host.StepSeconds(NormalRules.StageSpawnInterval * 2);
        Assert.Equal(3, Enemies.GetEnemyCount());
        Assert.Equal("0 / 3", Hud.EnemySpawner.EnemyCountText.Value);
    }

    [Fact]
    public void Clearing_a_stage_saves_the_run_with_the_next_stage_and_the_summon_reward_and_raises_both_events()
    {
        var raised = new List<(GlobalEventType, object?)>();
        // Subscribed before the scene loads, and both events go into one list so that their order
        // can be checked as well as their payloads.
        Events.Subscribe([GlobalEventType.ClearStage, GlobalEventType.FinishClearStage], (type, _, payload) => raised.Add((type, payload)));
        Load();
        // Taken after the load and before the clear, so the difference of 1 is the reward for
        // clearing the stage.
        var summons = Board.GetSummonCount();

        ClearCurrentStage();

        Assert.Equal(2, Flow.GetStage());
        Assert.False(Flow.IsPlaying());
        Assert.True(OngoingGame.HasSaved());
        Assert.Equal((1, 2, 3, false), (Ongoing.chapter, Ongoing.stage, Ongoing.hp, Ongoing.isRevived));
        Assert.Equal(summons + 1, Ongoing.possibleSummonCount);
        Assert.Equal(summons + 1, Board.GetSummonCount());
        // ClearStage carries the stage just beaten, 1, and FinishClearStage, raised after it,
        // carries the stage that comes next, 2.
        Assert.Equal([(GlobalEventType.ClearStage, (object?)1), (GlobalEventType.FinishClearStage, 2)], raised);
    }

    /// <summary>
    /// Two clears take the run from stage 1 to 3, the reload must return at 3, and one more clear
    /// must bring both the flow and the save to 4. This shows that a resumed run goes on saving.
    /// </summary>
    [Fact]
    public void Every_saved_stage_of_a_run_continues_after_a_reload()
    {
        CompleteStageTutorial();
        Load();
        ClearCurrentStage();
        ClearCurrentStage();
        Assert.Equal(3, Ongoing.stage);

        // The run is left for the lobby and resumed from there.
        LoadScene("lobby", () => { });
        Load();
        // The manager table is static and outlives a scene, so it has to point at the new
        // managers. A stale entry would send later calls to the managers of the scene that was
        // left.
        Assert.Same(battle.Flow, Hexstone.Modes.Normal.ManagerTable.GetFlowManager());
        Assert.Same(battle.Board, Hexstone.Modes.Normal.ManagerTable.GetHeroManager());

        Assert.Equal(3, Flow.GetStage());
        ClearCurrentStage();
        Assert.Equal(4, Flow.GetStage());
        Assert.Equal(4, Ongoing.stage);
    }

    [Fact]
    public void A_legendary_hero_from_outside_the_deck_is_kept_in_the_saved_run_and_stands_there_after_a_reload()
    {
        CompleteStageTutorial();
        Load();
        // Remembered so that the end of the test can show that the extra hero came back on the
        // board without being added to the deck.
        var deck = Board.GetDeckHeroData().Select(h => h.heroType).ToList();
        // A legendary already in the deck would not prove the point, as it could be restored from
        // the deck. The free cell below is looked up because the board may already hold heroes.
        var legendary = Registry.Lists.heroDataList.First(h => h.gradeType == GradeType.Legendary && !deck.Contains(h.heroType));
        var cell = Board.GetSocketsByCell().Keys.First(c => !Board.GetHeroesByCell().ContainsKey(c));
        Assert.NotNull(Board.CreateHero(legendary, cell, false));

        ClearCurrentStage();
        Assert.True(OngoingGame.HasSaved());
        Assert.Equal(2, Ongoing.stage);
        LoadScene("lobby", () => { });
        Load();

        Assert.Equal(2, Flow.GetStage());
        Assert.Equal(legendary.heroType, Board.GetHeroesByCell()[cell].GetHeroType());
        Assert.Equal(deck, Board.GetDeckHeroData().Select(h => h.heroType));
    }

    /// <summary>
    /// Damage is taken off the hearts and stops at zero: 3 - 1 leaves 2 and play goes on, 3 - 5
    /// gives 0 and not -2, and 1 - 1 gives 0. The run is over in both cases that reach zero.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2, false)]
    [InlineData(3, 5, 0, true)]
    [InlineData(1, 1, 0, true)]
    public void An_enemy_at_the_goal_costs_hearts_and_the_last_heart_ends_the_run(int hearts, int damage, int left, bool over)
    {
        CompleteStageTutorial();
        SaveRun(chapter: 1, stage: 2, hearts: hearts, revived: false, summons: 0);
        Load();
        Flow.StartPlay();

        Flow.PlayerDamaged(damage);

        Assert.Equal(left, Flow.HeartCount);
        Assert.Equal(over, Flow.IsGameOver());
        Assert.Equal(over, Flow.IsDead());
    }

    /// <summary>
    /// Starting from three, a gain of 4 would make 7 and is held at 5, and a loss of 9 would then
    /// make -4 and is held at 0. Reaching zero through ChangeLife does not end the run, while
    /// reaching it through PlayerDamaged does.
    /// </summary>
    [Fact]
    public void Hearts_stay_within_zero_and_five_and_a_gain_never_ends_the_run()
    {
        Load();
        Flow.ChangeLife(4);
        Assert.Equal(5, Flow.HeartCount);
        Assert.True(Flow.IsHeartFull());
        Flow.ChangeLife(-9);
        Assert.Equal(0, Flow.HeartCount);
        Assert.False(Flow.IsGameOver());
    }

    [Fact]
    public void An_enemy_walking_the_path_reaches_the_goal_takes_a_heart_and_the_stage_still_clears()
    {
        CompleteStageTutorial();
        Load();
        Flow.StartPlay();
        // A minute without a kill gives stage 1's single enemy time to walk the whole path. It
        // costs one heart, and since no enemy remains the stage still counts as cleared and is
        // saved with 2 hearts.
        Host.StepSeconds(60f);

        Assert.Equal(2, Flow.HeartCount);
        Assert.Equal(2, Flow.GetStage());
        Assert.Equal(2, Ongoing.hp);
    }

    /// <summary>
    /// Lost on stage 4, the run has three stages cleared, and chapter 2 pays 8 coins for each: 24
    /// coins and 3 fingerprints. The revive stays on stage 4, restores three hearts and adds five
    /// summons to the one left, giving 6.
    /// </summary>
    [Fact]
    public void The_first_loss_offers_the_revive_which_deletes_the_saved_run_and_a_revive_restarts_the_stage_with_five_summons()
    {
        CompleteStageTutorial();
        SaveRun(chapter: 2, stage: 4, hearts: 1, revived: false, summons: 1);
        Load();
        Flow.StartPlay();
        Host.Step();
        Flow.PlayerDamaged(1);
        Host.Step();

        var revive = Hud.GetPopUp<RevivePopUp>()!;
        Assert.True(revive.IsOpen);
        var offered = Assert.IsType<RevivePopUpArgs>(revive.Args);
        Assert.Equal((2, 3, 3 * (int)Registry.chapterDataTable[2].stageExp), (offered.chapter, offered.stage, offered.gainExp));
        Assert.Equal([new RewardData(AssetType.Coin, 24), new RewardData(AssetType.Fingerprint, 3)], offered.rewardList);
        // With the save gone, leaving at this point cannot bring the run back at the stage before
        // the loss. The revive below writes a new save, now marked as revived.
        Assert.False(OngoingGame.HasSaved());
        Assert.Equal(0, Enemies.GetEnemyCount());

        // Called on the flow directly and not through the offer's buttons, so neither gems nor an
        // ad take part.
        Flow.Revive();
        Host.StepSeconds(1f);

        Assert.Equal(3, Flow.HeartCount);
        Assert.True(Flow.IsRevived);
        Assert.False(Flow.IsGameOver());
        Assert.Equal(4, Flow.GetStage());
        Assert.True(OngoingGame.HasSaved());
        Assert.Equal((4, 3, true, 6), (Ongoing.stage, Ongoing.hp, Ongoing.isRevived, Ongoing.possibleSummonCount));
        Assert.Equal(6, Board.GetSummonCount());
    }

    /// <summary>
    /// A run gets one revive, and the save says it is used, so the loss goes straight to the
    /// result. Five stages were cleared before stage 6, and chapter 3 pays 10 coins for each, hence
    /// 50 coins and 5 fingerprints.
    /// </summary>
    [Fact]
    public void A_loss_after_the_revive_opens_the_result_with_the_stages_cleared()
    {
        CompleteStageTutorial();
        SaveRun(chapter: 3, stage: 6, hearts: 1, revived: true, summons: 0);
        Load();
        Flow.StartPlay();
        Flow.PlayerDamaged(1);
        Host.Step();

        Assert.False(Hud.GetPopUp<RevivePopUp>()!.IsOpen);
        var result = Hud.GetPopUp<GameResultPopUp>()!;
        Assert.True(result.IsOpen);
        var args = Assert.IsType<GameResultPopUpArgs>(result.Args);
        Assert.Equal((3, 5), (args.chapter, args.stage));
        Assert.Equal([new RewardData(AssetType.Coin, 50), new RewardData(AssetType.Fingerprint, 5)], args.rewardList);
    }

    [Fact]
    public void Clearing_the_fifth_stage_opens_the_effect_choice_and_holds_summoning_until_it_closes()
    {
        CompleteStageTutorial();
        SaveRun(chapter: 1, stage: 5, hearts: 3, revived: false, summons: 0);
        Load();

        ClearCurrentStage();

        var choice = Hud.GetPopUp<Hexstone.Modes.Normal.SelectEffectPopUp>()!;
        Assert.True(choice.IsOpen);
        // The save already names stage 6 while the choice is still open, so leaving now does not
        // make the player repeat stage 5.
        Assert.Equal(6, Ongoing.stage);
        Assert.False(Board.IsSummonEnabled());
        Host.StepSeconds(1f);
        Assert.True(choice.IsSelectable);

        // Closed without a pick. Summoning must come back in this case too, or the player could
        // not go on, and without auto play the next stage still waits for the button.
        choice.ClosePopUp();
        Host.StepSeconds(0.5f);
        Assert.True(Board.IsSummonEnabled());
        Assert.False(Flow.IsPlaying());
    }

    [Fact]
    public void With_auto_play_a_cleared_stage_starts_the_next_by_itself()
    {
        Load();
        // Must be set before the clear, since the flow starts the next stage as part of finishing
        // this one.
        Flow.SetAutoPlay(true);

        ClearCurrentStage();

        Assert.Equal(2, Flow.GetStage());
        Assert.True(Flow.IsPlaying());
    }

    /// <summary>A resumed run at stage 5 with the hearts given, cleared so that the effect choice is open.</summary>
    private Hexstone.Modes.Normal.SelectEffectPopUp OpenChoice(int hearts, int rerolls = 0)
    {
        // The tutorial flag comes first, because without it the load would ignore the saved stage
        // 5 and start at stage 1, where clearing opens no choice.
        CompleteStageTutorial();
        SaveRun(chapter: 1, stage: 5, hearts: hearts, revived: false, summons: 0, rerolls: rerolls);
        Load();
        ClearCurrentStage();
        var choice = Hud.GetPopUp<Hexstone.Modes.Normal.SelectEffectPopUp>()!;
        Assert.True(choice.IsOpen);
        return choice;
    }

    /// <summary>
    /// At five hearts another one would be lost to the upper limit, so the option is left out of
    /// the pool. The number of visible cards follows the pool, so no empty card is shown.
    /// </summary>
    [Fact]
    public void The_choice_offers_no_heart_when_the_hearts_are_full()
    {
        var choice = OpenChoice(hearts: 5);

        Assert.DoesNotContain(choice.Pool, option => option is SelectionAddPlayerHp);
        Assert.Contains(choice.Pool, option => option is SelectionGainSummonCount);
        Assert.Equal(choice.Pool.Count, choice.SelectionElementList.Count(card => card.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The stage clear has already saved the run with 4 hearts, so finding 5 in the save shows that
    /// the pick writes it again.
    /// </summary>
    [Fact]
    public void A_heart_pick_at_four_hearts_gives_five_and_saves_them()
    {
        var choice = OpenChoice(hearts: 4);
        Host.StepSeconds(1f);
        var heart = Assert.Single(choice.Pool.OfType<SelectionAddPlayerHp>());

        choice.Select(heart, 0);
        Host.StepSeconds(0.5f);

        Assert.Equal(5, Flow.HeartCount);
        Assert.Equal(5, Ongoing.hp);
        Assert.False(choice.IsOpen);
        Assert.True(Board.IsSummonEnabled());
    }

    [Fact]
    public void A_summon_pick_adds_its_summons_at_once_and_saves_the_count_and_a_tap_before_the_cards_are_in_does_nothing()
    {
        var choice = OpenChoice(hearts: 3);
        // The reroll deals the cards again, which makes them unselectable for a moment. The summon
        // option is fetched afterwards because the pool is drawn anew.
        Events.Dispatch(GlobalEventType.CompleteRewardAds, this, RewardAdsType.RerollSelection);
        var summons = Assert.Single(choice.Pool.OfType<SelectionGainSummonCount>());
        // Ignored because the cards are still coming in. After the one-second wait the same call
        // is accepted, and the summons are added and saved without further steps.
        choice.Select(summons, 0);
        Assert.True(choice.IsOpen);

        Host.StepSeconds(1f);
        var before = Board.GetSummonCount();
        choice.Select(summons, 0);

        Assert.Equal(before + summons.summonCount, Board.GetSummonCount());
        Assert.Equal(Board.GetSummonCount(), Ongoing.possibleSummonCount);
    }

    /// <summary>
    /// A run allows two rerolls, and the button shows how many remain: 2 - 0 gives (2/2) and 2 - 1
    /// gives (1/2). With both used the button is hidden.
    /// </summary>
    [Theory]
    [InlineData(0, true, "(2/2)")]
    [InlineData(1, true, "(1/2)")]
    [InlineData(2, false, "")]
    public void The_reroll_button_counts_the_rerolls_left_in_the_run(int used, bool shown, string ending)
    {
        var choice = OpenChoice(hearts: 3, rerolls: used);

        Assert.Equal(shown, choice.RerollButtonObj!.ActiveSelf);
        Assert.EndsWith(ending, choice.RerollButtonText!.Value);
    }

    [Fact]
    public void A_paid_reroll_counts_in_the_saved_run_and_draws_the_cards_again()
    {
        var choice = OpenChoice(hearts: 3);
        Host.StepSeconds(1f);

        // Stands in for a finished ad, as the reroll hangs on this event and not on the button
        // press. The new count is saved at once, so a reload does not give the reroll back.
        Events.Dispatch(GlobalEventType.CompleteRewardAds, this, RewardAdsType.RerollSelection);

        Assert.Equal(1, Flow.GetRerollCount());
        Assert.Equal(1, Ongoing.selectionRerolledCount);
        Assert.False(choice.IsSelectable);
        Assert.EndsWith("(1/2)", choice.RerollButtonText!.Value);
    }

    [Fact]
    public void With_auto_play_closing_the_choice_starts_the_next_stage()
    {
        var choice = OpenChoice(hearts: 3);
        // Switched on while the choice is already open, so it is the closing of the choice that
        // has to start the next stage. The number stays 6, because the clear moved it on from 5
        // before the cards appeared.
        Flow.SetAutoPlay(true);
        Host.StepSeconds(1f);

        choice.Select(choice.Pool[0], 0);
        Host.StepSeconds(0.5f);

        Assert.True(Flow.IsPlaying());
        Assert.Equal(6, Flow.GetStage());
    }

    /// <summary>
    /// The purchase reward alone decides whether the switch is visible. Its two faces follow the
    /// setting even when it is hidden, as the first row shows: the switch is off screen while its
    /// on face is marked active.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    public void The_auto_switch_shows_only_with_the_first_purchase_reward_and_its_face_follows_auto_play(bool purchased, bool on, bool shown)
    {
        SetFirstIapReward(purchased);
        Load();

        Flow.SetAutoPlay(on);

        Assert.Equal(shown, Hud.AutoButtonObj!.ActiveSelf);
        Assert.Equal(on, Hud.AutoOnObj!.ActiveSelf);
        Assert.Equal(!on, Hud.AutoOffObj!.ActiveSelf);
    }

    [Fact]
    public void The_play_button_starts_the_stage_and_trades_places_with_the_speed_button()
    {
        Load();
        Host.StepSeconds(0.5f);
        // Play and speed share one place on the screen, so one must be at the hidden position
        // while the other is shown. The half seconds here and below let the slide finish.
        Assert.Equal(NormalHudBuilder.SharedButtonPosition, Hud.PlayButtonObj!.Transform.LocalPosition);

        Hud.PlayButton!.OnClick.Invoke();
        Host.StepSeconds(0.5f);

        Assert.True(Flow.IsStageRunning);
        Assert.Equal(NormalHudBuilder.HiddenButtonPosition, Hud.PlayButtonObj.Transform.LocalPosition);
        Assert.Equal(NormalHudBuilder.SharedButtonPosition, Hud.FastButtonObj!.Transform.LocalPosition);
        Assert.False(Hud.FastTutorialObj!.ActiveSelf);
    }

    [Fact]
    public void A_load_that_completes_while_the_play_button_slides_in_still_brings_it_fully_into_place()
    {
        Load();
        // Raised right after the load, while the button is still moving, so a second slide-in
        // begins during the first. Position and scale must still end at their full values and not
        // at those of the interrupted movement.
        Events.Dispatch(GlobalEventType.CompletedInGameSceneLoadWithoutStone, this, null);
        Host.StepSeconds(1f);

        Assert.Equal(NormalHudBuilder.SharedButtonPosition, Hud.PlayButtonObj!.Transform.LocalPosition);
        Assert.Equal(Vector2.One, Hud.PlayButtonObj.Transform.LocalScale);

        Hud.PlayButton!.OnClick.Invoke();
        // Asks for the play HUD again just after the press has begun to swap the buttons. The
        // stage is running, so the speed button must end up in the shared place and the play
        // button hidden.
        Hud.SetPlayHudVisible(true);
        Host.StepSeconds(1f);

        Assert.Equal(NormalHudBuilder.HiddenButtonPosition, Hud.PlayButtonObj.Transform.LocalPosition);
        Assert.Equal(NormalHudBuilder.SharedButtonPosition, Hud.FastButtonObj!.Transform.LocalPosition);
        Assert.Equal(Vector2.One, Hud.FastButtonObj.Transform.LocalScale);
    }

    [Fact]
    public void The_resume_offers_scene_change_reaches_the_flow_which_reveals_the_board_and_pops_the_hearts_in()
    {
        CompleteStageTutorial();
        SaveRun(chapter: 1, stage: 4, hearts: 2, revived: false, summons: 0);
        var flowManager = Global.AddComponent<GlobalFlowManager>();
        // Binds the scene name to the builder, so that the global flow's scene change creates the
        // battle in place of the Load helper.
        SceneManager.Register(ResourceKeys.SceneNames.InGameNormal, () => battle = NormalSceneBuilder.BuildBattle());

        // The callback raises the load-complete event, which is what makes the battle flow show
        // the board and bring in the hearts.
        flowManager.ChangeScene(SceneId.InGame_Normal,
            () => Events.Dispatch(GlobalEventType.CompletedInGameSceneLoadWithoutStone, this, null));
        Host.StepSeconds(1.5f);

        Assert.Equal(4, Flow.GetStage());
        // Two hearts were saved, so index 1 is the last heart at full size and index 2 must stay
        // at zero scale.
        Assert.Equal(Vector2.One, Flow.HeartSpriteTransList[1].LocalScale);
        Assert.Equal(Vector2.Zero, Flow.HeartSpriteTransList[2].LocalScale);
    }

    private static int LocalPlayCountersTry(int chapter) => LocalPlayCounters.GetChapterTryCount(chapter);
}
