using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>A run placed in its box: <see cref="Offset"/> from the box's top-left corner, y down.</summary>
public readonly record struct PlacedRun(TextRun Run, Vector2 Offset, Color Color);

/// <summary>
/// The laid-out label. <see cref="PreferredSize"/> is what the text needs at the size used (for content size
/// fitters); <see cref="Truncated"/> says some text was left out.
/// </summary>
public sealed record TextLayoutResult(
    IReadOnlyList<PlacedRun> Runs,
    float FontSize,
    int LineCount,
    Vector2 PreferredSize,
    bool Truncated);
