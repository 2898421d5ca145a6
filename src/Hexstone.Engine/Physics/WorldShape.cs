/*
 * Holds a circle or turned box in world space and answers point and overlap questions from its
 * stored centre, axes and sizes. Circle and Box prepare those values and the axis-aligned Bounds,
 * which the broad phase compares before it asks for the exact test. Overlaps then chooses by the
 * two kinds: centre distance, nearest box point, or separating axes. The value is immutable, so a
 * moved or turned collider needs a new one.
 */
using System.Numerics;

namespace Hexstone.Engine.Physics;

/// <summary>
/// A collider's shape placed in the world: a circle, or a box turned by its axes. Touching shapes overlap.
/// </summary>
internal readonly struct WorldShape
{
    private readonly bool isBox;
    private readonly Vector2 center;
    private readonly float radius;
    /// <summary>
    /// Half sizes along axisX and axisY, never negative; zero for a circle, whose tests read only
    /// centre and radius.
    /// </summary>
    private readonly Vector2 halfSize;
    private readonly Vector2 axisX;
    private readonly Vector2 axisY;

    private WorldShape(bool isBox, Vector2 center, float radius, Vector2 halfSize, Vector2 axisX, Vector2 axisY, Aabb bounds)
    {
        this.isBox = isBox;
        this.center = center;
        this.radius = radius;
        this.halfSize = halfSize;
        this.axisX = axisX;
        this.axisY = axisY;
        Bounds = bounds;
    }

    public Aabb Bounds { get; }

    public static WorldShape Circle(Vector2 center, float radius)
    {
        // A negative radius would swap the low and high corners of the bounds.
        radius = MathF.Abs(radius);
        var extent = new Vector2(radius);
        return new WorldShape(false, center, radius, default, Vector2.UnitX, Vector2.UnitY, new Aabb(center - extent, center + extent));
    }

    /// <param name="rotationDegrees">Counter-clockwise turn of the box's own axes.</param>
    public static WorldShape Box(Vector2 center, Vector2 size, float rotationDegrees)
    {
        var half = Vector2.Abs(size) / 2f;
        var radians = rotationDegrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var axisX = new Vector2(cos, sin);
        var axisY = new Vector2(-sin, cos);
        // Each axis adds its reach in world x and y: size (4, 2) turned 90 degrees has half (2, 1)
        // and extent about (1, 2).
        var extent = new Vector2(
            half.X * MathF.Abs(axisX.X) + half.Y * MathF.Abs(axisY.X),
            half.X * MathF.Abs(axisX.Y) + half.Y * MathF.Abs(axisY.Y));
        return new WorldShape(true, center, 0f, half, axisX, axisY, new Aabb(center - extent, center + extent));
    }

    public bool Contains(Vector2 point)
    {
        if (!isBox) return Vector2.DistanceSquared(point, center) <= radius * radius;
        // Dot products with the unit axes put the point in the box's own frame, where plain half
        // sizes apply.
        var local = point - center;
        return MathF.Abs(Vector2.Dot(local, axisX)) <= halfSize.X && MathF.Abs(Vector2.Dot(local, axisY)) <= halfSize.Y;
    }

    public bool Overlaps(in WorldShape other)
    {
        if (!isBox && !other.isBox)
        {
            var reach = radius + other.radius;
            return Vector2.DistanceSquared(center, other.center) <= reach * reach;
        }
        if (isBox && other.isBox) return BoxesOverlap(this, other);
        return isBox ? BoxTouchesCircle(this, other) : BoxTouchesCircle(other, this);
    }

    private static bool BoxTouchesCircle(in WorldShape box, in WorldShape circle)
    {
        var local = circle.center - box.center;
        // Clamping leaves a centre inside the box unchanged, so its distance is about zero and the
        // circle touches at any ordinary radius.
        var x = Math.Clamp(Vector2.Dot(local, box.axisX), -box.halfSize.X, box.halfSize.X);
        var y = Math.Clamp(Vector2.Dot(local, box.axisY), -box.halfSize.Y, box.halfSize.Y);
        var nearest = box.center + box.axisX * x + box.axisY * y;
        return Vector2.DistanceSquared(nearest, circle.center) <= circle.radius * circle.radius;
    }

    // Separating axes: two boxes are apart exactly when one of their four edge directions separates them.
    private static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        var offset = b.center - a.center;
        return !Separates(a.axisX, offset, a, b) && !Separates(a.axisY, offset, a, b)
            && !Separates(b.axisX, offset, a, b) && !Separates(b.axisY, offset, a, b);
    }

    /// <summary>
    /// Strictly greater keeps touching edges overlapping: unturned boxes 2 wide with centres 2
    /// apart give 2 &gt; 1 + 1, which is false.
    /// </summary>
    private static bool Separates(Vector2 axis, Vector2 offset, in WorldShape a, in WorldShape b) =>
        MathF.Abs(Vector2.Dot(offset, axis)) > ProjectedHalfLength(a, axis) + ProjectedHalfLength(b, axis);

    private static float ProjectedHalfLength(in WorldShape box, Vector2 axis) =>
        box.halfSize.X * MathF.Abs(Vector2.Dot(box.axisX, axis)) + box.halfSize.Y * MathF.Abs(Vector2.Dot(box.axisY, axis));
}
