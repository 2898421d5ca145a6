using System.Collections;
using Hexstone.Battle.Board;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;

namespace Hexstone.Tests.Battle.Heroes;

/// <summary>
/// The common battle scene in a window with a full board of chosen heroes (linked Connection heroes, planets, a
/// centre hero next to the stone, chain lightning, fire and iron) shooting at enemies on the path, for looking at
/// heroes, shots, trails and hit effects.
/// </summary>
public static class HeroWindowScene
{
    public const string SceneName = "battle-heroes";

    private static readonly HeroType[] Heroes =
        [HeroType.Connection, HeroType.Connection, HeroType.Planet, HeroType.CenterStrong, HeroType.Thunder, HeroType.Fire];

    public static void BuildScene()
    {
        WindowGlobals.Start();
        var battle = BattleSceneBuilder.Build<FlowManager, HeroManager, EnemyManager, Hexstone.Battle.Frame.UIManager, Stone>(InGameType.Wave);
        new GameObject("Show").AddComponent<ShowHeroes>().Scene = battle;
    }

    private sealed class ShowHeroes : Component
    {
        public BattleScene? Scene { get; set; }

        protected override void Start()
        {
            var battle = Scene!;
            battle.Map.CreateMap();
            battle.Board.SetUp(false);
            var cells = battle.Board.FreeCells();
            var table = GlobalManagerTable.DataManager!.heroDataTable;
            for (var i = 0; i < cells.Count && i < Heroes.Length; i++)
            {
                battle.Board.CreateHero(table[Heroes[i]], cells[i], i % 2 == 0);
            }

            battle.Camera.MoveToPlayView();
            StartRoutine(Spawn(battle.Enemies));
        }

        private static IEnumerator Spawn(EnemyManager enemies)
        {
            enemies.SpawnEnemy(new EnemySpawnData(EnemyType.Boss, BossType.GeneralBoss).WithHp(20000));
            while (true)
            {
                yield return new WaitForSeconds(0.5f);
                enemies.SpawnEnemy(new EnemySpawnData(EnemyType.Standard, BossType.NotBoss).WithHp(400));
            }
        }
    }
}
