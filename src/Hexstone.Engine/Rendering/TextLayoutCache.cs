using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>Keeps the last layout and returns it again while the text, settings, box and fonts are unchanged.</summary>
public sealed class TextLayoutCache
{
    private string? _text;
    private TextSettings? _settings;
    private Vector2 _box;
    private IFontService? _fonts;
    private TextLayoutResult? _result;

    public TextLayoutResult Get(string text, TextSettings settings, Vector2 box, IFontService fonts)
    {
        if (_result is null || !ReferenceEquals(_fonts, fonts) || _box != box || !Equals(_settings, settings)
            || !string.Equals(_text, text, StringComparison.Ordinal))
        {
            _result = TextLayout.Layout(text, settings, box, fonts);
            (_text, _settings, _box, _fonts) = (text, settings, box, fonts);
        }

        return _result;
    }
}
