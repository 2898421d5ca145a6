namespace Hexstone.Engine;

/// <summary>
/// Awaitable waits on the engine's clocks. Awaited on the main thread they resume on the frame loop; a cancelled
/// token (such as a component's DestroyCancellationToken) ends them cancelled instead of resuming.
/// </summary>
public static class GameTask
{
    /// <summary>Completes once <paramref name="seconds"/> of scaled (or, when asked, unscaled) time have passed.</summary>
    public static Task Delay(float seconds, bool ignoreTimeScale = false, CancellationToken ct = default)
    {
        var runtime = EngineRuntime.Current;
        return runtime.Waits.Delay(runtime.Clock, seconds, ignoreTimeScale, ct);
    }

    /// <summary>Completes during the next frame.</summary>
    public static Task NextFrame(CancellationToken ct = default)
    {
        var runtime = EngineRuntime.Current;
        return runtime.Waits.NextFrame(runtime.Clock, ct);
    }

    /// <summary>Completes in the first frame where the condition holds (checked once per frame).</summary>
    public static Task WaitUntil(Func<bool> condition, CancellationToken ct = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return EngineRuntime.Current.Waits.WaitUntil(condition, ct);
    }

    /// <summary>Awaited, continues on the main thread (at once when already there).</summary>
    public static MainThreadSwitch SwitchToMainThread() => new(EngineRuntime.Current);
}
