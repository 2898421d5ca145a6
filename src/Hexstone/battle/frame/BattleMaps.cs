/*
 * Paints a chapter's battlefield out of tinted, stretched copies of a single tile sprite plus a
 * set of bushes. Template only returns a function, so nothing is made until it is called, and each
 * call builds a new map. Build takes its colours from ColorsOf and its path from the corners in
 * BattleSceneBuilder, so the drawn path follows the one the enemies are given.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Framework.Images;

namespace Hexstone.Battle.Frame;

/// <summary>
/// The chapter maps: a ground of the chapter's colour, the sandy closed path around the board with darker edges,
/// and bushes scattered outside it. Each chapter shifts the hue, so every chapter looks its own.
/// </summary>
public static class BattleMaps
{
    public const float PathWidth = 0.9f;
    public const float EdgeWidth = 0.08f;
    /// <summary>
    /// Layers go up from the ground at -100 through the path edges at -91 and the path at -90 to
    /// the bushes at -80, all below the board's sockets at -10.
    /// </summary>
    public const int GroundOrder = -100;
    public const int PathOrder = -90;
    public const int BushOrder = -80;

    /// <summary>World units of one painted tile pixel block: the tile sprite is 16 pixels at 100 a unit.</summary>
    private const float TileUnits = 0.16f;


    /// <summary>
    /// World positions, each outside the path's outer border, which lies at about 4.13 in x and
    /// 3.73 in y. Moving the path's corners means checking these again.
    /// </summary>
    private static readonly Vector2[] BushSpots =
    [
        new(-4.4f, 4.6f), new(-3.1f, 5.2f), new(3.9f, 4.9f), new(4.5f, 1.2f), new(-4.5f, -0.8f),
        new(4.4f, -2.6f), new(-4.2f, -4.6f), new(-1.6f, -4.5f), new(1.9f, -4.8f), new(4.2f, -5.4f),
        new(-0.4f, 4.8f), new(1.8f, 5.4f),
    ];

    /// <summary>The map of a chapter index.</summary>
    public static Func<GameObject> Template(int chapterIndex) => () => Build(chapterIndex);

    public static (Color Ground, Color Path, Color Bush) ColorsOf(int chapterIndex)
    {
        // The remainder keeps the hue within one turn of the colour wheel: index 0 gives 0.27, and
        // index 16 reaches 1.022 and wraps to 0.022.
        var hue = (0.27f + (chapterIndex * 0.047f)) % 1f;
        var path = Color.Lerp(FieldPalette.Sand, ArtStyle.Hsv(hue, 0.3f, 0.9f), 0.2f);
        return (ArtStyle.Hsv(hue, 0.45f, 0.5f), path, ArtStyle.Hsv(hue, 0.55f, 0.38f));
    }

    private static GameObject Build(int chapterIndex)
    {
        var map = new GameObject("Map" + (chapterIndex + 1));
        var (ground, path, bush) = ColorsOf(chapterIndex);
        // Taken off each world position below to make it local, so the pieces line up with the
        // board only while the map object stands at MapPosition.
        var origin = MapCreator.MapPosition;
        Tile(map.Transform, "Ground", Vector2.Zero - origin, new Vector2(14f, 22f), ground, GroundOrder);
        var corners = BattleSceneBuilder.CornerPositions.Select(c => c - origin).ToArray();
        for (var i = 0; i < corners.Length; i++)
        {
            // The remainder joins the last corner back to the first, which closes the loop.
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            var middle = (from + to) / 2f;
            // One extra width carries each strip half a width past both corners, so neighbouring
            // strips fill the corner square: a side of 7.2 becomes 8.1 long.
            var length = Vector2.Distance(from, to) + PathWidth;
            // Strips are never rotated, so this works only for sides that run straight across or
            // straight up.
            var horizontal = MathF.Abs(from.Y - to.Y) < 0.01f;
            var size = horizontal ? new Vector2(length, PathWidth) : new Vector2(PathWidth, length);
            // All edges lie one layer under all paths, so at a corner the next strip's path covers
            // this strip's dark border.
            Tile(map.Transform, "PathEdge" + i, middle, size + new Vector2(EdgeWidth * 2f), ArtStyle.Darker(path, 0.35f), PathOrder - 1);
            Tile(map.Transform, "Path" + i, middle, size, path, PathOrder);
        }

        foreach (var (spot, index) in BushSpots.Select((s, i) => (s, i)))
        {
            var renderer = BattleSceneBuilder.AddRenderer(map.Transform, "Bush" + index,
                BattleSceneBuilder.InGameSprite(BattleFieldArt.Bush), ArtStyle.Lighter(bush, (index % 3) * 0.12f), BushOrder);
            renderer.Transform.LocalPosition = spot - origin;
            // Varies size by index without randomness, so a map looks the same each time: indexes
            // 0 to 4 give 0.9, 1.14, 1.38, 1.02 and 1.26, then the pattern repeats.
            renderer.Transform.LocalScale = new Vector2(0.9f + ((index * 7 % 5) * 0.12f));
        }

        return map;
    }

    private static void Tile(Transform parent, string name, Vector2 position, Vector2 size, Color color, int order)
    {
        var tile = BattleSceneBuilder.AddRenderer(parent, name, BattleSceneBuilder.InGameSprite(BattleFieldArt.Tile), color, order);
        tile.Transform.LocalPosition = position;
        // Turns a size in world units into a scale of the tile sprite: a width of 0.9 becomes
        // 5.625.
        tile.Transform.LocalScale = size / TileUnits;
    }
}
