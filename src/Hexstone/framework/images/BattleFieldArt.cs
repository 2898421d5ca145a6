/*
 * Paints the board and map sprites from simple shapes. Sprites pairs each key with a function, so
 * nothing is drawn until a caller runs that function, and each run starts on a new canvas. The
 * Draw methods layer shapes from back to front, so the order of their statements decides what
 * stays visible. Sockets and the selection rim share Hexagon and one canvas size, which keeps the
 * rim aligned with the socket.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;

namespace Hexstone.Framework.Images;

/// <summary>
/// The battlefield's sprites of the in-game atlas: the board's hexagonal sockets (plain, enchanted and the
/// selection rim), the stone's glow, the ground and path tiles the chapter maps are laid from, bushes and the
/// enemies' gate. Tiles and bushes are drawn light so each chapter tints them.
/// </summary>
internal static class BattleFieldArt
{
    public const string Socket = "battle_socket";
    public const string EnchantSocket = "battle_socket_enchant";
    public const string SocketSelected = "battle_socket_selected";
    public const string Glow = "battle_glow";
    public const string Tile = "battle_tile";
    public const string Bush = "battle_bush";
    public const string Gate = "battle_gate";

    /// <summary>Pixels across a socket between its flat sides: at 100 pixels a unit, one board cell.</summary>
    private const int SocketWidth = 100;
    /// <summary>
    /// A hexagon 100 across its flat sides measures 100 * 2 / √3, about 115.5, from corner to
    /// corner, hence 116; the two sizes must change together.
    /// </summary>
    private const int SocketHeight = 116;

    public static IEnumerable<(string Key, Func<ImageBuffer> Paint)> Sprites() =>
    [
        (Socket, () => DrawSocket(Color.FromHex("#6F7FA8"), Color.FromHex("#A9B8DB"))),
        (EnchantSocket, () => DrawSocket(Color.FromHex("#B8862E"), Color.FromHex("#F4D27A"))),
        (SocketSelected, DrawSelected),
        (Glow, DrawGlow),
        (Tile, () => new ArtCanvas(16, 16).RoundedRect(new Rect(0, 0, 16, 16), 0, Color.White).Image),
        (Bush, DrawBush),
        (Gate, DrawGate),
    ];

    private static Vector2[] Hexagon(Vector2 center, float radius) => ArtCanvas.RegularPolygon(center, radius, 6, 30);

    private static ImageBuffer DrawSocket(Color rim, Color face)
    {
        var k = new ArtCanvas(SocketWidth, SocketHeight);
        var c = new Vector2(SocketWidth / 2f, SocketHeight / 2f);
        // The shadow lies 3 pixels lower and ends at 58 + 3 + 55 = 116, exactly the canvas height,
        // so a larger radius or offset would be cut off.
        k.Polygon(Hexagon(c + new Vector2(0, 3), 55), ArtStyle.Shadow);
        k.Polygon(Hexagon(c, 55), ArtStyle.Darker(rim, 0.35f));
        k.Polygon(Hexagon(c, 50), rim);
        k.PolygonGradient(Hexagon(c, 42), ArtStyle.Lighter(face, 0.25f), face);
        k.Polygon(Hexagon(c + new Vector2(-4, -6), 14), ArtStyle.Highlight);
        return k.Image;
    }

    private static ImageBuffer DrawSelected()
    {
        var k = new ArtCanvas(SocketWidth, SocketHeight);
        var c = new Vector2(SocketWidth / 2f, SocketHeight / 2f);
        var corners = Hexagon(c, 53);
        for (var i = 0; i < corners.Length; i++)
        {
            // The remainder joins the last corner back to the first and closes the rim.
            k.Line(corners[i], corners[(i + 1) % corners.Length], 7, Color.White);
            // Radius 3.5 is half the line width, so the disc rounds off the notch where two lines
            // meet.
            k.Circle(corners[i], 3.5f, Color.White);
        }

        return k.Image;
    }

    private static ImageBuffer DrawGlow()
    {
        var k = new ArtCanvas(128, 128);
        var c = new Vector2(64);
        for (var i = 8; i >= 1; i--)
        {
            // The discs shrink from radius 64 to 8 and stack up: one faint layer at the rim, eight
            // in the middle, which makes the fade.
            k.Circle(c, 64f * i / 8f, new Color(1f, 1f, 1f, 0.12f));
        }

        return k.Image;
    }

    private static ImageBuffer DrawBush()
    {
        var k = new ArtCanvas(64, 48);
        k.Circle(new Vector2(32, 40), 22, ArtStyle.Shadow);
        foreach (var (at, r) in new[] { (new Vector2(20, 28), 14f), (new Vector2(44, 28), 14f), (new Vector2(32, 20), 16f) })
        {
            // Only greys and white are used for the leaves, so a tint colours them while the
            // lighter spot still shows.
            k.Circle(at, r, new Color(0.8f, 0.8f, 0.8f));
            k.Circle(at - new Vector2(3, 4), r * 0.55f, Color.White);
        }

        return k.Image;
    }

    private static ImageBuffer DrawGate()
    {
        var k = new ArtCanvas(120, 140);
        var stone = Color.FromHex("#5B4E73");
        // The three nested arches all end at y 136 (20 + 116, 28 + 108, 42 + 94), so the frame is
        // open at the foot; move them together.
        k.RoundedRect(new Rect(6, 20, 108, 116), 50, ArtStyle.Darker(stone, 0.3f));
        k.RoundedRect(new Rect(14, 28, 92, 108), 44, stone);
        k.RoundedRectGradient(new Rect(28, 42, 64, 94), 32, Color.FromHex("#C56BFF"), Color.FromHex("#3A1260"));
        k.Circle(new Vector2(60, 84), 16, new Color(1f, 0.85f, 1f, 0.55f));
        k.Polygon(ArtCanvas.Star(new Vector2(60, 16), 12, 5, 4), Color.FromHex("#FFD86B"));
        return k.Image;
    }
}
