namespace Hexstone.Backend.Store;

public enum ProductKind
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>One entry of the game's product list: the store product id and how the store treats it.</summary>
public sealed record ProductDefinition(string Id, ProductKind Kind);

/// <summary>A product as the store sells it, with its price.</summary>
public sealed record StoreProduct(
    ProductDefinition Definition, decimal Price, string CurrencyCode, string LocalizedPriceString, bool AvailableToPurchase)
{
    public string Id => Definition.Id;
}

/// <summary>A transaction the store delivered: the product, a unique transaction id and its receipt.</summary>
public sealed record PurchasedProduct(string ProductId, string TransactionId, string Receipt, DateTimeOffset PurchasedAt);

public enum InitializationFailureReason
{
    /// <summary>The store cannot be reached (no network).</summary>
    PurchasingUnavailable,

    /// <summary>None of the game's products is known to the store.</summary>
    NoProductsAvailable,

    /// <summary>The game gave no product list.</summary>
    AppNotKnown,
}

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

/// <summary>Why a purchase failed, with a message fit for the log.</summary>
public sealed record PurchaseFailure(string? ProductId, PurchaseFailureReason Reason, string Message);

/// <summary>What the game answers for a delivered purchase.</summary>
public enum PurchaseProcessingResult
{
    /// <summary>Granted: the store finishes the transaction.</summary>
    Complete,

    /// <summary>Not yet granted: the store keeps it and delivers it again until it is confirmed.</summary>
    Pending,
}

/// <summary>The game's side of the store; every call comes through the store's dispatcher.</summary>
public interface IStoreListener
{
    void OnInitialized(IReadOnlyList<StoreProduct> products);

    void OnInitializeFailed(InitializationFailureReason reason, string message);

    PurchaseProcessingResult ProcessPurchase(PurchasedProduct purchase);

    void OnPurchaseFailed(PurchaseFailure failure);
}

public enum PurchaseDecision
{
    Buy,
    Cancel,

    /// <summary>The payment is refused, to see that failure.</summary>
    Decline,
}

/// <summary>The confirmation sheet the game shows for a purchase (buy / cancel).</summary>
public interface IStorePresenter
{
    Task<PurchaseDecision> ConfirmPurchaseAsync(StoreProduct product, CancellationToken cancellation);
}

/// <summary>A sheet for tests and headless runs that always answers the same.</summary>
public sealed class AutomaticStorePresenter(PurchaseDecision decision = PurchaseDecision.Buy) : IStorePresenter
{
    public PurchaseDecision Decision { get; set; } = decision;

    public Task<PurchaseDecision> ConfirmPurchaseAsync(StoreProduct product, CancellationToken cancellation) =>
        Task.FromResult(Decision);
}
