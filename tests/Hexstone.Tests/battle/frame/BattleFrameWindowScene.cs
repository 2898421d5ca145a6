using System.Numerics;
using System.Text.Json.Nodes;
using Hexstone.Battle.Board;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Framework.Startup;
using Hexstone.Profile;
using Hexstone.Tests.Battle.Heroes;

namespace Hexstone.Tests.Battle.Frame;

/// <summary>
/// The common battle scene with the base managers in a window, the committed game data and a fresh save: the
/// board set up, a few heroes summoned and the first chapter's map, for looking at the battle's frame.
/// </summary>
public static class BattleFrameWindowScene
{
    public const string SceneName = "battle-frame";

    /// <summary>Every cell but the stone's, so the whole board shows.</summary>
    private static readonly Vector2[] WideBoard =
        [.. Enumerable.Range(0, 25).Select(i => new Vector2(i % 5, i / 5)).Where(cell => cell != new Vector2(2, 2))];

    public static void BuildScene()
    {
        WindowGlobals.Start();
        GlobalManagerTable.DataManager!.UserData.GetSocketBoard()
            .LoadFromJson([.. WideBoard.Select(cell => (JsonNode?)new SocketElementData(cell).ToJson())]);
        var battle = BattleSceneBuilder.Build<FlowManager, HeroManager, EnemyManager, Hexstone.Battle.Frame.UIManager, Stone>(InGameType.Wave);
        new GameObject("Show").AddComponent<ShowBoard>().Scene = battle;
    }

    private sealed class ShowBoard : Component
    {
        public BattleScene? Scene { get; set; }

        protected override void Start()
        {
            var battle = Scene!;
            battle.Map.CreateMap();
            battle.Board.SetUp(false);
            battle.Board.SetSummonEnabled(true);
            battle.Board.AddSummonCountNow(false, 20);
            battle.Board.AddSummonCountNow(true, 1);
            for (var i = 0; i < 14; i++)
            {
                battle.Board.Summon();
            }

            battle.Flow.SetGameSpeed(1);
            battle.Camera.MoveToPlayView();
        }
    }
}
