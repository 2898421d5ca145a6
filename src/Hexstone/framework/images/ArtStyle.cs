/*
 * Holds the colours and colour arithmetic shared by the sprite painters, so images drawn
 * separately still match. Fixed tones serve outlines, shadows and highlights, the switches turn a
 * grade or an effect name into a colour, and Hsv, Lighter and Darker derive further shades from
 * numbers or a base colour. It keeps no changing state, so calls may come in any order.
 */
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;

namespace Hexstone.Framework.Images;

/// <summary>The one look of the generated art: a dark ink outline, light from the upper left, grade colours.</summary>
internal static class ArtStyle
{
    public static readonly Color Ink = UiPalette.Ink;
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.28f);
    public static readonly Color Highlight = new(1f, 1f, 1f, 0.35f);
    public static readonly Color Paper = Color.FromHex("#FFF8EC");

    /// <summary>
    /// A grade without an arm of its own turns grey, here and in GradeSubColor, so a new grade
    /// needs an arm in both.
    /// </summary>
    public static Color GradeColor(GradeType grade) => grade switch
    {
        GradeType.Rare => Color.FromHex("#3D8BFF"),
        GradeType.Epic => Color.FromHex("#A855F7"),
        GradeType.Legendary => Color.FromHex("#FFB020"),
        _ => Color.FromHex("#8A96A8"),
    };

    public static Color GradeSubColor(GradeType grade) => grade switch
    {
        GradeType.Rare => Color.FromHex("#1E4FA8"),
        GradeType.Epic => Color.FromHex("#6B2BB0"),
        GradeType.Legendary => Color.FromHex("#C26A00"),
        _ => Color.FromHex("#56606F"),
    };

    /// <summary>The colour of a stat effect by its name, shared by its icon and its text.</summary>
    public static Color EffectColor(string effectName) => effectName switch
    {
        "AttackPower" => Color.FromHex("#FF6B5B"),
        "AttackSpeed" => Color.FromHex("#FFC83D"),
        "CriticalDamage" => Color.FromHex("#FF8A3D"),
        "CriticalPercentile" => Color.FromHex("#C77DFF"),
        _ => Color.FromHex("#ADB5BD"),
    };

    /// <summary>Hue in turns (0..1), saturation and value 0..1.</summary>
    public static Color Hsv(float hue, float saturation, float value)
    {
        // The double remainder also wraps negative hues: -0.25 becomes 0.75, then 4.5 on the
        // six-sector scale, which gives sector 4 and f 0.5.
        hue = (hue % 1f + 1f) % 1f * 6f;
        var sector = (int)MathF.Floor(hue);
        var f = hue - sector;
        var p = value * (1 - saturation);
        var q = value * (1 - saturation * f);
        var t = value * (1 - saturation * (1 - f));
        return sector switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }

    /// <summary>
    /// White first takes the colour's own alpha, so the blend shifts the tint and leaves the
    /// transparency alone.
    /// </summary>
    public static Color Lighter(Color color, float amount) => Color.Lerp(color, Color.White with { A = color.A }, amount);

    public static Color Darker(Color color, float amount) => Color.Lerp(color, Color.Black with { A = color.A }, amount);
}
