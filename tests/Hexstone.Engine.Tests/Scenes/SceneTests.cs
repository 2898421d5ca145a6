/*
 * Tests the scene list and immediate loading: numbering, single and additive loads, persistent
 * objects, and the point at which built objects wake. The constructor registers three scenes,
 * which take indexes 0 to 2, and tests add to that list or load from it. LoadScene builds the
 * scene and raises SceneLoaded before it returns, so most checks need no step; only destruction of
 * the old scene's objects waits for the frame to end.
 */
namespace Hexstone.Engine.Tests.Scenes;

public class SceneTests : EngineTestFixture
{
    private sealed class Wired : Component
    {
        public string? Field { get; set; }

        public string? SeenInAwake { get; private set; }

        /// <summary>
        /// Copies what the property held at wake time, which makes the order of wiring and waking
        /// visible afterwards.
        /// </summary>
        protected override void Awake() => SeenInAwake = Field;
    }

    public SceneTests()
    {
        SceneManager.Register("00.Load", () => new GameObject("loader"));
        SceneManager.Register("01.Login", () => new GameObject("login"));
        SceneManager.Register("02.Lobby", () =>
        {
            // The field is set only after AddComponent returns. If Awake ran inside that call, it
            // would see null, so waking has to wait until the builder is finished.
            var wired = new GameObject("lobby").AddComponent<Wired>();
            wired.Field = "set by the builder";
        });
    }

    [Fact]
    public void The_build_list_numbers_scenes_by_registration_order()
    {
        Assert.Equal(3, SceneManager.SceneCountInBuildSettings);
        Assert.Equal("01.Login", SceneManager.GetSceneNameByBuildIndex(1));
        // Index 3 is one past the end, and the name lookup answers null there, whereas loading by
        // an index out of range throws.
        Assert.Null(SceneManager.GetSceneNameByBuildIndex(3));
        Assert.Equal(2, SceneManager.LoadScene(2).BuildIndex);
    }

    [Fact]
    public void The_seven_game_scenes_take_the_numbers_zero_to_six_and_a_name_is_registered_once()
    {
        string[] battles = ["03.InGame_Normal", "04.InGame_Wave", "05.InGame_Challenge", "06.InGame_RankGame"];
        foreach (var name in battles)
        {
            SceneManager.Register(name, () => new GameObject("battle board"));
        }

        // The constructor's three scenes come first and the four battles follow, so
        // "04.InGame_Wave" gets index 4 only if registration order is kept.
        string[] all = ["00.Load", "01.Login", "02.Lobby", .. battles];
        Assert.Equal(all, Enumerable.Range(0, 7).Select(SceneManager.GetSceneNameByBuildIndex));
        Assert.Equal(4, SceneManager.LoadScene("04.InGame_Wave").BuildIndex);
        Assert.Equal("06.InGame_RankGame", SceneManager.LoadScene(6).Name);
        Assert.Throws<ArgumentException>(() => SceneManager.Register("02.Lobby", () => { }));
        // Still 7, so the refused duplicate used up no number.
        Assert.Equal(7, SceneManager.SceneCountInBuildSettings);
    }

    [Fact]
    public void A_single_load_destroys_other_scenes_objects_but_keeps_persistent_ones()
    {
        SceneManager.LoadScene("00.Load");
        var kept = new GameObject("manager");
        GameObject.DontDestroyOnLoad(kept);
        // Held from before the load, since the name can no longer be looked up once the object is
        // destroyed.
        var loader = GameObject.Find("loader")!;

        var login = SceneManager.LoadScene("01.Login");
        Host.Step();

        Assert.True(loader.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Same(login, SceneManager.ActiveScene);
        // The scene that holds persistent objects is not counted, although "manager" lives there
        // and can still be found.
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.NotNull(GameObject.Find("manager"));
        Assert.NotNull(GameObject.Find("login"));
    }

    [Fact]
    public void Objects_built_by_a_scene_wake_after_the_builder_has_wired_them()
    {
        SceneManager.LoadScene("02.Lobby");

        Assert.Equal("set by the builder", GameObject.FindObjectOfType<Wired>()!.SeenInAwake);
    }

    [Fact]
    public void An_additive_load_keeps_the_active_scene_and_raises_SceneLoaded()
    {
        var loaded = new List<(string, LoadSceneMode)>();
        SceneManager.SceneLoaded += (scene, mode) => loaded.Add((scene.Name, mode));
        var first = SceneManager.LoadScene("00.Load");

        SceneManager.LoadScene("01.Login", LoadSceneMode.Additive);

        Assert.Same(first, SceneManager.ActiveScene);
        Assert.Equal(2, SceneManager.SceneCount);
        Assert.Equal([("00.Load", LoadSceneMode.Single), ("01.Login", LoadSceneMode.Additive)], loaded);
    }

    [Fact]
    public void Loading_an_unregistered_scene_is_refused()
    {
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("99.Missing"));
        // Only indexes 0 to 2 exist here. Assert.Throws matches the exact type, so a plain
        // ArgumentException would not pass for the index.
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadSceneAsync(7));
    }
}
