using Hexstone.Battle.Frame;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Modes.Challenge;
using Hexstone.Tests.Battle.Heroes;

namespace Hexstone.Tests.Modes.Challenge;

/// <summary>
/// The Challenge scene in a window, played by a script: heroes summoned as the first round comes, then, after the
/// given seconds, a boss round's announcement or the ranked result, for looking at them.
/// </summary>
public static class ChallengeWindowScene
{
    public const string BossSceneName = "challenge-boss";
    public const string ResultSceneName = "challenge-result";
    public const string RouletteSceneName = "rankgame-roulette";

    /// <summary>The ranked scene at its start roulette.</summary>
    public static void BuildRoulette()
    {
        WindowGlobals.Start();
        Hexstone.Modes.RankGame.RankGameSceneBuilder.BuildBattle();
    }

    public static void BuildBoss() =>
        Build(battle => ((Hexstone.Modes.Challenge.FlowManager)battle.Flow).RestartFromRound(30));

    public static void BuildResult() =>
        Build(battle => battle.Hud.OpenPopUp<RankGameResultPopUp>(new RankGameResultPopUpArgs(23, true, false)));

    private static void Build(Action<BattleScene> act)
    {
        WindowGlobals.Start();
        var battle = ChallengeSceneBuilder.BuildBattle();
        var player = new GameObject("Player").AddComponent<Player>();
        player.Scene = battle;
        player.Act = act;
    }

    private sealed class Player : Component
    {
        private float clock;
        private bool summoned;
        private bool acted;

        public BattleScene? Scene { get; set; }

        public Action<BattleScene>? Act { get; set; }

        protected override void Update()
        {
            clock += Time.UnscaledDeltaTime;
            if (Scene is not { } battle)
            {
                return;
            }

            if (!summoned && clock > 2.5f)
            {
                summoned = true;
                battle.Board.AddSummonCountNow(false, 4);
                for (var i = 0; i < 6; i++)
                {
                    battle.Board.Summon();
                }
            }

            if (!acted && clock > 6f)
            {
                acted = true;
                Act?.Invoke(battle);
            }
        }
    }
}
