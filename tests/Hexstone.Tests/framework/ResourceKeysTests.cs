/*
 * Pins the exact strings that ResourceKeys builds for sprites, pools, words and databases, and
 * checks its name tables. The key tests pass a number or enum value and compare the whole string;
 * some cast an undefined integer to an enum to reach a fallback. The table tests go through
 * Tables, where a short label stands for a list, and TableNames feeds those labels to the
 * distinctness test. A changed format fails here, as does a renumbered or renamed enum value that
 * a tested key depends on.
 */
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;

namespace Hexstone.Tests.Framework;

public class ResourceKeysTests
{
    /// <summary>
    /// Three digits is a minimum width: 5 becomes 005, while 1234 keeps its four digits.
    /// </summary>
    [Theory]
    [InlineData(0, "stone_000")]
    [InlineData(5, "stone_005")]
    [InlineData(42, "stone_042")]
    [InlineData(1234, "stone_1234")]
    public void Stone_key_pads_to_three_digits_and_never_cuts(int stone, string expected) =>
        Assert.Equal(expected, ResourceKeys.SpriteKeys.GetStoneKey(stone));

    /// <summary>
    /// The enemy kind chooses where the number comes from. Boss uses the boss value, so
    /// ActiveDevideOnce gives boss_003; LockHero uses its own value and gives enemy_011.
    /// OnlyDamagedCritical1 and OnlyDamagedCritical50 share one image, enemy_1000.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Boss, BossType.ActiveDevideOnce, "boss_003")]
    [InlineData(EnemyType.LockHero, BossType.NotBoss, "enemy_011")]
    [InlineData(EnemyType.Standard, BossType.NotBoss, "enemy_000")]
    [InlineData((EnemyType)1000, BossType.NotBoss, "enemy_1000")]
    [InlineData(EnemyType.OnlyDamagedCritical1, BossType.NotBoss, "enemy_1000")]
    [InlineData(EnemyType.OnlyDamagedCritical50, BossType.NotBoss, "enemy_1000")]
    public void Enemy_image_key_by_kind(EnemyType enemy, BossType boss, string expected) =>
        Assert.Equal(expected, ResourceKeys.SpriteKeys.GetEnemyKey(enemy, boss));

    /// <summary>
    /// Multi-word names become lower case with underscores, as in SilverKey to common_silver_key.
    /// The value 55 is no asset kind and raises no exception.
    /// </summary>
    [Theory]
    [InlineData(AssetType.Coin, "common_coin")]
    [InlineData(AssetType.SilverKey, "common_silver_key")]
    [InlineData(AssetType.DailyQuestScore, "common_daily_quest_score")]
    [InlineData((AssetType)55, "")]
    public void Asset_key_is_empty_outside_the_asset_kinds(AssetType asset, string expected) =>
        Assert.Equal(expected, ResourceKeys.SpriteKeys.GetAssetKey(asset));

    /// <summary>
    /// WoodenChest and an undefined value such as 99 both give chest_basic, so that key alone does
    /// not show whether the chest was known.
    /// </summary>
    [Theory]
    [InlineData(ChestType.GoldChest, "chest_gold")]
    [InlineData(ChestType.FingerprintChest, "chest_fingerprint")]
    [InlineData(ChestType.WoodenChest, "chest_basic")]
    [InlineData((ChestType)99, "chest_basic")]
    public void Chest_key_falls_back_to_the_basic_chest(ChestType chest, string expected) =>
        Assert.Equal(expected, ResourceKeys.SpriteKeys.GetChestKey(chest));

    /// <summary>
    /// Hero and item backs come from separate methods that must agree on the fallback: the
    /// undefined grade 9 gives common in both.
    /// </summary>
    [Theory]
    [InlineData(GradeType.Legendary, "hero_back_legendary", "item_back_legendary")]
    [InlineData(GradeType.Common, "hero_back_common", "item_back_common")]
    [InlineData((GradeType)9, "hero_back_common", "item_back_common")]
    public void Grade_backs_fall_back_to_common(GradeType grade, string heroBack, string itemBack)
    {
        Assert.Equal(heroBack, ResourceKeys.SpriteKeys.GetHeroBackKey(grade));
        Assert.Equal(itemBack, ResourceKeys.SpriteKeys.GetItemBackKey(grade));
    }

    /// <summary>
    /// The number is the enum value padded to three digits, so Copy gives 306. Renumbering HeroType
    /// would change the hero and bullet keys together.
    /// </summary>
    [Theory]
    [InlineData(HeroType.Fire, "hero_000", "bullet_000")]
    [InlineData(HeroType.Copy, "hero_306", "bullet_306")]
    public void Hero_pool_keys_carry_the_type_number(HeroType hero, string heroKey, string bulletKey)
    {
        Assert.Equal(heroKey, ResourceKeys.HeroResourceKeys.GetHeroKey(hero));
        Assert.Equal(bulletKey, ResourceKeys.HeroResourceKeys.GetBulletKey(hero));
    }

    [Fact]
    public void Enchant_effect_key_uses_the_value_name() =>
        Assert.Equal("effect_CriticalPercentile", ResourceKeys.SpriteKeys.GetEnchantEffectKey(EnchantEffectType.CriticalPercentile));

    /// <summary>
    /// These keys contain the C# name of the enum value, so renaming one changes the key. Effect
    /// and turret keys keep the name's case, while GetTierKey lowers it: Challenger becomes
    /// tier_challenger.
    /// </summary>
    [Fact]
    public void Buff_turret_and_tier_keys_use_the_value_name()
    {
        Assert.Equal("effect_AttackSpeed", ResourceKeys.SpriteKeys.GetBuffEffectKey(BuffEffectType.AttackSpeed));
        Assert.Equal("selection_icon_turret_Slow", ResourceKeys.SpriteKeys.GetTurretIconKey(TurretType.Slow));
        Assert.Equal("tier_challenger", ResourceKeys.SpriteKeys.GetTierKey(TierType.Challenger));
    }

    /// <summary>
    /// Word ids pad to two digits, not the three used for sprites: 7 gives 07 and 123 stays whole.
    /// </summary>
    [Theory]
    [InlineData(7, "BossDescription_07")]
    [InlineData(12, "BossDescription_12")]
    [InlineData(123, "BossDescription_123")]
    public void Numbered_word_ids_take_two_digits(int number, string expected) =>
        Assert.Equal(expected, ResourceKeys.LocalizationKeys.BossDescription(number));

    [Fact]
    public void User_database_name_prefixes_the_suffix() =>
        Assert.Equal("User3", ResourceKeys.UserDatabaseKeys.GetUserDatabaseName("3"));

    /// <summary>
    /// A scene's number is its position in SceneNames.All, so inserting a scene before
    /// InGameRankGame shifts it from index 6 and fails here.
    /// </summary>
    [Fact]
    public void Scene_numbers_follow_the_scene_list()
    {
        Assert.Equal(ResourceKeys.SceneNames.Load, ResourceKeys.SceneNames.All[0]);
        Assert.Equal(ResourceKeys.SceneNames.InGameRankGame, ResourceKeys.SceneNames.All[6]);
    }

    /// <summary>
    /// The keys are labels for the table tests and have to match the InlineData strings of the
    /// count test.
    /// </summary>
    private static readonly Dictionary<string, IReadOnlyList<string>> Tables = new()
    {
        ["scenes"] = ResourceKeys.SceneNames.All,
        ["sounds"] = ResourceKeys.SoundNames.All,
        ["words"] = ResourceKeys.LocalizationKeys.All,
        ["interface pools"] = ResourceKeys.PoolKeys.UIPoolKeys.All,
        ["effect pools"] = ResourceKeys.PoolKeys.EffectPoolKeys.All,
        ["install pools"] = ResourceKeys.PoolKeys.InstallPoolKeys.All,
        ["turret pools"] = ResourceKeys.PoolKeys.TurretPoolKeys.All,
        ["analytics events"] = ResourceKeys.AnalyticsNames.AnalyticsEventNames.All,
        ["analytics parameters"] = ResourceKeys.AnalyticsNames.AnalyticsParamNames.All,
    };

    public static TheoryData<string> TableNames => [.. Tables.Keys];

    /// <summary>
    /// The counts are fixed by hand, so adding or removing a name means changing the number here
    /// too. The interface and turret pools have no count and are checked only for repeats.
    /// </summary>
    [Theory]
    [InlineData("sounds", 41)]
    [InlineData("words", 127)]
    [InlineData("effect pools", 31)]
    [InlineData("install pools", 15)]
    [InlineData("analytics events", 31)]
    [InlineData("analytics parameters", 35)]
    public void Each_table_holds_every_name_of_the_contract(string table, int count) =>
        Assert.Equal(count, Tables[table].Count);

    /// <summary>
    /// Ordinal comparison treats names that differ only in case as distinct.
    /// </summary>
    [Theory]
    [MemberData(nameof(TableNames))]
    public void Table_names_are_distinct(string table) =>
        Assert.True(Tables[table].Distinct(StringComparer.Ordinal).Count() == Tables[table].Count, table + " has a repeated name");
}
