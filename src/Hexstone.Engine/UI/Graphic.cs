using System.Numerics;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;

namespace Hexstone.Engine.UI;

/// <summary>
/// Something a canvas draws in its object's rectangle. Changing what it looks like bumps <see cref="Version"/>, so
/// the canvas rebuilds its draw list only when something changed.
/// </summary>
public abstract class Graphic : Component, IColorTarget
{
    private Color _color = Color.White;
    private Color _tint = Color.White;

    public Color Color
    {
        get => _color;
        set => SetField(ref _color, value);
    }

    /// <summary>A multiplier that buttons and toggles set for their pressed and disabled looks.</summary>
    public Color Tint
    {
        get => _tint;
        set => SetField(ref _tint, value);
    }

    /// <summary>What is drawn: <see cref="Color"/> times <see cref="Tint"/>, faded by the canvas groups above.</summary>
    protected Color DrawColor(float alpha)
    {
        var color = _color * _tint;
        return color.WithAlpha(color.A * alpha);
    }

    /// <summary>Whether the pointer can hit this graphic (and so block what lies below it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public int Version { get; private set; }

    public RectTransform RectTransform => UiObject.RectTransformOf(GameObject);

    /// <summary>The size the content would like, for layout groups and content size fitters.</summary>
    public virtual Vector2 PreferredSize => Vector2.Zero;

    /// <summary>The preferred height at a given width (wrapping text grows with less width).</summary>
    public virtual float PreferredHeightAt(float width) => PreferredSize.Y;

    internal abstract void Populate(DrawList list, Matrix3x2 localToView, float alpha);

    protected void SetDirty()
    {
        Version++;
        Transform.MarkTreeChanged();
    }

    protected void SetField<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetDirty();
        }
    }

    protected override void Awake() => UiObject.RectTransformOf(GameObject);
}
