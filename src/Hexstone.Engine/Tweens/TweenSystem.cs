namespace Hexstone.Engine.Tweens;

/// <summary>Plays the runtime's tweens once per frame, after routines and before late update.</summary>
public sealed class TweenSystem : IFrameSystem
{
    public FramePhase Phase => FramePhase.Tweens;

    public int Order => 0;

    public TweenRunner Runner { get; } = new();

    internal static TweenRunner Current => EngineRuntime.Current.GetOrAddSystem<TweenSystem>().Runner;

    public void Step() => Runner.Step(Time.DeltaTime, Time.UnscaledDeltaTime);
}
