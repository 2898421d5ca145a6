using System.Globalization;
using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework;

namespace Hexstone.Profile;

/// <summary>Today's daily-sale offers, when they were drawn and how often each was bought, under "dailySale".</summary>
public sealed class DailySaleSaveData
{
    private readonly GlobalDataManager registry;
    private readonly Random random;
    private readonly SavedTime lastUpdateTime;
    private List<DailySaleOffer> dailySaleList;
    private JsonObject? loaded;

    public DailySaleSaveData(string partPath, GlobalDataManager registry, Random? random = null)
    {
        ArgumentNullException.ThrowIfNull(registry);
        PartPath = partPath;
        this.registry = registry;
        this.random = random ?? Random.Shared;
        lastUpdateTime = new SavedTime(partPath + "lastUpdateTime/");
        dailySaleList = GenerateOffers();
    }

    public string PartPath { get; }

    public bool isForceUpdateToday { get; private set; }

    public IReadOnlyList<DailySaleOffer> GetOffers() => dailySaleList;

    public DateTime GetLastUpdateTime() => lastUpdateTime.GetTime();

    /// <summary>Three free offers, a Common hero and two more heroes of drawn grades, no hero twice.</summary>
    public List<DailySaleOffer> GenerateOffers()
    {
        var offers = new List<DailySaleOffer>
        {
            new(0, DailySaleType.Energy, GameConstants.DailySaleEnergyAmount),
            new(1, DailySaleType.Coin, GameConstants.DailySaleCoinAmount),
            new(2, DailySaleType.Gem, GameConstants.DailySaleGemAmount),
        };
        var offered = new List<HeroType>();
        var commonCards = random.Next(15, 25);
        AddHeroOffer(offers, offered, GradeType.Common, commonCards, commonCards * GameConstants.DailySaleCommonCardPrice);
        for (var draw = 0; draw < 2; draw++)
        {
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
                var cards = random.Next(3, 7);
                AddHeroOffer(offers, offered, GradeType.Rare, cards, cards * GameConstants.DailySaleRareCardPrice);
            }
        }

        return offers;
    }

    public void LoadFromJson(JsonObject? json)
    {
        if (json is null)
        {
            return;
        }

        loaded = json;
        ApplyLoaded(
            JsonGetOrDefault.GetString(json, "lastUpdateTime", ""),
            JsonGetOrDefault.GetObject(json, "dailySaleList", null),
            JsonGetOrDefault.GetBool(json, "isForceUpdateToday", false));
    }

    /// <summary>Keeps a list drawn today; an older, undated or missing list is drawn anew and written.</summary>
    public void ApplyLoaded(string timeText, JsonObject? list, bool flag)
    {
        isForceUpdateToday = flag;
        lastUpdateTime.SetLocal(timeText);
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
                offers.Add(new DailySaleOffer(offers.Count, offer));
            }
        }

        dailySaleList = offers;
    }

    public void RefreshOffers(bool force, Action? onDone, bool saveNow)
    {
        var offers = GenerateOffers();
        SaveWrites.WriteMany(
        [
            new(PartPath + "dailySaleList", ListToJson(offers)),
            new(PartPath + "isForceUpdateToday", force),
        ], () =>
        {
            dailySaleList = offers;
            isForceUpdateToday = force;
            onDone?.Invoke();
            Log.Info("Complete update dailySaleData.");
        }, false);
        lastUpdateTime.WriteNow(null, false);
        if (saveNow)
        {
            SaveWrites.SendNow();
        }
    }

    /// <summary>Counts one purchase, building on a count still waiting for its write; a bad position is refused.</summary>
    /// <summary>Whether the offer is one of today's list, not one of a list since redrawn.</summary>
    public bool IsOffered(DailySaleOffer offer) =>
        offer.index >= 0 && offer.index < dailySaleList.Count && ReferenceEquals(dailySaleList[offer.index], offer);

    public void CountPurchase(int position, Action? onDone, bool saveNow)
    {
        if (position < 0 || position >= dailySaleList.Count)
        {
            Log.Error($"No daily-sale offer at position {position}; the purchase is not counted.");
            return;
        }

        var offer = dailySaleList[position];
        var path = string.Format(CultureInfo.InvariantCulture, "{0}{1}/e{2}", PartPath, "dailySaleList", position);
        var copy = SaveWrites.Pending(path, out var found) is JsonObject queued && found
            ? new DailySaleOffer(position, queued)
            : new DailySaleOffer(position, offer.ToJson());
        copy.IncrementPurchasedCount();
        SaveWrites.Write(path, copy.ToJson(), () =>
        {
            offer.IncrementPurchasedCount();
            onDone?.Invoke();
            Log.Info("Complete update PurchasedData");
        }, saveNow);
    }

    public JsonObject ToJson() => JsonRead.KeepUnknown(new JsonObject
    {
        ["lastUpdateTime"] = lastUpdateTime.GetText(),
        ["isForceUpdateToday"] = isForceUpdateToday,
        ["dailySaleList"] = ListToJson(dailySaleList),
    }, loaded);

    private static JsonObject ListToJson(IReadOnlyList<DailySaleOffer> offers)
    {
        var json = new JsonObject();
        for (var i = 0; i < offers.Count; i++)
        {
            json["e" + i.ToString(CultureInfo.InvariantCulture)] = offers[i].ToJson();
        }

        return json;
    }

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
