using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;

namespace Hexstone.Battle.Frame;

/// <summary>The spawner gates' shared moves: fades that first stop the target's tweens, and punches from rest.</summary>
internal static class GateMotion
{
    public const float FadeSeconds = 0.2f;
    public const float PunchSeconds = 0.3f;

    public static void Fade(IColorTarget? target, float alpha)
    {
        if (target is null)
        {
            return;
        }

        Tween.KillTweensOf(target);
        target.TweenFade(alpha, FadeSeconds);
    }

    public static void SetAlpha(IColorTarget? target, float alpha)
    {
        if (target is not null)
        {
            target.Color = target.Color with { A = alpha };
        }
    }

    /// <summary>Stops the target's tweens, puts it back to scale 1 and punches it.</summary>
    public static void PunchFromRest(Transform? target, float strength)
    {
        target?.KillTweens();
        Punch(target, strength);
    }

    /// <summary>Like <see cref="PunchFromRest"/>, but stops only the gate's previous punch: the gate may be moving.</summary>
    public static Tween? PunchGate(Transform? gate, float strength, Tween? previousPunch)
    {
        previousPunch?.Kill();
        return Punch(gate, strength);
    }

    private static Tween? Punch(Transform? target, float strength)
    {
        if (target is null)
        {
            return null;
        }

        target.LocalScale = Vector2.One;
        return target.TweenPunchScale(new Vector2(strength), PunchSeconds, vibrato: 1, elasticity: 1f);
    }
}
