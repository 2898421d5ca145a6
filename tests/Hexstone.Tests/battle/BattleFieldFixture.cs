using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Battle.Heroes;
using Hexstone.Engine;
using Hexstone.Engine.Physics;
using Hexstone.Engine.Pools;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Tests.Data;

namespace Hexstone.Tests.Battle;

/// <summary>
/// A headless battle field: the fixture's game data, the event bus, the enemy registry with a 4 × 6 rectangular
/// path (corner 0 at (-2, 3), then counter-clockwise) and enemies made from a plain template; pools and heroes on
/// request.
/// </summary>
public abstract class BattleFieldFixture : EngineTestFixture
{
    public static readonly Vector2[] CornerPositions = [new(-2f, 3f), new(-2f, -3f), new(2f, -3f), new(2f, 3f)];

    protected BattleFieldFixture()
    {
        var registry = DataFixture.FixtureRegistry();
        GlobalManagerTable.DataManager = registry;
        registry.UserData.CreateParts();
        var global = new GameObject("global");
        GameObject.DontDestroyOnLoad(global);
        global.AddComponent<GlobalEventManager>().Subscribe(
            [GlobalEventType.DestroyEnemy, GlobalEventType.UpdateEnemyCount], (type, _, payload) => Raised.Add((type, payload)));
        var corners = new Transform[CornerPositions.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = new GameObject("Corner" + i).Transform;
            corners[i].Position = CornerPositions[i];
        }

        Registry = new GameObject("EnemyManager").AddComponent<EnemyManager>();
        Registry.DestinationSpot = corners;
    }

    protected EnemyManager Registry { get; }

    protected List<(GlobalEventType Type, object? Payload)> Raised { get; } = [];

    /// <summary>Makes the named pools, then the pool manager that collects them.</summary>
    protected PoolManager UsePools(params (string Name, Func<GameObject> Template)[] pools)
    {
        foreach (var (name, template) in pools)
        {
            new GameObject("pool " + name).AddComponent<ObjectPool>().Setup(name, template, 1);
        }

        return new GameObject("PoolManager").AddComponent<PoolManager>();
    }

    /// <summary>A pooled object template: built switched off, so its parts are set before it wakes.</summary>
    protected static Func<GameObject> Template<T>(Action<T>? configure = null, float? triggerRadius = null)
        where T : Component, new() => () =>
    {
        var made = new GameObject(typeof(T).Name);
        made.SetActive(false);
        if (triggerRadius is { } radius)
        {
            var collider = made.AddComponent<CircleCollider2D>();
            collider.Radius = radius;
            collider.IsTrigger = true;
        }

        var component = made.AddComponent<T>();
        configure?.Invoke(component);
        return made;
    };

    /// <summary>A hero of the type with fixed stats; with no board its damage is the percent of its attack power.</summary>
    protected static Hero MakeHero(HeroType type, float effectValue1 = 0f, float effectValue2 = 0f, float attackPower = 100f)
    {
        var hero = new GameObject("hero " + type).AddComponent<Hero>();
        hero.Init(new Vector2(0f, 0f), new Vector2(1f, 1f), new HeroData
        {
            heroType = type,
            attackPower = attackPower,
            attackSpeed = 1f,
            effectValue1 = effectValue1,
            effectValue2 = effectValue2,
        }, playAppear: false);
        return hero;
    }

    /// <summary>Gives the enemy the body collider tagged "Enemy" that areas and installs detect.</summary>
    protected static T WithBody<T>(T enemy, float radius = 0.3f)
        where T : Enemy
    {
        enemy.GameObject.Tag = ResourceKeys.TagNames.Enemy;
        enemy.GameObject.AddComponent<CircleCollider2D>().Radius = radius;
        return enemy;
    }

    /// <summary>Spawns an enemy of the kind at the path entry through the registry.</summary>
    protected T Spawn<T>(int hp = 100, EnemyType type = EnemyType.Standard, BossType boss = BossType.NotBoss)
        where T : Enemy, new()
    {
        var entry = new EnemySpawnData(type, boss).WithHp(hp);
        return (T)Registry.SpawnEnemy(entry, () => new GameObject(typeof(T).Name).AddComponent<T>().GameObject)!;
    }

    protected TestEnemy Spawn(int hp = 100, EnemyType type = EnemyType.Standard) => Spawn<TestEnemy>(hp, type);

    /// <summary>An enemy spawned, then put on a line of the path, past its entry.</summary>
    protected TestEnemy SpawnOn(PathLine line, Vector2 position, int hp = 100)
    {
        var enemy = Spawn(hp);
        enemy.PlaceOn(line, position);
        return enemy;
    }
}

/// <summary>An enemy a test can put anywhere on the path and whose corner reports it can read.</summary>
public class TestEnemy : Enemy
{
    public List<PathLine> ReachedLines { get; } = [];

    public void PlaceOn(PathLine line, Vector2 position)
    {
        nowLine = line;
        isEntering = false;
        Transform.Position = position;
    }

    public void SetEntering(bool entering) => isEntering = entering;

    protected override void OnReachSpot() => ReachedLines.Add(nowLine);
}
