/*
 * Paints the seven shared interface images by key on square canvases. Draw picks the painter and
 * Border gives the slice insets for the same key, so the two must agree on which images stretch.
 * Each painter starts a new canvas and layers shapes from back to front, later calls covering
 * earlier ones.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;

namespace Hexstone.Framework;

/// <summary>
/// The shared pop-up, button and toast frames. They are drawn in white and greys so the interface tints them with
/// its palette; the ink outline and bevel stay dark under any tint.
/// </summary>
internal static class SharedFrameArt
{
    private const int Size = 96;

    public static readonly IReadOnlyList<string> Keys =
    [
        UiSpriteKeys.PopUpFrame, UiSpriteKeys.PopUpHeader, UiSpriteKeys.ButtonPrimary, UiSpriteKeys.ButtonSecondary,
        UiSpriteKeys.ButtonClose, UiSpriteKeys.ToastFrame, UiSpriteKeys.LoadingSpinner,
    ];

    /// <summary>
    /// Insets of 30 on the 96-pixel canvas leave a 36-pixel middle to stretch.
    /// </summary>
    public static SliceBorder Border(string key) => key == UiSpriteKeys.LoadingSpinner ? SliceBorder.None : SliceBorder.All(30);

    /// <summary>
    /// The last arm serves the three button keys; an unknown key also gets a button, not an error.
    /// </summary>
    public static ImageBuffer Draw(string key) => key switch
    {
        UiSpriteKeys.PopUpFrame => Frame(22, 5),
        UiSpriteKeys.PopUpHeader => Frame(18, 4),
        UiSpriteKeys.ToastFrame => Frame(30, 0),
        UiSpriteKeys.LoadingSpinner => Spinner(),
        _ => Button(),
    };

    /// <summary>
    /// An edge of 0, as for the toast, gives one plain white shape.
    /// </summary>
    private static ImageBuffer Frame(float radius, float edge)
    {
        var k = new ArtCanvas(Size, Size);
        k.RoundedRect(new Rect(0, 0, Size, Size), radius, edge > 0 ? ArtStyle.Darker(Color.White, 0.25f) : Color.White);
        if (edge > 0)
        {
            k.RoundedRect(new Rect(edge, edge, Size - edge * 2, Size - edge * 2), radius - edge / 2, Color.White);
            k.RoundedOutline(new Rect(edge + 4, edge + 4, Size - edge * 2 - 8, Size - edge * 2 - 8), radius - edge, 2, new Color(0.86f, 0.86f, 0.86f));
        }

        return k.Image;
    }

    private static ImageBuffer Button()
    {
        var k = new ArtCanvas(Size, Size);
        k.RoundedRect(new Rect(0, 2, Size, Size - 2), 26, ArtStyle.Ink);
        k.RoundedRect(new Rect(3, 8, Size - 6, Size - 11), 23, new Color(0.62f, 0.62f, 0.62f));
        // The face ends at y 84 and the grey under it at 93, which leaves a 9-pixel lip.
        k.RoundedRectGradient(new Rect(3, 4, Size - 6, Size - 16), 23, Color.White, new Color(0.84f, 0.84f, 0.84f));
        k.RoundedRect(new Rect(14, 10, Size - 28, 12), 6, new Color(1f, 1f, 1f, 0.6f));
        return k.Image;
    }

    private static ImageBuffer Spinner()
    {
        var k = new ArtCanvas(Size, Size);
        var c = new Vector2(Size / 2f, Size / 2f);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            // Opacity climbs clockwise from 0.25 at the top spoke to 1 at the eighth.
            k.Line(c + dir * 24, c + dir * 40, 9, new Color(1f, 0.85f, 0.45f, 0.25f + 0.75f * i / 7f));
        }

        return k.Image;
    }
}
