using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework.Startup;

namespace Hexstone.Profile;

/// <summary>How saved values and parts reach the write queue of the database front.</summary>
public static class SaveWrites
{
    /// <summary>Queues one path; the completion runs when the batch carrying it was written.</summary>
    public static void Write(string path, JsonNode? value, Action completion, bool saveNow) =>
        WriteMany([new(path, value)], completion, saveNow);

    public static void WriteMany(IEnumerable<KeyValuePair<string, JsonNode?>> values, Action? completion, bool saveNow)
    {
        if (GlobalManagerTable.FirebaseManager is not { } front)
        {
            Log.Error("No database front exists; the save change is dropped.");
            return;
        }

        front.QueueUpdates(values, completion, null);
        if (saveNow)
        {
            front.FlushUpdates();
        }
    }

    /// <summary>
    /// Runs a grant or charge press unless the same action is still waiting for its batch; see
    /// <see cref="PendingActions.Run"/>. False when it did not run.
    /// </summary>
    public static bool RunOnce(string key, Action act, bool cover = false)
    {
        if (GlobalManagerTable.FirebaseManager is not { } front)
        {
            Log.Error("No database front exists; the press of " + key + " is dropped.");
            return false;
        }

        return front.Actions.Run(key, act, cover);
    }

    public static bool IsPending(string key) => GlobalManagerTable.FirebaseManager?.Actions.IsPending(key) == true;

    public static void SendNow() => GlobalManagerTable.FirebaseManager?.FlushUpdates();

    /// <summary>The newest value queued for the path and not yet confirmed, if any.</summary>
    public static JsonNode? Pending(string path, out bool found)
    {
        JsonNode? value = null;
        found = GlobalManagerTable.FirebaseManager is { } front && front.TryGetPendingValue(path, out value);
        return value;
    }

    /// <summary>The confirmed value at the path with every queued, unconfirmed write at, above or below it applied.</summary>
    public static JsonNode? Shown(string path, JsonNode? confirmed) =>
        GlobalManagerTable.FirebaseManager is { } front ? front.Queue.Shown(path, confirmed) : confirmed;

    /// <summary>Combines actions so each runs in order, later ones even when an earlier one throws.</summary>
    public static Action? Then(Action? first, Action? second) => first is null ? second : second is null ? first : () =>
    {
        try
        {
            first();
        }
        finally
        {
            second();
        }
    };
}
