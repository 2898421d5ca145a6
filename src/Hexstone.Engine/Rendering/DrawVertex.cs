using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>A mesh vertex: position in view pixels, texture coordinate in texture pixels, straight-alpha colour.</summary>
public readonly record struct DrawVertex(Vector2 Position, Vector2 TexturePixel, Color Color);
