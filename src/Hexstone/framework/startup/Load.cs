using System.Collections;
using Hexstone.Engine;

namespace Hexstone.Framework.Startup;

/// <summary>
/// The load scene's start: switches to the next scene at once, or loads it in the background and holds the switch
/// until loading has reached 90 percent and the minimum display time has passed.
/// </summary>
public sealed class Load : Component
{
    public string SceneName { get; set; } = ResourceKeys.SceneNames.Login;

    public bool IsLoadOnStart { get; set; } = true;

    public bool IsAsync { get; set; }

    /// <summary>Seconds the load scene stays once loading has reached 90 percent.</summary>
    public float LoadSec { get; set; }

    protected override void Start()
    {
        if (!IsLoadOnStart)
        {
            return;
        }

        if (IsAsync)
        {
            StartRoutine(LoadInBackground());
        }
        else
        {
            SceneManager.LoadScene(SceneName);
        }
    }

    private IEnumerator LoadInBackground()
    {
        var loading = SceneManager.LoadSceneAsync(SceneName);
        loading.AllowSceneActivation = false;
        while (loading.Progress < AsyncOperation.HeldProgress)
        {
            yield return null;
        }

        yield return new WaitForSeconds(LoadSec);
        loading.AllowSceneActivation = true;
    }
}
