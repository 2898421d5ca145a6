using Hexstone.Framework.Data;

namespace Hexstone.Tables;

/// <summary>Chests: coins, gems, price and per-grade hero rules in the order Common, Rare, Epic, Legendary.</summary>
[Sheet(Workbooks.ShopTable)]
public sealed record ChestSheet(
    int key,
    ChestType chestType,
    string nameKey,
    string spareText,
    IReadOnlyList<int> chanceList,
    IReadOnlyList<int> typeCountList,
    IReadOnlyList<int> allCountList,
    int coinAmount,
    int gemAmount,
    int price);
