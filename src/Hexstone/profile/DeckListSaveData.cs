using System.Globalization;
using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework.Data;

namespace Hexstone.Profile;

/// <summary>One deck: six hero types, each at most once.</summary>
public sealed class DeckSaveData
{
    public const int SlotCount = 6;

    public static readonly IReadOnlyList<HeroType> DefaultHeroes =
        [HeroType.Fire, HeroType.Thunder, HeroType.Wind, HeroType.Poison, HeroType.Ice, HeroType.Iron];

    public DeckSaveData(int deckIndex, IReadOnlyList<HeroType> heroes)
    {
        this.deckIndex = deckIndex;
        heroTypeList = [.. heroes];
    }

    public DeckSaveData(int deckIndex)
        : this(deckIndex, DefaultHeroes)
    {
    }

    public int deckIndex { get; }

    public HeroType[] heroTypeList { get; }

    /// <summary>Puts the hero into the slot; when it sat in another slot the two swap.</summary>
    public void SetSlot(int slot, HeroType hero)
    {
        if (slot is < 0 or >= SlotCount || heroTypeList[slot] == hero)
        {
            return;
        }

        var other = Array.IndexOf(heroTypeList, hero);
        if (other >= 0)
        {
            heroTypeList[other] = heroTypeList[slot];
        }

        heroTypeList[slot] = hero;
    }

    public JsonObject ToJson() => new()
    {
        ["deckIndex"] = deckIndex,
        ["heroTypeList"] = new JsonArray([.. heroTypeList.Select(h => (JsonNode?)(int)h)]),
    };
}

/// <summary>The three hero decks, under "deckList". A slot change shows at once; the write confirms it.</summary>
public sealed class DeckListSaveData
{
    private readonly GlobalDataManager registry;
    private readonly SortedDictionary<int, DeckSaveData> decks = [];
    private JsonObject? loaded;

    public DeckListSaveData(string partPath, GlobalDataManager registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        PartPath = partPath;
        this.registry = registry;
        for (var index = 0; index < 3; index++)
        {
            decks[index] = new DeckSaveData(index);
        }
    }

    public string PartPath { get; }

    /// <summary>
    /// Reads the stored decks; a deck without its index or six heroes, or with an index past the three decks, is
    /// kept at its default. <see cref="Repair"/> then holds them to the heroes the player has.
    /// </summary>
    public void LoadFromJson(JsonObject? json)
    {
        if (json is null)
        {
            return;
        }

        loaded = json;
        foreach (var (_, member) in json)
        {
            if (member is not JsonObject deckJson || !JsonRead.TryInt(deckJson["deckIndex"], out var index) || !decks.ContainsKey(index))
            {
                continue;
            }

            var heroes = JsonRead.Ints(JsonGetOrDefault.GetArray(deckJson, "heroTypeList", null));
            if (heroes.Count >= DeckSaveData.SlotCount)
            {
                decks[index] = new DeckSaveData(index, [.. heroes.Take(DeckSaveData.SlotCount).Select(h => (HeroType)h)]);
            }
        }
    }

    /// <summary>
    /// Mends the loaded decks: a deck holding a Legendary hero goes back to the default deck, and a hero that is
    /// unknown, not owned or already in the deck gives its slot to an owned hero not in it, the default heroes
    /// first. A mended deck is written with the next send.
    /// </summary>
    public void Repair(InventorySaveData inventory)
    {
        bool Usable(HeroType hero) =>
            registry.heroDataTable.TryGetValue(hero, out var record) && record.gradeType != GradeType.Legendary && inventory.HasHero(hero);

        var candidates = DeckSaveData.DefaultHeroes.Concat(registry.heroDataTable.Keys.Order()).Distinct().Where(Usable).ToList();
        foreach (var deck in decks.Values.ToList())
        {
            IReadOnlyList<HeroType> heroes = deck.heroTypeList.Any(IsLegendary) ? DeckSaveData.DefaultHeroes : deck.heroTypeList;
            var slots = new List<HeroType?>();
            foreach (var hero in heroes)
            {
                slots.Add(Usable(hero) && !slots.Contains(hero) ? hero : null);
            }

            var spare = new Queue<HeroType>(candidates.Where(hero => !slots.Contains(hero)));
            if (spare.Count < slots.Count(hero => hero is null))
            {
                Log.Warning($"Deck {deck.deckIndex} cannot be mended: the player has too few heroes; it is left as stored.");
                continue;
            }

            var mended = slots.Select(hero => hero ?? spare.Dequeue()).ToArray();
            if (mended.SequenceEqual(deck.heroTypeList))
            {
                continue;
            }

            Log.Warning($"Deck {deck.deckIndex} held heroes it cannot hold; it is mended to {string.Join(", ", mended)}.");
            var repaired = new DeckSaveData(deck.deckIndex, mended);
            decks[deck.deckIndex] = repaired;
            SaveWrites.Write(PartPath + MemberName(deck.deckIndex), repaired.ToJson(), () => Log.Info("Complete update deck."), false);
        }
    }

    public JsonObject ToJson()
    {
        var json = new JsonObject();
        foreach (var deck in decks.Values)
        {
            json[MemberName(deck.deckIndex)] = deck.ToJson();
        }

        return JsonRead.KeepUnknown(json, loaded);
    }

    public IReadOnlyDictionary<int, DeckSaveData> GetDecks() => decks;

    public void SetDeckSlot(int deckIndex, int slot, HeroType hero, Action? onDone, bool saveNow)
    {
        if (!decks.TryGetValue(deckIndex, out var deck))
        {
            Log.Error($"No deck {deckIndex} exists; the slot change is dropped.");
            return;
        }

        deck.SetSlot(slot, hero);
        SaveWrites.Write(PartPath + MemberName(deck.deckIndex), deck.ToJson(), () =>
        {
            deck.SetSlot(slot, hero);
            onDone?.Invoke();
            Log.Info("Complete update deck.");
        }, saveNow);
    }

    private bool IsLegendary(HeroType hero) =>
        registry.heroDataTable.TryGetValue(hero, out var record) && record.gradeType == GradeType.Legendary;

    private static string MemberName(int deckIndex) => "d" + deckIndex.ToString(CultureInfo.InvariantCulture);
}
