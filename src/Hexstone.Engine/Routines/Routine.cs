using System.Collections;

namespace Hexstone.Engine;

/// <summary>
/// A resumable routine: an iterator stepped once per frame that may yield null (next frame), a wait, another
/// routine (to wait for it) or a nested iterator (run inline). Yielding it from another routine waits for its end.
/// </summary>
public sealed class Routine : IRoutineWait
{
    private const double TimeTolerance = 1e-6;

    private readonly Stack<IEnumerator> _stack = new();
    private IRoutineWait? _wait;
    private double _resumeAt = double.NegativeInfinity;
    private bool _realtime;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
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
            var top = _stack.Peek();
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
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    IsRunning = false;
                }

                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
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
