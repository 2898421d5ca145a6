/*
 * Checks GlobalFlowManager against stub scenes: its mapping between ids and names, and its plain
 * and additive scene changes. The constructor registers a stub for each known name and starts in
 * the lobby, with the manager on a persistent object. Changes finish over later frames, so the
 * tests request one, step the host and then look at the active scene, the marker objects and the
 * callback.
 */
using Hexstone.Engine;
using Hexstone.Framework.Flow;
using Hexstone.Framework.Startup;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Framework.Flow;

public sealed class GlobalFlowManagerTests : EngineTestFixture
{
    private readonly GlobalFlowManager flow;

    public GlobalFlowManagerTests()
    {
        // Each stub scene holds one object named after it, so finding that object tells whether
        // the scene's content is loaded.
        foreach (var name in SceneNames.All)
        {
            SceneManager.Register(name, () => new GameObject(name + " content"));
        }

        SceneManager.LoadScene(SceneNames.Lobby);
        var persistent = new GameObject("flow");
        // The manager has to outlive the lobby, because a plain change unloads the scene it was
        // started from.
        persistent.AddComponent<DontDestroy>();
        flow = persistent.AddComponent<GlobalFlowManager>();
        Host.Step();
    }

    public static TheoryData<SceneId, string?> Names => new()
    {
        { SceneId.Load, "00.Load" },
        { SceneId.Login, "01.Login" },
        { SceneId.InGame_RankGame, "06.InGame_RankGame" },
        { (SceneId)7, null },
        { (SceneId)(-1), null },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_scene_id_names_its_scene_and_nothing_outside_the_list(SceneId scene, string? name) =>
        Assert.Equal(name, GlobalFlowManager.GetSceneName(scene));

    [Theory]
    [InlineData("04.InGame_Wave", SceneId.InGame_Wave)]
    [InlineData("02.lobby", SceneId.Load)]
    [InlineData("", SceneId.Load)]
    public void A_scene_name_gives_its_id_by_exact_letters_or_the_load_scene(string name, SceneId expected) =>
        Assert.Equal(expected, GlobalFlowManager.GetSceneId(name));

    [Fact]
    public void A_change_records_the_previous_scene_at_once_and_calls_back_once_when_the_target_is_active()
    {
        var calls = new List<string>();

        // The callback notes the active scene's name, so one list shows both how often it ran and
        // that the target was already active.
        flow.ChangeScene(SceneId.InGame_Wave, () => calls.Add(SceneManager.ActiveScene.Name));

        Assert.Equal(SceneId.Lobby, flow.GetPreviousScene());
        // Nothing has been stepped yet: the previous scene is recorded inside the call, the
        // callback comes later.
        Assert.Empty(calls);
        Host.Step(5);
        Assert.Equal([SceneNames.InGameWave], calls);
        Assert.NotNull(GameObject.Find(SceneNames.InGameWave + " content"));
        Assert.Null(GameObject.Find(SceneNames.Lobby + " content"));
    }

    [Fact]
    public void A_change_without_a_callback_still_completes()
    {
        flow.ChangeScene(SceneId.Login);
        Host.Step(5);

        Assert.Equal(SceneNames.Login, SceneManager.ActiveScene.Name);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_change_to_a_number_outside_the_list_loads_nothing_and_calls_nothing(int scene)
    {
        var called = false;

        flow.ChangeScene((SceneId)scene, () => called = true);
        Host.Step(5);

        Assert.False(called);
        Assert.Equal(SceneNames.Lobby, SceneManager.ActiveScene.Name);
        // The refused change leaves one error line in the log.
        Assert.Single(Lines(LogLevel.Error));
    }

    [Fact]
    public void An_additive_change_keeps_both_scenes_until_the_delay_then_unloads_the_old_one()
    {
        var seenInCallback = (Active: "", Loaded: 0);

        // The 1 is the delay in seconds before the old scene goes. At 0.5 s the callback has run
        // with two scenes loaded; at 1.5 s one is left.
        flow.ChangeSceneAdditive(SceneId.InGame_Normal, 1f, () => seenInCallback = (SceneManager.ActiveScene.Name, SceneManager.SceneCount));
        Host.StepSeconds(0.5f);

        Assert.Equal((SceneNames.InGameNormal, 2), seenInCallback);
        // Unlike ChangeScene, the additive change does not record the lobby as the previous scene,
        // so this still gives Load.
        Assert.Equal(SceneId.Load, flow.GetPreviousScene());
        Host.StepSeconds(1f);
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.Null(GameObject.Find(SceneNames.Lobby + " content"));
    }

    [Fact]
    public void An_additive_load_of_a_number_outside_the_list_gives_no_operation()
    {
        Assert.Null(flow.LoadSceneAdditive((SceneId)9));
        Assert.NotNull(flow.LoadSceneAdditive(SceneId.InGame_Challenge));
    }
}
