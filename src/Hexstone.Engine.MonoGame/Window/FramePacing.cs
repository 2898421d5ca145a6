namespace Hexstone.Engine.MonoGame.Window;

/// <summary>
/// How the window paces its frames for the game's requested frame rate: a positive rate is a fixed frame time,
/// anything else runs as fast as the display refreshes.
/// </summary>
public readonly record struct FramePacing(bool Fixed, TimeSpan FrameTime)
{
    public static FramePacing For(int targetFrameRate) =>
        targetFrameRate > 0
            ? new FramePacing(true, TimeSpan.FromTicks(TimeSpan.TicksPerSecond / targetFrameRate))
            : new FramePacing(false, TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60));
}

/// <summary>Seconds between drawn frames, capped so a stall (a drag of the window, a debugger) is not one huge step.</summary>
internal sealed class FrameTimer
{
    public const float LongestStep = 0.25f;

    private long? _last;

    public float Next(long timestamp, long ticksPerSecond)
    {
        var delta = _last is { } last ? (timestamp - last) / (float)ticksPerSecond : 0f;
        _last = timestamp;
        return Math.Clamp(delta, 0f, LongestStep);
    }
}
