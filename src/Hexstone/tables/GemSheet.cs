using Hexstone.Framework.Data;

namespace Hexstone.Tables;

/// <summary>Gem packs sold in the store, in shop order.</summary>
[Sheet(Workbooks.ShopTable)]
public sealed record GemSheet(
    int key,
    int amount,
    string name,
    string thumbnailKey,
    string iapKey,
    IapProductType iapProductType);
