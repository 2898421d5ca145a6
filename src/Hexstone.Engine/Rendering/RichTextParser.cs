/*
 * Walks the text once, copying characters to the plain output while tags change the current style.
 * Parse hands each candidate tag to TryApply, which updates the colour and size stacks and the
 * bold depth that Parse owns. When the resulting style differs, Parse closes the running span
 * through AddSpan and starts another at the current plain length. Span offsets therefore index the
 * plain text, not the tagged input.
 */
using System.Globalization;
using System.Text;

namespace Hexstone.Engine.Rendering;

/// <summary>
/// Splits a string with &lt;color=#RRGGBB[AA]&gt;, &lt;size=N&gt; and &lt;b&gt; tags (and their closing tags) into
/// plain text and styled spans. Anything that is not a well-formed known tag stays as text.
/// </summary>
public static class RichTextParser
{
    public static (string Plain, IReadOnlyList<TextSpan> Spans) Parse(string text, Color color, float size, bool bold,
        bool richText)
    {
        if (!richText || text.IndexOf('<') < 0)
        {
            return (text, [new TextSpan(0, text.Length, color, size, bold)]);
        }

        var plain = new StringBuilder(text.Length);
        var spans = new List<TextSpan>();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var boldDepth = bold ? 1 : 0;
        var spanStart = 0;
        var style = (Color: color, Size: size, Bold: bold);

        var i = 0;
        while (i < text.Length)
        {
            // An opening bracket with no closing one gives -1 and stays text. After a rejected tag
            // only the bracket is copied, so in "<<b>" the first "<" is kept and "<b>" still
            // applies.
            var close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close > i && TryApply(text.AsSpan(i + 1, close - i - 1), colors, sizes, ref boldDepth))
            {
                var next = (colors.Count > 0 ? colors.Peek() : color, sizes.Count > 0 ? sizes.Peek() : size, boldDepth > 0);
                // Tags that leave the style as it was do not split the span.
                if (next != style)
                {
                    AddSpan(spans, spanStart, plain.Length, style);
                    spanStart = plain.Length;
                    style = next;
                }

                i = close + 1;
                continue;
            }

            plain.Append(text[i]);
            i++;
        }

        AddSpan(spans, spanStart, plain.Length, style);
        return (plain.ToString(), spans);
    }

    private static void AddSpan(List<TextSpan> spans, int start, int end, (Color Color, float Size, bool Bold) style)
    {
        // Adjacent tags change the style with no text between them, which would otherwise make
        // empty spans.
        if (end > start)
        {
            spans.Add(new TextSpan(start, end - start, style.Color, style.Size, style.Bold));
        }
    }

    private static bool TryApply(ReadOnlySpan<char> tag, Stack<Color> colors, Stack<float> sizes, ref int boldDepth)
    {
        if (tag.SequenceEqual("b"))
        {
            boldDepth++;
            return true;
        }

        if (tag.SequenceEqual("/b"))
        {
            // Stops at zero so a surplus closing tag cannot cancel a later opening one. With a
            // bold base the depth starts at 1, so a lone "/b" turns bold off.
            boldDepth = Math.Max(0, boldDepth - 1);
            return true;
        }

        if (tag.SequenceEqual("/color"))
        {
            colors.TryPop(out _);
            return true;
        }

        if (tag.SequenceEqual("/size"))
        {
            sizes.TryPop(out _);
            return true;
        }

        if (tag.StartsWith("color=") && TryParseHex(tag["color=".Length..], out var c))
        {
            colors.Push(c);
            return true;
        }

        if (tag.StartsWith("size=")
            && float.TryParse(tag["size=".Length..], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0)
        {
            sizes.Push(s);
            return true;
        }

        return false;
    }

    private static bool TryParseHex(ReadOnlySpan<char> value, out Color color)
    {
        // Seven or nine characters are "#" plus 6 or 8 hex digits, which fit a uint.
        var wellFormed = value.Length is 7 or 9 && value[0] == '#'
            && uint.TryParse(value[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _);
        color = wellFormed ? Color.FromHex(value.ToString()) : default;
        return wellFormed;
    }
}
