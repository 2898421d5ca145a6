using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>
/// Keeps the last layout and returns it again while the text, settings, box and fonts are unchanged, the default font
/// included (it changes with the language). A new layout comes from <see cref="RecentTextLayouts"/> when another
/// label laid out the same lately.
/// </summary>
public sealed class TextLayoutCache
{
    private string? _text;
    private TextSettings? _settings;
    private Vector2 _box;
    private IFontService? _fonts;
    private string? _defaultFont;
    private TextLayoutResult? _result;

    public TextLayoutResult Get(string text, TextSettings settings, Vector2 box, IFontService fonts)
    {
        if (_result is null || !ReferenceEquals(_fonts, fonts) || _box != box || !Equals(_settings, settings)
            || !string.Equals(_text, text, StringComparison.Ordinal)
            || !string.Equals(_defaultFont, fonts.DefaultFont, StringComparison.Ordinal))
        {
            _result = RecentTextLayouts.Get(text, settings, box, fonts);
            (_text, _settings, _box, _fonts, _defaultFont) = (text, settings, box, fonts, fonts.DefaultFont);
        }

        return _result;
    }
}
