namespace Hexstone.Framework.Data;

/// <summary>A coin pack bought with gems.</summary>
public sealed record CoinProductData
{
    public int amount { get; init; }
    public string name { get; init; } = "";
    public int price { get; init; }
    public string thumbnailKey { get; init; } = "";
}
