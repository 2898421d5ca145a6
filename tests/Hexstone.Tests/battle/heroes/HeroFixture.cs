using System.Numerics;
using Hexstone.Battle.Board;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Battle.Heroes;
using Hexstone.Battle.Projectiles;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Startup;
using Hexstone.Profile;

namespace Hexstone.Tests.Battle.Heroes;

/// <summary>
/// A headless battle for heroes and their shots: the fixture's game data with a fresh save, the event bus, a flow
/// that plays, a board whose bonuses a test sets, pools of the projectiles and hit effects, and enemies that stand
/// still where they are put. The dice of heroes and projectiles are seeded.
/// </summary>
public abstract class HeroFixture : BattleFieldFixture
{
    protected HeroFixture()
    {
        Events = GlobalManagerTable.EventManager!;
        Events.Subscribe([.. Enum.GetValues<GlobalEventType>()], (type, _, payload) => Heard.Add((type, payload)));
        Flow = new GameObject("flow").AddComponent<TestFlow>();
        Board = new GameObject("board").AddComponent<TestBoard>();
        Pools = new GameObject("pools").AddComponent<PoolManager>();
        Registry.Random = new Random(5);
        Hero.Dice = new Random(11);
        Bullet.Dice = new Random(13);
    }

    protected GlobalEventManager Events { get; }

    protected TestFlow Flow { get; }

    protected TestBoard Board { get; }

    protected PoolManager Pools { get; }

    /// <summary>Every event raised on the bus, in order, with its payload.</summary>
    protected List<(GlobalEventType Type, object? Payload)> Heard { get; } = [];

    protected static HeroData Data_(HeroType type, TargetType target = TargetType.Front, float range = 3f,
        float power = 10f, float speed = 2f, float value1 = 0f, float value2 = 0f, GradeType grade = GradeType.Common) =>
        new()
        {
            heroType = type,
            targetType = target,
            gradeType = grade,
            isAttack = true,
            attackRange = range,
            attackPower = power,
            attackSpeed = speed,
            effectValue1 = value1,
            effectValue2 = value2,
        };

    /// <summary>A hero of the type's own template, set up at the position on the cell.</summary>
    protected T PlaceHero<T>(HeroData data, Vector2 position = default, Vector2? cell = null)
        where T : Hero
    {
        var root = HeroTemplates.Build(data.heroType);
        root.SetActive(true);
        var hero = root.GetComponent<T>() ?? throw new InvalidOperationException($"{data.heroType} carries no {typeof(T).Name}");
        hero.Init(position, cell ?? new Vector2(0, 0), data, false);
        return hero;
    }

    /// <summary>A hero of a test class on the type's template.</summary>
    protected T PlaceTestHero<T>(HeroData data, Vector2 position = default)
        where T : Hero, new()
    {
        var root = HeroTemplates.Build(data.heroType, r => r.AddComponent<T>());
        root.SetActive(true);
        var hero = root.GetComponent<T>()!;
        hero.Init(position, new Vector2(0, 0), data, false);
        return hero;
    }

    protected Hero PlaceHero(HeroData data, Vector2 position = default) => PlaceHero<Hero>(data, position);

    /// <summary>A pool of the template under the name, for the pool manager to find.</summary>
    protected ObjectPool AddPool(string name, Func<GameObject> template, int size = 2)
    {
        var pool = new GameObject("pool " + name, Pools.Transform).AddComponent<ObjectPool>();
        pool.Setup(name, template, size);
        return pool;
    }

    /// <summary>A projectile of the hero's type from its template, armed at the position.</summary>
    protected T Fire<T>(Hero owner, Enemy? target, Vector2 position)
        where T : Bullet
    {
        var root = BulletTemplates.Build(owner.GetHeroType());
        root.Transform.Position = position;
        root.SetActive(true);
        var bullet = root.GetComponent<T>()!;
        bullet.Init(target, owner);
        return bullet;
    }

    protected StillEnemy Still(Vector2 position, int hp = 100, EnemyType type = EnemyType.Standard,
        BossType boss = BossType.NotBoss)
    {
        var enemy = Spawn<StillEnemy>(hp, type, boss);
        enemy.PlaceOn(PathLine.Left, position);
        return enemy;
    }

    /// <summary>An enemy that stands still with a trigger body tagged as an enemy, so areas and planets touch it.</summary>
    protected StillEnemy Touchable(Vector2 position, int hp = 1000)
    {
        var enemy = Still(position, hp);
        enemy.GameObject.Tag = ResourceKeys.TagNames.Enemy;
        var body = enemy.GameObject.AddComponent<Hexstone.Engine.Physics.CircleCollider2D>();
        (body.Radius, body.IsTrigger) = (0.2f, true);
        return enemy;
    }

    protected int CountHeard(GlobalEventType type) => Heard.Count(e => e.Type == type);
}

/// <summary>An enemy that never walks, so a test decides where it is.</summary>
public class StillEnemy : TestEnemy
{
    public override float GetSpeed() => 0f;
}

/// <summary>A flow whose play a test switches off and on.</summary>
public class TestFlow : FlowManager
{
    public void SetPlaying(bool playing) => isGameOver = !playing;
}

/// <summary>A board whose bonuses and sockets a test sets directly.</summary>
public class TestBoard : HeroManager
{
    public void SetBonuses(float flatAttack = 0, float fullBoardSpeed = 0, float powerRate = 1, float speedRate = 1,
        float critical = 150)
    {
        attackBonus = flatAttack;
        fullBoardSpeedBonus = fullBoardSpeed;
        attackPowerRate = powerRate;
        attackSpeedRate = speedRate;
        criticalDamage = critical;
    }

    public Socket AddSocket(Vector2 cell, SocketElementData data)
    {
        var socket = new GameObject($"socket {cell}", Transform).AddComponent<Socket>();
        socket.Grid = cell;
        socket.SetData(data);
        socketsByCell[cell] = socket;
        return socket;
    }

    public void PutHero(Vector2 cell, Hero hero) => heroesByCell[cell] = hero;

    public void TakeSelection(ISelectionEffect selection) => appliedSelections.Add(selection);

    /// <summary>The summons heroes asked for, in order.</summary>
    public List<float> HeroGains { get; } = [];

    public override void GainSummonCountFromHero(float amount) => HeroGains.Add(amount);
}
