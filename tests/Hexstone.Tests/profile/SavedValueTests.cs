/*
 * Loads save parts from JSON, has them write themselves back, and compares the result with what
 * each declared value should give. The theory takes part names with sample JSON from Parts, and
 * Check then puts every declared value through three cases: key absent, key holding another kind,
 * key holding a value that isn't the default. Declared finds a part's values and where in its node
 * they sit, and Holder goes to that same place in both the stored and the written JSON. The
 * remaining tests load whole saves from the fixture folder, load one part directly, or build a
 * bare set of values. Those that touch User call StartSignedIn first.
 */
using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Profile;
using Hexstone.Tests.Data;

namespace Hexstone.Tests.Profile;

/// <summary>Every value the save parts declare, and whole saves as earlier versions of the game left them.</summary>
public sealed class SavedValueTests : ProfileFixture
{
    private const string Today = "2026/03/02 10:00:00";

    public static TheoryData<string, string> Parts()
    {
        // The three dollar signs make single braces plain JSON and triple braces the
        // interpolation, so the sample can be written without escaping.
        var parts = new TheoryData<string, string>
        {
            { "quest", $$$"""{"dailyQuestGainedRewardList":[1],"dailyQuestScore":40,"dailyQuestLastUpdateTime":"{{{Today}}}","dailyQuestLastLoginTime":"{{{Today}}}"}""" },
        };
        foreach (var row in PartJsonTests.Parts())
        {
            parts.Add((string)row[0], (string)row[1]);
        }

        return parts;
    }

    /// <summary>
    /// For each value of the part, in turn: its key removed from a stored node, its key holding another JSON kind,
    /// and its key holding a value other than the default; the part then writes the default, the default with an
    /// error naming the key, and the stored value.
    /// </summary>
    [Theory]
    [MemberData(nameof(Parts))]
    public void Each_declared_value_reads_its_default_when_missing_or_of_another_kind_and_keeps_any_other(string part, string json)
    {
        StartSignedIn();
        User.CreateParts();
        // Keeps only the place and index of each value, in a finished list, because Check calls
        // CreateParts every time and looks the value up again afterwards.
        var declared = Declared(part).SelectMany(d => d.Values.All.Select((_, index) => (d.Where, index))).ToList();

        foreach (var (where, index) in declared)
        {
            // A null from the stored function makes Check remove the key, which is how the missing
            // case is made.
            Check(part, json, where, index, "missing", (_, _) => null, (value, _) => value.DefaultJson, logsError: false);
            Check(part, json, where, index, "of another kind", (value, _) => WrongKind(value), (value, _) => value.DefaultJson,
                logsError: true);
            // Other serves as both input and expectation. Check gives it the same value and sample
            // each time, so the two results are equal but separate nodes, which matters because a
            // JsonNode can have only one parent.
            Check(part, json, where, index, "stored", Other, Other, logsError: false);
        }

        // Without this, a part that Declared doesn't know would run no checks and still pass. The
        // two parts named here have no entry in Declared, so an empty list is accepted for them.
        Assert.True(declared.Count > 0 || part is "socket" or "deckList", $"the part {part} declares no value");
    }

    [Fact]
    public void A_save_written_by_the_game_loads_and_every_part_writes_it_back_byte_for_byte()
    {
        StartSignedIn();
        var stored = ReadFixture("written-save.json");
        var written = ReadFixture("written-save.parts.json");
        // Counted before the load, so that errors logged during sign-in don't affect the
        // comparison at the end.
        var errors = Lines(LogLevel.Error).Count();

        User.LoadFromJson(stored, null);

        foreach (var (key, expected) in written)
        {
            // The sign-up time is read from User itself rather than from a part, so its text is
            // wrapped as JSON to be compared like the others.
            var actual = key == UserData.SignUpTimeKey ? JsonValue.Create(User.GetSignUpTimeText()) : PartJsonTests.PartJson(User, key);
            // Comparing text instead of using DeepEquals also catches a changed key order or
            // number format.
            Assert.Equal(expected!.ToJsonString(), actual.ToJsonString());
        }

        Assert.Equal(errors, Lines(LogLevel.Error).Count());
    }

    [Fact]
    public void An_older_save_missing_keys_loads_their_declared_defaults_without_an_error_and_writes_them()
    {
        StartSignedIn();
        var errors = Lines(LogLevel.Error).Count();

        User.LoadFromJson(ReadFixture("older-save.json"), null);

        var profile = User.GetProfile();
        Assert.Equal(("옛 이름", 120, 2, 1, 1), (profile.GetUserName(), profile.GetCriticalDamage(), profile.GetStartSummonCount(),
            profile.GetMergeUpLevel(), profile.GetNowDeckIndex()));
        Assert.Equal((1, 30), (profile.GetLevelAndExp().GetLevel(), profile.GetLevelAndExp().GetExp()));
        var asset = User.GetAsset();
        Assert.Equal((500, 12, GameConstants.EnchantPrice), (asset.GetCoin(), asset.GetEnergy(), asset.GetStar()));
        Assert.Equal(
            (GameConstants.SilverChestCycle, GameConstants.GoldChestCycle, GameConstants.DailyFreeEnergyCount),
            (asset.GetSilverChestRemainCount(), asset.GetGoldChestRemainCount(), asset.GetFreeEnergyRemainCount()));
        var best = User.GetBestRecord().GetBestNormalGame();
        Assert.Equal((1, 4), (best.GetChapter(), best.GetStage()));
        var rank = User.GetRankData();
        Assert.Equal((TierType.Bronze, 3, 2), (rank.GetTier(), rank.GetPoint(), rank.GetTodayPlayCount()));
        Assert.Equal(SavedTime.Parse(SavedTime.Never), User.GetAttendance().GetLastGainedTime());
        Assert.Equal(errors, Lines(LogLevel.Error).Count());

        // Both records must be written whole, including the challenge record, so a later load
        // finds each key present.
        Assert.Equal(
            """{"bestNormalGame":{"chapter":1,"stage":4},"bestChallengeGame":{"chapter":1,"stage":0}}""",
            User.GetBestRecord().ToJson().ToJsonString());
        // Checks the star count in the written JSON too, since the getter above shows only what is
        // held in memory.
        Assert.Equal(GameConstants.EnchantPrice, (int)User.GetAsset().ToJson()["star"]!);
    }

    [Fact]
    public void A_pair_member_of_another_kind_keeps_its_default_number_and_is_logged()
    {
        StartSignedIn();
        User.CreateParts();

        // Only the chapter is unreadable. The expected pair (1, 6) shows that members are read one
        // by one: chapter falls back to 1 while the valid stage 6 is kept.
        User.GetBestRecord().Load(JsonNode.Parse("""{"bestNormalGame":{"chapter":"셋","stage":6}}""")!.AsObject());

        Assert.Equal((1, 6), (User.GetBestRecord().GetBestNormalGame().GetChapter(), User.GetBestRecord().GetBestNormalGame().GetStage()));
        // One log line must name both the pair's key and the quoted member, so a reader can find
        // the bad number inside the pair.
        Assert.Contains(Lines(LogLevel.Error), line => line.Contains("bestNormalGame", StringComparison.Ordinal)
            && line.Contains("\"chapter\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_part_declaring_a_key_twice_fails_at_once()
    {
        var values = new SavedValues("users/u/asset/");
        values.Int("coin");

        // The second declaration uses another type on purpose: the key alone decides the clash,
        // and it throws on declaration, before anything is loaded.
        var error = Assert.Throws<InvalidOperationException>(() => values.Bool("coin"));

        Assert.Contains("\"coin\"", error.Message, StringComparison.Ordinal);
    }

    // Loads the part from its node with the one value's key changed, and checks what the part writes for it.
    private void Check(
        string part,
        string json,
        string where,
        int index,
        string what,
        Func<ISavedValue, JsonNode?, JsonNode?> stored,
        Func<ISavedValue, JsonNode?, JsonNode?> expected,
        bool logsError)
    {
        User.CreateParts();
        // Looked up after CreateParts so that the value belongs to the parts about to be loaded.
        // Single also fails the test if no place, or more than one, matches.
        var value = Declared(part).Single(d => d.Where == where).Values.All[index];
        var node = JsonNode.Parse(json)!.AsObject();
        var holder = Holder(node, where);
        // Cloned before the key is changed below, because both stored and expected need the
        // sample's own value.
        var before = holder[value.Key]?.DeepClone();
        var storedValue = stored(value, before);
        if (storedValue is null)
        {
            holder.Remove(value.Key);
        }
        else
        {
            holder[value.Key] = storedValue;
        }

        var errors = Lines(LogLevel.Error).Count();
        // Reads the key from the same place in the output that was changed in the input; a key
        // that wasn't written comes back as null.
        var written = Holder(PartJsonTests.LoadPart(User, part, node).AsObject(), where)[value.Key];

        var wanted = expected(value, before);
        Assert.True(
            JsonNode.DeepEquals(wanted, written),
            $"{value.Path} {what}: wrote {written?.ToJsonString()}, not {wanted?.ToJsonString()}");
        if (logsError)
        {
            // Skips the lines that were there before the load, so an error from an earlier check
            // that names the same key can't satisfy this one.
            Assert.True(
                Lines(LogLevel.Error).Skip(errors).Any(line => line.Contains(value.Key, StringComparison.Ordinal)),
                $"{value.Path} {what}: no error names the key");
        }
    }

    /// <summary>
    /// An empty place means the part's own node; otherwise the named child must exist, or the test
    /// stops with an exception.
    /// </summary>
    private static JsonObject Holder(JsonObject node, string where) => where.Length == 0 ? node : node[where]!.AsObject();

    // The value's own kind turned into another: a text where a text is not wanted, a number in place of a text.
    private static JsonNode WrongKind(ISavedValue value) =>
        value.DefaultJson is JsonValue text && text.GetValueKind() == System.Text.Json.JsonValueKind.String
            ? JsonValue.Create(7)
            : JsonValue.Create("읽을 수 없는 값");

    // The stored value when it differs from the default, else one of the same kind that does.
    private static JsonNode? Other(ISavedValue value, JsonNode? stored)
    {
        // A sample equal to the default would prove nothing, as a value that was lost and one that
        // was kept would look the same.
        if (stored is not null && !JsonNode.DeepEquals(stored, value.DefaultJson))
        {
            return stored.DeepClone();
        }

        // Builds a differing value of the same kind: an int default of 0 gives 1, a true flag
        // gives false, and a pair default of {"chapter":1,"stage":0} gives
        // {"chapter":2,"stage":1}. A new kind of saved value needs its own case here, or the test
        // throws.
        return value switch
        {
            SavedInt number => JsonValue.Create(number.Default + 1),
            SavedBool flag => JsonValue.Create(!flag.Default),
            SavedTime => JsonValue.Create("2026/03/02 11:11:11"),
            SavedString => JsonValue.Create("다른 이름"),
            SavedPair pair => new JsonObject(pair.DefaultJson!.AsObject().Select(member =>
                KeyValuePair.Create(member.Key, (JsonNode?)JsonValue.Create((int)member.Value! + 1)))),
            _ => throw new ArgumentException($"No other value is made for {value.GetType().Name}."),
        };
    }

    // Each part's declared values, with where in its node they are read: the node itself, or a child of it.
    private IEnumerable<(string Where, SavedValues Values)> Declared(string part)
    {
        // This part holds several sets of values, each in a child of its node. The child's name is
        // what remains of the set's path after the part's path: "users/u/p/x/" under "users/u/p/"
        // leaves "x".
        if (part == "dailyPackage")
        {
            var packages = User.GetDailyPackageData();
            return packages.PackageValues.Select(values => (values.PartPath[packages.PartPath.Length..].TrimEnd('/'), values));
        }

        SavedValues? declared = part switch
        {
            "state" => User.GetProfile().Values,
            "asset" => User.GetAsset().Values,
            "gainedStageReward" => User.GetStageReward().Values,
            "record" => User.GetBestRecord().Values,
            "attendance" => User.GetAttendance().Values,
            "shop" => User.GetPurchase().Values,
            "quest" => User.GetQuest().Values,
            "rank" => User.GetRankData().Values,
            "dailySale" => User.GetDailySale().Values,
            "dailyProduct" => User.GetDailyProduct().Values,
            _ => null,
        };
        // The empty place tells Holder to use the part's node itself. An unknown name gives an
        // empty list, which the theory's last assertion then judges.
        return declared is null ? [] : [("", declared)];
    }

    /// <summary>
    /// Reads from the repository's source tree, so fixtures need not be copied to the build output.
    /// </summary>
    private static JsonObject ReadFixture(string name) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(DataFixture.RepositoryRoot, "tests", "Hexstone.Tests", "profile", "fixture", name)))!
            .AsObject();
}
