using Hexstone.Framework;

namespace Hexstone.Tests.Framework;

public class ResourceKeysTests
{
    [Theory]
    [InlineData(0, "stone_000")]
    [InlineData(5, "stone_005")]
    [InlineData(42, "stone_042")]
    [InlineData(1234, "stone_1234")]
    public void Stone_key_pads_to_three_digits_and_never_cuts(int stone, string expected) =>
        Assert.Equal(expected, ResourceKeys.SpriteKeys.GetStoneKey(stone));

    [Theory]
    [InlineData(7, "BossDescription_07")]
    [InlineData(12, "BossDescription_12")]
    [InlineData(123, "BossDescription_123")]
    public void Numbered_word_ids_take_two_digits(int number, string expected) =>
        Assert.Equal(expected, ResourceKeys.LocalizationKeys.BossDescription(number));

    [Fact]
    public void User_database_name_prefixes_the_suffix() =>
        Assert.Equal("User3", ResourceKeys.UserDatabaseKeys.GetUserDatabaseName("3"));

    [Fact]
    public void Scene_numbers_follow_the_scene_list()
    {
        Assert.Equal(ResourceKeys.SceneNames.Load, ResourceKeys.SceneNames.All[0]);
        Assert.Equal(ResourceKeys.SceneNames.InGameRankGame, ResourceKeys.SceneNames.All[6]);
    }

    public static TheoryData<string, IReadOnlyList<string>> NameTables => new()
    {
        { "scenes", ResourceKeys.SceneNames.All },
        { "sounds", ResourceKeys.SoundNames.All },
        { "words", ResourceKeys.LocalizationKeys.All },
    };

    [Theory]
    [MemberData(nameof(NameTables))]
    public void Table_names_are_distinct(string table, IReadOnlyList<string> names) =>
        Assert.True(names.Distinct(StringComparer.Ordinal).Count() == names.Count, table + " has a repeated name");
}
