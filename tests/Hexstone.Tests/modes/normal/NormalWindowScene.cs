using System.Numerics;
using System.Text.Json.Nodes;
using Hexstone.BattleUi;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Images;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Sound;
using Hexstone.Framework.Startup;
using Hexstone.Modes.Normal;
using Hexstone.Profile;
using Hexstone.Tests.Data;

namespace Hexstone.Tests.Modes.Normal;

/// <summary>
/// The Normal scene in a window as the lobby's resume offer opens it: a saved run of chapter 2 at stage 4 with a
/// few heroes, the load completed and the stage started, for looking at the Normal HUD; or the tutorial chapter of a
/// player new to it.
/// </summary>
public static class NormalWindowScene
{
    public const string SceneName = "normal-mode";
    public const string ChoiceSceneName = "normal-choice";
    public const string ReviveSceneName = "normal-revive";
    public const string ClearSceneName = "normal-clear";
    public const string ResultSceneName = "normal-result";
    public const string TutorialSceneName = "normal-tutorial";

    public static void BuildScene() => Build(null);

    /// <summary>The run with the banner of the chapter's last stage held open.</summary>
    public static void BuildClear() => Build(ui =>
    {
        ui.StageClearPanel?.SetContent(2, NormalRules.GetStageCount(2), 1);
        ui.StageClearPanel?.SlideIn();
    });

    /// <summary>
    /// A player who has not done the lobby's socket tutorial starting the tutorial chapter: its first bubble, and a
    /// few seconds later, after the first summon, the bubble that points at the play button.
    /// </summary>
    public static void BuildTutorial()
    {
        Start(null, 0);
        var battle = NormalSceneBuilder.BuildBattle();
        var resume = new GameObject("Resume").AddComponent<Resume>();
        (resume.Delay, resume.Open) = (4f, _ => battle.Board.Summon());
    }

    /// <summary>The run with its effect choice open.</summary>
    public static void BuildChoice() => Build(ui => ui.OpenPopUp<Hexstone.Modes.Normal.SelectEffectPopUp>());

    /// <summary>The run with the revive offered.</summary>
    public static void BuildRevive() =>
        Build(ui => ui.OpenPopUp<RevivePopUp>(new RevivePopUpArgs(2, 3, 0, NormalRules.BuildRewards(2, 3, true))));

    /// <summary>The run's result of chapter 2 with no stage cleared: nothing to save, so the reveal runs at once.</summary>
    public static void BuildResult() => Build(ui => ui.OpenPopUp<GameResultPopUp>(new GameResultPopUpArgs(2, 0, 0, [])));

    private static void Build(Action<Hexstone.Modes.Normal.UIManager>? open)
    {
        var user = Start(new JsonObject { ["isCompletedSocketTutorial"] = true, ["isCompletedStageGameTutorial"] = true }, 2);
        var deck = user.GetDeckList().GetDecks()[user.GetProfile().GetNowDeckIndex()].heroTypeList;
        user.GetOngoingGame().Capture(2, 4, false, 3, 3, 5, deck, [.. user.GetSocketBoard().GetSockets().Values],
            new Dictionary<Vector2, HeroType> { [new Vector2(2, 3)] = deck[0], [new Vector2(1, 2)] = deck[1], [new Vector2(3, 2)] = deck[2] });
        NormalSceneBuilder.BuildBattle();
        new GameObject("Resume").AddComponent<Resume>().Open = open;
    }

    /// <summary>The global managers over the committed data, and a player with the given profile flags or a new one's.</summary>
    private static UserData Start(JsonObject? profile, int chapter)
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
        global.AddComponent<GlobalGameManager>().SetChapter(chapter);
        var words = global.AddComponent<GlobalLocalizationManager>();
        (words.Mode, words.Language) = (LanguageSelectMode.MANUAL, LanguageType.KR);
        GameAssetTables.Build(global);
        var user = registry.UserData;
        if (profile is not null)
        {
            user.GetProfile().Load(profile);
        }

        return user;
    }

    private sealed class Resume : Component
    {
        public Action<Hexstone.Modes.Normal.UIManager>? Open { get; set; }

        /// <summary>Game seconds from the load to the stage's start and the opening.</summary>
        public float Delay { get; set; } = 1.5f;

        protected override void Start() => Play().Forget();

        private async Task Play()
        {
            GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.CompletedInGameSceneLoadWithoutStone, this, null);
            await GameTask.Delay(Delay, ct: DestroyCancellationToken);
            Hexstone.Modes.Normal.ManagerTable.GetFlowManager()?.StartPlay();
            if (Open is not null && Hexstone.Modes.Normal.ManagerTable.GetUIManager() is { } ui)
            {
                Open(ui);
            }
        }
    }
}
