using Hexstone.Backend.Store;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;

namespace Hexstone.Profile;

/// <summary>
/// The one front to the store: the catalogue, purchases, restore, and the store's answers as global events. It
/// grants nothing: the handler of <see cref="GlobalEventType.ProcessIapProduct"/> accepts the delivery and queues the
/// grant while the event runs, and the grant goes in one update with the transaction's mark in the player's save.
/// The transaction stays open at the store until that update is written, one whose mark is in the save is confirmed
/// without a second grant, and one no handler accepted stays open to be delivered again.
/// </summary>
public sealed class GlobalIapManager : Component, IStoreListener
{
    private readonly HashSet<string> handedOver = new(StringComparer.Ordinal);
    private readonly List<PurchasedProduct> awaitingSave = [];
    private IReadOnlyList<StoreProduct>? storeProducts;
    private PurchasedProduct? delivering;
    private bool deliveryAccepted;
    private bool initializationRequested;
    private float initializeRetryAt;
    private float initializeRetrySeconds = FirstInitializeRetrySeconds;
    private const float FirstInitializeRetrySeconds = 2f;
    private const float LastInitializeRetrySeconds = 60f;

    public List<IapProductData> productList { get; set; } = IapProductData.DefaultCatalogue();

    public bool IsPurchaseInProgress { get; private set; }

    public string? PendingProductId { get; private set; }

    private static StoreService? Store => GameBackend.IsStarted ? GameBackend.Services.Store : null;

    private static UserData? LoadedSave => GlobalManagerTable.DataManager?.UserData is { HasParts: true } user ? user : null;

    protected override void Update()
    {
        if (!initializationRequested && Store is not null && Time.RealtimeSinceStartup >= initializeRetryAt)
        {
            initializationRequested = true;
            InitializePurchasing();
        }

        // Transactions the store delivered before the player's save was loaded are checked against it now.
        if (awaitingSave.Count > 0 && LoadedSave is not null)
        {
            var waiting = awaitingSave.ToList();
            awaitingSave.Clear();
            foreach (var purchase in waiting)
            {
                if (FindProductType(purchase.ProductId) is { } type && HandOver(purchase, type) == PurchaseProcessingResult.Complete)
                {
                    Store?.ConfirmPendingPurchase(purchase.TransactionId);
                }
            }
        }
    }

    public void InitializePurchasing()
    {
        if (IsInitialized())
        {
            Log.Info("IAP already initialized");
            return;
        }

        Store?.Initialize([.. productList.Select(p => new ProductDefinition(p.productId, p.productConsumeType))], this);
    }

    public bool IsInitialized()
    {
        var present = storeProducts is not null;
        Log.Info("storeController : " + present);
        Log.Info("storeExtensionProvider : " + present);
        return present;
    }

    public string? GetProductId(IapProductType type) => productList.FirstOrDefault(p => p.product == type)?.productId;

    public StoreProduct? GetProduct(string? productId)
    {
        if (storeProducts is null)
        {
            Log.Error("storeController is null");
            return null;
        }

        return storeProducts.FirstOrDefault(p => p.Id == productId);
    }

    public StoreProduct? GetProductByType(IapProductType type) => GetProduct(GetProductId(type));

    public IapProductType? FindProductType(string productId) =>
        productList.FirstOrDefault(p => string.Equals(p.productId, productId, StringComparison.Ordinal))?.product;

    public void Buy(IapProductType type)
    {
        if (GetProductId(type) is { } id)
        {
            BuyProductId(id);
        }
    }

    public void BuyProductId(string productId)
    {
        if (IsPurchaseInProgress)
        {
            Log.Error("Please wait, purchase in progress");
            return;
        }

        if (!IsInitialized())
        {
            Log.Error("Purchasing is not initialized");
            return;
        }

        if (GetProduct(productId) is not { } product)
        {
            Log.Error("No product has id " + productId);
            return;
        }

        GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.StartIapProduct, this);
        IsPurchaseInProgress = true;
        if (product.AvailableToPurchase && Store is { } store)
        {
            PendingProductId = productId;
            Log.Info($"Purchasing product asychronously: {productId}");
            store.InitiatePurchase(productId);
            return;
        }

        Log.Error("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
        IsPurchaseInProgress = false;
        GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.FailedIapProduct, this);
    }

    public void RestorePurchases(Action? onDone)
    {
        if (Store is not { } store)
        {
            Log.Error("Restore failed - the store is not started");
            onDone?.Invoke();
            return;
        }

        store.RestoreTransactions((success, message) =>
        {
            Log.Info(success ? "Restore completed" : "Restore failed - " + message);
            onDone?.Invoke();
        });
    }

    public void OnInitialized(IReadOnlyList<StoreProduct> products)
    {
        Log.Info("OnInitialized: PASS");
        storeProducts = products;
        initializeRetrySeconds = FirstInitializeRetrySeconds;
    }

    public void OnInitializeFailed(InitializationFailureReason reason, string message)
    {
        Log.Error("IAP OnInitializeFailed - " + message);
        switch (reason)
        {
            case InitializationFailureReason.PurchasingUnavailable:
                Log.Error("Billing disabled!");
                break;
            case InitializationFailureReason.NoProductsAvailable:
                Log.Error("No products available for purchase!");
                break;
            case InitializationFailureReason.AppNotKnown:
                Log.Error("Is your App correctly uploaded on the relevant publisher console?");
                break;
        }

        // Asked again later, each wait twice the last: an unreachable store is not asked every frame.
        initializationRequested = false;
        initializeRetryAt = Time.RealtimeSinceStartup + initializeRetrySeconds;
        initializeRetrySeconds = Math.Min(initializeRetrySeconds * 2, LastInitializeRetrySeconds);
    }

    /// <summary>
    /// The purchase just made, or one the store delivers again because its grant was never confirmed, is granted
    /// once: a transaction marked in the save is completed at once, any other is handed to the grant.
    /// </summary>
    public PurchaseProcessingResult ProcessPurchase(PurchasedProduct purchase)
    {
        Log.Info("Purchase OK: " + purchase.ProductId + "===" + PendingProductId);
        if (string.Equals(purchase.ProductId, PendingProductId, StringComparison.Ordinal))
        {
            IsPurchaseInProgress = false;
            PendingProductId = null;
        }

        if (FindProductType(purchase.ProductId) is not { } type)
        {
            Log.Error("A purchase of an unknown product was delivered: " + purchase.ProductId);
            return PurchaseProcessingResult.Pending;
        }

        return HandOver(purchase, type);
    }

    private PurchaseProcessingResult HandOver(PurchasedProduct purchase, IapProductType type)
    {
        if (handedOver.Contains(purchase.TransactionId))
        {
            return PurchaseProcessingResult.Pending;
        }

        if (LoadedSave is not { } save)
        {
            awaitingSave.RemoveAll(p => p.TransactionId == purchase.TransactionId);
            awaitingSave.Add(purchase);
            return PurchaseProcessingResult.Pending;
        }

        var purchases = save.GetPurchase();
        if (purchases.IsTransactionGranted(purchase.TransactionId))
        {
            Log.Info("The purchase was granted before; it is completed without a second grant: " + purchase.ProductId);
            return PurchaseProcessingResult.Complete;
        }

        handedOver.Add(purchase.TransactionId);
        Log.Info($"ProcessPurchase: PASS. Product: {purchase.ProductId}");
        delivering = purchase;
        deliveryAccepted = false;
        try
        {
            GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.ProcessIapProduct, this, type);
        }
        finally
        {
            delivering = null;
        }

        if (!deliveryAccepted)
        {
            Log.Error("No purchase handler granted " + purchase.ProductId + "; the transaction stays open at the store.");
        }

        SaveWrites.SendNow();
        return PurchaseProcessingResult.Pending;
    }

    /// <summary>
    /// Called by the purchase handler while <see cref="GlobalEventType.ProcessIapProduct"/> runs, before it queues the
    /// grant: queues the transaction's mark, so the grant's batch carries it, and confirms the transaction to the store
    /// once that batch is written. Gives the delivered transaction; none outside a delivery.
    /// </summary>
    public PurchasedProduct? AcceptDelivery()
    {
        if (delivering is not { } purchase || LoadedSave is not { } save || deliveryAccepted)
        {
            return null;
        }

        deliveryAccepted = true;
        var transactionId = purchase.TransactionId;
        save.GetPurchase().MarkTransactionGranted(transactionId, () => Store?.ConfirmPendingPurchase(transactionId));
        return purchase;
    }

    public void OnPurchaseFailed(PurchaseFailure failure)
    {
        GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.FailedIapProduct, this);
        Log.Error("Purchase failed: " + (failure.ProductId ?? "null") + " / error : " + failure.Reason);
        Log.Error("Purchase failure description message: " + failure.Message);
        IsPurchaseInProgress = false;
    }
}
