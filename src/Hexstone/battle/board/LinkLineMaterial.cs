using System.Numerics;

namespace Hexstone.Battle.Board;

/// <summary>The look the Connection heroes' link lines share; the board scrolls its texture so the links seem to flow.</summary>
public sealed class LinkLineMaterial
{
    public Vector2 MainTextureOffset { get; set; }
}
