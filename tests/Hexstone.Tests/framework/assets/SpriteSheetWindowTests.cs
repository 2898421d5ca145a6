/*
 * Draws the hero, enemy and boss sprites in a grid in a real window, saves a screenshot and checks
 * it pixel by pixel. The test hands WindowHost a scene that Build fills, then reads the picture
 * back. CellCentre serves both sides, placing the images and finding them again, so drawing and
 * measuring agree on the layout. CellPixels cuts out a square per key, ShareOff tells whether
 * something was drawn there, and ShareDiffering compares it with the key before.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.MonoGame.Window;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Images;
using Hexstone.Framework.Ui;
using StbImageSharp;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Framework.Assets;

/// <summary>The painted heroes, enemies and bosses as a player's screen shows them, in a real window.</summary>
public sealed class SpriteSheetWindowTests
{
    /// <summary>
    /// Build draws each image 8 units smaller than its cell, at 116, which leaves a gap between
    /// neighbours.
    /// </summary>
    private const float Cell = 124;
    private const int Columns = 8;
    private static readonly Color Background = new(0.1f, 0.09f, 0.16f);

    /// <summary>
    /// The order matters twice: the index picks the grid cell, and keys next to each other here are
    /// the ones compared, even where one ends a row and the other starts the next.
    /// </summary>
    private static readonly string[] Keys =
    [
        .. Enum.GetValues<HeroType>().Select(SpriteKeys.GetHeroKey),
        .. EnemyArt.OwnImageKinds.Select(e => SpriteKeys.GetEnemyKey(e, BossType.NotBoss)),
        .. Enum.GetValues<BossType>().Where(b => b != BossType.NotBoss).Select(b => SpriteKeys.GetEnemyKey(EnemyType.Boss, b)),
    ];

    [SkippableFact]
    public void Every_hero_enemy_and_boss_shows_on_screen_and_no_two_neighbours_look_alike()
    {
        Skip.IfNot(DisplayProbe.HasDisplay(), "no display: run under xvfb-run -a -s '-screen 0 1280x1024x24'");
        // The folder is left on disk so that the path in a failure message still leads to the
        // picture.
        var folder = Directory.CreateTempSubdirectory("hexstone-sprite-sheet-").FullName;
        var path = Path.Combine(folder, "sprite-sheet.png");

        // The window installs its own fonts for the process; headless tests after this one measure text with theirs.
        var fonts = Fonts.Service;
        int exit;
        try
        {
            exit = WindowHost.Run(["--screenshot", path, "--after", "0.5"], _ => SceneManager.Register("SpriteSheet", Build));
        }
        finally
        {
            Fonts.Service = fonts;
        }

        Assert.Equal(WindowHost.ExitOk, exit);
        using var file = File.OpenRead(path);
        var picture = ImageResult.FromStream(file, ColorComponents.RedGreenBlue);
        // The picture may differ in size from the reference screen, so layout units are turned
        // into pixels by the ratio of the widths.
        var scale = picture.Width / (float)GameConstants.ReferenceWidth;
        byte[]? previous = null;
        for (var i = 0; i < Keys.Length; i++)
        {
            var cell = CellPixels(picture, CellCentre(i), scale);
            Assert.True(ShareOff(cell, Background) > 0.3, $"{Keys[i]} does not show (picture kept at {path})");
            if (previous is not null)
            {
                Assert.True(ShareDiffering(previous, cell) > 0.04, $"{Keys[i]} looks like {Keys[i - 1]} (picture kept at {path})");
            }

            previous = cell;
        }
    }

    private static void Build()
    {
        var canvas = UiBuild.Canvas("SpriteSheet", 0);
        UiBuild.Image(UiBuild.Fill(canvas.Transform, "Back"), Background);
        var registry = Sprites.Registry;
        // The atlases are built into the registry before the loop asks it for sprites.
        GameAtlases.Build(registry);
        for (var i = 0; i < Keys.Length; i++)
        {
            var atlas = Keys[i].StartsWith("hero_", StringComparison.Ordinal) ? SpriteKeys.HeroAtlas : SpriteKeys.EnemyAtlas;
            var image = UiBuild.Image(UiBuild.Node(canvas.Transform, Keys[i], new Vector2(Cell - 8), CellCentre(i)), Color.White);
            image.Sprite = registry.Get(atlas, Keys[i]);
        }
    }

    /// <summary>Cells fill rows from the top left of the reference screen, in reference units from its centre.</summary>
    private static Vector2 CellCentre(int index) =>
        new(((index % Columns) - (Columns - 1) / 2f) * Cell, 900 - ((index / Columns) + 0.5f) * Cell);

    /// <summary>
    /// Copies the RGB bytes of a square around the centre. The layout's Y grows upwards and picture
    /// rows run downwards, hence the minus for cy.
    /// </summary>
    private static byte[] CellPixels(ImageResult picture, Vector2 centre, float scale)
    {
        // At scale 1 this is 49, giving 98 by 98 pixels, inside the 116 drawn. It depends on the
        // scale alone, so the cells of one picture have equal length, as ShareDiffering needs.
        var half = (int)(Cell * 0.4f * scale);
        var cx = (int)(picture.Width / 2f + centre.X * scale);
        var cy = (int)(picture.Height / 2f - centre.Y * scale);
        var pixels = new List<byte>();
        for (var y = cy - half; y < cy + half; y++)
        {
            for (var x = cx - half; x < cx + half; x++)
            {
                var at = (y * picture.Width + x) * 3;
                pixels.AddRange(picture.Data.AsSpan(at, 3).ToArray());
            }
        }

        return [.. pixels];
    }

    /// <summary>
    /// Sums the three channel differences per pixel. The background becomes (25, 22, 40), so (45,
    /// 42, 40) is 40 away and not counted, while (46, 42, 40) is.
    /// </summary>
    private static double ShareOff(byte[] cell, Color background)
    {
        var (r, g, b) = ((int)(background.R * 255), (int)(background.G * 255), (int)(background.B * 255));
        var off = 0;
        for (var i = 0; i < cell.Length; i += 3)
        {
            if (Math.Abs(cell[i] - r) + Math.Abs(cell[i + 1] - g) + Math.Abs(cell[i + 2] - b) > 40) off++;
        }

        return off / (cell.Length / 3.0);
    }

    /// <summary>
    /// Takes the largest single channel difference, not the sum, and indexes b by a's length, so b
    /// must be at least as long.
    /// </summary>
    private static double ShareDiffering(byte[] a, byte[] b)
    {
        var differing = 0;
        for (var i = 0; i < a.Length; i += 3)
        {
            if (Math.Max(Math.Abs(a[i] - b[i]), Math.Max(Math.Abs(a[i + 1] - b[i + 1]), Math.Abs(a[i + 2] - b[i + 2]))) > 40) differing++;
        }

        return differing / (a.Length / 3.0);
    }
}
