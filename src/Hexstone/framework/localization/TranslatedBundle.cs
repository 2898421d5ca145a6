using System.Text.Json.Serialization;

namespace Hexstone.Framework.Localization;

/// <summary>A word id with its word in each language.</summary>
public sealed record TranslatedBundle(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("bundle")] IReadOnlyList<TranslatedWord> Bundle);
