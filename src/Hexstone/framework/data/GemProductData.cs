namespace Hexstone.Framework.Data;

/// <summary>A gem pack bought in the store.</summary>
public sealed record GemProductData
{
    public int amount { get; init; }
    public string name { get; init; } = "";
    public string thumbnailKey { get; init; } = "";
    public string iapKey { get; init; } = "";
    public IapProductType iapProductType { get; init; }
}
