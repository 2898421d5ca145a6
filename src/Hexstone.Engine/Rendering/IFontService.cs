namespace Hexstone.Engine.Rendering;

/// <summary>The fonts the renderer can draw, with their metrics.</summary>
public interface IFontService : ITextMeasurer
{
    /// <summary>
    /// The font used when a label names none or names one that is not loaded; the game points it at the current
    /// language's font. Setting a font the service does not have fails.
    /// </summary>
    string DefaultFont { get; set; }

    bool HasFont(string font);
}
