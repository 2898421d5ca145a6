using System.Text.Json.Serialization;

namespace Hexstone.Framework.Localization;

/// <summary>The font of one language, by a font name the renderer resolves, and its materials per style.</summary>
public sealed record FontBundle(
    [property: JsonPropertyName("language")] LanguageType Language,
    [property: JsonPropertyName("font")] string Font,
    [property: JsonPropertyName("fontMaterialList")] IReadOnlyList<FontMaterial> FontMaterialList);
