/*
 * Builds a battle to be looked at by eye, with no assertions. BuildScene first sets up the global
 * data and managers that the battle relies on, then builds the battle, adds the enemy pools and
 * attaches a component that drives the show. Once started, that component prepares the map and
 * board, summons heroes, and spawns enemies over time in a routine. When they are spread along the
 * path, the routine puts damage, defence, status icons and installs on show.
 */
using System.Numerics;
using Hexstone.Battle.Board;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Images;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Sound;
using Hexstone.Framework.Startup;
using Hexstone.Tests.Data;

namespace Hexstone.Tests.Battle.Enemies;

/// <summary>
/// The common battle scene in a window with enemies of several kinds and a boss walking the path, statuses on some
/// of them and a few installs on the field, for looking at the enemy side of a battle.
/// </summary>
public static class EnemyWindowScene
{
    public const string SceneName = "battle-enemies";

    public static void BuildScene()
    {
        var registry = GameDataFile.Load(Path.Combine(DataFixture.CommittedContent, GameDataFile.FileName));
        // The data must be registered and the save's parts created before the managers and the
        // battle are built, since they read it through this table.
        GlobalManagerTable.DataManager = registry;
        registry.UserData.CreateParts();
        var global = new GameObject("GlobalManagers");
        GameObject.DontDestroyOnLoad(global);
        global.AddComponent<GlobalEventManager>();
        global.AddComponent<GlobalSoundManager>();
        global.AddComponent<GlobalImageManager>();
        var words = global.AddComponent<GlobalLocalizationManager>();
        (words.Mode, words.Language) = (LanguageSelectMode.MANUAL, LanguageType.KR);
        // Comes after the global managers have been added, because it fills in the object that
        // carries them.
        GameAssetTables.Build(global);
        var battle = BattleSceneBuilder.Build<FlowManager, HeroManager, EnemyManager, Hexstone.Battle.Frame.UIManager, Stone>(InGameType.Wave);
        EnemySidePools.AddTo(battle);
        // Scene is assigned right after the component is added and so before its Start, which uses
        // it without a null check.
        new GameObject("Show").AddComponent<ShowEnemies>().Scene = battle;
    }

    private sealed class ShowEnemies : Component
    {
        /// <summary>
        /// The order matters: the routine later picks enemies by list index, and the first three
        /// kinds here are the ones it changes.
        /// </summary>
        private static readonly EnemyType[] Kinds =
        [
            EnemyType.Standard, EnemyType.SpeedType, EnemyType.HpType, EnemyType.SpotHealRange, EnemyType.SpotDefenseUpSolo,
            EnemyType.LockHero, EnemyType.OnlyDamagedCritical5, EnemyType.SpotTeleportRange, EnemyType.Standard,
        ];

        public BattleScene? Scene { get; set; }

        protected override void Start()
        {
            var battle = Scene!;
            battle.Map.CreateMap();
            battle.Board.SetUp(false);
            battle.Board.SetSummonEnabled(true);
            // Summons must be enabled and granted before the loop; six granted are enough for the
            // four made.
            battle.Board.AddSummonCountNow(false, 6);
            for (var i = 0; i < 4; i++)
            {
                battle.Board.Summon();
            }

            battle.Camera.MoveToPlayView();
            StartRoutine(Spawn(battle));
        }

        private System.Collections.IEnumerator Spawn(BattleScene battle)
        {
            var enemies = battle.Enemies;
            // The boss goes first and so takes index 0, which puts the kinds at 1 and up.
            enemies.SpawnEnemy(new EnemySpawnData(EnemyType.Boss, BossType.ActiveNoDamage).WithHp(5000));
            foreach (var kind in Kinds)
            {
                // The pause spaces the enemies along the path. Nine kinds take 3.6 seconds, and
                // with the wait after the loop the effects start at about 4.1 seconds.
                yield return new WaitForSeconds(0.4f);
                enemies.SpawnEnemy(new EnemySpawnData(kind, BossType.NotBoss).WithHp(300));
            }

            yield return new WaitForSeconds(0.5f);
            var list = enemies.GetEnemyList();
            // Index 1 is the Standard enemy, which loses 120 of its 300 hp so that its bar shows a
            // partial fill. Indexes 2 and 3 are the SpeedType and HpType enemies.
            list[1].TakeUnrecordedDamage(120f);
            list[2].AddDefense(0.3f);
            // Switches the icons on directly, so they can be seen without the enemy being poisoned
            // or stunned.
            list[3].StatusShow?.SetIconVisible(HeroType.Poison, true);
            list[3].StatusShow?.SetIconVisible(HeroType.Stun, true);
            enemies.PlaceGas(new Vector2(-3.6f, 0.5f), 5f, 30f);
            enemies.PlaceObstacle(30f);
            enemies.PlaceMine(10f, Vector2.Zero, 5f, special: false);
        }
    }
}
