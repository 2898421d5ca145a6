/*
 * Keeps a level and card count for each hero in the hero table and converts them to and from the
 * JSON stored at the part path. The constructor seeds the entries, LoadFromJson lays stored values
 * over them, and ToJson writes them back along with loaded members it does not produce itself.
 * UpdateHero queues a write and changes the entry only in that write's callback. The plain getters
 * therefore give confirmed values, while GetPendingHeroLevel and an adding UpdateHero look at the
 * queued write first.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Profile;

/// <summary>One hero of the collection: its level and the cards held.</summary>
public sealed class InventoryHeroEntry(HeroType heroType, int level, int haveCount)
{
    public HeroType heroType { get; } = heroType;

    public int level { get; set; } = level;

    public int haveCount { get; set; } = haveCount;

    public JsonObject ToJson() => ToJson(heroType, level, haveCount);

    /// <summary>
    /// Static so that UpdateHero can build the stored form of new values without touching the live
    /// entry.
    /// </summary>
    public static JsonObject ToJson(HeroType heroType, int level, int haveCount) => new()
    {
        ["heroType"] = (int)heroType,
        ["level"] = level,
        ["haveCount"] = haveCount,
    };
}

/// <summary>Every hero type's level and card count, under "inventory".</summary>
public sealed class InventorySaveData
{
    private static readonly HeroType[] StartingHeroes =
        [HeroType.Fire, HeroType.Ice, HeroType.Poison, HeroType.Wind, HeroType.Thunder, HeroType.Iron, GameConstants.StartingExtraHero];

    private readonly GlobalDataManager registry;
    private readonly Dictionary<HeroType, InventoryHeroEntry> heroEntries = [];
    private JsonObject? loaded;

    public InventorySaveData(string partPath, GlobalDataManager registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        PartPath = partPath;
        this.registry = registry;
        foreach (var hero in registry.heroDataTable.Values)
        {
            // A grade outside Common to Legendary starts at level 0 here; a grade numbered 2
            // starts at 2 * 2 + 1 = 5.
            heroEntries[hero.heroType] = new InventoryHeroEntry(hero.heroType, StartLevel(hero.gradeType, 0), 0);
        }

        // One card makes HasHero true before anything is loaded; a starting hero absent from the
        // table is skipped.
        foreach (var hero in StartingHeroes)
        {
            if (heroEntries.TryGetValue(hero, out var entry))
            {
                entry.haveCount = 1;
            }
        }
    }

    public string PartPath { get; }

    /// <summary>The level a hero of the grade has before it was ever levelled.</summary>
    public static int StartLevel(GradeType grade, int outside) =>
        grade is >= GradeType.Common and <= GradeType.Legendary ? (2 * (int)grade) + 1 : outside;

    public void LoadFromJson(JsonObject? json)
    {
        if (json is null)
        {
            return;
        }

        // Kept for ToJson, which copies the members it does not write from here.
        loaded = json;
        foreach (var (_, member) in json)
        {
            // The hero is found by the stored heroType number, not by the member's name. Members
            // that are no object, or whose type is not in the table, are skipped.
            if (member is JsonObject entryJson
                && heroEntries.TryGetValue((HeroType)JsonGetOrDefault.GetInt(entryJson, "heroType", -1), out var entry))
            {
                // A missing or unreadable field keeps the value the entry already has.
                entry.haveCount = JsonGetOrDefault.GetInt(entryJson, "haveCount", entry.haveCount);
                entry.level = JsonGetOrDefault.GetInt(entryJson, "level", entry.level);
            }
        }
    }

    public JsonObject ToJson()
    {
        var json = new JsonObject();
        foreach (var entry in heroEntries.Values)
        {
            json[MemberName(entry.heroType)] = entry.ToJson();
        }

        return JsonRead.KeepUnknown(json, loaded);
    }

    /// <summary>
    /// Hands out the live entries, so a change made through them alters this object without queuing
    /// a write.
    /// </summary>
    public IReadOnlyDictionary<HeroType, InventoryHeroEntry> GetHeroEntries() => heroEntries;

    public InventoryHeroEntry? GetHeroEntry(HeroType hero) => heroEntries.GetValueOrDefault(hero);

    public int GetHeroLevel(HeroType hero) => GetHeroEntry(hero)?.level ?? 0;

    public int GetHeroCount(HeroType hero) => GetHeroEntry(hero)?.haveCount ?? 0;

    /// <summary>The level of the hero's newest queued entry, else the confirmed one; what a level-up builds on.</summary>
    public int GetPendingHeroLevel(HeroType hero) =>
        GetHeroEntry(hero) is not { } entry ? 0
        : SaveWrites.Pending(PartPath + MemberName(hero), out var found) is JsonObject queued && found
            ? JsonGetOrDefault.GetInt(queued, "level", entry.level)
            : entry.level;

    public bool HasHero(HeroType hero)
    {
        if (GetHeroEntry(hero) is not { } entry)
        {
            return false;
        }

        // Ownership shows in cards or in a level above the start. With a start level of 5 and no
        // cards, level 5 is not owned and level 6 is.
        var startLevel = registry.heroDataTable.TryGetValue(hero, out var record) ? StartLevel(record.gradeType, 1) : 1;
        return entry.haveCount > 0 || entry.level > startLevel;
    }

    public IReadOnlyList<HeroType> GetUnownedLegendaryHeroes() =>
        [.. registry.heroDataTable.Values.Where(h => h.gradeType == GradeType.Legendary && !HasHero(h.heroType)).Select(h => h.heroType)];

    /// <summary>Writes a hero's level and cards; an add builds on a count still waiting for its write.</summary>
    public void UpdateHero(HeroType hero, int level, int count, bool add, Action? onDone, bool saveNow)
    {
        // For a hero outside the table nothing is queued and onDone is not called.
        if (GetHeroEntry(hero) is not { } entry)
        {
            return;
        }

        var path = PartPath + MemberName(hero);
        var current = SaveWrites.Pending(path, out var found) is JsonObject queued && found
            ? JsonGetOrDefault.GetInt(queued, "haveCount", entry.haveCount)
            : entry.haveCount;
        // With 3 confirmed and 5 queued, adding 2 gives 7; adding -10 stops at 0. Without add,
        // count replaces the old number.
        var newCount = Math.Max(0, add ? current + count : count);
        SaveWrites.Write(path, InventoryHeroEntry.ToJson(hero, level, newCount), () =>
        {
            // The entry changes before onDone runs, so the callback already reads the new level
            // and count.
            entry.level = level;
            entry.haveCount = newCount;
            onDone?.Invoke();
            Log.Info("Complete update inventory.");
        }, saveNow);
    }

    /// <summary>
    /// Type number 3 gives "e3". The name is joined straight onto PartPath, so PartPath has to end
    /// with its own separator.
    /// </summary>
    private static string MemberName(HeroType hero) => "e" + ((int)hero).ToString(CultureInfo.InvariantCulture);
}
