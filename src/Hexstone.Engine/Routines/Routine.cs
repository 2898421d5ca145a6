using System.Collections;

namespace Hexstone.Engine;

/// <summary>
/// A resumable routine: an iterator stepped once per frame that may yield null (next frame), a wait, another
/// routine (to wait for it) or a nested iterator (run inline). Yielding it from another routine waits for its end.
/// </summary>
public sealed class Routine : IRoutineWait
{
    private const double TimeTolerance = 1e-6;

    // The body runs at the bottom; most routines nest nothing, so the stack of nested iterators is made on the first.
    private readonly IEnumerator _body;
    private Stack<IEnumerator>? _nested;
    private IRoutineWait? _wait;
    private double _resumeAt = double.NegativeInfinity;
    private bool _realtime;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _body = body;
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    bool IRoutineWait.KeepWaiting => IsRunning;

    public void Stop() => IsRunning = false;

    /// <summary>Runs the routine up to its next yield unless what it waits for is still pending.</summary>
    internal void Step(FrameClock clock)
    {
        if (!IsRunning || StillWaiting(clock))
        {
            return;
        }

        _wait = null;
        _resumeAt = double.NegativeInfinity;
        while (IsRunning)
        {
            var top = _nested is { Count: > 0 } nested ? nested.Peek() : _body;
            bool advanced;
            try
            {
                advanced = top.MoveNext();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"routine on '{Owner.Name}'");
                IsRunning = false;
                return;
            }

            if (!advanced)
            {
                if (_nested is { Count: > 0 } inner)
                {
                    inner.Pop();
                }
                else
                {
                    IsRunning = false;
                }

                continue;
            }

            if (top.Current is IEnumerator child)
            {
                (_nested ??= new Stack<IEnumerator>()).Push(child);
                continue;
            }

            Await(top.Current, clock);
            return;
        }
    }

    private void Await(object? yielded, FrameClock clock)
    {
        switch (yielded)
        {
            case WaitForSeconds scaled:
                _realtime = false;
                _resumeAt = clock.Now + scaled.Seconds;
                break;
            case WaitForSecondsRealtime realtime:
                _realtime = true;
                _resumeAt = clock.UnscaledNow + realtime.Seconds;
                break;
            case IRoutineWait wait:
                _wait = wait;
                break;
        }
    }

    private bool StillWaiting(FrameClock clock)
    {
        var now = _realtime ? clock.UnscaledNow : clock.Now;
        return now + TimeTolerance < _resumeAt || (_wait is not null && _wait.KeepWaiting);
    }
}
