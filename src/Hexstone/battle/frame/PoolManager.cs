using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;

namespace Hexstone.Battle.Frame;

/// <summary>The object template of one boss kind; bosses are copied from it, never pooled.</summary>
public sealed record BossTemplate(BossType bossType, Func<GameObject> template);

/// <summary>The pool of one turret kind.</summary>
public sealed record TurretPool(TurretType turretType, ObjectPool pool);

/// <summary>
/// Hands out the battle's repeated objects from the scene's named pools, turrets by kind, and bosses as fresh
/// copies of their templates. A miss (unknown name or kind, a pool with nothing to give) returns nothing.
/// </summary>
public class PoolManager : Component
{
    private readonly Dictionary<BossType, Func<GameObject>> bossTemplates = new(new BossTypeComparer());
    private readonly Dictionary<TurretType, ObjectPool> turretPools = [];
    private readonly Dictionary<string, ObjectPool> poolsByName = new(StringComparer.Ordinal);
    private bool isCollected;

    /// <summary>Scene setting: the template of each boss kind; the first entry of a kind wins.</summary>
    public List<BossTemplate> BossTemplateList { get; set; } = [];

    /// <summary>Scene setting: the pool of each turret kind; the first entry of a kind wins.</summary>
    public List<TurretPool> TurretPoolList { get; set; } = [];

    /// <summary>Scene setting: where the boss copies are made.</summary>
    public Transform? BossObjectsParent { get; set; }

    /// <summary>The object handed out by the latest pool or boss call.</summary>
    public GameObject? LastSpawned { get; private set; }

    public T? Spawn<T>(string name, Vector2 position)
        where T : class =>
        SpawnByName(name, position) is { } spawned ? ComponentOf<T>(spawned, destroyUnused: false) : null;

    public T? SpawnAtOrigin<T>(string name)
        where T : class =>
        Spawn<T>(name, Vector2.Zero);

    public GameObject? SpawnByName(string name, Vector2 position)
    {
        CollectPools();
        return poolsByName.TryGetValue(name, out var pool) ? Take(pool, position) : null;
    }

    public GameObject? SpawnByNameAtOrigin(string name) => SpawnByName(name, Vector2.Zero);

    public Enemy? SpawnBoss(BossType bossType, Vector2 position)
    {
        CollectPools();
        if (!bossTemplates.TryGetValue(bossType, out var template))
        {
            return null;
        }

        var boss = template();
        boss.Transform.SetParent(BossObjectsParent, worldPositionStays: false);
        boss.Transform.Position = position;
        boss.Transform.Rotation = 0f;
        LastSpawned = boss;
        return ComponentOf<Enemy>(boss, destroyUnused: true);
    }

    /// <param name="position">World position of the turret.</param>
    /// <typeparam name="T">The turret component the caller asks for.</typeparam>
    public T? SpawnTurret<T>(TurretType turretType, Vector2 position)
        where T : class
    {
        CollectPools();
        return turretPools.TryGetValue(turretType, out var pool) && Take(pool, position) is { } turret
            ? ComponentOf<T>(turret, destroyUnused: false)
            : null;
    }

    /// <summary>Every pool of the loaded scenes, active or not, by name (the first of a name wins), and the settings' kinds.</summary>
    public void CollectPools()
    {
        if (isCollected)
        {
            return;
        }

        isCollected = true;
        foreach (var pool in GameObject.FindObjectsOfType<ObjectPool>(includeInactive: true))
        {
            if (pool.PoolName.Length > 0)
            {
                poolsByName.TryAdd(pool.PoolName, pool);
            }
        }

        foreach (var entry in BossTemplateList)
        {
            bossTemplates.TryAdd(entry.bossType, entry.template);
        }

        foreach (var entry in TurretPoolList)
        {
            turretPools.TryAdd(entry.turretType, entry.pool);
        }
    }

    protected override void Start() => CollectPools();

    private GameObject? Take(ObjectPool pool, Vector2 position)
    {
        var taken = pool.GetNext(position);
        if (taken is not null)
        {
            LastSpawned = taken;
        }

        return taken;
    }

    /// <summary>
    /// The asked component of a handed-out object. An object that lacks it would stay in play with nobody to
    /// release it, so it is released at once.
    /// </summary>
    // A flag rather than a release callback: a callback would be a closure made on every spawn.
    private static T? ComponentOf<T>(GameObject spawned, bool destroyUnused)
        where T : class
    {
        if (spawned is T itself)
        {
            return itself;
        }

        if (spawned.GetComponent<T>() is { } component)
        {
            return component;
        }

        Log.Error($"'{spawned.Name}' has no {typeof(T).Name}; it is released unused.");
        if (destroyUnused)
        {
            GameObject.Destroy(spawned);
        }
        else
        {
            spawned.SetActive(false);
        }

        return null;
    }
}
