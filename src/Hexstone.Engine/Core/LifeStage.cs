namespace Hexstone.Engine;

/// <summary>
/// Where a component is in its life. Each call-back moves the stage forward before it runs, so a script that
/// re-enters the engine from inside a call-back (destroys itself in Start, enables a sibling in Awake) finds a
/// well-defined state and never receives the same call-back twice.
/// </summary>
public enum LifeStage
{
    /// <summary>Added to an object that has not yet been active; Awake has not run.</summary>
    Added,

    /// <summary>Awake has run (or is running); Start is still to come.</summary>
    Awake,

    /// <summary>Start has run (or is running); the component takes part in the frame loop while enabled.</summary>
    Started,

    /// <summary>OnDestroy is running or about to run.</summary>
    Destroying,

    /// <summary>Gone: no further call-backs.</summary>
    Destroyed,
}
