namespace Hexstone.Engine.Tweens;

/// <summary>
/// A change over time, evaluated at its elapsed time rather than accumulated per frame, so a fixed
/// clock gives exact values. Start values are read when the delay has passed.
/// </summary>
public abstract partial class Tween
{
    private float delayElapsed;
    private int currentCycle = -1;
    private bool started;
    private TaskCompletionSource? completion;

    protected Tween(float duration)
    {
        Duration = MathF.Max(0f, duration);
    }

    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of cycles; -1 loops without end.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>Runs on real time, untouched by the time scale.</summary>
    public bool IgnoreTimeScale { get; internal set; }

    /// <summary>The object the tween changes; a destroyed target kills it, and tweens can be killed by target.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds played since the delay ended, over all cycles.</summary>
    public float Elapsed { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    internal Action? Completed { get; set; }

    internal Action? Killed { get; set; }

    internal Sequence? Parent { get; set; }

    /// <summary>The runner that last played the tween; it plays the tween again.</summary>
    internal TweenRunner? Runner { get; set; }

    /// <summary>Held in its runner's lists; a replayed tween still held there is not added twice.</summary>
    internal bool Queued { get; set; }

    /// <summary>The runner step from which the tween may advance: one made or replayed during a step waits for the next.</summary>
    internal long FirstStep { get; set; }

    /// <summary>Played length of all cycles after the delay; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? (Duration > 0f ? float.PositiveInfinity : 0f) : Duration * Loops;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and raises OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Goto(Loops < 0 ? (Math.Max(currentCycle, 0) + 1) * Duration : TotalDuration);
        Finish(complete);
    }

    /// <summary>
    /// Plays the tween again from its start, with its settings and callbacks kept: an effect shown again and again
    /// keeps one tween instead of making a new one, with its closures, each time. A tween still running is killed
    /// first, as when a new one replaced it; start values are read again when the delay has passed.
    /// </summary>
    public Tween PlayAgain()
    {
        if (Parent is not null || this is Sequence)
        {
            throw new InvalidOperationException("Only a top-level tween, not a sequence or a part of one, can be played again.");
        }

        Kill();
        (delayElapsed, currentCycle, started) = (0f, -1, false);
        (Elapsed, IsActive, IsComplete) = (0f, true, false);
        (Runner ?? TweenSystem.Current).Add(this);
        return this;
    }

    /// <summary>A task that ends when the tween completes or is killed; cancelling it leaves the tween running.</summary>
    public Task ToTask(CancellationToken cancellationToken = default)
    {
        if (!IsActive) return Task.CompletedTask;
        // Completed inline so the task is done the frame the tween ends; awaiting scripts resume through the
        // main-thread context, not inside the tween loop.
        completion ??= new TaskCompletionSource();
        return completion.Task.WaitAsync(cancellationToken);
    }

    /// <summary>Advances a top-level tween by one frame's delta; completion raises OnComplete then OnKill.</summary>
    internal void Advance(float delta)
    {
        if (!IsActive) return;
        if (delayElapsed < Delay)
        {
            delayElapsed += delta;
            if (delayElapsed < Delay) return;
            delta = delayElapsed - Delay;
        }
        var ended = Goto(Elapsed + delta);
        if (ended && IsActive) Finish(true);
    }

    /// <summary>Evaluates the tween at a played time; returns true when that time is its end.</summary>
    internal bool Goto(float time)
    {
        var total = TotalDuration;
        time = Math.Clamp(time, 0f, total);
        if (!started)
        {
            started = true;
            Begin();
        }
        var (cycle, fraction) = Locate(time);
        if (currentCycle >= 0 && cycle > currentCycle)
        {
            Render(currentCycle, 1f);
            if (LoopType != LoopType.Yoyo) OnRestart();
        }
        currentCycle = cycle;
        Elapsed = time;
        Render(cycle, fraction);
        return time >= total;
    }

    internal void Finish(bool completed)
    {
        if (!IsActive) return;
        IsActive = false;
        IsComplete = completed;
        // Taken first: a callback may play the tween again, and that play's task is a new one.
        var ended = completion;
        completion = null;
        try
        {
            if (completed) Completed?.Invoke();
        }
        finally
        {
            OnKilled();
            Killed?.Invoke();
            ended?.TrySetResult();
        }
    }

    /// <summary>Reads the start values.</summary>
    protected abstract void Begin();

    /// <summary>Applies the eased progress 0..1 of the given cycle.</summary>
    protected abstract void Apply(float progress, int cycle);

    /// <summary>Called when a loop that does not play backwards jumps back to its start.</summary>
    private protected virtual void OnRestart()
    {
    }

    private protected virtual void OnKilled()
    {
    }

    private (int Cycle, float Fraction) Locate(float time)
    {
        if (Duration <= 0f) return (Math.Max(0, Loops - 1), 1f);
        var cycle = (int)MathF.Floor(time / Duration);
        if (Loops >= 0 && cycle >= Loops) return (Loops - 1, 1f);
        return (cycle, (time - cycle * Duration) / Duration);
    }

    private void Render(int cycle, float fraction)
    {
        var backwards = LoopType == LoopType.Yoyo && cycle % 2 == 1;
        Apply(Easing.Evaluate(Ease, backwards ? 1f - fraction : fraction), cycle);
    }
}
