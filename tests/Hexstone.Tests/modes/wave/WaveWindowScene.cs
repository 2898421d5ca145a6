using Hexstone.Battle.Frame;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Modes.Wave;
using Hexstone.Tests.Battle.Heroes;

namespace Hexstone.Tests.Modes.Wave;

/// <summary>
/// The Wave scene of chapter 2 in a window, played by a script: heroes summoned as soon as the first wave comes,
/// then, after the given seconds, the effect choice or the end of the game, for looking at them.
/// </summary>
public static class WaveWindowScene
{
    public const string ChoiceSceneName = "wave-choice";
    public const string ResultSceneName = "wave-result";

    public const string TutorialSceneName = "wave-tutorial";
    public const string LegendarySceneName = "wave-legendary";

    public static void BuildChoice() => Build(player => player.LevelUpAt = 14f);

    /// <summary>The tutorial game at its full-board step: the board drawn over the step's dimming.</summary>
    public static void BuildTutorial() => Build(player => player.FillBoardInTutorialAt = 6f);

    /// <summary>A player past the tutorial leaving in the first wave: a result with nothing to send to the save.</summary>
    public static void BuildResult() => Build(player =>
    {
        BattleSave.User!.GetProfile().Load(new System.Text.Json.Nodes.JsonObject { ["isCompletedWaveGameTutorial"] = true });
        player.LoseAt = 14f;
    });

    /// <summary>A player past the tutorial with every legendary hero, choosing one: the marker first, then a pick.</summary>
    public static void BuildLegendary() => Build(player =>
    {
        var user = BattleSave.User!;
        user.GetProfile().Load(new System.Text.Json.Nodes.JsonObject { ["isCompletedWaveGameTutorial"] = true });
        var owned = new System.Text.Json.Nodes.JsonObject();
        foreach (var hero in GlobalManagerTable.DataManager!.heroTypesByGrade[GradeType.Legendary])
        {
            owned[((int)hero).ToString(System.Globalization.CultureInfo.InvariantCulture)] =
                new System.Text.Json.Nodes.JsonObject { ["heroType"] = (int)hero, ["haveCount"] = 1, ["level"] = 1 };
        }

        user.GetInventory().LoadFromJson(owned);
        player.LegendaryAt = 9f;
    });

    private static void Build(Action<Player> script)
    {
        WindowGlobals.Start();
        new GameObject("GameManager").AddComponent<GlobalGameManager>().SetChapter(2);
        var battle = WaveSceneBuilder.BuildBattle();
        var player = new GameObject("Player").AddComponent<Player>();
        player.Scene = battle;
        script(player);
    }

    private sealed class Player : Component
    {
        private float clock;
        private bool summoned;
        private bool acted;

        public BattleScene? Scene { get; set; }

        public float LevelUpAt { get; set; } = float.MaxValue;

        public float LoseAt { get; set; } = float.MaxValue;

        public float FillBoardInTutorialAt { get; set; } = float.MaxValue;

        public float LegendaryAt { get; set; } = float.MaxValue;

        protected override void Update()
        {
            clock += Time.UnscaledDeltaTime;
            if (Scene is not { } battle)
            {
                return;
            }

            if (!summoned && clock > FillBoardInTutorialAt)
            {
                summoned = true;
                battle.Board.Summon();
                Hexstone.Modes.Wave.ManagerTable.GetTutorialManager()?.CompleteStepIfCurrent(WaveTutorialStep.EnemyCountWarning, false);
                battle.Board.AddSummonCountNow(false, 6);
                while (!battle.Board.IsBoardFull() && battle.Board.GetSummonCount() > 0)
                {
                    battle.Board.Summon();
                }
            }

            if (!summoned && clock > 7.5f)
            {
                summoned = true;
                battle.Board.AddSummonCountNow(false, 4);
                for (var i = 0; i < 6; i++)
                {
                    battle.Board.Summon();
                }
            }

            if (!acted && clock > LevelUpAt)
            {
                acted = true;
                battle.Board.LevelUp(5);
            }

            if (!acted && clock > LegendaryAt)
            {
                acted = true;
                battle.Board.AddSummonCountNow(true, 1);
                battle.Board.OpenLegendarySummon();
            }

            if (clock > LegendaryAt + 2f && battle.Hud.GetPopUp<SelectLegendaryHeroPopUp>() is { IsOpen: true, SelectedHeroType: null } choice)
            {
                choice.SelectHero(choice.LegendaryHeroElementDict.Keys.First());
            }

            if (!acted && clock > LoseAt)
            {
                acted = true;
                ((Hexstone.Modes.Wave.FlowManager)battle.Flow).ShowResult(false, true);
            }
        }
    }
}
