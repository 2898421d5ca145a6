using System.Text.Json.Nodes;
using Hexstone.Engine;

namespace Hexstone.Profile;

/// <summary>How often each store product was bought and whether the first-purchase reward was taken, under "shop".</summary>
public sealed class PurchaseSaveData(string partPath)
{
    private readonly Dictionary<string, int> purchasedProduct = new(StringComparer.Ordinal);
    private readonly SavedBool isGainedFirstIapReward = new(partPath + "isGainedFirstIapReward/");
    private JsonObject? loaded;

    public string PartPath { get; } = partPath;

    /// <summary>Counts one purchase, building on a count still waiting for its write so no purchase is lost.</summary>
    public void AddPurchasedProduct(string productId, Action? onDone, bool saveNow)
    {
        ArgumentException.ThrowIfNullOrEmpty(productId);
        if (productId.IndexOfAny(['.', '#', '$', '[', ']', '/']) >= 0)
        {
            Log.Error($"The store id {productId} cannot be a save key; the purchase is not counted.");
            return;
        }

        var path = PartPath + "purchasedProduct/" + productId + "/";
        var current = SaveWrites.Pending(path, out var found) is { } queued && found && JsonRead.TryInt(queued, out var pending)
            ? pending
            : GetPurchasedCount(productId);
        var newCount = current + 1;
        SaveWrites.Write(path, newCount, () =>
        {
            SetCount(productId, newCount);
            onDone?.Invoke();
        }, saveNow);
    }

    public int GetPurchasedCount(string? productId) =>
        !string.IsNullOrEmpty(productId) && purchasedProduct.TryGetValue(productId, out var count) ? count : 0;

    public bool HasPurchased(string? productId) => !string.IsNullOrEmpty(productId) && purchasedProduct.ContainsKey(productId);

    public bool HasAnyPurchase() => purchasedProduct.Count > 0;

    public bool IsGainedFirstIapReward() => isGainedFirstIapReward.Get();

    public void SetGainedFirstIapReward(bool value, Action? onDone, bool saveNow) => isGainedFirstIapReward.Write(value, onDone, saveNow);

    public void SetCount(string productId, int count) => purchasedProduct[productId] = count;

    public void Load(JsonObject? json)
    {
        if (json is null)
        {
            return;
        }

        loaded = json;
        foreach (var (id, value) in JsonGetOrDefault.GetObject(json, "purchasedProduct", null) ?? [])
        {
            if (!purchasedProduct.ContainsKey(id) && JsonRead.TryInt(value, out var count))
            {
                purchasedProduct[id] = count;
            }
        }

        isGainedFirstIapReward.SetLocal(JsonGetOrDefault.GetBool(json, "isGainedFirstIapReward", false));
    }

    public JsonObject ToJson()
    {
        var counts = new JsonObject();
        foreach (var (id, count) in purchasedProduct)
        {
            counts[id] = count;
        }

        return JsonRead.KeepUnknown(new JsonObject
        {
            ["purchasedProduct"] = counts,
            ["isGainedFirstIapReward"] = isGainedFirstIapReward.Get(),
        }, loaded);
    }
}
