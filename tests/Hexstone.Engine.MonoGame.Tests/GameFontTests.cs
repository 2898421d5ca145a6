/*
 * Checks that GameFont measures text without a graphics device and names the path of a missing
 * file, and holds the ContentFolder helper with which the font tests find the real font files.
 */
using Hexstone.Engine.MonoGame.Typography;

namespace Hexstone.Engine.MonoGame.Tests;

public class GameFontTests
{
    [Theory]
    [InlineData("Hexstone")]
    [InlineData("헥스톤")]
    [InlineData("소환 Summon 42")]
    public void Measures_Hangul_and_Latin_without_a_graphics_device(string text)
    {
        using var font = GameFont.Load(Path.Combine(ContentFolder.Fonts, FontCatalog.DefaultFontName + ".ttf"));

        var small = font.AtSize(24).MeasureString(text);
        var large = font.AtSize(48).MeasureString(text);

        // The bounds are 6 to 30 pixels a character: the eight letters of Hexstone must measure
        // between 48 and 240.
        Assert.InRange(small.X, text.Length * 6, text.Length * 30);
        Assert.InRange(large.X / small.X, 1.8f, 2.2f);
    }

    [Fact]
    public void A_missing_font_file_names_the_path_it_looked_for()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;

        var error = Assert.Throws<FileNotFoundException>(() => GameFont.Load(Path.Combine(folder, "Absent.ttf")));

        Assert.Contains(Path.Combine(folder, "Absent.ttf"), error.Message);
    }
}

internal static class ContentFolder
{
    /// <summary>
    /// Searched for once, on first use. If the search throws, callers see it wrapped in a
    /// TypeInitializationException.
    /// </summary>
    public static string Fonts { get; } = Find();

    private static string Find()
    {
        // Climbs from the folder the tests run in towards the root, so the depth of the build
        // output does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var fonts = Path.Combine(dir.FullName, "content", "fonts");
            if (Directory.Exists(fonts))
                return fonts;
        }
        throw new DirectoryNotFoundException("content/fonts not found above " + AppContext.BaseDirectory);
    }
}
