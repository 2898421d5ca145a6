using System.Collections.Concurrent;
using Hexstone.Backend.Store;

namespace Hexstone.Backend.Tests.Store;

/// <summary>The game's side of the store in a test: records every call and answers deliveries as told.</summary>
public sealed class RecordingStoreListener : IStoreListener
{
    private readonly BlockingCollection<string> _events = new();

    public PurchaseProcessingResult Answer { get; set; } = PurchaseProcessingResult.Complete;

    /// <summary>Runs on each event as it is heard, inside the store's callback.</summary>
    public Action<string>? Heard { get; set; }

    public List<PurchasedProduct> Delivered { get; } = [];

    public void OnInitialized(IReadOnlyList<StoreProduct> products) => Add("initialized " + products.Count);

    public void OnInitializeFailed(InitializationFailureReason reason, string message) => Add("init failed " + reason);

    public PurchaseProcessingResult ProcessPurchase(PurchasedProduct purchase)
    {
        lock (Delivered) Delivered.Add(purchase);
        Add("delivered " + purchase.ProductId);
        return Answer;
    }

    public void OnPurchaseFailed(PurchaseFailure failure) => Add($"failed {failure.ProductId} {failure.Reason}");

    public void Record(string text) => Add(text);

    private void Add(string text)
    {
        _events.Add(text);
        Heard?.Invoke(text);
    }

    public string Next() =>
        _events.TryTake(out var e, 5000) ? e : throw new TimeoutException("The store did not answer.");

    public bool IsQuiet() => !_events.TryTake(out _, 150);
}

/// <summary>A confirmation sheet that answers as told, or stays open until the test answers it.</summary>
public sealed class ScriptedStorePresenter : IStorePresenter
{
    private TaskCompletionSource<PurchaseDecision>? _open;

    public PurchaseDecision Decision { get; set; } = PurchaseDecision.Buy;

    public bool HoldOpen { get; set; }

    public Exception? Failure { get; set; }

    public List<StoreProduct> Shown { get; } = [];

    public Task<PurchaseDecision> ConfirmPurchaseAsync(StoreProduct product, CancellationToken cancellation)
    {
        var answer = Failure is not null ? Task.FromException<PurchaseDecision>(Failure)
            : !HoldOpen ? Task.FromResult(Decision)
            : (_open = new TaskCompletionSource<PurchaseDecision>(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
        // Shown only once it can be answered: a test that waits for the sheet may close it at once.
        lock (Shown) Shown.Add(product);
        return answer;
    }

    public void Close(PurchaseDecision decision) => _open!.SetResult(decision);
}
