using System.Numerics;

namespace Hexstone.Engine.Physics;

/// <summary>
/// Finds the overlapping collider pairs on every fixed step and tells both objects when a contact begins,
/// lasts and ends. Callbacks may disable or destroy colliders: contacts are worked out first and
/// delivered after, and an enter is not delivered to a collider switched off by an earlier callback.
/// </summary>
public sealed class TriggerSystem2D : IFrameSystem
{
    /// <summary>
    /// Side of a broad-phase cell in world units until the colliders are known; from then on cells follow
    /// twice the colliders' mean size, so the grid stays cheap whatever unit the world is measured in.
    /// </summary>
    public const float CellSize = 1f;

    private readonly List<Collider2D> colliders = [];
    private readonly List<WorldShape> shapes = [];
    private readonly List<Aabb> bounds = [];
    private readonly List<PairFilter> filters = [];
    private readonly List<GameObject> owners = [];
    private readonly List<int> ids = [];
    private readonly ContactSet<Collider2D> contacts = new();
    private readonly List<Contact<Collider2D>> entered = [];
    private readonly List<Contact<Collider2D>> stayed = [];
    private readonly List<Contact<Collider2D>> exited = [];
    private readonly TriggerDispatcher dispatcher = new();
    private readonly SpatialHash grid = new(CellSize);
    private float cellSize = CellSize;
    private ColliderRaycaster2D? raycaster;

    public FramePhase Phase => FramePhase.FixedStep;

    public int Order => 0;

    internal LayerMatrix Layers { get; } = new();

    /// <summary>The enabled colliders, in the order they were enabled (swapped on removal).</summary>
    internal IReadOnlyList<Collider2D> Colliders => colliders;

    internal static TriggerSystem2D Current => EngineRuntime.Current.GetOrAddSystem<TriggerSystem2D>();

    /// <summary>Pointer hits on world colliders; made, and handed to the event system, with the first collider.</summary>
    internal ColliderRaycaster2D Raycaster
    {
        get
        {
            if (raycaster is null)
            {
                raycaster = new ColliderRaycaster2D(this);
                EventSystem.Current.AddRaycaster(raycaster);
            }
            return raycaster;
        }
    }

    public void Step()
    {
        FindContacts();
        contacts.Diff(entered, stayed, exited);
        foreach (var contact in exited) dispatcher.Exit(contact.A, contact.B);
        foreach (var contact in entered)
        {
            if (contact.A.IsRegistered && contact.B.IsRegistered) dispatcher.Enter(contact.A, contact.B);
            else contacts.Drop(contact);
        }
        foreach (var contact in stayed)
        {
            if (contact.A.IsRegistered && contact.B.IsRegistered) dispatcher.Stay(contact.A, contact.B);
        }
        contacts.Commit();
    }

    /// <summary>
    /// Room for this many touching pairs in a step, made now rather than in the step of the first crowd that big,
    /// which would otherwise copy every table of pairs into a larger one.
    /// </summary>
    internal void ReservePairs(int pairs)
    {
        contacts.Reserve(pairs);
        entered.EnsureCapacity(pairs);
        stayed.EnsureCapacity(pairs);
        exited.EnsureCapacity(pairs);
        grid.Reserve(pairs);
    }

    internal void Register(Collider2D collider)
    {
        if (collider.IsRegistered) return;
        _ = Raycaster;
        collider.TakeNewId();
        collider.RegistryIndex = colliders.Count;
        colliders.Add(collider);
    }

    internal void Unregister(Collider2D collider)
    {
        var index = collider.RegistryIndex;
        if (index < 0) return;
        var last = colliders[^1];
        colliders[index] = last;
        last.RegistryIndex = index;
        colliders.RemoveAt(colliders.Count - 1);
        collider.RegistryIndex = -1;
    }

    /// <summary>The most recently enabled collider in the mask containing the world point, or null.</summary>
    internal Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        Collider2D? latest = null;
        foreach (var collider in colliders)
        {
            if (collider.IsEnabledAfter(latest) && Physics2D.InMask(collider, layerMask) && collider.WorldShape.Contains(point))
            {
                latest = collider;
            }
        }
        return latest;
    }

    private void FindContacts()
    {
        shapes.Clear();
        bounds.Clear();
        filters.Clear();
        owners.Clear();
        ids.Clear();
        var extents = 0f;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            var shape = collider.WorldShape;
            shapes.Add(shape);
            bounds.Add(shape.Bounds);
            var owner = collider.GameObject;
            owners.Add(owner);
            ids.Add(collider.Id);
            var layer = owner.Layer;
            filters.Add(new PairFilter(Layers.Row(layer), 1u << layer, collider.IsTrigger, (layer << 1) | (collider.IsTrigger ? 1 : 0)));
            var size = shape.Bounds.Max - shape.Bounds.Min;
            extents += MathF.Max(size.X, size.Y);
        }
        FitCells(extents / Math.Max(1, colliders.Count));
        grid.Clear();
        for (var i = 0; i < bounds.Count; i++) grid.Insert(i, bounds[i]);
        var visitor = new PairTest(this);
        grid.ForEachPair(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(bounds), ref visitor);
    }

    // Cells change side only when the colliders' mean size has moved well away, so steady play keeps its grid.
    private void FitCells(float meanExtent)
    {
        if (colliders.Count == 0 || !float.IsFinite(meanExtent)) return;
        var wanted = MathF.Max(meanExtent * 2f, 1e-3f);
        if (wanted < cellSize * 2f && wanted > cellSize / 2f) return;
        cellSize = wanted;
        grid.UseCellSize(cellSize);
    }

    // Two colliders touch when they are on different objects, one is a trigger, their layers meet and their shapes
    // overlap. The broad phase has asked the filters about triggers and layers before any pair comes here; the rest
    // is read from the step's lists, so a pair costs no look at either collider.
    private void Test(int a, int b)
    {
        if (owners[a] == owners[b] || !shapes[a].Overlaps(shapes[b])) return;
        contacts.Add(ids[a], colliders[a], ids[b], colliders[b]);
    }

    /// <summary>
    /// What a collider's layer and trigger flag say about its pairs, kept side by side for the broad phase, so a
    /// pair that cannot touch is turned away without reading either collider. The group is all the filter depends on.
    /// </summary>
    private readonly record struct PairFilter(uint Meets, uint LayerBit, bool IsTrigger, int Group)
    {
        public bool MayTouch(in PairFilter other) => (IsTrigger || other.IsTrigger) && (Meets & other.LayerBit) != 0;
    }

    private readonly struct PairTest(TriggerSystem2D system) : IPairVisitor
    {
        public bool MayMeet(int a, int b)
        {
            var filters = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(system.filters);
            return filters[a].MayTouch(filters[b]);
        }

        public int GroupOf(int item) => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(system.filters)[item].Group;

        public void Visit(int a, int b) => system.Test(a, b);
    }
}
