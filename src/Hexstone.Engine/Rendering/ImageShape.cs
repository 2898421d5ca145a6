using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>
/// A sprite drawn into <see cref="LocalRect"/> (local units, y up) through <see cref="LocalToView"/>.
/// <see cref="UnitsPerPixel"/> converts sprite pixels (borders, tile size) into local units.
/// </summary>
public readonly record struct ImageShape(
    Sprite Sprite,
    Rect LocalRect,
    Matrix3x2 LocalToView,
    Color Color,
    float UnitsPerPixel = 1f,
    ImageType Type = ImageType.Simple,
    SpriteFlip Flip = SpriteFlip.None,
    bool FillCenter = true,
    FillMethod FillMethod = FillMethod.Horizontal,
    FillOrigin FillOrigin = FillOrigin.Left,
    float FillAmount = 1f,
    bool FillClockwise = true);
