/*
 * Turns a string into positioned, styled runs inside a box. Layout parses the markup, optionally
 * searches for a fitting size, then calls Build. Both the search and Build go through Arrange,
 * which measures characters, breaks lines and computes line heights; Build then picks the visible
 * lines, cuts for an ellipsis and places runs. Glyph data is indexed by character of the plain
 * text, and each glyph points to its span. The buffers belong to a per-thread Scratch that the
 * next Arrange overwrites, so only the finished result may outlive a layout.
 */
using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>
/// Lays text out in a box: rich-text styling, wrapping at spaces and between ideographs and kana (a word longer than
/// the line breaks between characters), explicit line breaks, line spacing, alignment, best-fit size and truncation with an ellipsis.
/// </summary>
public static class TextLayout
{
    private const string Ellipsis = "…";
    /// <summary>
    /// Tolerance in box comparisons, so float rounding does not break or drop text that exactly
    /// fills the box.
    /// </summary>
    private const float Slack = 0.01f;

    public static TextLayoutResult Layout(string text, TextSettings settings, Vector2 box, IFontService fonts)
    {
        var font = settings.Font is { } f && fonts.HasFont(f) ? f : fonts.DefaultFont;
        // Span sizes are taken at the configured size and scaled later by size / settings.Size: a
        // 40 span in 20 text fitted to 10 is drawn at 20.
        var (plain, spans) = RichTextParser.Parse(text, settings.Color, settings.Size, settings.Bold, settings.RichText);
        var size = settings.Size;
        if (settings.BestFit)
        {
            size = BestFitSize(plain, spans, settings, box, fonts, font);
        }

        return Build(plain, spans, settings, box, fonts, font, size);
    }

    private static float BestFitSize(string plain, IReadOnlyList<TextSpan> spans, TextSettings settings, Vector2 box,
        IFontService fonts, string font)
    {
        int low = (int)MathF.Ceiling(MathF.Min(settings.MinSize, settings.Size)), high = (int)MathF.Floor(settings.Size);
        // The full size is tried first, which also keeps a fractional size that already fits.
        if (Fits(plain, spans, settings, box, fonts, font, settings.Size))
        {
            return settings.Size;
        }

        // Binary search over whole sizes, assuming that a smaller size fits whenever a larger one
        // does. From 10 to 20, 15 is tried first; if it fits, 18 is next, otherwise 12. If nothing
        // fits, the minimum, rounded up, is returned.
        var best = low;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            if (Fits(plain, spans, settings, box, fonts, font, mid))
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        return best;
    }

    // The size the text needs does not depend on how it overflows, so a trial size is measured, not placed.
    private static bool Fits(string plain, IReadOnlyList<TextSpan> spans, TextSettings settings, Vector2 box,
        IFontService fonts, string font, float size)
    {
        var preferred = Arrange(plain, spans, settings, box, fonts, font, size, Scratch.Get()).Preferred;
        // With wrapping only the height decides, because BreakLines already holds lines to the box
        // width, except for a single character wider than the box.
        return preferred.Y <= box.Y + Slack && (settings.Wrap || preferred.X <= box.X + Slack);
    }

    /// <summary>Measures the glyphs and breaks and sizes the lines into the scratch; returns the size the text needs.</summary>
    private static Arranged Arrange(string plain, IReadOnlyList<TextSpan> spans, TextSettings settings, Vector2 box,
        IFontService fonts, string font, float size, Scratch scratch)
    {
        var scale = size / settings.Size;
        var glyphs = Measure(plain, spans, font, scale, fonts, scratch.Glyphs(plain.Length));
        var lines = scratch.Lines;
        // Without wrapping the limit is infinite, so only explicit newlines break lines.
        BreakLines(plain, glyphs, settings.Wrap ? box.X : float.PositiveInfinity, lines);
        var baseLineHeight = fonts.LineHeight(font, size) * settings.LineSpacing;

        var heights = scratch.Heights(lines.Count);
        float totalHeight = 0, widest = 0;
        for (var l = 0; l < lines.Count; l++)
        {
            heights[l] = LineHeight(lines[l], glyphs, spans, font, scale, fonts, baseLineHeight, settings.LineSpacing);
            totalHeight += heights[l];
            widest = MathF.Max(widest, lines[l].Width);
        }

        return new Arranged(glyphs, lines, heights, new Vector2(widest, totalHeight));
    }

    private static TextLayoutResult Build(string plain, IReadOnlyList<TextSpan> spans, TextSettings settings, Vector2 box,
        IFontService fonts, string font, float size)
    {
        // After a best-fit search the scratch holds the last trial, not necessarily the chosen
        // size, so the text is arranged again here.
        var scratch = Scratch.Get();
        var (glyphs, lines, heights, preferred) = Arrange(plain, spans, settings, box, fonts, font, size, scratch);
        var scale = size / settings.Size;
        // One style per span, in the same order, so a glyph's span index finds both.
        var styles = new TextRunStyle[spans.Count];
        for (var s = 0; s < spans.Count; s++)
        {
            styles[s] = new TextRunStyle(font, spans[s].Size * scale, spans[s].Bold, settings.Outline, settings.Shadow);
        }

        var shown = lines.Count;
        var truncated = false;
        // Outside the Overflow mode only whole lines that fit the box height are shown.
        if (settings.Overflow != TextOverflow.Overflow)
        {
            shown = FittingLineCount(heights, lines.Count, box.Y);
            truncated = shown < lines.Count;
        }

        var ellipsisLine = -1;
        // If lines were dropped, the last visible one gets the ellipsis. Otherwise only unwrapped
        // text can need one, and just the first line that is too wide gets it.
        if (settings.Overflow == TextOverflow.Ellipsis)
        {
            if (truncated && shown > 0)
            {
                ellipsisLine = shown - 1;
            }
            else if (!settings.Wrap && shown > 0)
            {
                ellipsisLine = FirstTooWide(lines, shown, box.X);
            }
        }

        float shownHeight = 0;
        for (var l = 0; l < shown; l++)
        {
            shownHeight += heights[l];
        }

        var runs = scratch.Runs;
        runs.Clear();
        var (alignX, alignY) = settings.Alignment.Factors();
        // Free space times the anchor factor: a 40 high block in a 100 high box starts at 30 when
        // centred. A block taller than the box gives a negative start, so centred text spills out
        // equally above and below.
        var y = (box.Y - shownHeight) * alignY;
        for (var l = 0; l < shown; l++)
        {
            var line = lines[l];
            // Trailing spaces are left out of the runs just as they are left out of line.Width, so
            // they do not shift centred or right-aligned text.
            var end = TrimEnd(plain, line.Start, line.End);
            var width = line.Width;
            var addEllipsis = l == ellipsisLine;
            if (addEllipsis)
            {
                (end, width) = CutForEllipsis(plain, line, glyphs, styles, fonts, box.X);
                // Also covers a line cut for width when no whole line was dropped.
                truncated = true;
            }

            var x = (box.X - width) * alignX;
            PlaceLine(runs, plain, glyphs, styles, spans, line.Start, end, x, y, heights[l], fonts, addEllipsis);
            y += heights[l];
        }

        // The runs are copied because the list is reused by the next layout on this thread. The
        // preferred size covers the dropped lines too.
        return new TextLayoutResult(runs.ToArray(), size, shown, preferred, truncated);
    }

    private static Glyph[] Measure(string plain, IReadOnlyList<TextSpan> spans, string font, float scale, IFontService fonts,
        Glyph[] glyphs)
    {
        // The reused buffer may be longer than the text and hold old values, so the part in use is
        // cleared first.
        Array.Clear(glyphs, 0, plain.Length);
        for (var s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            var size = span.Size * scale;
            for (var i = span.Start; i < span.Start + span.Length; i++)
            {
                var advance = 0f;
                // A surrogate pair puts its whole advance on the first half and zero on the
                // second, so summing over characters counts it once.
                if (char.IsHighSurrogate(plain[i]) && i + 1 < plain.Length)
                {
                    advance = fonts.Advance(font, size, span.Bold, char.ConvertToUtf32(plain[i], plain[i + 1]));
                }
                else if (!char.IsLowSurrogate(plain[i]))
                {
                    advance = fonts.Advance(font, size, span.Bold, plain[i]);
                }

                glyphs[i] = new Glyph(s, plain[i] == '\n' ? 0 : advance);
            }
        }

        return glyphs;
    }

    /// <summary>
    /// Greedy breaking at the last allowed place. With advances of 10 and a limit of 35, "ab cd"
    /// overflows at "c"; the break noted at the space ends the first line at 2 and starts the next
    /// at 3.
    /// </summary>
    private static void BreakLines(string plain, Glyph[] glyphs, float maxWidth, List<Line> lines)
    {
        lines.Clear();
        var i = 0;
        while (true)
        {
            var start = i;
            var width = 0f;
            // Where the line may end and the next one begin: after a space, or between ideographs and kana.
            var (breakEnd, breakNext) = (-1, -1);
            var end = plain.Length;
            var next = plain.Length;
            // Tells a break from the end of the text. A trailing newline therefore yields a final
            // empty line, and empty text yields one line.
            var brokeEarly = false;
            while (i < plain.Length)
            {
                var c = plain[i];
                if (c == '\n')
                {
                    (end, next, brokeEarly) = (i, i + 1, true);
                    break;
                }

                // Noted before the width test, so the current character can itself move to the
                // next line.
                if (i > start && LineBreaks.BetweenCharacters(plain[i - 1], c))
                {
                    (breakEnd, breakNext) = (i, i);
                }

                var advance = glyphs[i].Advance;
                // Requiring i > start puts at least one character on each line, so the loop
                // advances. Spaces may hang past the edge since they are trimmed, and a low
                // surrogate stays with its first half. A break noted at the line's very start is
                // ignored, as it would give an empty line.
                if (width + advance > maxWidth + Slack && i > start && c != ' ' && !char.IsLowSurrogate(c))
                {
                    (end, next) = breakEnd > start ? (breakEnd, breakNext) : (i, i);
                    brokeEarly = true;
                    break;
                }

                // The next line would begin after the whole run of spaces, so a wrap at spaces
                // does not indent it.
                if (c == ' ')
                {
                    (breakEnd, breakNext) = (i, SkipSpaces(plain, i + 1));
                }

                width += advance;
                i++;
            }

            lines.Add(new Line(start, end, TrimmedWidth(plain, glyphs, start, end)));
            if (!brokeEarly)
            {
                return;
            }

            i = next;
        }
    }

    private static int SkipSpaces(string plain, int i)
    {
        while (i < plain.Length && plain[i] == ' ')
        {
            i++;
        }

        return i;
    }

    private static int TrimEnd(string plain, int start, int end)
    {
        // Stops at the start, so a line of only spaces becomes empty.
        while (end > start && plain[end - 1] == ' ')
        {
            end--;
        }

        return end;
    }

    private static float TrimmedWidth(string plain, Glyph[] glyphs, int start, int end)
    {
        end = TrimEnd(plain, start, end);
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += glyphs[i].Advance;
        }

        return width;
    }

    private static float LineHeight(Line line, Glyph[] glyphs, IReadOnlyList<TextSpan> spans, string font, float scale,
        IFontService fonts, float baseLineHeight, float spacing)
    {
        // The base height is a floor: empty lines keep their height and smaller spans do not
        // shrink a line, while one larger character raises all of it.
        var height = baseLineHeight;
        for (var i = line.Start; i < line.End; i++)
        {
            height = MathF.Max(height, fonts.LineHeight(font, spans[glyphs[i].Span].Size * scale) * spacing);
        }

        return height;
    }

    private static int FittingLineCount(float[] heights, int count, float boxHeight)
    {
        var y = 0f;
        for (var l = 0; l < count; l++)
        {
            y += heights[l];
            // Heights of 20, 20 and 20 in a box of 50 give 2, as the third line would reach 60. A
            // first line taller than the box gives 0 and nothing is shown.
            if (y > boxHeight + Slack)
            {
                return l;
            }
        }

        return count;
    }

    private static int FirstTooWide(List<Line> lines, int shown, float boxWidth)
    {
        for (var l = 0; l < shown; l++)
        {
            if (lines[l].Width > boxWidth + Slack)
            {
                return l;
            }
        }

        // Matches no line index, so Build adds no ellipsis.
        return -1;
    }

    /// <summary>Drops characters from the line's end until it and the ellipsis fit the box width.</summary>
    private static (int End, float Width) CutForEllipsis(string plain, Line line, Glyph[] glyphs,
        TextRunStyle[] styles, IFontService fonts, float boxWidth)
    {
        // Trimmed first so that the end agrees with line.Width, which already excludes trailing
        // spaces.
        var end = TrimEnd(plain, line.Start, line.End);
        var width = line.Width;
        var ellipsis = EllipsisWidth(LastStyle(plain, line.Start, end, glyphs, styles), fonts);
        // Five characters of 10 with an ellipsis of 10 in a box of 45 are cut to three, giving a
        // width of 40. Dropping a low surrogate takes off no width, so the loop goes on to drop
        // its other half too. The end may reach the start, leaving the ellipsis alone.
        while (end > line.Start && width + ellipsis > boxWidth + Slack)
        {
            end--;
            width -= glyphs[end].Advance;
        }

        // The cut may expose spaces; removing them with their width sets the ellipsis directly
        // against the last word.
        var trimmed = TrimEnd(plain, line.Start, end);
        for (var i = trimmed; i < end; i++)
        {
            width -= glyphs[i].Advance;
        }

        end = trimmed;
        width += ellipsis;
        return (end, width);
    }

    /// <summary>
    /// An empty line has no last character, so it borrows the style at its start, or the first
    /// style at the end of the text.
    /// </summary>
    private static TextRunStyle LastStyle(string plain, int start, int end, Glyph[] glyphs, TextRunStyle[] styles) =>
        styles[end > start ? glyphs[end - 1].Span : plain.Length > start ? glyphs[start].Span : 0];

    private static float EllipsisWidth(TextRunStyle style, IFontService fonts) =>
        fonts.MeasureWidth(style.Font, style.Size, style.Bold, Ellipsis);

    private static void PlaceLine(List<PlacedRun> runs, string plain, Glyph[] glyphs, TextRunStyle[] styles,
        IReadOnlyList<TextSpan> spans, int start, int end, float x, float top, float lineHeight, IFontService fonts,
        bool addEllipsis)
    {
        var i = start;
        while (i < end)
        {
            var span = glyphs[i].Span;
            var runStart = i;
            var width = 0f;
            // Groups neighbouring characters of one span into a single run, since a run carries
            // one style and colour.
            while (i < end && glyphs[i].Span == span)
            {
                width += glyphs[i].Advance;
                i++;
            }

            // The ellipsis joins the line's last run, taking its style and colour, and its width
            // is added to that run.
            var closesLine = addEllipsis && i == end;
            var text = closesLine ? plain[runStart..i] + Ellipsis : plain[runStart..i];
            var extra = closesLine ? EllipsisWidth(styles[span], fonts) : 0f;
            x = AddRun(runs, text, styles[span], spans[span].Color, width + extra, x, top, lineHeight, fonts);
        }

        // The loop made no run for an empty or fully cut line, so the ellipsis gets its own.
        if (addEllipsis && end == start)
        {
            var span = plain.Length > start ? glyphs[start].Span : 0;
            AddRun(runs, Ellipsis, styles[span], spans[span].Color, EllipsisWidth(styles[span], fonts), x, top,
                lineHeight, fonts);
        }
    }

    private static float AddRun(List<PlacedRun> runs, string text, TextRunStyle style, Color color, float width,
        float x, float top, float lineHeight, IFontService fonts)
    {
        if (text.Length == 0)
        {
            return x;
        }

        var runHeight = fonts.LineHeight(style.Font, style.Size);
        // Runs are aligned to the bottom of the line: a run 20 high in a line of 40 starts 20
        // below the top. The returned x is where the next run begins.
        runs.Add(new PlacedRun(new TextRun(text, style, width), new Vector2(x, top + lineHeight - runHeight), color));
        return x + width;
    }

    private readonly record struct Glyph(int Span, float Advance);

    /// <summary>
    /// Refers to scratch buffers, valid until the next Arrange on the thread. Heights may be longer
    /// than Lines, so loops go by the line count.
    /// </summary>
    private readonly record struct Arranged(Glyph[] Glyphs, List<Line> Lines, float[] Heights, Vector2 Preferred);

    /// <summary>
    /// The working lists of one layout, kept per thread: a label laid out anew (a changing number) then makes only
    /// what its result keeps. Each engine lays out on the thread that runs its frames, one layout at a time.
    /// </summary>
    private sealed class Scratch
    {
        /// <summary>
        /// A thread-static initializer would run on only one thread, so Get creates the instance on
        /// first use in each.
        /// </summary>
        [ThreadStatic]
        private static Scratch? current;

        private Glyph[] glyphs = [];
        private float[] heights = [];

        public List<Line> Lines { get; } = [];

        public List<PlacedRun> Runs { get; } = [];

        public static Scratch Get() => current ??= new Scratch();

        /// <summary>At least the length; entries past what a layout writes are stale.</summary>
        public Glyph[] Glyphs(int length) => glyphs.Length >= length ? glyphs : glyphs = new Glyph[Math.Max(length, glyphs.Length * 2)];

        /// <summary>
        /// Growth at least doubles the array and does not keep old contents, as Arrange rewrites
        /// the entries it uses.
        /// </summary>
        public float[] Heights(int length) => heights.Length >= length ? heights : heights = new float[Math.Max(length, heights.Length * 2)];
    }

    /// <summary>
    /// End is exclusive and leaves out the newline that ended the line; Width ignores trailing
    /// spaces.
    /// </summary>
    private readonly record struct Line(int Start, int End, float Width);
}
