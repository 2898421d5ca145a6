namespace Hexstone.Engine.Rendering;

/// <summary>Text of one style on one line, as laid out; <see cref="Width"/> is its measured advance.</summary>
public sealed record TextRun(string Text, TextRunStyle Style, float Width);
