namespace Hexstone.Engine.Rendering;

/// <summary>How one run of text is drawn. <see cref="Size"/> is in reference pixels before any view scaling.</summary>
public sealed record TextRunStyle(string Font, float Size, bool Bold = false, TextOutline? Outline = null,
    TextShadow? Shadow = null);
