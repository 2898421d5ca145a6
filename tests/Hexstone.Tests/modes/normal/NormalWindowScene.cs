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
    public const string ChoiceSceneName = "normal-choice";
    public const string ReviveSceneName = "normal-revive";

    public static void BuildScene(Scene scene) => Build(null);

    /// <summary>The run with its effect choice open.</summary>
    public static void BuildChoice(Scene scene) => Build(ui => ui.OpenPopUp<Hexstone.Normal.SelectEffectPopUp>());

    /// <summary>The run with the revive offered.</summary>
    public static void BuildRevive(Scene scene) =>
        Build(ui => ui.OpenPopUp<RevivePopUp>(new RevivePopUpArgs(2, 3, 0, NormalRules.BuildRewards(2, 3, true))));

    private static void Build(Action<Hexstone.Normal.UIManager>? open)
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
        user.GetProfile().Load(new JsonObject { ["isCompletedSocketTutorial"] = true, ["isCompletedStageGameTutorial"] = true });
        var deck = user.GetDeckList().GetDecks()[user.GetProfile().GetNowDeckIndex()].heroTypeList;
        user.GetOngoingGame().Capture(2, 4, false, 3, 3, 5, deck, [.. user.GetSocketBoard().GetSockets().Values],
            new Dictionary<Vector2, HeroType> { [new Vector2(2, 3)] = deck[0], [new Vector2(1, 2)] = deck[1], [new Vector2(3, 2)] = deck[2] });
        NormalSceneBuilder.BuildBattle();
        new GameObject("Resume").AddComponent<Resume>().Open = open;
    }

    private sealed class Resume : Component
    {
        public Action<Hexstone.Normal.UIManager>? Open { get; set; }

        protected override void Start() => Play().Forget();

        private async Task Play()
        {
            GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.CompletedInGameSceneLoadWithoutStone, this, null);
            await GameTask.Delay(1.5f, ct: DestroyCancellationToken);
            Hexstone.Normal.ManagerTable.GetFlowManager()?.StartPlay();
            if (Open is not null && Hexstone.Normal.ManagerTable.GetUIManager() is { } ui)
            {
                Open(ui);
            }
        }
    }
}
