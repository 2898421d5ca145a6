/*
 * Checks how sprites and colours are looked up through image tables, the global image manager and
 * the resource manager. The constructor puts an image manager in the scene, then each test adds
 * tables or a resource manager as it needs. Both helpers set up their component on an inactive
 * object and activate it last, because the creation step reads the fields. The painted atlases are
 * shared between tests, while tables and managers are made anew.
 */
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Images;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Startup;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Framework.Assets;

public class ImageLookupTests : EngineTestFixture
{
    /// <summary>
    /// Painting is done once, on first use; tests put these same atlases into their own tables, so
    /// they must not change them.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<SpriteAtlas>> Atlases = new(() => GameAtlases.Build(new SpriteRegistry()));

    public ImageLookupTests() => new GameObject("images").AddComponent<GlobalImageManager>();

    private static ImageResourceTable AddTable(string name, List<SpriteAtlas> atlases)
    {
        var host = new GameObject(name);
        // While the object is inactive the component's creation step waits. Without this, the
        // table would be set up before AtlasList is assigned.
        host.SetActive(false);
        var table = host.AddComponent<ImageResourceTable>();
        table.AtlasList = atlases;
        host.SetActive(true);
        return table;
    }

    private static ResourceManager AddResources(Action<ResourceManager>? configure = null)
    {
        var host = new GameObject("resources");
        host.SetActive(false);
        var resources = host.AddComponent<ResourceManager>();
        // Runs before activation, so the lists it sets are there when the creation step checks
        // them for duplicates.
        configure?.Invoke(resources);
        host.SetActive(true);
        return resources;
    }

    [Fact]
    public void Resource_manager_finds_each_kind_of_sprite_in_its_atlas()
    {
        AddTable("scene", [.. Atlases.Value]);
        var resources = AddResources();
        Assert.Equal("hero_105", resources.GetHeroSprite(HeroType.Sword)?.Name);
        // Value 1005 has no picture of its own here and resolves to enemy_1000.
        Assert.Equal("enemy_1000", resources.GetEnemySprite((EnemyType)1005)?.Name);
        Assert.Equal("boss_003", resources.GetBossSprite(BossType.ActiveDevideOnce)?.Name);
        Assert.Equal("chest_basic", resources.GetChestSprite(ChestType.FreeChest)?.Name);
        Assert.Equal("common_gold_key", resources.GetAssetSprite(AssetType.GoldKey)?.Name);
        Assert.Equal("selection_icon_turret_Missile", resources.GetTurretSprite(TurretType.Missile)?.Name);
        Assert.Equal("stone_007", resources.GetIndexedSprite(7)?.Name);
        Assert.Equal("pass_chapter_back_active", resources.GetToggleSprite(true)?.Name);
        // A value or name without a sprite gives null at this level, not a placeholder.
        Assert.Null(resources.GetAssetSprite((AssetType)55));
        Assert.Null(resources.GetUISprite("no_such_image"));
    }

    [Fact]
    public void Same_pair_twice_is_the_same_sprite_and_a_miss_is_remembered()
    {
        var table = AddTable("scene", [.. Atlases.Value]);
        var first = table.GetSprite(SpriteKeys.HeroAtlas, "hero_000");
        Assert.NotNull(first);
        Assert.Same(first, table.GetSprite(SpriteKeys.HeroAtlas, "hero_000"));
        // Two kinds of miss give null: an unknown key in a known atlas, and an unknown atlas.
        Assert.Null(table.GetSprite(SpriteKeys.HeroAtlas, "hero_999"));
        Assert.Null(table.GetSprite("NoAtlas", "hero_000"));
    }

    [Fact]
    public void Unloading_the_scene_table_hides_its_sprites()
    {
        var table = AddTable("scene", [.. Atlases.Value]);
        var resources = AddResources();
        // Looking the hero up first matters: it shows that an earlier hit does not keep the sprite
        // available once its table is gone.
        Assert.NotNull(resources.GetHeroSprite(HeroType.Fire));
        GameObject.Destroy(table.GameObject);
        // The destroyed table leaves during the frame, so the lookup is only repeated after a
        // step.
        Host.Step();
        Assert.Null(resources.GetHeroSprite(HeroType.Fire));
    }

    [Fact]
    public void Later_tables_are_asked_when_an_earlier_one_lacks_the_sprite()
    {
        // The first table holds heroes only, so the stone asked for below can come only from the
        // second.
        var heroOnly = Atlases.Value.Where(a => a.Name == SpriteKeys.HeroAtlas).ToList();
        var first = AddTable("battle", heroOnly);
        var second = AddTable("lobby", [.. Atlases.Value]);
        // Table ids are numbers held as text and grow with each table added; parsing avoids a text
        // comparison, where "10" sorts before "9".
        Assert.True(int.Parse(second.TableId) > int.Parse(first.TableId));
        Assert.NotNull(GlobalManagerTable.ImageManager!.GetSprite(SpriteKeys.StoneAtlas, "stone_001"));
    }

    [Fact]
    public void A_table_with_two_atlases_of_one_name_is_refused()
    {
        var hero = Atlases.Value.First(a => a.Name == SpriteKeys.HeroAtlas);
        AddTable("broken", [hero, hero]);
        Assert.Contains(Lines(LogLevel.Error), line => line.Contains("Two atlases named"));
        // The error refuses the table as a whole, so even a hero that both copies contain cannot
        // be found.
        Assert.Null(GlobalManagerTable.ImageManager!.GetSprite(SpriteKeys.HeroAtlas, "hero_000"));
    }

    [Fact]
    public void Unlisted_grade_and_effect_colours_are_white()
    {
        var gold = Color.FromHex("#FFB020");
        var resources = AddResources(r =>
        {
            r.HeroGradeColorList = [new HeroGradeColor(GradeType.Legendary, gold)];
            r.EnchantTextColorList = [new EnchantTextColor(EnchantEffectType.AttackPower, Color.Red)];
        });
        Assert.Equal(gold, resources.GetGradeColor(GradeType.Legendary));
        Assert.Equal(Color.White, resources.GetGradeColor(GradeType.Rare));
        // The main and sub colours have separate lists: Legendary is listed only in the first, so
        // its sub colour falls back to white.
        Assert.Equal(Color.White, resources.GetGradeSubColor(GradeType.Legendary));
        Assert.Equal(Color.Red, resources.GetEnchantTextColor(EnchantEffectType.AttackPower));
        Assert.Equal(Color.White, resources.GetEnchantTextColor(EnchantEffectType.CriticalDamage));
    }

    [Fact]
    public void A_grade_listed_twice_stops_the_creation_step()
    {
        AddResources(r => r.HeroGradeColorList =
            [new HeroGradeColor(GradeType.Epic, Color.Red), new HeroGradeColor(GradeType.Epic, Color.Blue)]);
        // The failure happens inside the creation step and reaches the test as a logged error, not
        // as an exception.
        Assert.Contains(Lines(LogLevel.Error), line => line.Contains("listed twice"));
    }

    [Fact]
    public void Scene_content_gives_every_grade_effect_and_tier_its_resource()
    {
        var resources = AddResources(ResourceManagerContent.Apply);
        // White is the fallback for an unlisted value, so any other colour shows that the grade
        // has its own entry.
        Assert.All(Enum.GetValues<GradeType>(), g => Assert.NotEqual(Color.White, resources.GetGradeColor(g)));
        Assert.All(Enum.GetValues<EnchantEffectType>().Where(e => e != EnchantEffectType.None),
            e => Assert.NotEqual(Color.White, resources.GetEnchantTextColor(e)));
        // The tier arrays are indexed by the number of the tier, as the title check below does, so
        // there must be one sprite for each enum value.
        Assert.Equal(Enum.GetValues<TierType>().Length, resources.GetTierSprites().Length);
        Assert.All(resources.GetTierSprites(), Assert.NotNull);
        Assert.Equal("Tier_Diamond", resources.GetTierTitles()[(int)TierType.Diamond]);
    }
}
