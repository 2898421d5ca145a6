using System.Runtime.CompilerServices;

namespace Hexstone.Engine;

/// <summary>
/// Awaited, continues on the main thread: at once when already there, else from the next frame's main-thread
/// work, with the main-thread context current so later awaits stay on the frame loop too.
/// </summary>
public readonly struct MainThreadSwitch(EngineRuntime runtime) : INotifyCompletion
{
    public bool IsCompleted => runtime.IsMainThread;

    public MainThreadSwitch GetAwaiter() => this;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation) =>
        runtime.MainQueue.Post(static state => ((Action)state!)(), continuation);
}
