namespace Hexstone.Engine.Rendering;

/// <summary>What happens to text that does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>Everything is drawn, past the box if need be.</summary>
    Overflow,

    /// <summary>Lines that do not fit below the box are dropped.</summary>
    Truncate,

    /// <summary>As truncate, and the last shown line (or a line too wide when not wrapping) ends with "…".</summary>
    Ellipsis,
}
