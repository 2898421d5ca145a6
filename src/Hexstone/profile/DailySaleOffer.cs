/*
 * Describes one offer of the daily sale: what it gives, what it costs and how often it was taken.
 * Offers are built either from saved JSON or by one of the constructors for a new draw, and ToJson
 * writes them back. Buy queues the payment, the quest progress and the purchase count, relying on
 * the user's current sale list to confirm the offer. It does not grant the goods; GetReward and
 * GetRewardBundle describe those for the caller.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Profile;

/// <summary>What a daily-sale offer gives.</summary>
public enum DailySaleType
{
    /// <summary>
    /// The numbers are written into the save, so existing members must keep theirs.
    /// </summary>
    Coin = 0,
    Gem = 1,
    Chest = 2,
    Hero = 3,
    Star = 4,
    Energy = 5,
}

/// <summary>One offer of today's daily sale and how often it was bought since the list was drawn.</summary>
public sealed class DailySaleOffer
{
    /// <summary>
    /// The index is the offer's position, supplied by the caller; ToJson does not store it, so the
    /// order of the saved list matters. Missing fields read as 0.
    /// </summary>
    public DailySaleOffer(int index, JsonObject json)
    {
        this.index = index;
        dailySaleType = (DailySaleType)JsonGetOrDefault.GetInt(json, "dailySaleType", 0);
        amount = JsonGetOrDefault.GetInt(json, "amount", 0);
        price = JsonGetOrDefault.GetInt(json, "price", 0);
        useAsset = (AssetType)JsonGetOrDefault.GetInt(json, "useAsset", 0);
        heroType = (HeroType)JsonGetOrDefault.GetInt(json, "heroType", 0);
        chestType = (ChestType)JsonGetOrDefault.GetInt(json, "chestType", 0);
        todayPurchasedCount = JsonGetOrDefault.GetInt(json, "todayPurchasedCount", 0);
    }

    public DailySaleOffer(int index, HeroType heroType, int amount, int price, AssetType useAsset)
        : this(index, DailySaleType.Hero, amount, price, useAsset) => this.heroType = heroType;

    public DailySaleOffer(int index, DailySaleType type, int amount, int price, AssetType useAsset)
    {
        this.index = index;
        dailySaleType = type;
        this.amount = amount;
        this.price = price;
        this.useAsset = useAsset;
    }

    /// <summary>
    /// Builds an offer without a price: it costs 0 coins. The chest type is set whatever the
    /// offer's type, but GetReward reads it for Chest alone.
    /// </summary>
    public DailySaleOffer(int index, DailySaleType type, int amount)
        : this(index, type, amount, 0, AssetType.Coin) => chestType = ChestType.FreeChest;

    public int index { get; }

    public DailySaleType dailySaleType { get; }

    public int amount { get; }

    public int price { get; }

    public AssetType useAsset { get; }

    public HeroType heroType { get; }

    public ChestType chestType { get; }

    public int todayPurchasedCount { get; private set; }

    public int GetIndex() => index;

    public void IncrementPurchasedCount() => todayPurchasedCount++;

    public string GetDisplayName(GlobalDataManager registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        // Hero offers take the name key from the hero table, and a hero missing there gives an
        // empty id. The default arm also receives type numbers unknown to the enum, since the JSON
        // constructor casts without checking.
        var wordId = dailySaleType switch
        {
            DailySaleType.Coin => LocalizationKeys.Coin,
            DailySaleType.Gem => LocalizationKeys.Gem,
            DailySaleType.Chest => LocalizationKeys.Chest,
            DailySaleType.Star => LocalizationKeys.Star,
            DailySaleType.Energy => LocalizationKeys.Energy,
            _ => registry.heroDataTable.TryGetValue(heroType, out var hero) ? hero.nameKey : "",
        };
        // Without a localization manager the word id itself is returned.
        return GlobalManagerTable.LocalizationManager?.GetWord(wordId) ?? wordId;
    }

    /// <summary>
    /// Currencies pass a reward type with the amount, while chests and heroes pass their own type
    /// instead. Any other type number is treated as a hero.
    /// </summary>
    public RewardData GetReward() => dailySaleType switch
    {
        DailySaleType.Coin => new RewardData(RewardType.Coin, amount),
        DailySaleType.Gem => new RewardData(RewardType.Gem, amount),
        DailySaleType.Star => new RewardData(RewardType.Star, amount),
        DailySaleType.Energy => new RewardData(RewardType.Energy, amount),
        DailySaleType.Chest => new RewardData(chestType, amount),
        _ => new RewardData(heroType, amount),
    };

    public RewardBundle GetRewardBundle() => new(GetReward());

    /// <summary>The press that takes this offer, pending until its batch is written.</summary>
    public string TakeAction => "daily-sale/" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Pays, counts the purchase and the quest progress; the list events follow the count's write. An offer no longer
    /// in today's list is refused before anything is queued: false.
    /// </summary>
    public bool Buy(UserData user, Action? onDone, bool saveNow)
    {
        ArgumentNullException.ThrowIfNull(user);
        // Comes before every write, so an offer object kept from an earlier list leaves no partial
        // purchase in the queue.
        if (!user.GetDailySale().IsOffered(this))
        {
            Log.Error($"The daily-sale offer at position {index} is no longer offered; nothing is bought.");
            return false;
        }

        var completion = SaveWrites.Then(onDone, () =>
        {
            GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateDailyQuestList);
            GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateAchievementList);
        });
        user.GetQuest().AddDailyQuestProgress(DailyQuestType.PurchaseSale, 1, null, saveNow);
        user.GetQuest().AddAchievementProgress(AchievementType.PurchaseDailySale, 1, null, saveNow);
        // The price is added as a negative amount: 120 pending at a price of 50 leaves 70.
        // ChangeAsset stops at 0 and does not refuse, so affordability has to be settled
        // beforehand, as CheckAffordable does.
        user.GetAsset().ChangeAsset(useAsset, -price, true, null, false);
        // Comes last and carries the completion, so onDone and the list events wait for the count,
        // and saveNow takes effect once the payment is already queued. The count is raised through
        // the sale list by index, not on this object directly.
        user.GetDailySale().CountPurchase(index, completion, saveNow);
        return true;
    }

    public JsonObject ToJson() => new()
    {
        ["dailySaleType"] = (int)dailySaleType,
        ["amount"] = amount,
        ["price"] = price,
        ["useAsset"] = (int)useAsset,
        ["heroType"] = (int)heroType,
        ["chestType"] = (int)chestType,
        ["todayPurchasedCount"] = todayPurchasedCount,
    };
}
