using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Startup;

namespace Hexstone.Lobby.Shell.PopUps;

/// <summary>
/// A language's own name drawn in that language's font, whatever the current language is, so a player who cannot read
/// the current one still finds theirs.
/// </summary>
public sealed class LanguageNameText : Component
{
    public LanguageType Language { get; set; }

    public string WordId { get; set; } = "";

    protected override void Start()
    {
        if (GetComponent<Text>() is not { } label || GlobalManagerTable.LocalizationManager is not { } localization)
        {
            return;
        }

        label.Value = localization.GetWord(WordId);
        label.Font = localization.GetFontBundle(Language)?.Font;
        FontMaterials.Apply(label, localization.GetFontMaterial(FontStyleType.Outline));
    }
}
