using System.Numerics;

namespace Hexstone.Engine.Physics;

/// <summary>An axis-aligned world box, the broad phase's view of a collider.</summary>
internal readonly record struct Aabb(Vector2 Min, Vector2 Max)
{
    public bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;
}
