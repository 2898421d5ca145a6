/*
 * Turns a ranking node into sorted leaderboard entries. ParseChapter and ParseTier take the player
 * objects from Players and read each field through small helpers that fall back to a default, so
 * one malformed field doesn't lose the player or the board. The sorted lists go to the leaderboard
 * pop-ups, which number rows by list position, so the order made here is the rank shown.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Hexstone.Backend.Database;
using Hexstone.Framework.Data;

namespace Hexstone.Progression.Ranking;

public sealed record ChapterRankingEntry(string name, int chapter, int stage, IReadOnlyList<HeroType> deck, DateTime updateTime);

public sealed record TierRankingEntry(string name, TierType tier, int point, int round, IReadOnlyList<HeroType> deck,
    DateTime updateTime);

/// <summary>Reads the players of a ranking node and puts them in leaderboard order; later updates win ties.</summary>
public static class RankingEntries
{
    public static List<ChapterRankingEntry> ParseChapter(DataSnapshot? snapshot) =>
        [.. Players(snapshot).Select(json => new ChapterRankingEntry(Name(json), Number(json, "chapter"), Number(json, "stage"),
                Deck(json), UpdateTime(json)))
            .OrderByDescending(entry => entry.chapter).ThenByDescending(entry => entry.stage)
            .ThenByDescending(entry => entry.updateTime)];

    /// <summary>In the top tier the round reached decides; below it the tier, then the points.</summary>
    public static List<TierRankingEntry> ParseTier(DataSnapshot? snapshot)
    {
        var entries = Players(snapshot).Select(json => new TierRankingEntry(Name(json), (TierType)Number(json, "tier"),
            Number(json, "point"), Number(json, "round"), Deck(json), UpdateTime(json))).ToList();
        // Sort isn't stable: entries equal in rank and update time may come out in either order.
        entries.Sort(CompareTier);
        return entries;
    }

    private static int CompareTier(TierRankingEntry a, TierRankingEntry b)
    {
        // Comparing b with a puts the larger value first. Two Challengers compare by round alone,
        // so round 7 with 0 points stands above round 5 with 90; any other pair compares by tier,
        // and by points only within the same tier.
        var order = a.tier == TierType.Challenger && b.tier == TierType.Challenger
            ? b.round.CompareTo(a.round)
            : b.tier != a.tier ? b.tier.CompareTo(a.tier) : b.point.CompareTo(a.point);
        return order != 0 ? order : b.updateTime.CompareTo(a.updateTime);
    }

    /// <summary>
    /// A missing or empty snapshot gives no players, and children that are not JSON objects are
    /// skipped.
    /// </summary>
    private static IEnumerable<JsonObject> Players(DataSnapshot? snapshot) =>
        snapshot is { Exists: true } ? snapshot.Children.Select(child => child.Value).OfType<JsonObject>() : [];

    private static string Name(JsonObject json) => json["name"] is JsonValue value && value.TryGetValue(out string? name) ? name : "";

    /// <summary>
    /// Numbers are read as double, so 3 and 3.0 both work, and the fraction is cut towards zero:
    /// 3.9 gives 3. A missing or non-numeric field gives 0.
    /// </summary>
    private static int Number(JsonObject json, string key) =>
        json[key] is JsonValue value && value.TryGetValue(out double number) ? (int)Math.Truncate(number) : 0;

    /// <summary>
    /// A plain value that isn't a number becomes the default hero type and still takes a slot;
    /// nulls, objects and arrays are left out. Without a deck array the list is empty.
    /// </summary>
    private static List<HeroType> Deck(JsonObject json) => json["deck"] is JsonArray slots
        ? [.. slots.OfType<JsonValue>().Select(slot => slot.TryGetValue(out double hero) ? (HeroType)(int)hero : default)]
        : [];

    // An entry without a time, or with one that cannot be read, sorts as the oldest.
    private static DateTime UpdateTime(JsonObject json) =>
        json["updateTime"] is JsonValue value && value.TryGetValue(out string? text)
        && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time
            : DateTime.MinValue;
}
