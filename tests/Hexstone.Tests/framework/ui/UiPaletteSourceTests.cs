using System.Text.RegularExpressions;
using Hexstone.Tests.Data;

namespace Hexstone.Tests.Framework.Ui;

/// <summary>
/// The interface takes its colours by name from its palettes: a colour written out in a builder or a view is a
/// second gold in the making.
/// </summary>
public sealed partial class UiPaletteSourceTests
{
    /// <summary>
    /// What is not interface code: the painters, which draw the atlases' pictures in the generated art's own palette,
    /// and the battlefield's heroes, enemies, shots and effects, which tint their sprites and particles in their own
    /// right. Everything else in the game is scanned, so a new folder is held to the palette from its first file.
    /// </summary>
    private static readonly string[] NotInterface =
    [
        "framework/images/", "battle/board/", "battle/effects/", "battle/enemies/", "battle/heroes/", "battle/projectiles/",
    ];

    /// <summary>Where colours are written out: the palettes themselves.</summary>
    private static readonly string[] Palettes = ["framework/ui/UiPalette.cs", "battle/frame/FieldPalette.cs"];

    [Theory]
    [InlineData("image.Color = Color.FromHex(\"#FFD25A\");", true)]
    [InlineData("text.Color = new Color(1f, 0f, 0f);", true)]
    [InlineData("private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);", true)]
    [InlineData("public Color Tint { get; set; } = new(0.5f, 0.5f, 0.5f);", true)]
    [InlineData("UiBuild.Image(rect, new(1, 1, 1, 0.5f));", true)]
    [InlineData("price.Color = afford ? Color.White : Color.Red;", true)]
    [InlineData("var c = Color.FromRgba(255, 0, 0);", true)]
    [InlineData("price.Color = afford ? Color.White : UiPalette.Unaffordable;", false)]
    [InlineData("UiBuild.Image(back, Color.Black.WithAlpha(0.35f));", false)]
    [InlineData("UiBuild.Node(parent, \"Row\", new Vector2(500, 44), new(0, 12));", false)]
    [InlineData("var redCount = RedTeam.Count; // Color.Redundant is no colour", false)]
    public void A_written_out_colour_is_told_from_a_named_one(string line, bool literal) =>
        Assert.Equal(literal, ColourLiteral().IsMatch(line));

    [Fact]
    public void Interface_code_names_its_colours_from_the_palette()
    {
        var game = Path.Combine(DataFixture.RepositoryRoot, "src", "Hexstone");
        var files = Directory.GetFiles(game, "*.cs", SearchOption.AllDirectories)
            .Select(file => (File: file, Name: Path.GetRelativePath(game, file).Replace('\\', '/')))
            .Where(f => !f.Name.StartsWith("bin/", StringComparison.Ordinal) && !f.Name.StartsWith("obj/", StringComparison.Ordinal))
            .Where(f => !NotInterface.Any(folder => f.Name.StartsWith(folder, StringComparison.Ordinal)))
            .Where(f => !f.Name.EndsWith("Art.cs", StringComparison.Ordinal) && !Palettes.Contains(f.Name))
            .ToList();
        Assert.True(files.Count > 300, $"only {files.Count} interface files found under {game}");

        var offenders = files
            .SelectMany(f => File.ReadLines(f.File).Select((line, i) => (f.Name, Line: i + 1, Text: line.Trim())))
            .Where(l => ColourLiteral().IsMatch(l.Text))
            .Select(l => $"{l.Name}:{l.Line}: {l.Text}")
            .ToList();

        Assert.True(offenders.Count == 0,
            "Colours written out in interface code; name them in UiPalette (or FieldPalette for the battlefield):\n"
            + string.Join('\n', offenders));
        Assert.All(Palettes, palette => Assert.Contains(
            File.ReadLines(Path.Combine(game, palette)), line => ColourLiteral().IsMatch(line)));
    }

    /// <summary>
    /// A colour from hex or bytes, a constructed one (typed or target-typed with three or four numbers), or one of
    /// the engine's pure primaries; white, black and clear at any opacity are names of their own.
    /// </summary>
    [GeneratedRegex(FromHexOrBytes + "|" + Constructed + "|" + Primary)]
    private static partial Regex ColourLiteral();

    private const string FromHexOrBytes = @"Color\.From(Hex|Rgba)\(";
    private const string Constructed = @"new Color\(|\bnew\(\s*[\d.]+f?\s*(,\s*[\d.]+f?\s*){2,3}\)";
    private const string Primary = @"\bColor\.(Red|Green|Blue|Yellow|Gray)\b";
}
