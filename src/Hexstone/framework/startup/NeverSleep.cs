using Hexstone.Engine;

namespace Hexstone.Framework.Startup;

/// <summary>Keeps the screen from sleeping while the game runs.</summary>
public sealed class NeverSleep : Component
{
    protected override void Start() => Application.KeepScreenOn = true;
}
