using System.Text.Json.Serialization;

namespace Hexstone.Framework.Localization;

/// <summary>The look a text of one style takes in a language, by a material name the renderer resolves.</summary>
public sealed record FontMaterial(
    [property: JsonPropertyName("style")] FontStyleType Style,
    [property: JsonPropertyName("material")] string Material);
