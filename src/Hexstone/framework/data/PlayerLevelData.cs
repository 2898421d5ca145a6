namespace Hexstone.Framework.Data;

/// <summary>One player level: the experience to reach it and what it unlocks.</summary>
public sealed record PlayerLevelData
{
    public int aimLevel { get; init; }
    public int requreExp { get; init; }
    public int socketCount { get; init; }
    public int createSocketPrice { get; init; }
    public int startSummonCount { get; init; }
    public int startSummonUpPrice { get; init; }
    public int fingerprintChestMinCoin { get; init; }
    public int fingerprintChestMaxCoin { get; init; }
}
