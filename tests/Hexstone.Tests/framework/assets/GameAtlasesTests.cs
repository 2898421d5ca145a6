/*
 * Checks the painted sprite atlases: that the keys built from game values exist, that each atlas
 * keeps to its own group and that the pictures are neither empty nor too alike. The atlases are
 * painted once into a shared registry, which the tests only read or build again. BuiltKeys turns
 * the pairs from BuiltPairs into theory cases, and OpaqueShare and Difference measure the pixels
 * behind the picture checks.
 */
using Hexstone.Engine.Rendering;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Images;
using Hexstone.Framework.Selection;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Framework.Assets;

public class GameAtlasesTests
{
    /// <summary>
    /// Painted on first use and then shared, because xUnit makes a new instance of the class for
    /// each test and would otherwise paint again each time.
    /// </summary>
    private static readonly Lazy<SpriteRegistry> Painted = new(() =>
    {
        var registry = new SpriteRegistry();
        GameAtlases.Build(registry);
        return registry;
    });

    private static SpriteRegistry Registry => Painted.Value;

    /// <summary>Every key a resource manager getter can build, with the atlas it asks, each pair once.</summary>
    public static TheoryData<string, string> BuiltKeys()
    {
        var distinct = new TheoryData<string, string>();
        // Two game values may lead to the same key; without Distinct that pair would run as a
        // repeated theory case.
        foreach (var (atlas, key) in BuiltPairs().Distinct()) distinct.Add(atlas, key);
        return distinct;
    }

    /// <summary>
    /// Walks the enums themselves instead of a fixed list, so a value added later without a picture
    /// makes the theory fail.
    /// </summary>
    private static List<(string Atlas, string Key)> BuiltPairs()
    {
        var data = new List<(string Atlas, string Key)>();
        foreach (var a in Enum.GetValues<AssetType>()) data.Add((SpriteKeys.CommonAtlas, SpriteKeys.GetAssetKey(a)));
        foreach (var g in Enum.GetValues<GradeType>())
        {
            data.Add((SpriteKeys.CommonAtlas, SpriteKeys.GetItemBackKey(g)));
            data.Add((SpriteKeys.LobbyAtlas, SpriteKeys.GetHeroBackKey(g)));
        }

        foreach (var e in Enum.GetValues<EnchantEffectType>()) data.Add((SpriteKeys.CommonAtlas, SpriteKeys.GetEnchantEffectKey(e)));
        foreach (var e in Enum.GetValues<BuffEffectType>()) data.Add((SpriteKeys.CommonAtlas, SpriteKeys.GetBuffEffectKey(e)));
        foreach (var t in Enum.GetValues<TurretType>()) data.Add((SpriteKeys.InGameAtlas, SpriteKeys.GetTurretIconKey(t)));
        foreach (var c in Enum.GetValues<ChestType>()) data.Add((SpriteKeys.LobbyAtlas, SpriteKeys.GetChestKey(c)));
        data.Add((SpriteKeys.LobbyAtlas, SpriteKeys.GetPassChapterBackKey(true)));
        data.Add((SpriteKeys.LobbyAtlas, SpriteKeys.GetPassChapterBackKey(false)));
        foreach (var t in Enum.GetValues<TierType>()) data.Add((SpriteKeys.LobbyAtlas, SpriteKeys.GetTierKey(t)));
        foreach (var name in SpriteKeys.UiImages.All) data.Add((SpriteKeys.LobbyAtlas, name));
        foreach (var h in Enum.GetValues<HeroType>()) data.Add((SpriteKeys.HeroAtlas, SpriteKeys.GetHeroKey(h)));
        // Boss is left out here because its key depends on the boss type as well; the next loop
        // pairs it with each type except NotBoss.
        foreach (var e in Enum.GetValues<EnemyType>().Where(e => e != EnemyType.Boss)) data.Add((SpriteKeys.EnemyAtlas, SpriteKeys.GetEnemyKey(e, BossType.NotBoss)));
        foreach (var b in Enum.GetValues<BossType>().Where(b => b != BossType.NotBoss)) data.Add((SpriteKeys.EnemyAtlas, SpriteKeys.GetEnemyKey(EnemyType.Boss, b)));
        foreach (var stone in GameAtlases.StoneNumbers) data.Add((SpriteKeys.StoneAtlas, SpriteKeys.GetStoneKey(stone)));
        return data;
    }

    [Theory]
    [MemberData(nameof(BuiltKeys))]
    public void Every_built_key_is_a_painted_sprite_in_its_atlas(string atlas, string key)
    {
        var sprite = Registry.Get(atlas, key);
        // The registry answers a missing key with a placeholder rather than null, so a null check
        // would not notice the gap.
        Assert.False(sprite.IsPlaceholder, $"{atlas}/{key} is missing");
        // A 64 by 64 sprite has 4096 pixels, so at least 328 of them must be opaque.
        Assert.True(OpaqueShare(Registry.GetAtlas(atlas)!, sprite) > 0.08, $"{atlas}/{key} is nearly empty");
    }

    [Fact]
    public void Each_atlas_holds_only_its_own_group()
    {
        var byAtlas = GameAtlases.SpriteKeysByAtlas();
        Assert.Equal(SpriteKeys.Atlases.Order(), byAtlas.Keys.Order());
        Assert.All(byAtlas[SpriteKeys.HeroAtlas], k => Assert.StartsWith("hero_", k));
        Assert.All(byAtlas[SpriteKeys.StoneAtlas], k => Assert.StartsWith("stone_", k));
        Assert.All(byAtlas[SpriteKeys.EnemyAtlas], k => Assert.True(k.StartsWith(SpriteKeys.EnemyPrefix) || k.StartsWith(SpriteKeys.BossPrefix), k));
        Assert.All(Enum.GetValues<TurretType>(), t => Assert.Contains(SpriteKeys.GetTurretIconKey(t), byAtlas[SpriteKeys.InGameAtlas]));
        Assert.Contains(SpriteKeys.SharedEnemyKey, byAtlas[SpriteKeys.EnemyAtlas]);
        var all = byAtlas.Values.SelectMany(v => v).ToList();
        // Equal counts mean that no key occurs twice, neither within one atlas nor in two
        // different ones.
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    [Fact]
    public void Heroes_and_enemies_each_look_different()
    {
        foreach (var atlasName in new[] { SpriteKeys.HeroAtlas, SpriteKeys.EnemyAtlas })
        {
            var atlas = Registry.GetAtlas(atlasName)!;
            var sprites = atlas.Sprites.ToList();
            for (var i = 0; i < sprites.Count; i++)
            {
                // Starting at i + 1 compares each pair once and never a sprite with itself.
                for (var j = i + 1; j < sprites.Count; j++)
                {
                    // Difference walks both sprites with the size of the first, so it needs equal
                    // sizes; pairs of other sizes are skipped.
                    if (sprites[i].PixelSize == sprites[j].PixelSize)
                    {
                        // For two 64 by 64 sprites this asks for at least 164 clearly differing
                        // pixels.
                        Assert.True(Difference(atlas, sprites[i], sprites[j]) > 0.04, $"{sprites[i].Name} looks like {sprites[j].Name}");
                    }
                }
            }
        }
    }

    [Fact]
    public void Building_twice_hands_back_the_same_atlases()
    {
        var again = GameAtlases.Build(Registry);
        // The list from Build follows the order of SpriteKeys.Atlases, so the position of the name
        // there also finds the atlas here.
        Assert.Same(Registry.GetAtlas(SpriteKeys.HeroAtlas), again[SpriteKeys.Atlases.ToList().IndexOf(SpriteKeys.HeroAtlas)]);
    }

    [Fact]
    public void Interface_frames_stretch_by_nine_slices()
    {
        // A panel needs a border so that its corners keep their size when stretched; the close
        // image has none and scales as a whole.
        Assert.False(Registry.Get(SpriteKeys.LobbyAtlas, SpriteKeys.UiImages.Panel).Border.IsNone);
        Assert.True(Registry.Get(SpriteKeys.LobbyAtlas, SpriteKeys.UiImages.Close).Border.IsNone);
    }

    /// <summary>
    /// Share of the sprite's pixels with an alpha above 200, from 0 to 1. Faint edges and glows
    /// therefore count as empty.
    /// </summary>
    private static double OpaqueShare(SpriteAtlas atlas, Sprite sprite)
    {
        var (x0, y0, w, h) = ((int)sprite.Source.X, (int)sprite.Source.Y, (int)sprite.Source.Width, (int)sprite.Source.Height);
        var opaque = 0;
        for (var y = y0; y < y0 + h; y++)
        {
            for (var x = x0; x < x0 + w; x++)
            {
                // Pixels lie row by row with four bytes each, alpha last. In an image 256 wide,
                // the pixel at x 2, y 1 has its alpha at (256 + 2) * 4 + 3 = 1035.
                if (atlas.Image.Pixels[(y * atlas.Image.Width + x) * 4 + 3] > 200) opaque++;
            }
        }

        // The cast avoids integer division, which would give 0 for a partly filled sprite.
        return opaque / (double)(w * h);
    }

    /// <summary>The share of pixels that clearly differ between two same-sized sprites, 0 (identical) to 1.</summary>
    private static double Difference(SpriteAtlas atlas, Sprite a, Sprite b)
    {
        var image = atlas.Image;
        var differing = 0;
        var (w, h) = ((int)a.Source.Width, (int)a.Source.Height);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // Both offsets point at the same place relative to each sprite's own corner, since
                // the two lie at different spots in one image.
                var ia = (((int)a.Source.Y + y) * image.Width + (int)a.Source.X + x) * 4;
                var ib = (((int)b.Source.Y + y) * image.Width + (int)b.Source.X + x) * 4;
                var most = 0;
                // The largest channel difference decides, not the sum: differences of 30, 30, 30
                // and 0 give 30 and do not count, while a single 45 does.
                for (var c = 0; c < 4; c++) most = Math.Max(most, Math.Abs(image.Pixels[ia + c] - image.Pixels[ib + c]));
                if (most > 40) differing++;
            }
        }

        return differing / (double)(w * h);
    }
}
