namespace Hexstone.Engine.Rendering;

/// <summary>The current font service; the window host installs its own, headless runs keep fixed metrics.</summary>
public static class Fonts
{
    public static IFontService Service { get; set; } = new HeadlessFontService();
}
