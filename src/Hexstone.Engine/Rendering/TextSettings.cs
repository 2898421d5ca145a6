namespace Hexstone.Engine.Rendering;

/// <summary>
/// Everything that shapes a label besides its string and box. A record, so unchanged settings compare equal and the
/// cached layout is reused.
/// </summary>
public sealed record TextSettings
{
    /// <summary>Null picks the font service's default font.</summary>
    public string? Font { get; init; }

    public float Size { get; init; } = 32f;

    public Color Color { get; init; } = Color.White;

    public bool Bold { get; init; }

    public TextAnchor Alignment { get; init; } = TextAnchor.UpperLeft;

    public bool Wrap { get; init; } = true;

    public TextOverflow Overflow { get; init; } = TextOverflow.Overflow;

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Shrinks the size, from <see cref="Size"/> down to <see cref="MinSize"/>, until the text fits.</summary>
    public bool BestFit { get; init; }

    public float MinSize { get; init; } = 10f;

    /// <summary>Reads &lt;color=#..&gt;, &lt;size=..&gt; and &lt;b&gt; tags.</summary>
    public bool RichText { get; init; } = true;

    public TextOutline? Outline { get; init; }

    public TextShadow? Shadow { get; init; }
}
