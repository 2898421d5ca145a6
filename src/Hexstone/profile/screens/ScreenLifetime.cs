using Hexstone.Engine;

namespace Hexstone.Profile.Screens;

/// <summary>Tells its screen's request when the screen goes away, whoever destroys it (an answer, a scene change).</summary>
public sealed class ScreenLifetime : Component
{
    public event Action? Destroyed;

    protected override void OnDestroy() => Destroyed?.Invoke();
}
