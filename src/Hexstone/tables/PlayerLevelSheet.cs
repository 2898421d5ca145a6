namespace Hexstone.Tables;

/// <summary>Player levels with their experience and unlocks.</summary>
[Sheet(Workbooks.LevelTable)]
public sealed record PlayerLevelSheet(
    int key,
    int aimLevel,
    int requreExp,
    int socketCount,
    int createSocketPrice,
    int startSummonCount,
    int startSummonUpPrice,
    int fingerprintChestMinCoin,
    int fingerprintChestMaxCoin);
