namespace Hexstone.Engine.Tweens;

/// <summary>Colour and fade tweens; each targets the coloured object.</summary>
public static class ColorTweens
{
    public static ValueTween<Color> TweenColor(this IColorTarget target, Color end, float duration) =>
        Tween.Play(new ColorTween(target, end, duration).SetTarget(target));

    /// <summary>Changes only the alpha; the colour channels stay live.</summary>
    public static ValueTween<float> TweenFade(this IColorTarget target, float alpha, float duration) =>
        Tween.Play(new ColorAlphaTween(target, alpha, duration).SetTarget(target));

    public static ValueTween<float> TweenFade(this IAlphaTarget target, float alpha, float duration) =>
        Tween.Play(new AlphaTween(target, alpha, duration).SetTarget(target));

    // Each reads and writes its target itself: fades are started too often to give each a pair of closures.
    private sealed class ColorTween(IColorTarget target, Color end, float duration)
        : ValueTween<Color>(end, duration, Lerps.Color)
    {
        private protected override Color Read() => target.Color;

        private protected override void Write(Color value) => target.Color = value;
    }

    private sealed class ColorAlphaTween(IColorTarget target, float end, float duration)
        : ValueTween<float>(end, duration, Lerps.Float)
    {
        private protected override float Read() => target.Color.A;

        private protected override void Write(float value) => target.Color = target.Color with { A = value };
    }

    private sealed class AlphaTween(IAlphaTarget target, float end, float duration)
        : ValueTween<float>(end, duration, Lerps.Float)
    {
        private protected override float Read() => target.Alpha;

        private protected override void Write(float value) => target.Alpha = value;
    }
}
