namespace Hexstone.Tables;

/// <summary>Coin packs bought with gems, in shop order.</summary>
[Sheet(Workbooks.ShopTable)]
public sealed record CoinSheet(
    int key,
    int amount,
    string name,
    int price,
    string thumbnailKey);
