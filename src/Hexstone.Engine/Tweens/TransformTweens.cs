/*
 * Builds tweens already bound to a transform and hands them to the current runner, which first
 * advances them on a later step. That gap lets a caller chain ease, delay or loops before the
 * start value is read. Moves, scales and turns go through Vector or Scalar, position and scale
 * punches make their own tween type, and the rest go through Offset with closures. Each has the
 * transform as its target, which is how KillTweens finds it and how the runner stops it once the
 * transform is destroyed.
 */
using System.Numerics;

namespace Hexstone.Engine.Tweens;

/// <summary>Tweens of a transform's position, scale and rotation; each targets the transform.</summary>
public static class TransformTweens
{
    public static ValueTween<Vector2> TweenMove(this Transform transform, Vector2 end, float duration) =>
        Vector(transform, TransformValue.Position, end, duration);

    public static ValueTween<float> TweenMoveX(this Transform transform, float end, float duration) =>
        Scalar(transform, TransformValue.PositionX, end, duration);

    public static ValueTween<float> TweenMoveY(this Transform transform, float end, float duration) =>
        Scalar(transform, TransformValue.PositionY, end, duration);

    public static ValueTween<Vector2> TweenLocalMove(this Transform transform, Vector2 end, float duration) =>
        Vector(transform, TransformValue.LocalPosition, end, duration);

    public static ValueTween<float> TweenLocalMoveY(this Transform transform, float end, float duration) =>
        Scalar(transform, TransformValue.LocalPositionY, end, duration);

    public static ValueTween<Vector2> TweenScale(this Transform transform, Vector2 end, float duration) =>
        Vector(transform, TransformValue.LocalScale, end, duration);

    /// <summary>
    /// Both axes get the same end, so uneven scales are evened out: (2, 1) tweened to 1.5 ends at
    /// (1.5, 1.5).
    /// </summary>
    public static ValueTween<Vector2> TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector2(end), duration);

    /// <summary>
    /// The number is interpolated as it stands, with no search for the shorter turn: a start read
    /// as 350 with an end of 10 runs down through 180.
    /// </summary>
    public static ValueTween<float> TweenLocalRotate(this Transform transform, float end, float duration) =>
        Scalar(transform, TransformValue.LocalRotation, end, duration);

    /// <summary>Knocks the local position by <paramref name="punch"/> and springs back.</summary>
    public static Tween TweenPunchPosition(this Transform transform, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tween.Play(new TransformPunchTween(transform, TransformValue.LocalPosition, punch, duration, vibrato, elasticity).SetTarget(transform));

    /// <summary>
    /// The punch is added to the scale, not multiplied: 0.2 on a scale of 2 peaks a little under
    /// 2.2.
    /// </summary>
    public static Tween TweenPunchScale(this Transform transform, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tween.Play(new TransformPunchTween(transform, TransformValue.LocalScale, punch, duration, vibrato, elasticity).SetTarget(transform));

    /// <summary>
    /// Rotation is a single float while TransformPunchTween works on two components, so this punch
    /// goes through closures instead.
    /// </summary>
    public static Tween TweenPunchRotation(this Transform transform, float punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Offset(transform, () => transform.LocalRotation, r => transform.LocalRotation = r,
            (start, t) => start + punch * PunchWave.At(t, vibrato, elasticity), duration);

    /// <summary>Jitters the local position within <paramref name="strength"/>, ending where it began.</summary>
    /// <param name="vibrato">Direction changes per second.</param>
    /// <param name="randomness">0..180 degrees each turn may stray from straight back.</param>
    public static Tween TweenShakePosition(this Transform transform, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        // The path is drawn at the call, while the position it is added to is read when the tween
        // starts, so a replay repeats the same jitter from wherever the transform then is. At 10
        // changes per second, 0.5 seconds gives 5 segments.
        var path = new ShakePath(duration, strength, vibrato, randomness, fadeOut, snapping, Random.Shared);
        return Offset(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, (start, t) => start + path.At(t), duration);
    }

    /// <summary>Kills the tweens that target this component (for a transform: its moves, scales, turns, punches, shakes).</summary>
    public static int KillTweens(this Component component, bool complete = false) => Tween.KillTweensOf(component, complete);

    private static ValueTween<Vector2> Vector(Transform target, TransformValue value, Vector2 end, float duration) =>
        Tween.Play(new TransformVectorTween(target, value, end, duration).SetTarget(target));

    private static ValueTween<float> Scalar(Transform target, TransformValue value, float end, float duration) =>
        Tween.Play(new TransformScalarTween(target, value, end, duration).SetTarget(target));

    /// <summary>
    /// The at function gets the start value and the progress and returns the whole value to write,
    /// not just the offset.
    /// </summary>
    private static Tween Offset<T>(Transform target, Func<T> get, Action<T> set, Func<T, float, T> at, float duration) =>
        Tween.Play(new OffsetTween<T>(get, set, at, duration).SetTarget(target));
}
