using System.Globalization;
using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework;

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
    /// Reads the stored decks; a deck without its index or six heroes is kept at its default. A deck holding a
    /// Legendary hero goes back to the default deck, written with the next send.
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
            if (member is not JsonObject deckJson || !JsonRead.TryInt(deckJson["deckIndex"], out var index))
            {
                continue;
            }

            var heroes = JsonRead.Ints(JsonGetOrDefault.GetArray(deckJson, "heroTypeList", null));
            if (heroes.Count >= DeckSaveData.SlotCount)
            {
                decks[index] = new DeckSaveData(index, [.. heroes.Take(DeckSaveData.SlotCount).Select(h => (HeroType)h)]);
            }
        }

        foreach (var deck in decks.Values.ToList())
        {
            if (deck.heroTypeList.Any(IsLegendary))
            {
                for (var slot = 0; slot < DeckSaveData.SlotCount; slot++)
                {
                    SetDeckSlot(deck.deckIndex, slot, DeckSaveData.DefaultHeroes[slot], null, false);
                }
            }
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
