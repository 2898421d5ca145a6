namespace Hexstone.Framework.Data;

/// <summary>One step of the merge-power upgrade.</summary>
public sealed record MergeUpData
{
    public int level { get; init; }
    public int targetPlayerLevel { get; init; }
    public int mergeUpAttackPower { get; init; }
    public int upgradePrice { get; init; }
}
