using System.Globalization;
using Hexstone.Engine;
using Hexstone.Framework.Data;

namespace Hexstone.Progression.Heroes;

/// <summary>How the hero views write a hero's numbers and descriptions.</summary>
public static class HeroTexts
{
    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A stat of exactly 0 reads "-".</summary>
    public static string Stat(float value) => value == 0f ? "-" : Number(value);

    public static string Percent(int value) => Number(value) + "%";

    /// <summary>"#" and eight hexadecimal digits, red, green, blue and alpha.</summary>
    public static string Hex(Color color) => "#" + Byte(color.R) + Byte(color.G) + Byte(color.B) + Byte(color.A);

    /// <summary>The description with its two effect values written in.</summary>
    public static string Description(HeroData hero) => hero.GetDescription()
        .Replace("{a}", Number(hero.GetEffectValue1()), StringComparison.Ordinal)
        .Replace("{b}", Number(hero.GetEffectValue2()), StringComparison.Ordinal);

    /// <summary>The description with each effect value followed by its next-level rise in the rise colour.</summary>
    public static string DescriptionWithRise(HeroData hero, Color riseColor)
    {
        var hex = Hex(riseColor).TrimStart('#');
        return hero.GetDescription()
            .Replace("{a}", Rise(hero.GetEffectValue1(), hex, hero.GetEffectValue1UpText()), StringComparison.Ordinal)
            .Replace("{b}", Rise(hero.GetEffectValue2(), hex, hero.GetEffectValue2UpText()), StringComparison.Ordinal);
    }

    private static string Rise(float value, string hex, string rise) =>
        string.Format(CultureInfo.InvariantCulture, "{0}<color=#{1}>{2}</color>", Number(value), hex, rise);

    private static string Byte(float channel) =>
        ((int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f)).ToString("X2", CultureInfo.InvariantCulture);
}
