namespace Hexstone.Engine.Tweens;

/// <summary>
/// A float eased from a start to an end over a duration, advanced by its owner's frames the way a tween advances:
/// for effects a busy scene starts too often to give each a tween, with its closures, of its own.
/// </summary>
public struct EasedValue
{
    private float from;
    private float to;
    private float duration;
    private float elapsed;
    private Ease ease;

    /// <summary>True from <see cref="Start"/> until an advance reaches the end or <see cref="Stop"/>.</summary>
    public bool IsPlaying { get; private set; }

    public void Start(float start, float end, float seconds, Ease easing = Ease.OutQuad)
    {
        (from, to, duration, ease, elapsed) = (start, end, MathF.Max(0f, seconds), easing, 0f);
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Plays on by the delta and returns the value there; the advance that reaches the end stops it.</summary>
    public float Advance(float delta)
    {
        elapsed = MathF.Min(elapsed + delta, duration);
        var fraction = duration <= 0f ? 1f : elapsed / duration;
        if (fraction >= 1f)
        {
            IsPlaying = false;
        }

        return Lerps.Float(from, to, Easing.Evaluate(ease, fraction));
    }
}
