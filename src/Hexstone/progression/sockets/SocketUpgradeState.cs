using Hexstone.Framework.Data;
using Hexstone.Profile;

namespace Hexstone.Progression.Sockets;

/// <summary>
/// One upgrade row as the tables and the save give it now: the current and next value, whether the last table row
/// is reached, and the next step's required player level and coin price (-1 and 0 when no row has that step).
/// </summary>
public sealed record SocketUpgradeState(int Current, int Next, bool IsMax, int RequiredLevel, int Price)
{
    public bool IsLevelEnough(int playerLevel) => playerLevel >= RequiredLevel;

    public bool CanAfford(int coins) => coins >= Price;

    /// <summary>The row's alarm: the step exists, the player's level allows it and the coins pay for it.</summary>
    public bool CanBuy(int playerLevel, int coins) => !IsMax && IsLevelEnough(playerLevel) && CanAfford(coins);

    public static SocketUpgradeState Of(SocketUpgradeType type, GlobalDataManager registry, UserData user)
    {
        var profile = user.GetProfile();
        return Of(type, registry, user.GetSocketBoard().GetSockets().Count, profile.GetMergeUpLevel(), profile.GetStartSummonCount());
    }

    public static SocketUpgradeState Of(SocketUpgradeType type, GlobalDataManager registry, int socketCount, int mergeUpLevel,
        int startSummonCount)
    {
        var lastLevel = registry.playerLevelDataTable.Values.LastOrDefault();
        switch (type)
        {
            case SocketUpgradeType.CreateSocket:
            {
                var (level, price) = registry.GetSocketUnlock(socketCount + 1);
                return new SocketUpgradeState(socketCount, socketCount + 1, socketCount >= (lastLevel?.socketCount ?? 0), level, price);
            }
            case SocketUpgradeType.MergeUp:
            {
                var (level, price) = registry.GetMergeUpUpgrade(mergeUpLevel + 1);
                var rows = registry.mergeUpDataTable;
                return new SocketUpgradeState(MergePower(rows, mergeUpLevel), MergePower(rows, mergeUpLevel + 1),
                    mergeUpLevel >= (rows.Values.LastOrDefault()?.level ?? 0), level, price);
            }
            case SocketUpgradeType.StartSummon:
            {
                var (level, price) = registry.GetStartSummonUpgrade(startSummonCount + 1);
                return new SocketUpgradeState(startSummonCount, startSummonCount + 1,
                    startSummonCount >= (lastLevel?.startSummonCount ?? 0), level, price);
            }
            default:
                return new SocketUpgradeState(0, 0, true, -1, 0);
        }
    }

    /// <summary>The merge attack power of a merge-up level; 0 for a level without a row.</summary>
    public static int MergePower(IReadOnlyDictionary<int, MergeUpData> rows, int level) =>
        rows.TryGetValue(level, out var row) ? row.mergeUpAttackPower : 0;
}
