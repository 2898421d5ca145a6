/*
 * Checks overlap, containment and bounds of circles and boxes against geometry worked out by hand.
 * A table maps each case name to two shapes and the expected answer; the theory receives only the
 * names and looks the shapes up. Boxes are given by centre and full size, with rotation in
 * degrees.
 */
using System.Numerics;
using Hexstone.Engine.Physics;

namespace Hexstone.Engine.Tests.Physics;

public class WorldShapeTests
{
    private static WorldShape Circle(float x, float y, float r) => WorldShape.Circle(new Vector2(x, y), r);

    private static WorldShape Box(float x, float y, float w, float h, float rotation = 0f) =>
        WorldShape.Box(new Vector2(x, y), new Vector2(w, h), rotation);

    /// <summary>
    /// Touching counts as overlap, as with two unit circles whose centres are 2 apart. Some pairs
    /// have overlapping bounds but no contact: the circle at (1.4, 1.4) is about 0.57 from the box
    /// corner (1, 1), more than its radius of 0.5.
    /// </summary>
    private static readonly Dictionary<string, (WorldShape A, WorldShape B, bool Overlap)> Cases = new()
    {
        ["circles apart"] = (Circle(0, 0, 1), Circle(2.1f, 0, 1), false),
        ["circles touching"] = (Circle(0, 0, 1), Circle(2, 0, 1), true),
        ["circle inside circle"] = (Circle(0, 0, 3), Circle(0.5f, 0, 0.1f), true),
        ["circle beside box"] = (Circle(1.6f, 0, 0.5f), Box(0, 0, 2, 2), false),
        ["circle on box edge"] = (Circle(1.5f, 0, 0.5f), Box(0, 0, 2, 2), true),
        ["circle near box corner, outside"] = (Circle(1.4f, 1.4f, 0.5f), Box(0, 0, 2, 2), false),
        ["circle near turned box corner, inside"] = (Circle(1.4f, 0f, 0.5f), Box(0, 0, 2, 2, 45f), true),
        ["boxes apart"] = (Box(0, 0, 2, 2), Box(2.5f, 0, 2, 2), false),
        ["boxes overlapping"] = (Box(0, 0, 2, 2), Box(1.5f, 1.5f, 2, 2), true),
        ["turned box reaching past the axis gap"] = (Box(0, 0, 2, 2, 45f), Box(2.3f, 0, 2, 2), true),
        ["turned boxes separated on a diagonal"] = (Box(0, 0, 2, 2, 45f), Box(1.5f, 1.5f, 1, 1, 45f), false),
        ["thin turned bar across a box"] = (Box(0, 0, 10, 0.1f, 30f), Box(3f, 1.7f, 0.5f, 0.5f), true),
    };

    public static TheoryData<string> Pairs() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Overlap_is_symmetric_and_exact(string name)
    {
        var (a, b, expected) = Cases[name];
        Assert.True(expected == a.Overlaps(b), name);
        Assert.True(expected == b.Overlaps(a), name);
        // Checked one way only, since bounds may overlap where the shapes do not.
        if (expected) Assert.True(a.Bounds.Overlaps(b.Bounds), $"{name}: bounds must not miss a contact");
    }

    /// <summary>
    /// Half the diagonal is 0.75 times the root of 2, about 1.061, so 1.05 on the x axis is inside
    /// and 1.08 is outside.
    /// </summary>
    [Theory]
    [InlineData(1.05f, 0f, true)]
    [InlineData(1.08f, 0f, false)]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.9f, 0.9f, false)]
    public void A_turned_box_contains_the_points_inside_it(float x, float y, bool expected) =>
        Assert.Equal(expected, Box(0, 0, 1.5f, 1.5f, 45f).Contains(new Vector2(x, y)));

    [Fact]
    public void A_turned_box_is_bounded_by_its_corners()
    {
        var bounds = Box(1, 2, 2, 2, 45f).Bounds;
        // At 45 degrees the half-diagonal of the 2 by 2 box lies along the axes.
        var reach = MathF.Sqrt(2f);
        Assert.Equal(1 - reach, bounds.Min.X, 4);
        Assert.Equal(2 + reach, bounds.Max.Y, 4);
    }
}
