/*
 * Checks how PoolManager finds and hands out objects by pool name, boss type or turret type. Each
 * test first calls Build, which loads a scene with the pools and templates and fills the shared
 * fields, and then spawns through the manager. The assertions look at the object's position and
 * origin, at LastSpawned, and at the null result for anything not registered.
 */
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;

namespace Hexstone.Tests.Battle.Frame;

public sealed class PoolManagerTests : BattleFrameFixture
{
    private PoolManager pools = null!;
    private Transform bossParent = null!;
    /// <summary>
    /// The first pool made from the names given to Build; it stays null when Build is called
    /// without names.
    /// </summary>
    private ObjectPool firstPool = null!;

    [Fact]
    public void A_named_pool_hands_out_its_objects_at_the_position_and_remembers_the_last()
    {
        Build(("spark", "spark"));

        var spark = pools.SpawnByName("spark", new Vector2(2, 3));

        Assert.NotNull(spark);
        Assert.True(spark.ActiveSelf);
        Assert.Equal(new Vector2(2, 3), spark.Transform.Position);
        Assert.Same(spark, pools.LastSpawned);
        var second = pools.SpawnAtOrigin<GameObject>("spark");
        Assert.NotSame(spark, second);
        Assert.Same(second, pools.LastSpawned);
    }

    [Fact]
    public void Of_two_pools_with_one_name_the_first_found_serves_every_call()
    {
        Build(("spark", "first"), ("spark", "second"));

        // The copies of the two pools differ in name, so one distinct name means one pool served
        // all calls. Four calls also exceed the two copies a pool is set up with, so running short
        // must not send a call to the second pool.
        var names = Enumerable.Range(0, 4).Select(_ => pools.SpawnByNameAtOrigin("spark")!.Name).Distinct().ToList();

        Assert.Single(names);
    }

    [Fact]
    public void An_unknown_name_returns_nothing_and_keeps_the_last_spawned()
    {
        Build(("spark", "spark"));
        var spark = pools.SpawnByNameAtOrigin("spark");

        // Both the plain and the typed lookup miss here, and neither may clear LastSpawned.
        Assert.Null(pools.SpawnByNameAtOrigin("missing"));
        Assert.Null(pools.Spawn<Marker>("missing", Vector2.Zero));
        Assert.Same(spark, pools.LastSpawned);
    }

    [Fact]
    public void An_object_without_the_asked_component_goes_straight_back_to_its_pool()
    {
        Build(("spark", "spark"));

        Assert.Null(pools.Spawn<Marker>("spark", Vector2.Zero));
        // The null result alone would not reveal a copy left active in the scene, so each copy of
        // the pool is checked.
        Assert.All(firstPool.Copies, copy => Assert.False(copy.ActiveSelf));
        Assert.NotNull(pools.Spawn<Marker>("marked", Vector2.Zero));
    }

    [Fact]
    public void A_boss_is_a_new_copy_of_the_first_template_of_its_kind_under_the_boss_parent()
    {
        Build();

        var first = pools.SpawnBoss(BossType.PassiveHeal, new Vector2(1, 1));
        var second = pools.SpawnBoss(BossType.PassiveHeal, new Vector2(1, 1));

        Assert.NotNull(first);
        Assert.NotSame(first, second);
        // Two templates share this boss type; the name shows that the earlier one in the list was
        // copied.
        Assert.Equal("boss-first", first.Name);
        Assert.Same(bossParent, first.Transform.Parent);
        Assert.Equal(new Vector2(1, 1), first.Transform.Position);
        Assert.Same(second!.GameObject, pools.LastSpawned);
        // No template is registered for this type.
        Assert.Null(pools.SpawnBoss(BossType.GeneralBoss, Vector2.Zero));
    }

    [Fact]
    public void A_turret_comes_from_the_pool_of_its_kind_and_an_unregistered_kind_gives_nothing()
    {
        Build();

        var turret = pools.SpawnTurret<Marker>(TurretType.Slow, new Vector2(0, 4));

        Assert.NotNull(turret);
        Assert.Equal(new Vector2(0, 4), turret.Transform.Position);
        // Only the Slow type is in the turret list, so Missile finds no pool.
        Assert.Null(pools.SpawnTurret<Marker>(TurretType.Missile, Vector2.Zero));
    }

    /// <summary>
    /// Pool is the name to look up, while Copy names the objects made, which lets a test tell apart
    /// two pools that share a lookup name.
    /// </summary>
    private void Build(params (string Pool, string Copy)[] named)
    {
        LoadScene("pools", () =>
        {
            foreach (var (pool, copy) in named)
            {
                var made = new GameObject("pool-" + copy).AddComponent<ObjectPool>().Setup(pool, () => new GameObject(copy), 2);
                // Only the first pass through the loop assigns the field; later pools leave it
                // alone.
                firstPool ??= made;
            }

            new GameObject("pool-marked").AddComponent<ObjectPool>().Setup("marked", Marked("marked"), 1);
            var slow = new GameObject("pool-slow").AddComponent<ObjectPool>().Setup("slow_turret", Marked("slow"), 1);
            bossParent = new GameObject("bosses").Transform;
            // The manager is added after the pools, so they already exist whenever it searches for
            // them.
            pools = new GameObject("pool-manager").AddComponent<PoolManager>();
            pools.BossObjectsParent = bossParent;
            pools.BossTemplateList =
            [
                new(BossType.PassiveHeal, Boss("boss-first")),
                new(BossType.PassiveHeal, Boss("boss-second")),
            ];
            pools.TurretPoolList = [new(TurretType.Slow, slow)];
        });
    }

    /// <summary>
    /// Returns a factory rather than an object: each call of it builds a new object with a Marker,
    /// which is what makes typed spawns from these pools succeed.
    /// </summary>
    private static Func<GameObject> Marked(string name) => () =>
    {
        var made = new GameObject(name);
        made.AddComponent<Marker>();
        return made;
    };

    private static Func<GameObject> Boss(string name) => () =>
    {
        var made = new GameObject(name);
        made.AddComponent<Enemy>();
        return made;
    };

    /// <summary>
    /// Has no behaviour; it only gives typed spawns a component that an object may have or lack.
    /// </summary>
    private sealed class Marker : Component;
}
