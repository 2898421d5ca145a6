namespace Hexstone.Engine;

/// <summary>The running engine's clocks. Scaled time drives play; unscaled time drives menus and pop-ups.</summary>
public static class Time
{
    private static FrameClock Clock => EngineRuntime.Current.Clock;

    /// <summary>Scaled seconds of this frame; inside FixedUpdate and fixed-step systems, the fixed step.</summary>
    public static float DeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>How fast scaled time runs; 0 freezes it.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    /// <summary>The most fixed steps a single frame runs.</summary>
    public static int MaximumFixedSteps
    {
        get => Clock.MaximumFixedSteps;
        set => Clock.MaximumFixedSteps = value;
    }

    /// <summary>Scaled seconds since the engine started.</summary>
    public static float Now => (float)Clock.Now;

    public static float UnscaledNow => (float)Clock.UnscaledNow;

    public static int FrameCount => Clock.FrameCount;

    /// <summary>Unscaled seconds since the engine started, as the host's clock measures them.</summary>
    public static float RealtimeSinceStartup => (float)Clock.UnscaledNow;
}
