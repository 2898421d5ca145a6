/*
 * Holds the look of a sprite or plain rectangle and turns it into draw commands when the canvas
 * paints. The look's setters go through SetField, which marks the canvas tree changed only when
 * the value differs, so setting the same value again costs no repaint. Populate picks the sprite
 * and rectangle, then hands everything to ImageGeometry in one ImageShape.
 */
using System.Numerics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.UI;

/// <summary>A sprite (or, without one, a plain tinted rectangle) drawn in the object's rectangle.</summary>
public sealed class Image : Graphic
{
    private Sprite? _sprite;
    private ImageType _type;
    private bool _preserveAspect;
    private bool _fillCenter = true;
    private FillMethod _fillMethod;
    private FillOrigin _fillOrigin = FillOrigin.Left;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;

    public Sprite? Sprite
    {
        get => _sprite;
        set => SetField(ref _sprite, value);
    }

    /// <summary>Sets the sprite by name through <see cref="Sprites"/>; a missing name shows the placeholder.</summary>
    public string? SpriteName
    {
        get => _sprite?.Name;
        // Goes through the Sprite setter, so a name that resolves to the current sprite causes no
        // repaint.
        set => Sprite = value is null ? null : Sprites.Get(value);
    }

    public ImageType Type
    {
        get => _type;
        set => SetField(ref _type, value);
    }

    /// <summary>Simple images keep the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => SetField(ref _preserveAspect, value);
    }

    public bool FillCenter
    {
        get => _fillCenter;
        set => SetField(ref _fillCenter, value);
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => SetField(ref _fillMethod, value);
    }

    public FillOrigin FillOrigin
    {
        get => _fillOrigin;
        set => SetField(ref _fillOrigin, value);
    }

    /// <summary>0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        // Clamped before the comparison, so pushing past a full or empty bar does not mark the
        // canvas changed.
        set => SetField(ref _fillAmount, Math.Clamp(value, 0f, 1f));
    }

    public bool FillClockwise
    {
        get => _fillClockwise;
        set => SetField(ref _fillClockwise, value);
    }

    /// <summary>
    /// Without a sprite the image asks for no room, although it still draws a rectangle.
    /// </summary>
    public override Vector2 PreferredSize => _sprite?.PixelSize ?? Vector2.Zero;

    internal override void Populate(DrawList list, Matrix3x2 localToView, float alpha)
    {
        var sprite = _sprite ?? Sprites.White;
        var rect = RectTransform.Rect;
        // The two types form one pattern, so the aspect flag is required for both Simple and
        // Filled; other types keep the full rectangle.
        if (_preserveAspect && _type is ImageType.Simple or ImageType.Filled)
        {
            rect = FitAspect(rect, sprite.PixelSize);
        }

        // Without a sprite the shape is passed as Simple, whatever Type says.
        ImageGeometry.Emit(list, new ImageShape(sprite, rect, localToView, DrawColor(alpha), 1f,
            _sprite is null ? ImageType.Simple : _type, SpriteFlip.None, _fillCenter, _fillMethod, _fillOrigin,
            _fillAmount, _fillClockwise));
    }

    private static Rect FitAspect(Rect rect, Vector2 spriteSize)
    {
        // Guards the divisions below; an empty sprite or rectangle is left as it is.
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return rect;
        }

        // The smaller ratio keeps both sides inside: a 50 by 50 sprite in a 200 by 100 rectangle
        // scales by 2 to 100 by 100, leaving 50 free on the left and right.
        var scale = MathF.Min(rect.Width / spriteSize.X, rect.Height / spriteSize.Y);
        var size = spriteSize * scale;
        return new Rect(rect.Center.X - (size.X / 2), rect.Center.Y - (size.Y / 2), size.X, size.Y);
    }
}
