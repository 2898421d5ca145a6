namespace Hexstone.Engine;

/// <summary>A short vibration; devices without one ignore it.</summary>
public interface IHapticDevice
{
    void Vibrate();
}

/// <summary>The desktop default: no vibration motor, so nothing happens.</summary>
public sealed class NoHapticDevice : IHapticDevice
{
    public void Vibrate()
    {
    }
}
