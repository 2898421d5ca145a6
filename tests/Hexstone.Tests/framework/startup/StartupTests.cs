/*
 * Drives the registered scene list headless, from the scene at index 0, and checks what start-up
 * leaves behind: the loading cover, the global managers, the login scene and the save cipher's
 * settings. xUnit builds the class anew for each test, so the constructor's sign-out, registration
 * and load come before every one. A test then moves the game on by stepping Host, directly or
 * through SecondsUntil, and reads the outcome from GlobalManagerTable, SceneManager and the
 * objects in the scene. The managers are null until the loader has finished, so a test that needs
 * them steps or waits first.
 */
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Flow;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Time;
using Hexstone.Framework.Ui.PopUps;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Framework.Startup;

/// <summary>The game's own scene list driven headless from the first frame.</summary>
public sealed class StartupTests : EngineTestFixture
{
    public StartupTests()
    {
        // A first start signs in as a guest and leaves the login on its own; these tests stay on the login.
        Hexstone.Profile.FirebaseAuthManager.SetSignInType(Hexstone.Profile.SignInType.SignedOut);
        // Registration has to come before the load, because LoadScene(0) picks its scene by
        // position in the registered list.
        Program.RegisterScenes();
        SceneManager.LoadScene(0);
    }

    /// <summary>Runs frames until the condition holds and gives the game time that took.</summary>
    private float SecondsUntil(Func<bool> condition,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string awaited = "")
    {
        // Time is measured in frames, not on a wall clock: the frames passed, times the fixed
        // length of one. With a delta of 0.02, for example, 75 frames give 1.5 seconds however
        // slowly the machine runs them.
        var first = Hexstone.Engine.Time.FrameCount;
        StepUntil(condition, "never became true: " + awaited, 30f);
        return (Hexstone.Engine.Time.FrameCount - first) * Host.FrameDelta;
    }

    [Fact]
    public void The_load_cover_shows_for_the_frames_the_window_takes_to_settle_and_the_heavy_resources_follow()
    {
        Host.Step(GameResourceLoader.SettleFrames);
        Assert.NotNull(GameObject.Find("LoadUI/LoadingCover/LoadingText"));
        Assert.Null(GlobalManagerTable.UIManager);

        // This single frame is the boundary under test. After exactly SettleFrames frames there is
        // still no UIManager; one frame later the loader reports itself loaded and the manager
        // exists, while the load scene is still the active one.
        Host.Step();

        Assert.True(GameObject.FindObjectOfType<GameResourceLoader>()!.IsLoaded);
        Assert.NotNull(GlobalManagerTable.UIManager);
        Assert.Equal(SceneNames.Load, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void The_seven_scenes_are_registered_in_scene_id_order()
    {
        Assert.Equal(7, SceneManager.SceneCountInBuildSettings);
        // Each enum value doubles as a build index, so a scene id added or moved without the same
        // change in the registration order fails here. The count above also catches a registered
        // scene that has no id.
        foreach (var scene in Enum.GetValues<SceneId>())
        {
            Assert.Equal(GlobalFlowManager.GetSceneName(scene), SceneManager.GetSceneNameByBuildIndex((int)scene));
        }
    }

    [Fact]
    public void The_load_scene_keeps_the_screen_awake_sets_the_frame_rate_and_moves_to_the_login_after_its_minimum_time()
    {
        Assert.Equal(SceneNames.Load, SceneManager.ActiveScene.Name);
        Host.Step();
        Assert.True(Application.KeepScreenOn);
        Assert.Equal(60, Application.TargetFrameRate);

        // The measurement starts after the one frame already stepped. The upper limit leaves 0.2
        // seconds of slack for the scene change.
        var seconds = SecondsUntil(() => SceneManager.ActiveScene.Name == SceneNames.Login);

        Assert.InRange(seconds, LoadSceneBuilder.LoadSeconds, LoadSceneBuilder.LoadSeconds + 0.2f);
    }

    [Fact]
    public void The_global_managers_are_created_once_and_survive_every_scene_change()
    {
        // The references compared at the end must be taken after loading; before that the table
        // holds nulls, and Same would compare nothing of use.
        SecondsUntil(() => GameObject.FindObjectOfType<GameResourceLoader>()!.IsLoaded);
        var time = GlobalManagerTable.TimeManager;
        var flow = GlobalManagerTable.FlowManager;
        var bus = GlobalManagerTable.EventManager;
        var ui = GlobalManagerTable.UIManager;
        Assert.NotNull(GlobalManagerTable.LocalizationManager);
        Assert.NotNull(GlobalManagerTable.GameManager);
        SecondsUntil(() => SceneManager.ActiveScene.Name == SceneNames.Login);

        var done = 0;
        flow!.ChangeScene(SceneId.Lobby, () => done++);
        // Waiting for the callback keeps the two scene changes apart: the second is asked for only
        // once the first has reported its end.
        SecondsUntil(() => done == 1);
        flow.ChangeScene(SceneId.InGame_Wave);
        SecondsUntil(() => SceneManager.ActiveScene.Name == SceneNames.InGameWave);

        Assert.Same(time, GlobalManagerTable.TimeManager);
        Assert.Same(flow, GlobalManagerTable.FlowManager);
        Assert.Same(bus, GlobalManagerTable.EventManager);
        Assert.Same(ui, GlobalManagerTable.UIManager);
        // Inactive objects are included so that a second copy that was merely switched off is
        // counted too.
        Assert.Single(GameObject.FindObjectsOfType<GlobalTimeManager>(includeInactive: true));
        Assert.Single(GameObject.FindObjectsOfType<Hexstone.Profile.GlobalFirebaseManager>(includeInactive: true));
        Assert.Single(GameObject.FindObjectsOfType<Hexstone.Profile.GlobalAnalyticsManager>(includeInactive: true));
        // The previous scene is the one just left, so after login, lobby and wave it is the lobby.
        Assert.Equal(SceneId.Lobby, flow.GetPreviousScene());
    }

    [Fact]
    public void The_login_scene_shows_its_progress_and_the_back_key_asks_to_quit_then_closes_the_question()
    {
        SecondsUntil(() => SceneManager.ActiveScene.Name == SceneNames.Login);
        // The full cover takes half a second to fade, so 0.6 seconds brings it to its end.
        Host.StepSeconds(0.6f);
        Assert.False(GlobalManagerTable.UIManager!.FullLoadingPanel!.ActiveSelf);
        var cover = GameObject.Find("LoginUI/Progress")!.GetComponent<Hexstone.Engine.UI.Text>()!;
        Assert.False(string.IsNullOrEmpty(cover.Value));
        Assert.NotEqual("Invalid word ID", cover.Value);

        Host.Input.PressKey(Key.Back);
        Host.StepSeconds(0.3f);
        var quit = GameObject.FindObjectOfType<GameQuitPopUp>()!;
        Assert.True(quit.IsOpen);

        // The same key now closes the question instead of stacking another, and closing it must
        // not count as a request to quit.
        Host.Input.PressKey(Key.Back);
        Host.StepSeconds(0.3f);
        Assert.False(quit.IsOpen);
        Assert.False(quit.GameObject.ActiveSelf);
        Assert.False(Application.IsQuitRequested);
    }

    [Fact]
    public void Every_scene_finds_the_game_sounds_and_sprites_through_the_persistent_managers()
    {
        Host.Step();
        SecondsUntil(() => SceneManager.ActiveScene.Name == SceneNames.Login);

        Assert.NotNull(GlobalManagerTable.DataManager);
        Assert.NotNull(GlobalManagerTable.FirebaseManager);
        Assert.NotNull(GlobalManagerTable.AnalyticsManager);
        Assert.NotNull(GlobalManagerTable.ImageManager!.GetSprite(SpriteKeys.LobbyAtlas, SpriteKeys.UiImages.Panel));
        var sound = GlobalManagerTable.SoundManager!;
        sound.PlaySfx(SoundNames.ButtonClick);
        // No frame is stepped between the two calls, so the sound has to count as playing as soon
        // as PlaySfx returns.
        Assert.True(sound.IsSfxPlaying(SoundNames.ButtonClick));
    }

    [Fact]
    public void Start_up_gives_the_save_cipher_its_settings_from_the_data_folder()
    {
        Assert.True(File.Exists(Path.Combine(DataDir, SaveCipherSettingsFile.FileName)));
        // The Korean letters make the round trip cover text outside ASCII, which a narrower
        // encoding would lose.
        Assert.Equal("한글 save", SaveCipher.DecryptText(SaveCipher.EncryptText("한글 save")));
    }

    [Fact]
    public void A_damaged_registry_is_reported_and_leaves_no_data_manager()
    {
        var content = Directory.CreateTempSubdirectory("hexstone-content-").FullName;
        File.WriteAllText(Path.Combine(content, GameDataFile.FileName), "{ not json");

        // The loader must return normally on a file that is not JSON: the failure shows as an
        // error line in the log and a null DataManager, not as an exception.
        GameStartup.LoadGameData(content);

        Assert.Null(GlobalManagerTable.DataManager);
        Assert.Contains(Lines(LogLevel.Error), line => line.Contains("damaged", StringComparison.Ordinal));
        Directory.Delete(content, recursive: true);
    }
}
