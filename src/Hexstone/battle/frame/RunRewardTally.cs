using Hexstone.Framework.Data;

namespace Hexstone.Battle.Frame;

/// <summary>What the last battle gave, by reward kind, kept until the lobby has shown it.</summary>
public sealed class RunRewardTally
{
    private readonly Dictionary<RewardType, int> amounts = [];

    public void Add(RewardType kind, int amount) => amounts[kind] = amounts.GetValueOrDefault(kind) + amount;

    public bool HasAny() => amounts.Count > 0;

    public void Clear() => amounts.Clear();

    public IReadOnlyDictionary<RewardType, int> GetAmounts() => amounts;
}
