using System.Numerics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.UI;

/// <summary>
/// A label laid out in its rectangle. The layout is kept until the string, the settings, the rectangle's size or
/// the font service change. Untagged text takes <see cref="Graphic.Color"/>; rich-text colours keep theirs and take
/// only its alpha.
/// </summary>
public sealed class Text : Graphic
{
    private static readonly Vector2 Unbounded = new(float.PositiveInfinity, float.PositiveInfinity);

    private readonly TextLayoutCache _layout = new();
    private readonly TextLayoutCache _unwrapped = new();
    private readonly TextLayoutCache _wrapped = new();
    private string _text = string.Empty;
    private TextSettings _settings = new();

    public string Value
    {
        get => _text;
        set => SetField(ref _text, value ?? string.Empty);
    }

    /// <summary>All shaping settings at once; the properties below change one of them.</summary>
    public TextSettings Settings
    {
        get => _settings;
        // Settings are immutable, so white ones are kept as given and a label switching between two sets copies none.
        set => SetField(ref _settings, value.Color == Color.White ? value : value with { Color = Color.White });
    }

    public float FontSize
    {
        get => _settings.Size;
        set => Settings = _settings with { Size = value };
    }

    public string? Font
    {
        get => _settings.Font;
        set => Settings = _settings with { Font = value };
    }

    public TextAnchor Alignment
    {
        get => _settings.Alignment;
        set => Settings = _settings with { Alignment = value };
    }

    /// <summary>The layout for the current rectangle.</summary>
    public TextLayoutResult Layout => _layout.Get(_text, _settings, RectTransform.Rect.Size, Fonts.Service);

    /// <summary>Width of the text on one line; height of it wrapped at the current width.</summary>
    public override Vector2 PreferredSize =>
        new(Unwrapped().PreferredSize.X, PreferredHeightAt(RectTransform.Rect.Width));

    public override float PreferredHeightAt(float width) =>
        _settings.Wrap
            ? _wrapped.Get(_text, _settings with { BestFit = false, Overflow = TextOverflow.Overflow },
                new Vector2(width, float.PositiveInfinity), Fonts.Service).PreferredSize.Y
            : Unwrapped().PreferredSize.Y;

    internal override void Populate(DrawList list, Matrix3x2 localToView, float alpha)
    {
        var rect = RectTransform.Rect;
        if (rect.Width <= 0 || rect.Height <= 0 || _text.Length == 0)
        {
            return;
        }

        var top = rect.Y + rect.Height;
        var own = DrawColor(alpha);
        var runs = Layout.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var placed = runs[i];
            var color = placed.Color == Color.White ? own : placed.Color.WithAlpha(placed.Color.A * own.A);
            var runToLocal = new Matrix3x2(1, 0, 0, -1, rect.X + placed.Offset.X, top - placed.Offset.Y);
            list.AddText(placed.Run, runToLocal * localToView, color);
        }
    }

    private TextLayoutResult Unwrapped() =>
        _unwrapped.Get(_text, _settings with { Wrap = false, BestFit = false, Overflow = TextOverflow.Overflow },
            Unbounded, Fonts.Service);
}
