using System.Numerics;

namespace Hexstone.Engine.Physics;

/// <summary>
/// A 2D shape that follows its transform. A pair of overlapping colliders of which at least one is a
/// trigger raises the trigger callbacks on both objects; every collider answers overlap queries.
/// </summary>
public abstract class Collider2D : Component
{
    private static int nextId;
    private int shapeVersion = -1;
    private bool shapeDirty = true;
    private WorldShape shape;
    private Vector2 offset;

    /// <summary>True: this collider reports contacts rather than being only a query target.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape in the transform's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            MarkShapeDirty();
        }
    }

    /// <summary>
    /// Names this collider in contact pairs; new each time it is enabled, so a pooled object switched off
    /// and on again within a step ends its old contacts and starts new ones instead of "staying".
    /// </summary>
    internal int Id { get; private set; }

    internal void TakeNewId() => Id = Interlocked.Increment(ref nextId);

    /// <summary>
    /// Whether this collider was enabled after <paramref name="other"/> (always, when there is none): the pointer
    /// queries' rule for which of overlapping colliders is on top. Told by id, since the trigger system's list order
    /// changes on removal.
    /// </summary>
    internal bool IsEnabledAfter(Collider2D? other) => other is null || Id > other.Id;

    /// <summary>Place in the trigger system's list while enabled, -1 otherwise.</summary>
    internal int RegistryIndex { get; set; } = -1;

    internal bool IsRegistered => RegistryIndex >= 0;

    internal WorldShape WorldShape
    {
        get
        {
            var version = Transform.Changed;
            if (shapeDirty || version != shapeVersion)
            {
                shape = ComputeShape(Transform.TransformPoint(offset));
                shapeVersion = version;
                shapeDirty = false;
            }
            return shape;
        }
    }

    protected override void OnEnable() => TriggerSystem2D.Current.Register(this);

    protected override void OnDisable() => TriggerSystem2D.Current.Unregister(this);

    protected void MarkShapeDirty() => shapeDirty = true;

    /// <param name="center">The offset carried into world space.</param>
    private protected abstract WorldShape ComputeShape(Vector2 center);
}
