using System.Collections;
using Hexstone.Engine;

namespace Hexstone.Framework.Flow;

/// <summary>
/// The one place that changes the scene: it remembers which scene was active when the last change began, loads the
/// target in the background and calls the caller back once the target is loaded and active. It lives on a persistent
/// object, so its routine survives the change it performs.
/// </summary>
public sealed class GlobalFlowManager : Component
{
    private const float SettleSeconds = 0.1f;

    private SceneId previousScene = SceneId.Load;

    public SceneId GetPreviousScene() => previousScene;

    /// <summary>The scene's number by its exact name; a name not in the table counts as the load scene.</summary>
    public static SceneId GetSceneId(string sceneName)
    {
        for (var i = 0; i < ResourceKeys.SceneNames.All.Count; i++)
        {
            if (string.Equals(ResourceKeys.SceneNames.All[i], sceneName, StringComparison.Ordinal))
            {
                return (SceneId)i;
            }
        }

        return SceneId.Load;
    }

    /// <summary>The scene name of a number, or none for a number outside the scene list.</summary>
    public static string? GetSceneName(SceneId scene) =>
        (int)scene >= 0 && (int)scene < ResourceKeys.SceneNames.All.Count ? ResourceKeys.SceneNames.All[(int)scene] : null;

    /// <summary>
    /// Replaces the loaded scenes (not the persistent objects) with the target. A number that names no scene loads
    /// nothing, calls nothing back and is reported.
    /// </summary>
    public void ChangeScene(SceneId target, Action? onDone = null)
    {
        if (Resolve(target) is not { } sceneName)
        {
            return;
        }

        previousScene = GetSceneId(SceneManager.ActiveScene.Name);
        StartRoutine(LoadSingle(sceneName, onDone));
    }

    /// <summary>
    /// Loads the target beside the current scene and makes it active, calls back, and unloads the old scene after
    /// the delay (scaled seconds). The previous scene is not recorded.
    /// </summary>
    public void ChangeSceneAdditive(SceneId target, float delaySeconds, Action? onDone = null)
    {
        if (LoadSceneAdditive(target) is { } loading)
        {
            StartRoutine(LoadAdditive(loading, delaySeconds, onDone));
        }
    }

    /// <summary>Starts loading the scene beside the loaded ones; none for a number that names no scene.</summary>
    public AsyncOperation? LoadSceneAdditive(SceneId scene) =>
        Resolve(scene) is { } sceneName ? SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive) : null;

    private static string? Resolve(SceneId target)
    {
        var sceneName = GetSceneName(target);
        if (sceneName is null)
        {
            Log.Error($"No scene has the number {(int)target}; the scene change is dropped.");
        }

        return sceneName;
    }

    private static IEnumerator LoadSingle(string sceneName, Action? onDone)
    {
        yield return SceneManager.LoadSceneAsync(sceneName);
        Callbacks.InvokeEach(onDone, "scene change to " + sceneName);
    }

    private static IEnumerator LoadAdditive(AsyncOperation loading, float delaySeconds, Action? onDone)
    {
        var sceneName = loading.SceneName;
        yield return loading;
        var oldScene = SceneManager.ActiveScene;
        if (SceneManager.GetSceneByName(sceneName) is { } newScene)
        {
            SceneManager.SetActiveScene(newScene);
        }

        yield return new WaitForSeconds(SettleSeconds);
        Callbacks.InvokeEach(onDone, "additive scene change to " + sceneName);
        yield return new WaitForSeconds(delaySeconds);
        SceneManager.UnloadSceneAsync(oldScene);
    }
}
