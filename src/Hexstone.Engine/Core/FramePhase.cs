namespace Hexstone.Engine;

/// <summary>The stages of one frame, in the order they run.</summary>
public enum FramePhase
{
    Input,
    FixedStep,
    Update,
    Routines,
    Tweens,
    LateUpdate,
    Render,
}
