namespace Hexstone.Engine.Rendering;

public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>The sprite repeated at its own size, cut at the far edges.</summary>
    Tiled,

    /// <summary>Only a fraction of the sprite shows (gauges, cooldowns).</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>Where a fill starts: Left/Right for horizontal, Bottom/Top for vertical, any side for radial.</summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
