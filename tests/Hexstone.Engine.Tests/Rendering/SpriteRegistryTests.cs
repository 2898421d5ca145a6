/*
 * Checks how sprites are found by name and how atlases get into the registry, either directly
 * through CreateAtlas or packed by SpriteAtlasBuilder. Lookups do not fail on an unknown name but
 * return a placeholder, so the tests look at IsPlaceholder or at the texture id to see which atlas
 * answered. Each test makes its own registry, and the expected pixels are read from the atlas
 * image behind the sprite.
 */
using System.Numerics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.Tests.Rendering;

public class SpriteRegistryTests
{
    /// <summary>
    /// Filtered sampling mixes in neighbouring pixels, so a different colour next to the white one
    /// would tint flat shapes at their edges.
    /// </summary>
    [Fact]
    public void The_white_sprite_is_ringed_by_white_so_filtered_drawing_stays_one_flat_colour()
    {
        var white = new SpriteRegistry().White;
        // The lookup goes through a second registry on purpose of the assertion: the white
        // sprite's texture id has to resolve there as well.
        var atlas = new SpriteRegistry().GetAtlas(white.TextureId)!;
        var (x, y) = ((int)white.Source.X, (int)white.Source.Y);

        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var (nx, ny) = (x + dx, y + dy);
                // Neighbours beyond the image's edge have no pixel to read and are skipped.
                if (nx >= 0 && ny >= 0 && nx < atlas.Image.Width && ny < atlas.Image.Height)
                {
                    Assert.Equal(Color.White, atlas.Image.GetPixel(nx, ny));
                }
            }
        }
    }

    [Fact]
    public void A_missing_name_gives_a_magenta_placeholder_and_one_warning()
    {
        var registry = new SpriteRegistry();
        var warnings = new List<string>();
        void Capture(LogEntry entry) => warnings.Add(entry.Message);
        // The log event is static, so the handler would outlive this test and keep collecting
        // messages. The finally block takes it off even when an assertion fails.
        Log.Written += Capture;
        try
        {
            var first = registry.Get("hero_999");
            var second = registry.Get("hero_999");

            Assert.True(first.IsPlaceholder);
            Assert.Same(first, second);
            var atlas = registry.GetAtlas(first.TextureId)!;
            Assert.Equal(SpriteRegistry.PlaceholderColor, atlas.Image.GetPixel((int)first.Source.X, (int)first.Source.Y));
            // Both lookups ask for the same name, but the placeholder is kept after the first and
            // the second stays silent. Filtering by name ignores other log entries.
            Assert.Single(warnings, w => w.Contains("hero_999"));
        }
        finally
        {
            Log.Written -= Capture;
        }
    }

    /// <summary>
    /// The button exists only in Ui, so asking Enemy for it gives a placeholder instead of falling
    /// back to the other atlas. An unknown atlas gives a placeholder too, not an exception.
    /// </summary>
    [Theory]
    [InlineData("Ui", "button", false)]
    [InlineData("Enemy", "button", true)]
    [InlineData("Nope", "button", true)]
    [InlineData("Enemy", "boss_001", false)]
    public void Atlas_qualified_names_only_look_in_that_atlas(string atlas, string sprite, bool placeholder)
    {
        var registry = new SpriteRegistry();
        registry.CreateAtlas("Ui", new ImageBuffer(4, 4)).AddSprite("button", new Rect(0, 0, 4, 4));
        registry.CreateAtlas("Enemy", new ImageBuffer(4, 4)).AddSprite("boss_001", new Rect(0, 0, 4, 4));

        Assert.Equal(placeholder, registry.Get(atlas, sprite).IsPlaceholder);
    }

    /// <summary>
    /// Both sprites share name and size, so only the texture id tells which atlas the unqualified
    /// lookup chose.
    /// </summary>
    [Fact]
    public void The_newest_atlas_wins_a_name_held_twice()
    {
        var registry = new SpriteRegistry();
        registry.CreateAtlas("Old", new ImageBuffer(4, 4)).AddSprite("icon", new Rect(0, 0, 4, 4));
        var newer = registry.CreateAtlas("New", new ImageBuffer(4, 4));
        newer.AddSprite("icon", new Rect(0, 0, 4, 4));

        Assert.Equal(newer.TextureId, registry.Get("icon").TextureId);
    }

    [Fact]
    public void Atlas_names_are_unique()
    {
        var registry = new SpriteRegistry();
        registry.CreateAtlas("Ui", new ImageBuffer(1, 1));

        Assert.Throws<ArgumentException>(() => registry.CreateAtlas("Ui", new ImageBuffer(1, 1)));
    }

    /// <summary>
    /// The widths 30, 50 and 60 add up to 140, more than the limit of 100, so the builder has to
    /// use more than one row.
    /// </summary>
    [Fact]
    public void The_builder_packs_images_apart_and_copies_their_pixels()
    {
        var registry = new SpriteRegistry();
        var red = new ImageBuffer(30, 20).Fill(Color.FromRgba(255, 0, 0));
        var blue = new ImageBuffer(50, 40).Fill(Color.FromRgba(0, 0, 255));
        var green = new ImageBuffer(60, 10).Fill(Color.FromRgba(0, 255, 0));

        var atlas = new SpriteAtlasBuilder("Gen", maxWidth: 100)
            .Add("red", red, pivot: new Vector2(0, 0), border: SliceBorder.All(3))
            .Add("blue", blue)
            .Add("green", green)
            .Build(registry);

        var sprites = new[] { "red", "blue", "green" }.Select(n => registry.Get(n)).ToArray();
        Assert.All(sprites, s => Assert.Equal(atlas.TextureId, s.TextureId));
        // Starting b after a compares each pair once and never a sprite with itself.
        for (var a = 0; a < sprites.Length; a++)
        {
            for (var b = a + 1; b < sprites.Length; b++)
            {
                Assert.False(Overlap(sprites[a].Source, sprites[b].Source));
            }
        }

        Assert.All(sprites, s => Assert.True(s.Source.X + s.Source.Width <= atlas.Image.Width));
        var r = sprites[0].Source;
        // The far corner of the red sprite is read, as a copy that stopped short or was shifted
        // would show there first.
        Assert.Equal(Color.FromRgba(255, 0, 0), atlas.Image.GetPixel((int)(r.X + r.Width - 1), (int)(r.Y + r.Height - 1)));
        Assert.Equal(SliceBorder.All(3), sprites[0].Border);
        Assert.Equal(Vector2.Zero, sprites[0].Pivot);
    }

    /// <summary>
    /// The comparisons are strict, so sprites that merely touch along an edge do not count as
    /// overlapping.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
