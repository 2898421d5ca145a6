using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Ui;

namespace Hexstone.Framework.Localization;

/// <summary>What the font materials of the localization asset look like on a text.</summary>
public static class FontMaterials
{
    public const string Plain = "plain";
    public const string Outline = "outline";

    private static readonly TextOutline OutlineLook = new(UiPalette.Ink, 4f);

    /// <summary>"outline" draws a dark rim around the glyphs; any other material, or none, draws them plain.</summary>
    public static void Apply(Text text, string? material) =>
        text.Settings = text.Settings with { Outline = material == Outline ? OutlineLook : null };
}
