using System.Text.Json.Serialization;

namespace Hexstone.Framework.Data;

/// <summary>A store product that gives a list of rewards, authored as six lists paired by position.</summary>
public abstract record ProductData
{
    public IapProductType iapProductType { get; init; }
    public string nameKey { get; init; } = "";
    public IReadOnlyList<AssetType> assetTypeList { get; init; } = [];
    public IReadOnlyList<int> assetAmountList { get; init; } = [];
    public IReadOnlyList<HeroType> heroTypeList { get; init; } = [];
    public IReadOnlyList<int> heroAmountList { get; init; } = [];
    public IReadOnlyList<ChestType> chestTypeList { get; init; } = [];
    public IReadOnlyList<int> chestAmountList { get; init; } = [];
    public float valueAppeal { get; init; }

    /// <summary>A new list on every read, so a caller that changes it changes nothing of the product.</summary>
    [JsonIgnore]
    public List<RewardData> rewardDataList => BuildRewards();

    public List<RewardData> BuildRewards()
    {
        var rewards = new List<RewardData>();
        for (var i = 0; i < assetTypeList.Count; i++)
            if (assetAmountList[i] > 0) rewards.Add(new RewardData(assetTypeList[i], assetAmountList[i]));
        for (var i = 0; i < heroTypeList.Count; i++)
            if (heroAmountList[i] > 0) rewards.Add(new RewardData(heroTypeList[i], heroAmountList[i]));
        for (var i = 0; i < chestTypeList.Count; i++)
            if (chestAmountList[i] > 0) rewards.Add(new RewardData(chestTypeList[i], chestAmountList[i]));
        return rewards;
    }

    /// <summary>The bundles of one purchase, each chest rolled now against the player's save.</summary>
    public List<RewardBundle> GetRewardBundles() => GetRewardBundles((chest, count) => new RewardBundle(chest, count));

    /// <summary>The non-chest rewards as one bundle, then one freshly rolled bundle per chest.</summary>
    public List<RewardBundle> GetRewardBundles(Func<ChestType, int, RewardBundle> makeChestBundle)
    {
        var bundles = new List<RewardBundle>();
        var plain = BuildRewards().Where(r => r.rewardType != RewardType.Chest).ToList();
        if (plain.Count > 0) bundles.Add(new RewardBundle(plain));
        for (var i = 0; i < chestTypeList.Count; i++)
            for (var n = 0; n < chestAmountList[i]; n++)
                bundles.Add(makeChestBundle(chestTypeList[i], 1));
        return bundles;
    }

    /// <summary>The percentage part of the cell's appeal text.</summary>
    public int GetValueAppealPercent() => (int)(valueAppeal * 100);

    public string GetName() => GameWords.Get(nameKey);

    public string GetValueAppealText() =>
        $"<color=yellow>{GetValueAppealPercent()}%</color>\n{GameWords.Get(ResourceKeys.LocalizationKeys.ShopValue)}";
}

/// <summary>A product that clearing its chapter offers.</summary>
public sealed record ChapterProductData : ProductData
{
    public int chapter { get; init; }
}

public sealed record DailyPackageData : ProductData
{
    public DailyPackageType packageType { get; init; }

    /// <summary>Books today's purchase of this package in the player's save.</summary>
    public void ApplyPurchase(Action? onDone, bool saveNow) =>
        LoadedGameData.User.GetDailyPackageData().MarkBought(packageType, onDone, saveNow);
}

public sealed record DailyProductData : ProductData
{
    public DailyProductType productType { get; init; }

    /// <summary>Books today's purchase of the daily product in the player's save.</summary>
    public void ApplyPurchase(Action? onDone, bool saveNow) =>
        LoadedGameData.User.GetDailyProduct().MarkBought(onDone, saveNow);
}

/// <summary>The pass, no-ads and the other store products.</summary>
public sealed record EtcProductData : ProductData;
