namespace Hexstone.Engine;

/// <summary>
/// Work the engine does every frame in one phase (tweens, trigger overlaps, input routing, drawing). Systems of a
/// phase run by ascending <see cref="Order"/>; fixed-step systems run once per fixed step.
/// </summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    int Order { get; }

    void Step();
}
