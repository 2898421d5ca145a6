namespace Hexstone.Framework.Data;

/// <summary>Sums equal rewards without touching the rewards it is given.</summary>
public static class RewardMerger
{
    public static List<RewardData> Merge(IEnumerable<RewardData> rewards)
    {
        var merged = new List<RewardData>();
        var indexByKey = new Dictionary<(RewardType, HeroType, ChestType), int>();
        foreach (var reward in rewards)
        {
            var key = KeyOf(reward);
            if (indexByKey.TryGetValue(key, out var index))
            {
                merged[index] = merged[index] with { gainAmount = merged[index].gainAmount + reward.gainAmount };
            }
            else
            {
                indexByKey.Add(key, merged.Count);
                merged.Add(reward with { });
            }
        }
        return merged;
    }

    // Only the hero of a hero card and the chest of a chest reward tell two rewards of one kind apart.
    private static (RewardType, HeroType, ChestType) KeyOf(RewardData reward) => (
        reward.rewardType,
        reward.rewardType == RewardType.Hero ? reward.heroType : HeroType.Fire,
        reward.rewardType == RewardType.Chest ? reward.chestType : ChestType.WoodenChest);
}
