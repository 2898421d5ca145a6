using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Startup;

namespace Hexstone.Framework.Localization;

/// <summary>Shows the word of its id in the text beside it when created; an unknown id keeps the text it was built with.</summary>
public sealed class Translator : Component
{
    public string WordId { get; set; } = "";

    public string GetWordId() => WordId;

    protected override void Awake()
    {
        if (GetComponent<Text>() is not { } label || GlobalManagerTable.LocalizationManager is not { } localization)
        {
            return;
        }

        var word = localization.GetWord(WordId);
        if (word != WordDictionary.InvalidWordId)
        {
            label.Value = word;
        }
    }
}
