using System.Numerics;
using Hexstone.Battle.Projectiles;
using Hexstone.Engine;

namespace Hexstone.Battle.Heroes;

/// <summary>Holds a link line's texture at its own offset, every frame.</summary>
public sealed class ConnectionEffect : Component
{
    public static readonly Vector2 Offset = new(-0.3f, 0);

    public BeamLine? LineRenderer { get; set; }

    protected override void Update()
    {
        if (LineRenderer is { } line)
        {
            line.TextureOffset = Offset;
        }
    }
}
