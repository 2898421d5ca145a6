namespace Hexstone.Engine.Rendering;

/// <summary>A piece of text with one colour, size and weight, as rich-text tags leave it.</summary>
public readonly record struct TextSpan(int Start, int Length, Color Color, float Size, bool Bold);
