namespace Hexstone.Engine.Tweens;

/// <summary>
/// A timeline of tweens, callbacks and gaps played as one tween. The tweens placed in it stop running on
/// their own; a child's delay shifts its place on the timeline. Its loops restart or play backwards.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = [];
    private float lastPlacedAt;
    private float playhead = -1f;

    internal Sequence()
        : base(0f)
    {
        Ease = Ease.Linear;
    }

    /// <summary>Places the tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Places the tween to start together with the last one appended or joined.</summary>
    public Sequence Join(Tween tween) => Insert(lastPlacedAt, tween);

    /// <summary>Places the tween at a time of the timeline, in seconds from its start.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (tween.Loops < 0) throw new ArgumentException("A tween that loops without end cannot sit in a sequence.", nameof(tween));
        if (tween.Parent is not null || tween == this) throw new ArgumentException("The tween already belongs to a sequence.", nameof(tween));
        tween.Parent = this;
        var start = MathF.Max(0f, time) + tween.Delay;
        var index = entries.FindLastIndex(e => e.Start <= start) + 1;
        entries.Insert(index, new Entry(start, tween));
        lastPlacedAt = MathF.Max(0f, time);
        Duration = MathF.Max(Duration, start + tween.TotalDuration);
        return this;
    }

    /// <summary>Adds a gap after everything placed so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        lastPlacedAt = Duration;
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        var marker = new ValueTween<int>(static () => 0, static _ => { }, 0, 0f, static (_, _, _) => 0) { Completed = callback };
        return Insert(time, marker);
    }

    protected override void Begin()
    {
    }

    protected override void Apply(float progress, int cycle)
    {
        var time = progress * Duration;
        if (time >= playhead) PlayForwards(time);
        else PlayBackwards(time);
        playhead = time;
    }

    private protected override void OnRestart()
    {
        PlayBackwards(0f);
        foreach (var entry in entries) entry.Ended = false;
        playhead = -1f;
    }

    private protected override void OnKilled()
    {
        foreach (var entry in entries) entry.Tween.Finish(false);
    }

    private void PlayForwards(float time)
    {
        for (var i = 0; i < entries.Count && IsActive; i++)
        {
            var entry = entries[i];
            if (entry.Ended || time < entry.Start || !CanPlay(entry.Tween)) continue;
            var ended = entry.Tween.Goto(time - entry.Start);
            if (!ended || entry.Ended) continue;
            entry.Ended = true;
            entry.Tween.Completed?.Invoke();
        }
    }

    private void PlayBackwards(float time)
    {
        for (var i = entries.Count - 1; i >= 0 && IsActive; i--)
        {
            var entry = entries[i];
            if (entry.Start > playhead || !CanPlay(entry.Tween)) continue;
            entry.Ended = entry.Tween.Goto(time - entry.Start) && entry.Ended;
        }
    }

    private static bool CanPlay(Tween tween)
    {
        if (!tween.IsActive) return false;
        if (!TweenTargets.IsGone(tween.Target)) return true;
        tween.Finish(false);
        return false;
    }

    private sealed class Entry(float start, Tween tween)
    {
        public float Start { get; } = start;

        public Tween Tween { get; } = tween;

        public bool Ended { get; set; }
    }
}
