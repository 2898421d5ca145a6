using System.Numerics;
using Hexstone.Engine.Tweens;

namespace Hexstone.Engine.Rendering;

/// <summary>
/// Draws a sprite in the world at its transform, ordered by sorting layer then sorting order. Simple mode draws the
/// sprite at its own size (pixels / pixels-per-unit); sliced and tiled modes fill <see cref="Size"/> world units.
/// </summary>
public sealed class SpriteRenderer : WorldRenderer, IColorTarget
{
    private Sprite? _sprite;

    public Sprite? Sprite
    {
        get => _sprite;
        set => SetSprite(ref _sprite, value);
    }

    /// <summary>Sets the sprite by name through <see cref="Sprites"/>; a missing name draws the placeholder.</summary>
    public string? SpriteName
    {
        get => Sprite?.Name;
        set => Sprite = value is null ? null : Sprites.Get(value);
    }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Simple, sliced or tiled.</summary>
    public ImageType DrawMode { get; set; } = ImageType.Simple;

    /// <summary>World size for sliced and tiled modes.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal override int TextureId => _sprite?.TextureId ?? -1;

    /// <summary>The rectangle drawn, in local units around the pivot.</summary>
    public Rect LocalBounds
    {
        get
        {
            if (Sprite is not { } sprite)
            {
                return default;
            }

            var size = DrawMode == ImageType.Simple ? sprite.WorldSize : Size;
            return new Rect(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    internal override void Draw(DrawList list, Matrix3x2 worldToView)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        var localToView = Transform.LocalToWorldMatrix * worldToView;
        if (DrawMode == ImageType.Simple && !FlipX && !FlipY)
        {
            ImageGeometry.EmitWhole(list, sprite, LocalBounds, localToView, Color);
            return;
        }

        var flip = (FlipX ? SpriteFlip.Horizontal : SpriteFlip.None) | (FlipY ? SpriteFlip.Vertical : SpriteFlip.None);
        ImageGeometry.Emit(list, new ImageShape(sprite, LocalBounds, localToView, Color, 1f / sprite.PixelsPerUnit,
            DrawMode, flip));
    }
}
