using Hexstone.Framework;

namespace Hexstone.BattleUi;

/// <summary>Starts a sequence that nobody awaits; its failure is reported through the shared logger.</summary>
public static class FireAndForget
{
    public static void Forget(this Task task) =>
        task.ContinueWith(t => GameUtil.LogAsyncException(t.Exception?.GetBaseException()), CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
}
