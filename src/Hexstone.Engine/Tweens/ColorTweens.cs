namespace Hexstone.Engine.Tweens;

/// <summary>Colour and fade tweens; each targets the coloured object.</summary>
public static class ColorTweens
{
    public static ValueTween<Color> TweenColor(this IColorTarget target, Color end, float duration) =>
        Tween.Play(new ValueTween<Color>(() => target.Color, c => target.Color = c, end, duration, Lerps.Color).SetTarget(target));

    /// <summary>Changes only the alpha; the colour channels stay live.</summary>
    public static ValueTween<float> TweenFade(this IColorTarget target, float alpha, float duration) =>
        Tween.Play(new ValueTween<float>(() => target.Color.A, a => target.Color = target.Color with { A = a }, alpha, duration, Lerps.Float)
            .SetTarget(target));

    public static ValueTween<float> TweenFade(this IAlphaTarget target, float alpha, float duration) =>
        Tween.Play(new ValueTween<float>(() => target.Alpha, a => target.Alpha = a, alpha, duration, Lerps.Float).SetTarget(target));
}
