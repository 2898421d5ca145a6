using System.Numerics;
using Hexstone.Engine;

namespace Hexstone.Framework.Motion;

/// <summary>
/// Flies its object along a randomly bent cubic curve to a target that may move, and calls back once at the end.
/// The curve's last point follows the target every frame; a target destroyed in flight stops the flight silently.
/// </summary>
public sealed class MoveBezierCurve : Component
{
    private const float Epsilon = 1e-5f;

    private Vector3 p0;
    private Vector3 p1;
    private Vector3 p2;
    private Vector3 p3;
    private float duration;
    private float inverseDuration;
    private float elapsed;
    private Transform? target;
    private Action? onArrived;
    private bool isCalled;

    /// <summary>Bend around the world's up axis instead of the screen's forward axis; set in the scene.</summary>
    public bool IsSpace3d { get; set; }

    public float DistanceFromStart { get; set; } = 3f;

    public float DistanceFromEnd { get; set; } = 0.5f;

    /// <summary>The source of the curve's random bends; the shared one unless a test fixes it.</summary>
    public Random Random { get; set; } = Random.Shared;

    public void MoveFromTransform(Transform start, Transform destination, float seconds, Action? callback) =>
        MoveFromPosition(start.Position, destination, seconds, callback);

    public void MoveFromPosition(Vector2 start, Transform destination, float seconds, Action? callback)
    {
        elapsed = 0;
        duration = seconds;
        inverseDuration = seconds > 0 ? 1 / seconds : float.PositiveInfinity;
        target = destination;
        isCalled = false;
        onArrived = callback;
        Transform.Position = start;

        var s = new Vector3(start, 0);
        var end = new Vector3(destination.Position, 0);
        var dir = Vector3.Distance(s, end) < Epsilon ? Vector3.Zero : Vector3.Normalize(end - s);
        var axis = IsSpace3d ? Vector3.UnitY : Vector3.UnitZ;
        var cross = Vector3.Cross(dir, axis);
        var side = cross.Length() <= Epsilon ? Vector3.Zero : Vector3.Normalize(cross);
        var sign = Random.Next(2) == 0 ? -1f : 1f;

        p0 = s;
        p1 = s + sign * side * (DistanceFromStart * Between(1f, 1.5f)) + axis * DistanceFromStart
            + dir * (DistanceFromStart * Between(-1f, -0.8f));
        p2 = end + side * (DistanceFromEnd * Between(-1f, 1f)) + axis * DistanceFromEnd
            + dir * (DistanceFromEnd * Between(-1f, -0.8f));
        p3 = end;
    }

    /// <summary>The cubic curve of four values at the flight's current fraction.</summary>
    public float Evaluate(float a, float b, float c, float d)
    {
        var t = Math.Clamp(elapsed * inverseDuration, 0f, 1f);
        var u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }

    protected override void Update()
    {
        if (target is null)
        {
            return;
        }

        if (target.IsDestroyed)
        {
            target = null;
            return;
        }

        elapsed += Engine.Time.DeltaTime;
        if (elapsed > duration)
        {
            if (!isCalled)
            {
                isCalled = true;
                onArrived?.Invoke();
            }

            target = null;
            return;
        }

        p3 = new Vector3(target.Position, 0);
        Transform.Position = new Vector2(Evaluate(p0.X, p1.X, p2.X, p3.X), Evaluate(p0.Y, p1.Y, p2.Y, p3.Y));
    }

    private float Between(float min, float max) => min + Random.NextSingle() * (max - min);
}
