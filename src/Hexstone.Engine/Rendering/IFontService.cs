namespace Hexstone.Engine.Rendering;

/// <summary>The fonts the renderer can draw, with their metrics.</summary>
public interface IFontService : ITextMeasurer
{
    /// <summary>The font used when a label names none or names one that is not loaded.</summary>
    string DefaultFont { get; }

    bool HasFont(string font);
}
