using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.InGame;
using Hexstone.Tests.Data;

namespace Hexstone.Tests.Battle.Frame;

/// <summary>
/// The common battle scene with the base managers in a window, the committed game data and a fresh save: the
/// board set up, a few heroes summoned and the first chapter's map, for looking at the battle's frame.
/// </summary>
public static class BattleFrameWindowScene
{
    public const string SceneName = "battle-frame";

    public static void BuildScene(Scene scene)
    {
        var registry = GameDataFile.Load(Path.Combine(DataFixture.CommittedContent, GameDataFile.FileName));
        GlobalManagerTable.DataManager = registry;
        registry.UserData.CreateParts();
        var global = new GameObject("GlobalManagers");
        GameObject.DontDestroyOnLoad(global);
        global.AddComponent<GlobalEventManager>();
        global.AddComponent<GlobalSoundManager>();
        global.AddComponent<GlobalImageManager>();
        var words = global.AddComponent<GlobalLocalizationManager>();
        (words.Mode, words.Language) = (LanguageSelectMode.MANUAL, LanguageType.KR);
        GameAssetTables.Build(global);
        var battle = BattleSceneBuilder.Build<FlowManager, HeroManager, EnemyManager, Hexstone.InGame.UIManager, Stone>(InGameType.Wave);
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
            battle.Board.AddSummonCountNow(false, 8);
            battle.Board.AddSummonCountNow(true, 1);
            for (var i = 0; i < 4; i++)
            {
                battle.Board.Summon();
            }

            battle.Flow.SetGameSpeed(1);
            battle.Camera.MoveToPlayView();
        }
    }
}
