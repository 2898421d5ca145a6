/*
 * Holds the purchase state as one State value that is loaded at construction and replaced as a
 * whole, never edited in place. A purchase enters through AddPending and leaves through Finish,
 * which may also add it to the owned list. Both go through Change, which serializes updates under
 * the lock that the readers take too.
 */
using System.Text.Json;
using Hexstone.Backend.Common;

namespace Hexstone.Backend.Store;

/// <summary>
/// The store's own file: owned non-consumables and delivered transactions not yet confirmed by the game. Written
/// whole and atomically on every change.
/// </summary>
internal sealed class StoreLedger
{
    public const string FileName = "store.json";

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web) { WriteIndented = true };

    private readonly string _file;
    private readonly IBackendLog _log;
    private readonly Lock _lock = new();
    private State _state;

    public StoreLedger(string dataDirectory, IBackendLog log)
    {
        _file = Path.Combine(dataDirectory, FileName);
        _log = log;
        _state = Load();
    }

    public IReadOnlyList<PurchasedProduct> Owned { get { lock (_lock) return _state.Owned.ToList(); } }

    public IReadOnlyList<PurchasedProduct> Pending { get { lock (_lock) return _state.Pending.ToList(); } }

    public bool Owns(string productId)
    {
        lock (_lock) return _state.Owned.Any(p => p.ProductId == productId);
    }

    public void AddPending(PurchasedProduct purchase) => Change(s => s with { Pending = [.. s.Pending, purchase] });

    /// <summary>Finishes a pending transaction; a non-consumable becomes owned. False when none has that id.</summary>
    public bool Finish(string transactionId, bool nonConsumable)
    {
        var finished = false;
        Change(s =>
        {
            // An unknown or already finished id returns the same instance, which Change takes as
            // "nothing to write", so finishing twice is harmless and the second call gives false.
            var purchase = s.Pending.FirstOrDefault(p => p.TransactionId == transactionId);
            if (purchase is null) return s;
            finished = true;
            // Owned keeps one entry per product: if two pending transactions for one
            // non-consumable are finished, both leave the pending list but only the first is added
            // here.
            var owned = nonConsumable && s.Owned.All(o => o.ProductId != purchase.ProductId) ? [.. s.Owned, purchase] : s.Owned;
            return new State(owned, s.Pending.Where(p => p.TransactionId != transactionId).ToList());
        });
        return finished;
    }

    private void Change(Func<State, State> change)
    {
        lock (_lock)
        {
            var next = change(_state);
            if (ReferenceEquals(next, _state)) return;
            // The file is written before the field is replaced, so when the write throws, memory
            // still holds the old state and the caller sees the exception.
            AtomicFile.WriteAllText(_file, JsonSerializer.Serialize(next, Json));
            _state = next;
        }
    }

    private State Load()
    {
        if (!File.Exists(_file)) return new State([], []);
        try
        {
            return JsonSerializer.Deserialize<State>(File.ReadAllText(_file), Json) ?? new State([], []);
        }
        catch (JsonException e)
        {
            var aside = AtomicFile.MoveAside(_file, "invalid");
            _log.Error($"The store file could not be read and was moved to {aside}", e);
            // The store starts empty after a rejected file; no new file appears until the next
            // change.
            return new State([], []);
        }
    }

    private sealed record State(IReadOnlyList<PurchasedProduct> Owned, IReadOnlyList<PurchasedProduct> Pending);
}
