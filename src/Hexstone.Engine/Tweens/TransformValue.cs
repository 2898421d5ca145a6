/*
 * Maps each transform value to its property and defines the tweens that read and write through
 * that mapping. The vector and scalar tweens inherit timing and interpolation from ValueTween,
 * which calls Read once at the start and Write at each evaluation; the punch tween derives from
 * Tween directly and does both itself. Two-component and single-number values have separate read
 * and write pairs. A value given to the wrong pair throws only when the tween first plays, and the
 * runner then logs the exception and kills the tween.
 */
using System.Numerics;

namespace Hexstone.Engine.Tweens;

/// <summary>
/// The values of a transform its tweens drive. A tween holds the transform and one of these instead of a getter and
/// a setter closing over it: effects started by the hundred make one object each.
/// </summary>
internal enum TransformValue
{
    Position,
    PositionX,
    PositionY,
    LocalPosition,
    LocalPositionY,
    LocalScale,
    LocalRotation,
}

/// <summary>
/// A new enum member needs a case in both the read and the write switch of its kind, as a tween
/// uses the two together.
/// </summary>
internal static class TransformValues
{
    public static Vector2 Read(Transform transform, TransformValue value) => value switch
    {
        TransformValue.Position => transform.Position,
        TransformValue.LocalPosition => transform.LocalPosition,
        TransformValue.LocalScale => transform.LocalScale,
        _ => throw Unsupported(value),
    };

    public static void Write(Transform transform, TransformValue value, Vector2 written)
    {
        switch (value)
        {
            case TransformValue.Position:
                transform.Position = written;
                break;
            case TransformValue.LocalPosition:
                transform.LocalPosition = written;
                break;
            case TransformValue.LocalScale:
                transform.LocalScale = written;
                break;
            default:
                throw Unsupported(value);
        }
    }

    public static float ReadScalar(Transform transform, TransformValue value) => value switch
    {
        TransformValue.PositionX => transform.Position.X,
        TransformValue.PositionY => transform.Position.Y,
        TransformValue.LocalPositionY => transform.LocalPosition.Y,
        TransformValue.LocalRotation => transform.LocalRotation,
        _ => throw Unsupported(value),
    };

    public static void WriteScalar(Transform transform, TransformValue value, float written)
    {
        switch (value)
        {
            case TransformValue.PositionX:
                // The position is read afresh at each write and only X is replaced, so a tween of
                // Y, or other code moving Y, can run at the same time.
                transform.Position = transform.Position with { X = written };
                break;
            case TransformValue.PositionY:
                transform.Position = transform.Position with { Y = written };
                break;
            case TransformValue.LocalPositionY:
                transform.LocalPosition = transform.LocalPosition with { Y = written };
                break;
            case TransformValue.LocalRotation:
                transform.LocalRotation = written;
                break;
            default:
                throw Unsupported(value);
        }
    }

    private static ArgumentOutOfRangeException Unsupported(TransformValue value) =>
        new(nameof(value), value, "not a value of this kind");
}

/// <summary>A move, scale or other two-component value of a transform, eased to an end.</summary>
internal sealed class TransformVectorTween(Transform transform, TransformValue value, Vector2 end, float duration)
    : ValueTween<Vector2>(end, duration, Lerps.Vector)
{
    /// <summary>
    /// This constructor path leaves the base class's getter and setter null, so Read and Write must
    /// both be overridden.
    /// </summary>
    private protected override Vector2 Read() => TransformValues.Read(transform, value);

    private protected override void Write(Vector2 written) => TransformValues.Write(transform, value, written);
}

/// <summary>One component of a transform's position, or its rotation, eased to an end.</summary>
internal sealed class TransformScalarTween(Transform transform, TransformValue value, float end, float duration)
    : ValueTween<float>(end, duration, Lerps.Float)
{
    private protected override float Read() => TransformValues.ReadScalar(transform, value);

    private protected override void Write(float written) => TransformValues.WriteScalar(transform, value, written);
}

/// <summary>A punch of a transform's local position or scale: knocked by the amount, springing back to rest.</summary>
internal sealed class TransformPunchTween : Tween
{
    private readonly Transform transform;
    private readonly TransformValue value;
    private readonly Vector2 punch;
    private readonly int vibrato;
    private readonly float elasticity;
    /// <summary>
    /// The rest value; each write is measured from it, so offsets do not add up from frame to
    /// frame.
    /// </summary>
    private Vector2 start;

    public TransformPunchTween(Transform transform, TransformValue value, Vector2 punch, float duration, int vibrato, float elasticity)
        : base(duration)
    {
        (this.transform, this.value, this.punch, this.vibrato, this.elasticity) = (transform, value, punch, vibrato, elasticity);
        // PunchWave already shapes the motion over time, and the inherited default ease, OutQuad,
        // would distort its swings.
        Ease = Ease.Linear;
    }

    protected override void Begin() => start = TransformValues.Read(transform, value);

    /// <summary>
    /// With vibrato 1, elasticity 0.5 and a punch of 10 on one axis there are two half swings:
    /// progress 0.25 gives +7.5, 0.75 gives -1.25, and 1 gives 0, which lands on the start value.
    /// </summary>
    protected override void Apply(float progress, int cycle) =>
        TransformValues.Write(transform, value, start + punch * PunchWave.At(progress, vibrato, elasticity));
}
