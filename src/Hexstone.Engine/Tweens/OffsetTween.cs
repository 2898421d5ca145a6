namespace Hexstone.Engine.Tweens;

/// <summary>Adds a time-shaped offset to the value read at the start; punches and shakes end where they began.</summary>
internal sealed class OffsetTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, float, T> offsetAt;
    private T start = default!;

    /// <param name="offsetAt">The value at progress 0..1 given the start value.</param>
    public OffsetTween(Func<T> getter, Action<T> setter, Func<T, float, T> offsetAt, float duration)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.offsetAt = offsetAt;
        Ease = Ease.Linear;
    }

    protected override void Begin() => start = getter();

    protected override void Apply(float progress, int cycle) => setter(offsetAt(start, progress));
}
