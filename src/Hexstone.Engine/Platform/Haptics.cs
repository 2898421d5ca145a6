namespace Hexstone.Engine;

/// <summary>Haptic feedback through the host's device.</summary>
public static class Haptics
{
    /// <summary>The host sets it; the default ignores vibration.</summary>
    public static IHapticDevice Device
    {
        get => EngineRuntime.Current.HapticDevice;
        set => EngineRuntime.Current.HapticDevice = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Vibrate() => Device.Vibrate();
}
