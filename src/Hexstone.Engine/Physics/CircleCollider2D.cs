using System.Numerics;

namespace Hexstone.Engine.Physics;

/// <summary>A circle; its radius grows with the larger axis of the transform's world scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkShapeDirty();
        }
    }

    private protected override WorldShape ComputeShape(Vector2 center)
    {
        var scale = Vector2.Abs(Transform.LossyScale);
        return WorldShape.Circle(center, radius * MathF.Max(scale.X, scale.Y));
    }
}
