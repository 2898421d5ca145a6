namespace Hexstone.Engine;

/// <summary>Where input comes from: the window, or a script in tests. Read once at the start of each frame.</summary>
public interface IInputSource
{
    /// <summary>Appends, in order, what happened since the previous call.</summary>
    void ReadEvents(List<InputEvent> events);
}
