using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>An outline of <paramref name="Width"/> pixels around the glyphs.</summary>
public readonly record struct TextOutline(Color Color, float Width);

/// <summary>A copy of the glyphs drawn under them, moved by <paramref name="Offset"/> pixels (y down).</summary>
public readonly record struct TextShadow(Color Color, Vector2 Offset);
