namespace Hexstone.Engine;

/// <summary>
/// Work handed to the main thread from anywhere, run once per frame in arrival order. Work posted while the
/// queue drains waits for the next frame, so a continuation that posts again cannot stall a frame.
/// </summary>
internal sealed class MainThreadQueue
{
    private readonly Lock _gate = new();
    private List<(SendOrPostCallback Callback, object? State)> _incoming = [];
    private List<(SendOrPostCallback Callback, object? State)> _draining = [];

    public void Post(SendOrPostCallback callback, object? state)
    {
        lock (_gate)
        {
            _incoming.Add((callback, state));
        }
    }

    public void Drain()
    {
        lock (_gate)
        {
            (_incoming, _draining) = (_draining, _incoming);
        }

        foreach (var (callback, state) in _draining)
        {
            try
            {
                callback(state);
            }
            catch (OperationCanceledException)
            {
                // A cancelled await (its owner was destroyed) ends quietly: that is what cancellation asks for.
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "main-thread work");
            }
        }

        _draining.Clear();
    }
}
