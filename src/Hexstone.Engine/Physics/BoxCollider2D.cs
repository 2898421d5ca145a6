/*
 * Supplies the world box that Collider2D caches, from a local size multiplied by the transform's
 * world scale.
 */
using System.Numerics;

namespace Hexstone.Engine.Physics;

/// <summary>A box that scales and turns with its transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            // Resizing does not touch the transform, so its version check alone would keep the old
            // shape.
            MarkShapeDirty();
        }
    }

    private protected override WorldShape ComputeShape(Vector2 center) =>
        WorldShape.Box(center, size * Transform.LossyScale, Transform.Rotation);
}
