namespace Hexstone.Framework.Localization;

/// <summary>One row of the localization sheet: a word id and its text in each of the five languages.</summary>
public sealed record LocalizationRow(string WordId, string KR, string EN, string JP, string TC, string VI)
{
    /// <summary>
    /// The row's words in language order. An empty cell is a text not yet authored: it gets no entry, so the word
    /// falls back to the default language instead of showing blank.
    /// </summary>
    public TranslatedBundle ToBundle()
    {
        (LanguageType Language, string Text)[] cells =
        [
            (LanguageType.KR, KR), (LanguageType.EN, EN), (LanguageType.JP, JP), (LanguageType.TC, TC), (LanguageType.VI, VI),
        ];
        return new TranslatedBundle(
            WordId,
            [.. cells.Where(cell => !string.IsNullOrEmpty(cell.Text)).Select(cell => new TranslatedWord(cell.Language, cell.Text))]);
    }
}
