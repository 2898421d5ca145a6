using Hexstone.Framework;

namespace Hexstone.Lobby.Shell;

/// <summary>Starts the lobby's asynchronous routines, reporting a failure through the game's one async log.</summary>
public static class LobbyTasks
{
    public static void Run(Func<Task> routine)
    {
        Task task;
        try
        {
            task = routine();
        }
        catch (Exception error)
        {
            GameUtil.LogAsyncException(error);
            return;
        }

        task.ContinueWith(t => GameUtil.LogAsyncException(t.Exception?.GetBaseException()), CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
    }
}
