using System.Text.Json.Nodes;
using Hexstone.Engine;

namespace Hexstone.Profile;

/// <summary>
/// The pending save changes by path, sent as one multi-path update. A later write wins over an earlier one of the
/// same path, of its ancestor or of its descendant. Values queued while an update is in flight wait for the next send;
/// a failed update keeps its values (newer ones win) and its success actions for the retry. Main thread only.
/// </summary>
public sealed class WriteQueue
{
    private readonly Action<IReadOnlyDictionary<string, JsonNode?>, Action, Action> send;
    private PendingWrites pending = new();
    private List<Action> successActions = [];
    private List<Action> failureActions = [];
    private Batch? inFlight;
    private bool sendAfterFlight;

    /// <param name="send">Sends one batch; it calls exactly one of the two completions, on the main thread.</param>
    public WriteQueue(Action<IReadOnlyDictionary<string, JsonNode?>, Action, Action> send)
    {
        ArgumentNullException.ThrowIfNull(send);
        this.send = send;
    }

    /// <summary>Raised on the main thread after a batch failed; its values wait for the retry.</summary>
    public event Action? BatchFailed;

    public bool IsInFlight => inFlight is not null;

    public int PendingCount => pending.Count;

    /// <summary>A failed batch waits to be sent again.</summary>
    public bool HasFailedBatch { get; private set; }

    public void Queue(IEnumerable<KeyValuePair<string, JsonNode?>> values, Action? onSuccess, Action? onFailure)
    {
        ArgumentNullException.ThrowIfNull(values);
        foreach (var (path, value) in values)
        {
            pending.Put(path, value);
        }

        Register(onSuccess, onFailure);
    }

    public void Flush(Action? onSuccess, Action? onFailure)
    {
        Register(onSuccess, onFailure);
        Send();
    }

    /// <summary>
    /// Sends what is queued. While an update is in flight the send happens when it completes. With nothing to write
    /// the registered success actions run at once.
    /// </summary>
    public void Send()
    {
        if (inFlight is not null)
        {
            sendAfterFlight = true;
            return;
        }

        if (pending.Count == 0)
        {
            var done = successActions;
            successActions = [];
            failureActions = [];
            RunAll(done, "save completion");
            return;
        }

        var batch = new Batch(pending, successActions, failureActions);
        pending = new PendingWrites();
        successActions = [];
        failureActions = [];
        inFlight = batch;
        send(batch.Writes.Values, () => Succeeded(batch), () => Failed(batch));
    }

    /// <summary>
    /// The newest value queued for the path, or for a node above it, and not yet confirmed (null for a removed node).
    /// </summary>
    public bool TryGetPending(string path, out JsonNode? value)
    {
        value = null;
        var found = inFlight is not null && inFlight.Writes.Overlay(path, ref value, known: false);
        return pending.Overlay(path, ref value, known: found) || found;
    }

    /// <summary>What the game shows at the path: the confirmed value with every unconfirmed write at, above or below it.</summary>
    public JsonNode? Shown(string path, JsonNode? confirmed)
    {
        var value = confirmed;
        inFlight?.Writes.Overlay(path, ref value, known: true);
        pending.Overlay(path, ref value, known: true);
        return value;
    }

    private void Register(Action? onSuccess, Action? onFailure)
    {
        if (onSuccess is not null)
        {
            successActions.Add(onSuccess);
        }

        if (onFailure is not null)
        {
            failureActions.Add(onFailure);
        }
    }

    private void Succeeded(Batch batch)
    {
        if (!ReferenceEquals(inFlight, batch))
        {
            return;
        }

        inFlight = null;
        HasFailedBatch = false;
        RunAll(batch.SuccessActions, "save completion");
        if (sendAfterFlight)
        {
            sendAfterFlight = false;
            Send();
        }
    }

    private void Failed(Batch batch)
    {
        if (!ReferenceEquals(inFlight, batch))
        {
            return;
        }

        inFlight = null;
        sendAfterFlight = false;
        pending = new PendingWrites(batch.Writes, pending);
        successActions = [.. batch.SuccessActions, .. successActions];
        HasFailedBatch = true;
        RunAll(batch.FailureActions, "save failure");
        Callbacks(BatchFailed);
    }

    private static void RunAll(List<Action> actions, string context)
    {
        foreach (var action in actions)
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                Log.Exception(error, context);
            }
        }
    }

    private static void Callbacks(Action? handlers)
    {
        if (handlers is not null)
        {
            RunAll([.. handlers.GetInvocationList().Cast<Action>()], "save failure notice");
        }
    }

    private sealed record Batch(
        PendingWrites Writes,
        List<Action> SuccessActions,
        List<Action> FailureActions);
}
