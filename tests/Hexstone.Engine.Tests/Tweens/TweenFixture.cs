using Hexstone.Engine.Tweens;

namespace Hexstone.Engine.Tests.Tweens;

/// <summary>A value to tween and a runner to drive it with a fixed step.</summary>
internal sealed class TweenFixture
{
    public TweenRunner Runner { get; } = new();

    public float Value { get; set; }

    public ValueTween<float> Tween(float end, float duration)
    {
        var tween = new ValueTween<float>(() => Value, v => Value = v, end, duration, static (a, b, t) => a + (b - a) * t)
            .SetEase(Ease.Linear);
        Runner.Add(tween);
        return tween;
    }

    public void Step(float delta, int times = 1)
    {
        for (var i = 0; i < times; i++) Runner.Step(delta, delta);
    }
}
