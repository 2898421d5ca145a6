using Hexstone.Engine;
using Hexstone.Engine.Physics;

namespace Hexstone.Battle.Projectiles;

/// <summary>One orbiting planet: hands its contacts to its planet set while the battle plays.</summary>
public sealed class PlanetElement : Component, ITriggerEnter2DHandler
{
    public Planet? Planet { get; set; }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (Planet is { } planet && Planet.IsPlaying())
        {
            planet.OnContact(other);
        }
    }
}
