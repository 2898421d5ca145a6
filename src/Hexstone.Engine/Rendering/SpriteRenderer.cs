using System.Numerics;
using Hexstone.Engine.Tweens;

namespace Hexstone.Engine.Rendering;

/// <summary>
/// Draws a sprite in the world at its transform, ordered by sorting layer then sorting order. Simple mode draws the
/// sprite at its own size (pixels / pixels-per-unit); sliced and tiled modes fill <see cref="Size"/> world units.
/// </summary>
public sealed class SpriteRenderer : Component, IColorTarget
{
    private string? _sortingLayerName = SortingLayers.Default;
    private int _sortingLayerIndex;
    private int _sortingLayersVersion = -1;

    public Sprite? Sprite { get; set; }

    /// <summary>Sets the sprite by name through <see cref="Sprites"/>; a missing name draws the placeholder.</summary>
    public string? SpriteName
    {
        get => Sprite?.Name;
        set => Sprite = value is null ? null : Sprites.Get(value);
    }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public string? SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            _sortingLayersVersion = -1;
        }
    }

    public int SortingOrder { get; set; }

    /// <summary>Simple, sliced or tiled.</summary>
    public ImageType DrawMode { get; set; } = ImageType.Simple;

    /// <summary>World size for sliced and tiled modes.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal int SortingLayerIndex
    {
        get
        {
            if (_sortingLayersVersion != SortingLayers.Version)
            {
                _sortingLayerIndex = SortingLayers.IndexOf(_sortingLayerName);
                _sortingLayersVersion = SortingLayers.Version;
            }

            return _sortingLayerIndex;
        }
    }

    internal int RegistrationOrder { get; set; }

    /// <summary>Where the render system keeps this renderer in its ordered list; -1 while it waits to join it.</summary>
    internal int DrawIndex { get; set; } = -1;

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

    internal void Draw(DrawList list, Matrix3x2 worldToView)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        var flip = (FlipX ? SpriteFlip.Horizontal : SpriteFlip.None) | (FlipY ? SpriteFlip.Vertical : SpriteFlip.None);
        ImageGeometry.Emit(list, new ImageShape(sprite, LocalBounds, Transform.LocalToWorldMatrix * worldToView, Color,
            1f / sprite.PixelsPerUnit, DrawMode, flip));
    }

    protected override void OnEnable() => RenderSystem.Current.AddRenderer(this);

    protected override void OnDisable() => RenderSystem.Current.RemoveRenderer(this);
}
