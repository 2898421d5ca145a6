using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Ui;

namespace Hexstone.Profile.Screens;

/// <summary>
/// The picture of a simulated ad: a colour field with tumbling gems around a hexagon, drawn from the ad's response
/// id, so each ad looks its own and the same ad looks the same every time.
/// </summary>
public static class AdArt
{
    private const int Gems = 9;

    public static void Paint(RectTransform area, string seed)
    {
        var random = new Random(StableHash(seed));
        var hue = (float)random.NextDouble();
        UiBuild.Image(UiBuild.Fill(area, "Field"), FromHue(hue, 0.55f, 0.42f));
        UiBuild.Image(UiBuild.Fill(area, "Glow", 60), FromHue(hue + 0.08f, 0.5f, 0.55f).WithAlpha(0.6f));
        var size = area.SizeDelta;
        for (var i = 0; i < Gems; i++)
        {
            var edge = 50f + (float)(random.NextDouble() * 110);
            var position = new Vector2(
                (float)((random.NextDouble() - 0.5) * (size.X - edge - 40)),
                (float)((random.NextDouble() - 0.5) * (size.Y - edge - 40)));
            var gem = UiBuild.Node(area, "Gem" + i, new Vector2(edge), position);
            gem.LocalRotation = (float)(random.NextDouble() * 90);
            UiBuild.Image(gem, FromHue(hue + 0.3f + (i * 0.07f), 0.75f, 0.65f)).RaycastTarget = false;
        }

        LoadingCover.Spinner(area, Vector2.Zero, Math.Min(size.X, size.Y) * 0.45f);
    }

    private static Color FromHue(float hue, float saturation, float lightness)
    {
        hue -= MathF.Floor(hue);
        var chroma = (1 - MathF.Abs((2 * lightness) - 1)) * saturation;
        var x = chroma * (1 - MathF.Abs((hue * 6 % 2) - 1));
        var (r, g, b) = (int)(hue * 6) switch
        {
            0 => (chroma, x, 0f),
            1 => (x, chroma, 0f),
            2 => (0f, chroma, x),
            3 => (0f, x, chroma),
            4 => (x, 0f, chroma),
            _ => (chroma, 0f, x),
        };
        var m = lightness - (chroma / 2);
        return new Color(r + m, g + m, b + m);
    }

    // The runtime's string hash changes between runs; the art must not.
    private static int StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return (int)hash;
    }
}
