namespace Hexstone.Engine.Rendering;

/// <summary>Font metrics in reference pixels; the renderer's fonts and the layout must agree on them.</summary>
public interface ITextMeasurer
{
    /// <summary>Distance between the tops of two lines at spacing 1.</summary>
    float LineHeight(string font, float size);

    /// <summary>Horizontal advance of one character (a Unicode code point).</summary>
    float Advance(string font, float size, bool bold, int codePoint);

    float MeasureWidth(string font, float size, bool bold, ReadOnlySpan<char> text);
}
