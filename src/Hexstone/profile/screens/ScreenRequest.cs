using Hexstone.Engine;

namespace Hexstone.Profile.Screens;

/// <summary>
/// One question put to the player on a screen, asked from any thread. The screen is built on the main thread; the
/// task ends with the player's answer, as cancelled when the caller cancels, and with the fallback answer when the
/// screen cannot be built or goes away unanswered (its scene was unloaded), so no caller waits for ever.
/// </summary>
public sealed class ScreenRequest<T>
{
    private readonly TaskCompletionSource<T> _answer = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly T _fallback;
    private GameObject? _screen;

    private ScreenRequest(T fallback) => _fallback = fallback;

    /// <param name="build">Builds the screen on the main thread and returns its root; the screen answers through the given action.</param>
    public static Task<T> Ask(Func<Action<T>, GameObject> build, T fallback, CancellationToken cancellation)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (cancellation.IsCancellationRequested)
        {
            return Task.FromCanceled<T>(cancellation);
        }

        var request = new ScreenRequest<T>(fallback);
        var registration = cancellation.Register(() =>
        {
            request._answer.TrySetCanceled(cancellation);
            request.PostToMain(request.Close);
        });
        request._answer.Task.ContinueWith(_ => registration.Dispose(), TaskScheduler.Default);
        request.PostToMain(() => request.Open(build));
        return request._answer.Task;
    }

    private void PostToMain(Action action)
    {
        if (!MainThreadHandOver.TryPost(action))
        {
            _answer.TrySetResult(_fallback);
        }
    }

    private void Open(Func<Action<T>, GameObject> build)
    {
        if (_answer.Task.IsCompleted)
        {
            return;
        }

        try
        {
            _screen = build(Answer);
        }
        catch (Exception error)
        {
            Log.Exception(error, "service screen");
            _answer.TrySetResult(_fallback);
            return;
        }

        _screen.AddComponent<ScreenLifetime>().Destroyed += () => _answer.TrySetResult(_fallback);
    }

    private void Answer(T value)
    {
        _answer.TrySetResult(value);
        Close();
    }

    private void Close()
    {
        GameObject.Destroy(_screen);
        _screen = null;
    }
}
