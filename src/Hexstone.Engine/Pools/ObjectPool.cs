using System.Numerics;

namespace Hexstone.Engine.Pools;

/// <summary>
/// A named pool of copies of one template. <see cref="GetNext"/> hands out an idle copy and switches it
/// on; switching a copy off (SetActive(false)) returns it, its position reset to the origin. When every
/// copy is busy the pool makes another, unless it may not grow. A pool may also have copies to make ahead of
/// need, made a few at a time by a <see cref="PoolWarmup"/>.
/// </summary>
public sealed class ObjectPool : Component
{
    private readonly List<GameObject> copies = [];
    private readonly Queue<GameObject> idle = new();
    private Func<GameObject>? template;
    private bool leftToWarmup;

    public string PoolName { get; private set; } = "";

    /// <summary>Copies the pool keeps: made by <see cref="Prewarm"/>, and again after one was destroyed.</summary>
    public int Size { get; private set; }

    public bool AutoGrow { get; private set; } = true;

    /// <summary>The copies a warm-up makes the pool up to; never fewer than <see cref="Size"/>.</summary>
    public int WarmSize { get; private set; }

    /// <summary>Every copy made so far, busy or idle.</summary>
    public IReadOnlyList<GameObject> Copies => copies;

    /// <param name="template">Builds one copy; scenes and templates are built in code.</param>
    /// <param name="warmSize">The copies a warm-up makes ahead of need, the first <paramref name="size"/> included.</param>
    public ObjectPool Setup(string poolName, Func<GameObject> template, int size, bool autoGrow = true, int warmSize = 0)
    {
        PoolName = poolName;
        this.template = template;
        Size = Math.Max(0, size);
        AutoGrow = autoGrow;
        return WarmUpTo(warmSize);
    }

    /// <summary>Sets the copies a warm-up makes the pool up to, for a pool whose need is known only after it was made.</summary>
    public ObjectPool WarmUpTo(int warmSize)
    {
        WarmSize = Math.Max(Size, warmSize);
        return this;
    }

    /// <summary>Makes copies until the pool holds its size, all idle.</summary>
    public void Prewarm()
    {
        while (copies.Count < Size) MakeIdle();
    }

    /// <summary>Makes at most <paramref name="most"/> copies toward <see cref="WarmSize"/>, all idle; returns how many.</summary>
    internal int Warm(int most)
    {
        var made = 0;
        while (made < most && copies.Count < WarmSize)
        {
            MakeIdle();
            made++;
        }

        return made;
    }

    /// <summary>
    /// An idle copy, placed at the world position and rotation (degrees), under the parent (or the pool), and
    /// switched on; null when every copy is busy and the pool may not grow.
    /// </summary>
    public GameObject? GetNext(Vector2 position, Transform? parent = null, float rotation = 0f)
    {
        Prewarm();
        var copy = TakeIdle();
        if (copy is null && AutoGrow)
        {
            MakeIdle();
            copy = TakeIdle();
        }
        if (copy is null) return null;
        copy.Transform.SetParent(parent ?? Transform, worldPositionStays: false);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Leaves even the first copies to a warm-up, which makes them in turn with other pools'.</summary>
    internal void LeaveToWarmup() => leftToWarmup = true;

    // Copies are made before play starts, so that the battle creates no objects.
    protected override void Start()
    {
        if (template is not null && !leftToWarmup) Prewarm();
    }

    internal void Return(GameObject copy)
    {
        copy.Transform.Position = Vector2.Zero;
        idle.Enqueue(copy);
    }

    internal void Forget(GameObject copy) => copies.Remove(copy);

    private GameObject? TakeIdle()
    {
        while (idle.TryDequeue(out var copy))
        {
            if (!copy.IsDestroyed && !copy.ActiveSelf) return copy;
        }
        return null;
    }

    // Copies wait switched off. A template that builds its object inactive keeps even the first OnEnable
    // for the copy's first placement.
    private void MakeIdle()
    {
        if (template is null) throw new InvalidOperationException($"Object pool '{PoolName}' has no template; call Setup first.");
        var copy = template();
        copy.Transform.SetParent(Transform, worldPositionStays: false);
        copy.AddComponent<PooledObject>().Pool = this;
        copies.Add(copy);
        if (copy.ActiveSelf) copy.SetActive(false);
        else Return(copy);
    }
}
