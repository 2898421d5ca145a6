/*
 * Draws the daily-sale offers, decides on load whether the stored list still counts as today's,
 * and records purchases in the save. Construction draws a list in memory; LoadFromJson then either
 * replaces it with the stored one or has RefreshOffers draw and write another. RefreshOffers and
 * CountPurchase change the live list or count only when their write completes, so readers see the
 * earlier state until then. An offer's index, its place in the list and the number in its "e"
 * member name go together, and the purchase path is built from that position.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Profile;

/// <summary>Today's daily-sale offers, when they were drawn and how often each was bought, under "dailySale".</summary>
public sealed class DailySaleSaveData
{
    private const string ListKey = "dailySaleList";
    private readonly GlobalDataManager registry;
    private readonly Random random;
    private readonly SavedValues values;
    private readonly SavedTime lastUpdateTime;
    private readonly SavedBool forceUpdateToday;
    private List<DailySaleOffer> dailySaleList;

    public DailySaleSaveData(string partPath, GlobalDataManager registry, Random? random = null)
    {
        ArgumentNullException.ThrowIfNull(registry);
        this.registry = registry;
        this.random = random ?? Random.Shared;
        values = new SavedValues(partPath);
        lastUpdateTime = values.Time("lastUpdateTime");
        forceUpdateToday = values.Bool("isForceUpdateToday");
        // Gives readers a list before anything is loaded. This draw is not written, and it stays
        // in use when LoadFromJson finds nothing to load.
        dailySaleList = GenerateOffers();
    }

    public string PartPath => values.PartPath;

    public SavedValues Values => values;

    public bool isForceUpdateToday => forceUpdateToday.Get();

    public IReadOnlyList<DailySaleOffer> GetOffers() => dailySaleList;

    public DateTime GetLastUpdateTime() => lastUpdateTime.GetTime();

    /// <summary>Three free offers, a Common hero and two more heroes of drawn grades, no hero twice.</summary>
    public List<DailySaleOffer> GenerateOffers()
    {
        // The fixed indexes equal the list positions; IsOffered looks an offer up by its index, so
        // the order here matters.
        var offers = new List<DailySaleOffer>
        {
            new(0, DailySaleType.Energy, GameConstants.DailySaleEnergyAmount),
            new(1, DailySaleType.Coin, GameConstants.DailySaleCoinAmount),
            new(2, DailySaleType.Gem, GameConstants.DailySaleGemAmount),
        };
        var offered = new List<HeroType>();
        // The upper bound is exclusive, so 15 to 24 cards; the price covers the whole stack, not
        // one card.
        var commonCards = random.Next(15, 25);
        AddHeroOffer(offers, offered, GradeType.Common, commonCards, commonCards * GameConstants.DailySaleCommonCardPrice);
        for (var draw = 0; draw < 2; draw++)
        {
            // The roll is 0 to 99: 0 to 2 gives Legendary (3%), 3 to 29 Epic (27%) and 30 to 99
            // Rare (70%).
            var roll = random.Next(0, 100);
            if (roll < 3)
            {
                AddHeroOffer(offers, offered, GradeType.Legendary, 1, GameConstants.DailySaleLegendaryCardPrice);
            }
            else if (roll < 30)
            {
                AddHeroOffer(offers, offered, GradeType.Epic, 1, GameConstants.DailySaleEpicCardPrice);
            }
            else
            {
                // Gives 3 to 6 cards, as the upper bound is exclusive.
                var cards = random.Next(3, 7);
                AddHeroOffer(offers, offered, GradeType.Rare, cards, cards * GameConstants.DailySaleRareCardPrice);
            }
        }

        return offers;
    }

    /// <summary>Keeps a list drawn today; an older or missing list is drawn anew and written.</summary>
    public void LoadFromJson(JsonObject? json)
    {
        // The values are loaded first because the date check below reads lastUpdateTime.
        if (!values.Load(json))
        {
            return;
        }

        var list = JsonGetOrDefault.GetObject(json, ListKey, null);
        // Positive only when the last draw came before today began: a draw ten seconds before
        // midnight gives 10 and is replaced, one exactly at the start gives 0 and is kept.
        if ((ServerTime.TodayStart - lastUpdateTime.GetTime()).TotalSeconds > 0 || list is null)
        {
            RefreshOffers(false, null, true);
            return;
        }

        var offers = new List<DailySaleOffer>();
        foreach (var (_, member) in list)
        {
            if (member is JsonObject offer)
            {
                // The index is the count of offers read so far, so it matches the list position
                // even after a member that is not an object is skipped.
                offers.Add(new DailySaleOffer(offers.Count, offer));
            }
        }

        dailySaleList = offers;
    }

    /// <summary>
    /// The force argument only sets the stored flag; the offers are redrawn either way.
    /// </summary>
    public void RefreshOffers(bool force, Action? onDone, bool saveNow)
    {
        var offers = GenerateOffers();

        // The flag is queued first so that it is set when the list's completion runs the caller's action.
        forceUpdateToday.Write(force, null, false);
        // The list is swapped before the caller's action runs, so that action sees the new offers,
        // and IsOffered then rejects offers of the old list.
        SaveWrites.Write(PartPath + ListKey, ListToJson(offers), () =>
        {
            dailySaleList = offers;
            onDone?.Invoke();
            Log.Info("Complete update dailySaleData.");
        }, false);
        lastUpdateTime.WriteNow(null, false);
        // The three writes above are queued without sending, so one send covers them all; without
        // saveNow they wait for a later send.
        if (saveNow)
        {
            SaveWrites.SendNow();
        }
    }

    /// <summary>Whether the offer is one of today's list, not one of a list since redrawn.</summary>
    public bool IsOffered(DailySaleOffer offer) =>
        offer.index >= 0 && offer.index < dailySaleList.Count && ReferenceEquals(dailySaleList[offer.index], offer);

    /// <summary>Counts one purchase, building on a count still waiting for its write; a bad position is refused.</summary>
    public void CountPurchase(int position, Action? onDone, bool saveNow)
    {
        // A refused position returns without running onDone, so a caller must not wait for it.
        if (position < 0 || position >= dailySaleList.Count)
        {
            Log.Error($"No daily-sale offer at position {position}; the purchase is not counted.");
            return;
        }

        // The completion below holds this object, so its count goes to the offer that was bought
        // even if the list is redrawn meanwhile.
        var offer = dailySaleList[position];
        var path = string.Format(CultureInfo.InvariantCulture, "{0}{1}/e{2}", PartPath, ListKey, position);
        // Two quick purchases of an offer at count 0 show why the queue is checked: the first
        // queues 1, the second reads that 1 and queues 2. Starting from the live offer would queue
        // 1 twice.
        var copy = SaveWrites.Pending(path, out var found) is JsonObject queued && found
            ? new DailySaleOffer(position, queued)
            : new DailySaleOffer(position, offer.ToJson());
        // Only the copy is raised here; the live offer follows in the completion, by one for each
        // call.
        copy.IncrementPurchasedCount();
        SaveWrites.Write(path, copy.ToJson(), () =>
        {
            offer.IncrementPurchasedCount();
            onDone?.Invoke();
            Log.Info("Complete update PurchasedData");
        }, saveNow);
    }

    public JsonObject ToJson()
    {
        var json = values.WriteInto(new JsonObject());
        json[ListKey] = ListToJson(dailySaleList);
        return values.KeepUnknown(json);
    }

    /// <summary>
    /// The member names e0, e1 and so on must match the path CountPurchase builds.
    /// </summary>
    private static JsonObject ListToJson(IReadOnlyList<DailySaleOffer> offers)
    {
        var json = new JsonObject();
        for (var i = 0; i < offers.Count; i++)
        {
            json["e" + i.ToString(CultureInfo.InvariantCulture)] = offers[i].ToJson();
        }

        return json;
    }

    /// <summary>
    /// Adds nothing when the grade is missing from the registry or all its heroes are already
    /// offered, so the list can hold fewer than six offers.
    /// </summary>
    private void AddHeroOffer(List<DailySaleOffer> offers, List<HeroType> offered, GradeType grade, int cards, int price)
    {
        var candidates = registry.heroTypesByGrade.TryGetValue(grade, out var heroes)
            ? heroes.Where(h => !offered.Contains(h)).ToList()
            : [];
        if (candidates.Count == 0)
        {
            return;
        }

        var hero = candidates[random.Next(candidates.Count)];
        offered.Add(hero);
        offers.Add(new DailySaleOffer(offers.Count, hero, cards, price, AssetType.Coin));
    }
}
