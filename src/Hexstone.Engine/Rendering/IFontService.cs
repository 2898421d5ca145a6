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

    /// <summary>
    /// Asks for the glyphs of <paramref name="characters"/> in a style to be made ready before they are first drawn,
    /// at every size on screen from <paramref name="smallest"/> to <paramref name="largest"/> reference pixels: for
    /// text that bursts onto the screen at changing sizes, whose glyphs would otherwise be made mid-play. Asking again
    /// for the same costs nothing; without a display there is nothing to make.
    /// </summary>
    void Prepare(TextRunStyle style, float smallest, float largest, string characters);
}
