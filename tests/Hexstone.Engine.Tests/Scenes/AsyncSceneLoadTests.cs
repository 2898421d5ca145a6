/*
 * Tests asynchronous scene loading and unloading: holding a load before activation, completion
 * callbacks, and unloading scenes that are loaded, still loading or not loaded. The constructor
 * registers two scenes whose builders each create one named object, so finding that object shows
 * whether the scene's content is present. Operations move forward only as the host is stepped, so
 * the tests set flags and handlers first, then step and check.
 */
using System.Collections;

namespace Hexstone.Engine.Tests.Scenes;

public class AsyncSceneLoadTests : EngineTestFixture
{
    private sealed class Loader : Component
    {
        public List<float> Progress { get; } = [];

        public bool Done { get; private set; }

        /// <summary>
        /// Activation has to be switched off before the first yield, or the load could finish
        /// before the hold begins. The loop logs 0 and, a frame later, finds the held value, which
        /// is logged once after the loop; this gives [0, 0.9].
        /// </summary>
        public IEnumerator LoadHeld(string scene, float holdSeconds)
        {
            var operation = SceneManager.LoadSceneAsync(scene);
            operation.AllowSceneActivation = false;
            while (operation.Progress < AsyncOperation.HeldProgress)
            {
                Progress.Add(operation.Progress);
                yield return null;
            }

            Progress.Add(operation.Progress);
            yield return new WaitForSeconds(holdSeconds);
            operation.AllowSceneActivation = true;
            yield return operation;
            Done = true;
        }
    }

    public AsyncSceneLoadTests()
    {
        SceneManager.Register("00.Load", () => new GameObject("load-screen"));
        SceneManager.Register("01.Login", () => new GameObject("login-screen"));
    }

    [Fact]
    public void A_held_load_stops_at_ninety_percent_until_released_and_then_replaces_the_scene()
    {
        SceneManager.LoadScene("00.Load");
        var loaderObject = new GameObject("loader");
        // The single load destroys the objects of the scene it replaces, and a routine ends with
        // its owner. Without this call the loader would go too, and Done would never be set.
        GameObject.DontDestroyOnLoad(loaderObject);
        var loader = loaderObject.AddComponent<Loader>();
        var loadedAt = -1f;
        // Subscribed after the first LoadScene, which raises the event before it returns, so only
        // the login scene's load sets the time.
        SceneManager.SceneLoaded += (scene, _) => loadedAt = Time.Now;
        loader.StartRoutine(loader.LoadHeld("01.Login", holdSeconds: 0.5f));

        // At 0.4 s the 0.5 s hold is still running, so the old scene must be active and intact.
        Host.StepSeconds(0.4f);
        Assert.Equal("00.Load", SceneManager.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("load-screen"));

        StepUntil(() => loader.Done, "the load never finished", 2f);
        Assert.Equal("01.Login", SceneManager.ActiveScene.Name);
        Assert.Null(GameObject.Find("load-screen"));
        Assert.True(loadedAt >= 0.5f, $"loaded at {loadedAt}");
        Assert.Equal([0f, 0.9f], loader.Progress);
    }

    [Fact]
    public void Completed_fires_once_and_an_unheld_load_is_done_on_the_next_frame()
    {
        var completions = 0;
        var operation = SceneManager.LoadSceneAsync("01.Login", LoadSceneMode.Additive);
        operation.Completed += _ => completions++;
        Assert.False(operation.IsDone);

        Host.Step();
        // Added when the operation is already done, and still expected to be called. The total of
        // 2 is one call per handler, so the first must not fire again.
        operation.Completed += _ => completions++;
        Host.Step(3);

        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(2, completions);
        Assert.NotNull(SceneManager.GetSceneByName("01.Login"));
    }

    [Fact]
    public void Unloading_a_scene_whose_load_is_held_calls_the_load_off()
    {
        var held = SceneManager.LoadSceneAsync("01.Login", LoadSceneMode.Additive);
        held.AllowSceneActivation = false;
        var next = SceneManager.LoadSceneAsync("00.Load", LoadSceneMode.Additive);
        Host.Step(3);

        var unload = SceneManager.UnloadSceneAsync("01.Login");
        // Releasing the load after the unload must not bring it back: the operation counts as
        // done, yet no scene of that name exists. The other load has to finish as well.
        held.AllowSceneActivation = true;
        Host.Step(3);

        Assert.True(held.IsDone);
        Assert.True(unload.IsDone);
        Assert.Null(SceneManager.GetSceneByName("01.Login"));
        Assert.True(next.IsDone);
        Assert.NotNull(SceneManager.GetSceneByName("00.Load"));
    }

    [Fact]
    public void Unloading_a_loaded_scene_destroys_its_objects_and_moves_the_active_scene()
    {
        var unloaded = new List<string>();
        var load = SceneManager.LoadScene("00.Load");
        SceneManager.SceneUnloaded += scene => unloaded.Add(scene.Name);
        var login = SceneManager.LoadScene("01.Login", LoadSceneMode.Additive);
        // Taken before the unload, because the object could not be looked up by name once it is
        // destroyed.
        var screen = GameObject.Find("load-screen")!;

        var operation = SceneManager.UnloadSceneAsync(load);
        Host.Step();

        Assert.True(operation.IsDone);
        Assert.True(screen.IsDestroyed);
        Assert.False(load.IsLoaded);
        Assert.Same(login, SceneManager.ActiveScene);
        Assert.Equal(["00.Load"], unloaded);
    }

    [Fact]
    public void Unloading_a_scene_that_is_not_loaded_warns_and_ends_at_once()
    {
        // The scene is registered but was never loaded. The operation is done with no frame
        // stepped, so code that yields on it cannot hang.
        var operation = SceneManager.UnloadSceneAsync("01.Login");

        Assert.True(operation.IsDone);
        Assert.Single(Logs, entry => entry.Level == LogLevel.Warning);
    }
}
