using System.Text.Json.Serialization;

namespace Hexstone.Framework.Data;

/// <summary>One reward: a kind and an amount, with the hero or chest it names where the kind needs one.</summary>
public sealed record RewardData
{
    [JsonConstructor]
    public RewardData(RewardType rewardType, int gainAmount, HeroType heroType, ChestType chestType)
    {
        this.rewardType = rewardType;
        this.gainAmount = gainAmount;
        this.heroType = heroType;
        this.chestType = chestType;
    }

    public RewardData(RewardType rewardType, int gainAmount)
        : this(rewardType, gainAmount, HeroType.Fire, ChestType.WoodenChest)
    {
    }

    public RewardData(HeroType heroType, int gainAmount)
        : this(RewardType.Hero, gainAmount, heroType, ChestType.WoodenChest)
    {
    }

    public RewardData(ChestType chestType, int gainAmount)
        : this(RewardType.Chest, gainAmount, HeroType.Fire, chestType)
    {
    }

    /// <summary>Asset and reward kinds are numbered differently, so the kind is taken by name.</summary>
    public RewardData(AssetType assetType, int gainAmount)
        : this(Enum.Parse<RewardType>(assetType.ToString()), gainAmount)
    {
    }

    public RewardType rewardType { get; init; }
    public int gainAmount { get; init; }
    public HeroType heroType { get; init; }
    public ChestType chestType { get; init; }
}
