using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>Corner lists for the icon shapes drawn with <see cref="ImageBuffer.FillPolygon"/> (pixel space, y down).</summary>
public static class PolygonPoints
{
    /// <summary>A regular polygon; the first corner points up, turned by <paramref name="rotationDegrees"/> clockwise.</summary>
    public static Vector2[] Regular(Vector2 center, float radius, int sides, float rotationDegrees = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            points[i] = Corner(center, radius, rotationDegrees + (360f * i / sides));
        }

        return points;
    }

    /// <summary>A star of <paramref name="tips"/> points with its top tip up.</summary>
    public static Vector2[] Star(Vector2 center, float outerRadius, float innerRadius, int tips = 5)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(tips, 2);
        var points = new Vector2[tips * 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = Corner(center, i % 2 == 0 ? outerRadius : innerRadius, 180f * i / tips);
        }

        return points;
    }

    private static Vector2 Corner(Vector2 center, float radius, float degreesFromUp)
    {
        var radians = degreesFromUp * MathF.PI / 180f;
        return center + new Vector2(MathF.Sin(radians) * radius, -MathF.Cos(radians) * radius);
    }
}
