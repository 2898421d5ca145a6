namespace Hexstone.Engine.Pools;

/// <summary>
/// Makes its pools' copies ahead of need, their first ones included, up to each one's
/// <see cref="ObjectPool.WarmSize"/>: spread evenly over a number of frames so that none builds many, and one pool
/// after another in the order they were given, so that the copies are made (and views drawn) in the order a scene
/// declared its pools. Then it switches itself off.
/// </summary>
public sealed class PoolWarmup : Component
{
    private readonly List<ObjectPool> pools = [];
    private int framesLeft = 1;

    /// <summary>The pools to warm, in order, and over how many frames.</summary>
    public PoolWarmup Setup(IEnumerable<ObjectPool> warmed, int overFrames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(overFrames);
        pools.Clear();
        pools.AddRange(warmed);
        foreach (var pool in pools)
        {
            pool.LeaveToWarmup();
        }

        framesLeft = overFrames;
        return this;
    }

    // Frames rather than seconds: a long first frame after a load would otherwise have to build them all.
    protected override void Update()
    {
        var remaining = 0;
        foreach (var pool in pools)
        {
            remaining += Math.Max(0, pool.WarmSize - pool.Copies.Count);
        }

        var due = (remaining + framesLeft - 1) / framesLeft;
        foreach (var pool in pools)
        {
            if (due <= 0)
            {
                break;
            }

            due -= pool.Warm(due);
        }

        if (--framesLeft == 0)
        {
            Enabled = false;
        }
    }
}
