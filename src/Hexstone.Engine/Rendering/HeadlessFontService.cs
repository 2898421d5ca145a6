namespace Hexstone.Engine.Rendering;

/// <summary>
/// Fixed metrics for running without a window: narrow characters advance 0.5 × size, wide ones (Hangul, CJK,
/// full-width) 1 × size, bold 10 % more; lines are 1.25 × size apart. Layout results are exact and repeatable.
/// </summary>
public sealed class HeadlessFontService : IFontService
{
    public const float NarrowAdvance = 0.5f;
    public const float WideAdvance = 1f;
    public const float BoldFactor = 1.1f;
    public const float LineHeightFactor = 1.25f;

    public string DefaultFont { get; set; } = "Default";

    public bool HasFont(string font) => true;

    public void Prepare(TextRunStyle style, float smallest, float largest, string characters)
    {
    }

    public float LineHeight(string font, float size) => size * LineHeightFactor;

    public float Advance(string font, float size, bool bold, int codePoint) =>
        size * (IsWide(codePoint) ? WideAdvance : NarrowAdvance) * (bold ? BoldFactor : 1f);

    public float MeasureWidth(string font, float size, bool bold, ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += Advance(font, size, bold, rune.Value);
        }

        return width;
    }

    private static bool IsWide(int codePoint) =>
        codePoint is >= 0x1100 and <= 0x115F or >= 0x2E80 and <= 0xA4CF or >= 0xAC00 and <= 0xD7A3
            or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFF60;
}
