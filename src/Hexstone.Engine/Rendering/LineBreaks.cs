namespace Hexstone.Engine.Rendering;

/// <summary>
/// Where Chinese and Japanese text, written without spaces, may wrap: between any two of its characters, except before
/// closing punctuation, small kana and the prolonged sound mark, and after opening brackets. Hangul is not among them:
/// Korean wraps at its spaces.
/// </summary>
public static class LineBreaks
{
    private const string NoLineStart = "、。，．・：；？！ー－～」』）】〕〉》］｝’”々ゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ…‥％!?,.:;)]}%";
    private const string NoLineEnd = "「『（【〔〈《［｛‘“([{";

    public static bool BetweenCharacters(char before, char after) =>
        (IsIdeographic(before) || IsIdeographic(after)) && before != ' ' && after != ' '
        && !NoLineStart.Contains(after) && !NoLineEnd.Contains(before);

    /// <summary>Ideographs, kana, CJK punctuation and full-width forms.</summary>
    public static bool IsIdeographic(char c) =>
        c is >= '\u2E80' and <= '\u312F' or >= '\u3190' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';
}
