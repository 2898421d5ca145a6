/*
 * Runs a purchase from request to confirmed transaction, with the ledger as the lasting record and
 * the listener told through posted callbacks. Initialize must succeed first, since purchases look
 * products up in the catalogue it builds. InitiatePurchase claims the single purchase slot,
 * Outcome asks the presenter and records the transaction as pending, and Deliver offers it to the
 * game. It leaves the pending list when the listener answers Complete or the game calls
 * ConfirmPendingPurchase; until then each successful Initialize delivers it again.
 */
using System.Globalization;
using System.Text.Json;
using Hexstone.Backend.Common;
using Hexstone.Backend.Settings;

namespace Hexstone.Backend.Store;

/// <summary>
/// The local store: a catalogue with the configured prices, purchases confirmed on the game's sheet, transactions
/// with receipts that stay pending until the game confirms them, restore of owned non-consumables, all kept in the
/// store's own file. Every listener call goes through the dispatcher.
/// </summary>
public sealed class StoreService
{
    private readonly StoreLedger _ledger;
    private readonly StoreSettings _settings;
    private readonly IStorePresenter _presenter;
    private readonly Connectivity _connectivity;
    private readonly ICallbackDispatcher _dispatcher;
    private readonly IBackendLog _log;
    private readonly TimeProvider _clock;
    /// <summary>
    /// Null until an Initialize succeeds, which is what IsInitialized tests. A later Initialize
    /// that fails leaves the earlier catalogue in place.
    /// </summary>
    private volatile IReadOnlyList<StoreProduct>? _products;
    private IStoreListener? _listener;
    /// <summary>
    /// 1 while a purchase is running, 0 otherwise; claimed in InitiatePurchase and released in
    /// Purchase.
    /// </summary>
    private int _purchasing;
    private volatile PurchaseFailure? _lastFailure;

    public StoreService(string dataDirectory, StoreSettings settings, IStorePresenter presenter, Connectivity connectivity,
        ICallbackDispatcher dispatcher, IBackendLog log, TimeProvider? clock = null)
    {
        _ledger = new StoreLedger(dataDirectory, log);
        _settings = settings;
        _presenter = presenter;
        _connectivity = connectivity;
        _dispatcher = dispatcher;
        _log = log;
        _clock = clock ?? TimeProvider.System;
    }

    public bool IsInitialized => _products is not null;

    public IReadOnlyList<StoreProduct> Products => _products ?? [];

    /// <summary>Store product ids of the non-consumables this player owns.</summary>
    public IReadOnlyList<string> OwnedProducts => _ledger.Owned.Select(p => p.ProductId).ToList();

    /// <summary>The store's record of the last failed purchase, for the game's failure log; null before any.</summary>
    public PurchaseFailure? LastPurchaseFailure => _lastFailure;

    public StoreProduct? GetProduct(string productId) => Products.FirstOrDefault(p => p.Id == productId);

    /// <summary>
    /// Builds the catalogue; then delivers again every transaction the game has not confirmed yet.
    /// </summary>
    public void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener)
    {
        ArgumentNullException.ThrowIfNull(products);
        // Set before the checks below, because Raise drops calls while there is no listener and
        // the failures could not be reported.
        _listener = listener ?? throw new ArgumentNullException(nameof(listener));
        if (_connectivity.IsOffline)
            Raise(l => l.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable, "The store cannot be reached."));
        else if (products.Count == 0)
            Raise(l => l.OnInitializeFailed(InitializationFailureReason.AppNotKnown, "No products were given."));
        else
        {
            // When an id is listed twice, the first definition wins and the later one is dropped.
            var catalogue = products.DistinctBy(p => p.Id).Select(ToStoreProduct).ToList();
            // Published before the pending transactions are delivered, because finishing one looks
            // up its product kind in this catalogue.
            _products = catalogue;
            Raise(l => l.OnInitialized(catalogue));
            foreach (var pending in _ledger.Pending)
                Deliver(pending);
        }
    }

    /// <summary>Starts a purchase: the confirmation sheet, then a delivered transaction or a failure.</summary>
    public void InitiatePurchase(string productId)
    {
        var product = GetProduct(productId);
        if (_listener is null || product is null)
        {
            // Before Initialize there is no listener to call, so the failure is only kept in
            // LastPurchaseFailure.
            Fail(productId, PurchaseFailureReason.ProductUnavailable, "The product is not in the store's catalogue.");
            return;
        }
        // Tests and claims the slot in one atomic step, so of two simultaneous calls only one goes
        // on and the other is reported as ExistingPurchasePending.
        if (Interlocked.CompareExchange(ref _purchasing, 1, 0) != 0)
        {
            Fail(productId, PurchaseFailureReason.ExistingPurchasePending, "Another purchase is in progress.");
            return;
        }
        // The task is not awaited, so Purchase itself has to turn exceptions from Outcome into a
        // reported failure.
        _ = Purchase(product);
    }

    /// <summary>Finishes a transaction the game answered <see cref="PurchaseProcessingResult.Pending"/> for.</summary>
    public void ConfirmPendingPurchase(string transactionId)
    {
        var purchase = _ledger.Pending.FirstOrDefault(p => p.TransactionId == transactionId);
        if (purchase is null) return;
        _ledger.Finish(transactionId, IsNonConsumable(purchase.ProductId));
    }

    /// <summary>Delivers again every owned non-consumable, then reports whether the store could be asked.</summary>
    public void RestoreTransactions(Action<bool, string?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        if (_connectivity.IsOffline || _listener is null)
        {
            var message = _listener is null ? "The store is not initialized." : "The store cannot be reached.";
            Post(() => onDone(false, message), "A restore callback failed");
            return;
        }
        // The listener's answer is ignored here, since these transactions already left the pending
        // list when they became owned.
        foreach (var owned in _ledger.Owned)
            Raise(l => l.ProcessPurchase(owned));
        Post(() => onDone(true, null), "A restore callback failed");
    }

    private async Task Purchase(StoreProduct product)
    {
        Action report;
        try
        {
            // Outcome returns its report as an action instead of running it, so the slot can be
            // released in between. A ledger write that throws also lands in the catch and is
            // reported as Unknown.
            report = await Outcome(product).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            _log.Error("A purchase failed", e);
            report = () => Fail(product.Id, PurchaseFailureReason.Unknown, "The purchase failed.");
        }

        // Free before the game hears how it ended: a purchase begun from that callback is not "another in progress".
        Volatile.Write(ref _purchasing, 0);
        report();
    }

    /// <summary>The purchase up to its end, recorded as pending when bought; gives the report of how it ended.</summary>
    private async Task<Action> Outcome(StoreProduct product)
    {
        // Checked before the sheet opens, so the player is not asked to confirm a purchase that
        // would be refused anyway.
        var failure = Refusal(product);
        if (failure is not null)
            return () => Fail(product.Id, failure.Value.Reason, failure.Value.Message);
        var decision = await _presenter.ConfirmPurchaseAsync(product, CancellationToken.None).ConfigureAwait(false);
        if (decision != PurchaseDecision.Buy)
        {
            // Any decision other than Buy or Cancel counts as a declined payment.
            var reason = decision == PurchaseDecision.Cancel ? PurchaseFailureReason.UserCancelled : PurchaseFailureReason.PaymentDeclined;
            return () => Fail(product.Id, reason, decision == PurchaseDecision.Cancel ? "The player cancelled." : "The payment was declined.");
        }
        // Checked a second time because the connection may have gone while the sheet was open;
        // nothing has been recorded yet, so the purchase can still simply fail.
        if (_connectivity.IsOffline)
            return () => Fail(product.Id, PurchaseFailureReason.PurchasingUnavailable, "The store cannot be reached.");
        var purchase = NewTransaction(product);
        // Recorded before delivery: if the process ends before the game answers, the transaction
        // is still in the file and the next successful Initialize delivers it.
        _ledger.AddPending(purchase);
        return () => Deliver(purchase);
    }

    private (PurchaseFailureReason Reason, string Message)? Refusal(StoreProduct product)
    {
        if (_connectivity.IsOffline) return (PurchaseFailureReason.PurchasingUnavailable, "The store cannot be reached.");
        if (!product.AvailableToPurchase) return (PurchaseFailureReason.ProductUnavailable, "The product is not available for purchase.");
        if (IsNonConsumable(product.Id) && _ledger.Owns(product.Id))
            return (PurchaseFailureReason.DuplicateTransaction, "The product is owned already.");
        return null;
    }

    private PurchasedProduct NewTransaction(StoreProduct product)
    {
        // Read once, so the receipt's purchaseTime and PurchasedAt describe the same moment.
        var now = _clock.GetUtcNow();
        var transactionId = "LOCAL." + Guid.NewGuid().ToString("N");
        var receipt = JsonSerializer.Serialize(new
        {
            store = "local",
            transactionId,
            productId = product.Id,
            purchaseTime = now.ToUnixTimeMilliseconds(),
            price = product.Price,
            currency = product.CurrencyCode,
        });
        return new PurchasedProduct(product.Id, transactionId, receipt, now);
    }

    /// <summary>
    /// If the listener answers Pending or throws, Finish is not reached and the transaction stays
    /// in the ledger.
    /// </summary>
    private void Deliver(PurchasedProduct purchase) => Raise(l =>
    {
        if (l.ProcessPurchase(purchase) == PurchaseProcessingResult.Complete)
            _ledger.Finish(purchase.TransactionId, IsNonConsumable(purchase.ProductId));
    });

    /// <summary>
    /// Subscriptions are owned like non-consumables, so buying one again is refused. An id missing
    /// from the catalogue gives false, and its transaction is then finished without becoming owned.
    /// </summary>
    private bool IsNonConsumable(string productId) =>
        GetProduct(productId)?.Definition.Kind is ProductKind.NonConsumable or ProductKind.Subscription;

    private StoreProduct ToStoreProduct(ProductDefinition definition)
    {
        var price = _settings.Prices.TryGetValue(definition.Id, out var p) ? p : _settings.DefaultPrice;
        // The invariant culture keeps the decimal point whatever the machine's locale: 0.99 with
        // USD gives "0.99 USD", and a price of 5 gives "5.00 USD".
        var text = price.ToString("0.00", CultureInfo.InvariantCulture) + " " + _settings.CurrencyCode;
        return new StoreProduct(definition, price, _settings.CurrencyCode, text, !_settings.UnavailableProducts.Contains(definition.Id));
    }

    private void Fail(string? productId, PurchaseFailureReason reason, string message)
    {
        var failure = new PurchaseFailure(productId, reason, message);
        // Stored at once, while the listener's call is only posted, so LastPurchaseFailure is
        // already set when OnPurchaseFailed runs.
        _lastFailure = failure;
        Raise(l => l.OnPurchaseFailed(failure));
    }

    private void Raise(Action<IStoreListener> call)
    {
        // The listener is captured when the call is posted, so a later Initialize with another
        // listener does not redirect calls already queued.
        var listener = _listener;
        if (listener is null) return;
        Post(() => call(listener), "A store listener failed");
    }

    private void Post(Action callback, string failureMessage) => _dispatcher.Post(() =>
    {
        // Exceptions are logged here and do not reach the dispatcher; for Deliver this also covers
        // a failed ledger write.
        try { callback(); }
        catch (Exception e) { _log.Error(failureMessage, e); }
    });
}
