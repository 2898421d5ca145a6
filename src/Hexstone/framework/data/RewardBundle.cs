namespace Hexstone.Framework.Data;

/// <summary>Rewards shown and granted together: a plain list, or the rolled contents of opened chests.</summary>
public sealed class RewardBundle
{
    public RewardBundle(RewardData reward)
        : this(new List<RewardData> { reward })
    {
    }

    /// <summary>Keeps the given list itself, so later additions to it show in the bundle.</summary>
    public RewardBundle(List<RewardData> rewards)
    {
        this.rewards = rewards;
    }

    /// <summary>A chest bundle of that many chests, rolled now against the player's save; a chest type without a record fails.</summary>
    public RewardBundle(ChestType chestType, int count)
        : this(chestType, LoadedGameData.Registry.GetChestData(chestType).Roll(count))
    {
    }

    /// <summary>A chest bundle whose contents were rolled once, when it was made.</summary>
    public RewardBundle(ChestType chestType, List<RewardData> rolledContents)
    {
        rewards = rolledContents;
        isChest = true;
        this.chestType = chestType;
    }

    public List<RewardData> rewards { get; private set; }

    public bool isChest { get; }

    public ChestType chestType { get; }

    /// <summary>
    /// Sums rewards of one kind, hero cards per hero and chests per chest type, into new objects
    /// held by a new list: the old list and its rewards may belong to the registry and stay as they were.
    /// </summary>
    public void MergeSameRewards() => rewards = RewardMerger.Merge(rewards);
}
