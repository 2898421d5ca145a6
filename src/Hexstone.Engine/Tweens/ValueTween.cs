namespace Hexstone.Engine.Tweens;

/// <summary>Drives a value from what the getter reads at the start to a fixed end value.</summary>
public class ValueTween<T> : Tween
{
    private readonly Func<T>? getter;
    private readonly Action<T>? setter;
    private readonly Func<T, T, float, T> lerp;
    private T end;
    private T start = default!;

    /// <param name="lerp">Interpolates start to end; must extrapolate past 1 for incremental loops.</param>
    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : this(end, duration, lerp)
    {
        this.getter = getter;
        this.setter = setter;
    }

    /// <summary>For tweens that read and write their value themselves, with no closures to make.</summary>
    private protected ValueTween(T end, float duration, Func<T, T, float, T> lerp)
        : base(duration)
    {
        this.end = end;
        this.lerp = lerp;
    }

    /// <summary>Plays the tween again towards a new end over a new duration; see <see cref="Tween.PlayAgain"/>.</summary>
    public ValueTween<T> PlayAgain(T newEnd, float duration)
    {
        Kill();
        (end, Duration) = (newEnd, MathF.Max(0f, duration));
        PlayAgain();
        return this;
    }

    private protected virtual T Read() => getter!();

    private protected virtual void Write(T value) => setter!(value);

    protected override void Begin() => start = Read();

    protected override void Apply(float progress, int cycle) =>
        Write(lerp(start, end, LoopType == LoopType.Incremental ? cycle + progress : progress));
}
