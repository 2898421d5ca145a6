using System.Text.Json.Serialization;

namespace Hexstone.Framework.Localization;

/// <summary>One word in one language.</summary>
public sealed record TranslatedWord(
    [property: JsonPropertyName("language")] LanguageType Language,
    [property: JsonPropertyName("word")] string Word);
