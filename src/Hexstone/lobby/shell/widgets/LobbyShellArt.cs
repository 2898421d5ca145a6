using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework.Images;

namespace Hexstone.Lobby.Shell.Widgets;

/// <summary>The lobby's painted backdrop: a bright sky with clouds, and a faint hexagon lattice that drifts over it.</summary>
internal static class LobbyShellArt
{
    public const string Sky = "lobby_back_sky";
    public const string Pattern = "lobby_back_pattern";
    public const string TutorialArrow = "lobby_tutorial_arrow";
    public const string SettingIcon = "lobby_icon_setting";
    public const string SocketIcon = "lobby_icon_socket";
    public const int PatternTile = 240;

    /// <summary>Every sprite with its painter, one list, so a key the lobby shows cannot miss its painting.</summary>
    public static IEnumerable<(string Key, Func<ImageBuffer> Paint)> Sprites() =>
    [
        (Sky, DrawSky),
        (Pattern, DrawPattern),
        (TutorialArrow, DrawArrow),
        (SettingIcon, DrawGear),
        (SocketIcon, DrawSocket),
    ];

    private static ImageBuffer DrawSky()
    {
        var k = new ArtCanvas(270, 480);
        k.PolygonGradient([new(0, 0), new(270, 0), new(270, 480), new(0, 480)], Color.FromHex("#6FC3FF"), Color.FromHex("#D4F4FF"));
        var cloud = Color.White.WithAlpha(0.85f);
        foreach (var (x, y, r) in new[] { (40f, 70f, 22f), (210f, 150f, 26f), (90f, 300f, 18f), (230f, 390f, 20f) })
        {
            k.Circle(new Vector2(x, y), r, cloud);
            k.Circle(new Vector2(x + r, y + 6), r * 0.8f, cloud);
            k.Circle(new Vector2(x - r, y + 8), r * 0.7f, cloud);
        }

        // Rolling hills along the bottom, where the tab bar sits.
        k.Circle(new Vector2(40, 520), 120, Color.FromHex("#8EDB8A"));
        k.Circle(new Vector2(240, 540), 140, Color.FromHex("#6FCB74"));
        return k.Image;
    }

    /// <summary>A fat arrow pointing down, in the tutorial's yellow with an ink rim.</summary>
    private static ImageBuffer DrawArrow()
    {
        var k = new ArtCanvas(128, 160);
        Vector2[] arrow = [new(40, 8), new(88, 8), new(88, 80), new(120, 80), new(64, 152), new(8, 80), new(40, 80)];
        k.Polygon(ArtCanvas.Scale(arrow, new Vector2(64, 80), 1.08f), ArtStyle.Ink);
        k.PolygonGradient(arrow, Color.FromHex("#FFF08A"), Color.FromHex("#FFB020"));
        k.Polygon([new(48, 16), new(58, 16), new(58, 84), new(48, 84)], Color.White.WithAlpha(0.45f));
        return k.Image;
    }

    /// <summary>An empty hexagonal socket plate with a glowing slot, as the board's sockets look.</summary>
    private static ImageBuffer DrawSocket()
    {
        var k = new ArtCanvas(128, 128);
        var c = new Vector2(64, 66);
        k.Polygon(ArtCanvas.RegularPolygon(c, 60, 6, 30), ArtStyle.Ink);
        k.PolygonGradient(ArtCanvas.RegularPolygon(c, 54, 6, 30), Color.FromHex("#9FB3D9"), Color.FromHex("#4C5D86"));
        k.Polygon(ArtCanvas.RegularPolygon(c, 36, 6, 30), Color.FromHex("#2B3350"));
        k.Circle(c, 20, Color.FromHex("#7CF0FF").WithAlpha(0.55f));
        k.Circle(c, 11, Color.FromHex("#D8FCFF"));
        k.Polygon([c + new Vector2(-40, -24), c + new Vector2(-24, -40), c + new Vector2(-18, -34), c + new Vector2(-34, -18)], ArtStyle.Highlight);
        return k.Image;
    }

    /// <summary>A cog on a round blue button face.</summary>
    private static ImageBuffer DrawGear()
    {
        var k = new ArtCanvas(128, 128);
        var c = new Vector2(64, 64);
        k.Circle(c, 62, ArtStyle.Ink);
        k.Sphere(c, 57, Color.FromHex("#7FC4FF"), Color.FromHex("#2A6FD6"));
        const int teeth = 8;
        for (var i = 0; i < teeth; i++)
        {
            var angle = i * MathF.Tau / teeth;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var across = new Vector2(-along.Y, along.X);
            k.Polygon([c + (along * 20) - (across * 9), c + (along * 42) - (across * 7), c + (along * 42) + (across * 7), c + (along * 20) + (across * 9)],
                Color.White);
        }

        k.Circle(c, 30, Color.White);
        k.Circle(c, 13, Color.FromHex("#3F86E0"));
        return k.Image;
    }

    /// <summary>A lattice that tiles without seams: hexagons on the tile's corners and at its centre.</summary>
    private static ImageBuffer DrawPattern()
    {
        var k = new ArtCanvas(PatternTile, PatternTile);
        var line = Color.White.WithAlpha(0.22f);
        var half = PatternTile / 2f;
        foreach (var centre in new Vector2[] { new(0, 0), new(PatternTile, 0), new(0, PatternTile), new(PatternTile, PatternTile), new(half, half) })
        {
            var corners = ArtCanvas.RegularPolygon(centre, 46, 6, 30);
            for (var i = 0; i < corners.Length; i++)
            {
                k.Line(corners[i], corners[(i + 1) % corners.Length], 5, line);
            }
        }

        return k.Image;
    }
}
