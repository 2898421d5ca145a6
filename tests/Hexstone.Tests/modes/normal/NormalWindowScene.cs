using System.Numerics;
using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.InGame;
using Hexstone.Normal;
using Hexstone.Profile;
using Hexstone.Tests.Data;

namespace Hexstone.Tests.Modes.Normal;

/// <summary>
/// The Normal scene in a window as the lobby's resume offer opens it: a saved run of chapter 2 at stage 4 with a
/// few heroes, the load completed and the stage started, for looking at the Normal HUD.
/// </summary>
public static class NormalWindowScene
{
    public const string SceneName = "normal-mode";

    public static void BuildScene(Scene scene)
    {
        SaveCipher.Use(SaveCipherSettings.Generate());
        var registry = GameDataFile.Load(Path.Combine(DataFixture.CommittedContent, GameDataFile.FileName));
        GlobalManagerTable.DataManager = registry;
        registry.UserData.CreateParts();
        var global = new GameObject("GlobalManagers");
        GameObject.DontDestroyOnLoad(global);
        global.AddComponent<GlobalEventManager>();
        global.AddComponent<GlobalSoundManager>();
        global.AddComponent<GlobalImageManager>();
        global.AddComponent<GlobalGameManager>().SetChapter(2);
        var words = global.AddComponent<GlobalLocalizationManager>();
        (words.Mode, words.Language) = (LanguageSelectMode.MANUAL, LanguageType.KR);
        GameAssetTables.Build(global);
        var user = registry.UserData;
        user.GetProfile().Load(new JsonObject { ["isCompletedStageGameTutorial"] = true });
        var deck = user.GetDeckList().GetDecks()[user.GetProfile().GetNowDeckIndex()].heroTypeList;
        user.GetOngoingGame().Capture(2, 4, false, 3, 3, 5, deck, [.. user.GetSocketBoard().GetSockets().Values],
            new Dictionary<Vector2, HeroType> { [new Vector2(2, 3)] = deck[0], [new Vector2(1, 2)] = deck[1], [new Vector2(3, 2)] = deck[2] });
        NormalSceneBuilder.BuildBattle();
        new GameObject("Resume").AddComponent<Resume>();
    }

    private sealed class Resume : Component
    {
        protected override void Start() => Play().Forget();

        private async Task Play()
        {
            GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.CompletedInGameSceneLoadWithoutStone, this, null);
            await GameTask.Delay(1.5f, ct: DestroyCancellationToken);
            Hexstone.Normal.ManagerTable.GetFlowManager()?.StartPlay();
        }
    }
}
