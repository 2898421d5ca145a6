using System.Numerics;

namespace Hexstone.Engine.Tweens;

/// <summary>Starting tweens on the current runtime.</summary>
public abstract partial class Tween
{
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Play(new ValueTween<float>(getter, setter, end, duration, Lerps.Float));

    public static ValueTween<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Play(new ValueTween<int>(getter, setter, end, duration, Lerps.Int));

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Play(new ValueTween<Vector2>(getter, setter, end, duration, Lerps.Vector));

    /// <summary>An empty timeline to fill with Append, Join and Insert.</summary>
    public static Sequence Sequence() => Play(new Sequence());

    /// <summary>Kills every running tween whose target is the object; returns how many.</summary>
    public static int KillTweensOf(object target, bool complete = false) => TweenSystem.Current.KillTweensOf(target, complete);

    internal static T Play<T>(T tween) where T : Tween
    {
        TweenSystem.Current.Add(tween);
        return tween;
    }
}
