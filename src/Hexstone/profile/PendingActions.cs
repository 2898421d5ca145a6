using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Startup;

namespace Hexstone.Profile;

/// <summary>
/// The presses that grant or charge, each pending from its press until the save batch carrying its writes is
/// written. A second press of a pending action does nothing; a failed batch keeps the action pending while the
/// write queue sends it again, so nothing is charged or granted twice. Held by the database front, whose queue
/// decides when an action is done. Main thread only.
/// </summary>
public sealed class PendingActions
{
    private readonly HashSet<string> pending = new(StringComparer.Ordinal);
    private readonly WriteQueue queue;

    public PendingActions(WriteQueue queue)
    {
        ArgumentNullException.ThrowIfNull(queue);
        this.queue = queue;
    }

    public bool IsPending(string key) => pending.Contains(key);

    /// <summary>
    /// Runs <paramref name="act"/>, which queues the action's writes, and sends them; the action stays pending until
    /// they are written. With <paramref name="cover"/> the small loading cover shows meanwhile; it drops when the batch
    /// fails, since presses of the pending action stay refused until the retry has written it. False, and nothing
    /// run, while the same action is pending.
    /// </summary>
    public bool Run(string key, Action act, bool cover)
    {
        ArgumentNullException.ThrowIfNull(act);
        if (!pending.Add(key))
        {
            if (queue.HasFailedBatch)
            {
                SystemNotices.ShowToast(ResourceKeys.LocalizationKeys.ToastNetworkCheck);
            }

            Log.Info("Still saving the last press of " + key + "; this one is ignored.");
            return false;
        }

        if (cover)
        {
            GlobalManagerTable.UIManager?.ShowSubLoading();
        }

        // Registered before the action's own writes, so it rides in the batch that carries them.
        queue.Queue([], () =>
        {
            pending.Remove(key);
            if (cover)
            {
                GlobalManagerTable.UIManager?.HideSubLoading();
            }
        }, cover ? () => GlobalManagerTable.UIManager?.HideSubLoading() : null);
        try
        {
            act();
        }
        finally
        {
            queue.Send();
        }

        return true;
    }
}
