/*
 * Plays the Challenge and ranked scenes from their real builders and checks how a battle gets
 * going. Each constructor loads the committed game data, creates the user's parts and publishes
 * the registry globally before LoadScene runs the builder, so the scene is built with its data in
 * place. Challenge starts its first round by itself after the settle and start delays, while
 * ranked play holds its enemies back until the roulette's start button is pressed.
 */
using Hexstone.Battle.Frame;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Modes.Challenge;
using Hexstone.Tests.Battle.Frame;
using Hexstone.Tests.Data;
using Hexstone.Tests.Framework.Wiring;

namespace Hexstone.Tests.Modes.Challenge;

/// <summary>The Challenge scene as the game builds it, played headless from the player's default deck.</summary>
public sealed class ChallengeSceneTests : BattleFrameFixture
{
    /// <summary>
    /// The field is filled by the callback given to LoadScene in the constructor, so it is set
    /// before a test body runs.
    /// </summary>
    private BattleScene battle = null!;

    public ChallengeSceneTests()
    {
        var registry = GameDataFile.Load(Path.Combine(DataFixture.CommittedContent, GameDataFile.FileName));
        registry.UserData.CreateParts();
        GlobalManagerTable.DataManager = registry;
        LoadScene("challenge-test", () => battle = ChallengeSceneBuilder.BuildBattle());
    }

    /// <summary>
    /// The scene exposes its base type, so the cast also fails at once if the builder supplied
    /// another mode's HUD.
    /// </summary>
    private Hexstone.Modes.Challenge.UIManager Hud => (Hexstone.Modes.Challenge.UIManager)battle.Hud;

    private Hexstone.Modes.Challenge.EnemyManager Enemies => (Hexstone.Modes.Challenge.EnemyManager)battle.Enemies;

    [Fact]
    public void The_scene_starts_the_first_round_and_its_enemies_walk_in()
    {
        Assert.IsType<Hexstone.Modes.Challenge.FlowManager>(battle.Flow);
        Assert.IsType<Hexstone.Modes.Challenge.HeroManager>(battle.Board);
        Assert.False(Hud.SpawnEnemyCountPanel!.GameObject.ActiveSelf);

        // The first two terms reach the start of the round; the remaining 4.2 seconds are long
        // enough for three enemies to be alive and counted out of 50.
        Host.StepSeconds(TimedRoundStarter.SceneSettleSeconds + TimedRoundStarter.StartDelaySeconds + 4.2f);
        Assert.Empty(MissingWires.WithoutGlobals(Lines(LogLevel.Error)));
        Assert.Equal(3, Enemies.GetAliveCount());
        Assert.Equal("3 / 50", Hud.NowEnemyCountText!.Value);
        Assert.True(Hud.SpawnEnemyCountPanel.GameObject.ActiveSelf);
        Assert.True(battle.Board.GetSummonCount() > 0);
    }

    [Fact]
    public void The_round_pop_ups_stand_ready_in_the_scene()
    {
        Assert.True(Hud.HasPopUp<RankGameResultPopUp>());
        Assert.True(Hud.HasPopUp<InfinityGameResultPopUp>());
        Assert.True(Hud.HasPopUp<SetRandomBossPopUp>());
        Assert.True(Hud.HasPopUp<InfinityGameTutorialPopUp>());
    }

    [Fact]
    public void The_rules_button_shows_the_ranked_rules_with_the_game_stopped_and_their_cross_gives_the_speed_back()
    {
        battle.Flow.SetGameSpeed(1);
        // The speed is noted before the rules open, so closing them is checked against the value
        // in force then and not a fixed one.
        var speed = Time.TimeScale;
        var rules = Hud.GetPopUp<RankGameTutorialPopUp>()!;

        Hud.RulesButton!.OnClick.Invoke();
        Assert.True(rules.IsOpen);
        Assert.True(rules.GameObject.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("50", rules.RoundText!.Value);
        // The rules must stay open by themselves while the game stands still.
        Host.StepSeconds(1f);
        Assert.True(rules.IsOpen);

        rules.CloseButton!.OnClick.Invoke();
        Assert.False(rules.IsOpen);
        Assert.False(rules.GameObject.ActiveSelf);
        Assert.Equal(speed, Time.TimeScale);
    }
}

/// <summary>The ranked scene as the game builds it: the start roulette draws the deck, then the rounds begin.</summary>
public sealed class RankGameSceneTests : BattleFrameFixture
{
    private BattleScene battle = null!;

    public RankGameSceneTests()
    {
        var registry = GameDataFile.Load(Path.Combine(DataFixture.CommittedContent, GameDataFile.FileName));
        registry.UserData.CreateParts();
        GlobalManagerTable.DataManager = registry;
        LoadScene("rankgame-test", () => battle = Hexstone.Modes.RankGame.RankGameSceneBuilder.BuildBattle());
    }

    [Fact]
    public void The_rounds_wait_for_the_roulette_and_begin_with_its_heroes_as_the_deck()
    {
        // The search includes inactive objects because it runs before any stepping, when the
        // roulette need not be showing yet.
        var roulette = GameObject.FindObjectOfType<HeroRouletteController>(includeInactive: true)!;
        Host.StepSeconds(TimedRoundStarter.SceneSettleSeconds + 0.2f);
        Assert.True(roulette.GameObject.ActiveSelf);
        Host.StepSeconds(HeroRouletteController.OpeningSeconds + HeroRouletteController.StartLockSeconds + 0.5f);
        Assert.True(roulette.StartButton!.Interactable);
        // The opening and the start lock are over by now, so only the unpressed button still keeps
        // the enemies away.
        Assert.Equal(0, battle.Enemies.GetEnemyCount());

        roulette.StartButton.OnClick.Invoke();
        Host.StepSeconds(HeroRouletteController.FadeOutSeconds + 0.2f);
        Assert.False(roulette.GameObject.ActiveSelf);
        // The sequences are compared in order, so each slot's hero must hold the same place in the
        // deck.
        Assert.Equal(roulette.GetSelectedHeroTypes(), battle.Board.GetDeckHeroData().Select(h => h.heroType));
        Host.StepSeconds(2.1f);
        Assert.Empty(MissingWires.WithoutGlobals(Lines(LogLevel.Error)));
        Assert.Equal(2, ((Hexstone.Modes.Challenge.EnemyManager)battle.Enemies).GetAliveCount());
    }
}
