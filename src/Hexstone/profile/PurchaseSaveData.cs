using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Hexstone.Engine;

namespace Hexstone.Profile;

/// <summary>
/// How often each store product was bought, whether the first-purchase reward was taken, and which store
/// transactions were granted already, under "shop".
/// </summary>
public sealed class PurchaseSaveData
{
    private const string PurchasedProductKey = "purchasedProduct";
    private const string GrantedTransactionKey = "grantedTransaction";
    private readonly Dictionary<string, int> purchasedProduct = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> grantedTransaction = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> markedTransaction = new(StringComparer.Ordinal);
    private readonly SavedValues values;
    private readonly SavedBool isGainedFirstIapReward;

    public PurchaseSaveData(string partPath)
    {
        values = new SavedValues(partPath);
        isGainedFirstIapReward = values.Bool("isGainedFirstIapReward");
    }

    public string PartPath => values.PartPath;

    public SavedValues Values => values;

    /// <summary>Counts one purchase, building on a count still waiting for its write so no purchase is lost.</summary>
    public void AddPurchasedProduct(string productId, Action? onDone, bool saveNow)
    {
        ArgumentException.ThrowIfNullOrEmpty(productId);
        if (productId.IndexOfAny(['.', '#', '$', '[', ']', '/']) >= 0)
        {
            Log.Error($"The store id {productId} cannot be a save key; the purchase is not counted.");
            return;
        }

        var path = PartPath + PurchasedProductKey + "/" + productId + "/";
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

    /// <summary>The transaction's grant was written with an earlier update, so a re-delivery must not grant again.</summary>
    public bool IsTransactionGranted(string transactionId) => grantedTransaction.ContainsKey(TransactionKey(transactionId));

    /// <summary>
    /// Queues the transaction's mark without sending it, so it goes in the same update as the grant queued next;
    /// the completion runs once that update is written.
    /// </summary>
    public void MarkTransactionGranted(string transactionId, Action? onDone)
    {
        ArgumentException.ThrowIfNullOrEmpty(transactionId);
        var key = TransactionKey(transactionId);
        markedTransaction[key] = transactionId;
        SaveWrites.Write(PartPath + GrantedTransactionKey + "/" + key + "/", transactionId, () =>
        {
            markedTransaction.Remove(key);
            grantedTransaction[key] = transactionId;
            onDone?.Invoke();
        }, false);
    }

    // Store ids may hold characters a save key cannot, so the key is a digest of the id.
    private static string TransactionKey(string transactionId) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(transactionId)));

    public void Load(JsonObject? json)
    {
        if (!values.Load(json))
        {
            return;
        }

        foreach (var (id, value) in JsonGetOrDefault.GetObject(json, PurchasedProductKey, null) ?? [])
        {
            if (!purchasedProduct.ContainsKey(id) && JsonRead.TryInt(value, out var count))
            {
                purchasedProduct[id] = count;
            }
        }

        foreach (var (key, value) in JsonGetOrDefault.GetObject(json, GrantedTransactionKey, null) ?? [])
        {
            if (value is JsonValue text && text.TryGetValue<string>(out var transactionId))
            {
                grantedTransaction.TryAdd(key, transactionId);
            }
        }
    }

    public JsonObject ToJson()
    {
        var counts = new JsonObject();
        foreach (var (id, count) in purchasedProduct)
        {
            counts[id] = count;
        }

        var json = values.WriteInto(new JsonObject { [PurchasedProductKey] = counts });
        // Marks still on their way are written too, so a whole-part save sent with them cannot drop them.
        if (grantedTransaction.Count + markedTransaction.Count > 0)
        {
            var granted = new JsonObject();
            foreach (var (key, transactionId) in grantedTransaction.Concat(markedTransaction))
            {
                granted[key] = transactionId;
            }

            json[GrantedTransactionKey] = granted;
        }

        return values.KeepUnknown(json);
    }
}
