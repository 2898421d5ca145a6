namespace Hexstone.Engine;

/// <summary>
/// A scene load or unload that finishes over later frames. A load reports progress up to 0.9 and stops there
/// while <see cref="AllowSceneActivation"/> is false; releasing it lets the scene build and the operation end.
/// A routine may yield it to wait until it is done.
/// </summary>
public sealed class AsyncOperation : IRoutineWait
{
    public const float HeldProgress = 0.9f;

    private Action<AsyncOperation>? _completed;

    internal AsyncOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once when the operation ends; a handler added afterwards runs at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
            }
            else
            {
                _completed += value;
            }
        }
        remove => _completed -= value;
    }

    bool IRoutineWait.KeepWaiting => !IsDone;

    internal void Finish()
    {
        if (IsDone)
        {
            return;
        }

        Progress = 1f;
        IsDone = true;
        var completed = _completed;
        _completed = null;
        SafeInvoke.Run(completed, this, "scene operation Completed");
    }
}
