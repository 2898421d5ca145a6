using System.Numerics;
using Hexstone.Battle.Effects;
using Hexstone.Battle.Heroes;
using Hexstone.Battle.Projectiles;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Battle.Enemies;

/// <summary>
/// The registry of a battle's enemies: it spawns them from the pools at the path entry, orders them by how far
/// they have walked, answers the heroes' and projectiles' target queries, keeps the kill counters and the
/// remaining-HP total, places the field installs and shows the damage numbers. Each mode derives its own.
/// </summary>
public class EnemyManager : Component
{
    private const int SideCount = 4;
    private const float SidePush = 0.07f;
    private const float SideMargin = 0.1f;
    private const float BigEarthquakeSeconds = 2f;

    protected readonly List<Enemy> enemyList = [];
    protected int spawnCount;
    protected int totalHp;
    protected int remainHp;
    protected readonly List<CancellationTokenSource> summonTokenSources = [];
    protected int removedCount;
    protected readonly List<Install> installList = [];

    private readonly List<Enemy> leftLineEnemies = [];
    private readonly List<Enemy> bottomLineEnemies = [];
    private readonly List<Enemy> rightLineEnemies = [];
    private readonly List<Enemy> topLineEnemies = [];
    private readonly List<Enemy> chainTargets = [];
    private readonly List<Enemy> excludedEnemies = [];
    private readonly List<Enemy> inRangeEnemies = [];
    private int killedBossCount;
    private int killedEnemyCount;

    /// <summary>The path corners: 0 top-left, 1 bottom-left, 2 bottom-right, 3 top-right.</summary>
    public Transform[] DestinationSpot { get; set; } = [];

    /// <summary>Parent of the enemies made from a given template (the split pieces).</summary>
    public Transform? BossObjectsParent { get; set; }

    /// <summary>The dice of the random queries and positions; tests set a seeded one.</summary>
    public Random Random { get; set; } = new();

    public int GetEnemyCount() => enemyList.Count;

    public List<Enemy> GetEnemyList() => enemyList;

    public int GetKilledBossCount() => killedBossCount;

    public int GetKilledEnemyCount() => killedEnemyCount;

    public int RemainHp => remainHp;

    public IReadOnlyList<Install> InstallList => installList;

    public virtual bool IsFinalStageBoss(Enemy enemy) => false;

    public virtual BossType GetBossType() => BossType.NotBoss;

    /// <summary>Puts the most advanced enemy first: top side, then right, bottom and left, each in walking order.</summary>
    public virtual void SortByPathProgress()
    {
        leftLineEnemies.Clear();
        bottomLineEnemies.Clear();
        rightLineEnemies.Clear();
        topLineEnemies.Clear();
        foreach (var enemy in enemyList)
        {
            SideList(enemy.NowLine).Add(enemy);
        }

        leftLineEnemies.Sort(static (a, b) => a.Position.Y.CompareTo(b.Position.Y));
        bottomLineEnemies.Sort(static (a, b) => b.Position.X.CompareTo(a.Position.X));
        rightLineEnemies.Sort(static (a, b) => b.Position.Y.CompareTo(a.Position.Y));
        topLineEnemies.Sort(static (a, b) => a.Position.X.CompareTo(b.Position.X));
        enemyList.Clear();
        enemyList.AddRange(topLineEnemies);
        enemyList.AddRange(rightLineEnemies);
        enemyList.AddRange(bottomLineEnemies);
        enemyList.AddRange(leftLineEnemies);
    }

    /// <summary>
    /// A random point on the bottom side (half the draws) or on one of the two vertical sides, never the top; the
    /// orient transform, when given, is turned along that side.
    /// </summary>
    public virtual Vector2 GetRandomPathPosition(Transform? orient)
    {
        var corners = DestinationSpot;
        if (Random.Next(0, 10) < 5)
        {
            orient?.Rotation = 0f;
            return new Vector2(Between(corners[1].Position.X, corners[2].Position.X), corners[1].Position.Y);
        }

        if (Random.Next(0, 2) == 0)
        {
            orient?.Rotation = -90f;
            return new Vector2(corners[0].Position.X, Between(corners[1].Position.Y, corners[0].Position.Y));
        }

        orient?.Rotation = 90f;
        return new Vector2(corners[3].Position.X, Between(corners[2].Position.Y, corners[3].Position.Y));
    }

    /// <summary>A point on the middle 80 % of a random side, just outside the path: where turrets stand.</summary>
    public Vector2 GetRandomSidePosition()
    {
        var corners = DestinationSpot;
        var (start, end, outward) = Random.Next(0, SideCount) switch
        {
            0 => (corners[1].Position, corners[0].Position, new Vector2(-1f, 0f)),
            1 => (corners[1].Position, corners[2].Position, new Vector2(0f, -1f)),
            2 => (corners[2].Position, corners[3].Position, new Vector2(1f, 0f)),
            _ => (corners[0].Position, corners[3].Position, new Vector2(0f, 1f)),
        };
        var length = Vector2.Distance(start, end);
        var a = start + (SideMargin * (end - start));
        var b = start + ((1f - SideMargin) * (end - start));
        return a + (outward * (SidePush * length)) + ((b - a) * (float)Random.NextDouble());
    }

    /// <summary>Counts a kill; the modes also take the enemy out of the list.</summary>
    public virtual void OnEnemyRemoved(Enemy enemy, bool killed)
    {
        if (!killed)
        {
            return;
        }

        if (enemy.IsBoss)
        {
            killedBossCount++;
        }
        else
        {
            killedEnemyCount++;
        }
    }

    /// <summary>Cancels every pending summon; the sources stay listed.</summary>
    public virtual void CancelAll()
    {
        foreach (var source in summonTokenSources)
        {
            source.Cancel();
        }
    }

    /// <summary>How a summoning boss asks for its summons; the modes that support it spawn them.</summary>
    public virtual void CreateSummon(EnemyType[] enemyTypes, float spawnTime, CancellationTokenSource tokenSource)
    {
    }

    /// <summary>How a dividing boss asks for its pieces at a corner; the modes that support it spawn them.</summary>
    public virtual void SpawnDevided(Func<GameObject> template, int cornerIndex, bool once, int hp)
    {
    }

    /// <summary>
    /// Takes the enemy of the entry from its pool (a boss from its template, a split piece from the given
    /// template) at the spawn position, lists it, tells the live count and sets it up; nothing when none is given.
    /// </summary>
    public virtual Enemy? SpawnEnemy(EnemySpawnData entry, Func<GameObject>? template = null)
    {
        var position = GetEnemySpawnPosition();
        Enemy? enemy;
        if (template is not null)
        {
            var made = template();
            made.Transform.SetParent(BossObjectsParent, worldPositionStays: false);
            made.Transform.Position = position;
            made.Transform.Rotation = 0f;
            enemy = made.GetComponent<Enemy>();
        }
        else if (entry.IsBoss)
        {
            enemy = EnemyPeers.SpawnBoss(entry.bossType, position);
        }
        else
        {
            enemy = EnemyPeers.Spawn<Enemy>(EnemyResourceKeys.GetEnemyKey(entry.enemyType), position);
        }

        if (enemy is null)
        {
            return null;
        }

        // Templates are built switched off; a copy comes into play once placed.
        enemy.GameObject.SetActive(true);
        enemyList.Add(enemy);
        GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateEnemyCount, this, GetEnemyCount());
        enemy.Init(DestinationSpot, entry);
        return enemy;
    }

    public virtual Vector2 GetEnemySpawnPosition() => DestinationSpot[0].Position;

    /// <summary>Cancels the summons and lets every enemy vanish, then empties the list; the modes call it when a run or stage ends.</summary>
    public void ClearAllEnemies()
    {
        CancelAll();
        foreach (var enemy in enemyList)
        {
            enemy.Vanish();
        }

        enemyList.Clear();
    }

    /// <summary>Every HP change of an enemy reports here; a heal reports a negative value.</summary>
    public void EnemyDamaged(int damagedHp) => remainHp -= damagedHp;

    /// <summary>The nearest enemy strictly within the range, other than the excluded one; the earlier one on a tie.</summary>
    public Enemy? FindNearestInRange(float range, Vector2 position, Enemy? excluded) => Nearest(range, position, excluded, null);

    public Enemy? FindNearestInRangeExcluding(float range, Vector2 position, IReadOnlyList<Enemy> excluded) =>
        Nearest(range, position, null, excluded);

    /// <summary>
    /// Within the range (inclusive), the enemy with the most HP; on equal HP a later one wins only when strictly nearer.
    /// </summary>
    public Enemy? FindTargetInRange(float range, Vector2 position)
    {
        inRangeEnemies.Clear();
        foreach (var enemy in enemyList)
        {
            if (Vector2.Distance(position, enemy.Position) <= range)
            {
                inRangeEnemies.Add(enemy);
            }
        }

        Enemy? strongest = null;
        var strongestDistance = 0f;
        foreach (var enemy in inRangeEnemies)
        {
            var distance = Vector2.Distance(position, enemy.Position);
            if (strongest is null || enemy.Hp > strongest.Hp || (enemy.Hp == strongest.Hp && distance < strongestDistance))
            {
                strongest = enemy;
                strongestDistance = distance;
            }
        }

        return strongest;
    }

    /// <summary>The nearest boss anywhere on the path; without one, the nearest enemy within the range.</summary>
    public Enemy? FindPriorityTarget(float range, Vector2 position, Enemy? excluded)
    {
        Enemy? boss = null;
        var best = float.MaxValue;
        foreach (var enemy in enemyList)
        {
            if (!enemy.IsBoss)
            {
                continue;
            }

            var distance = Vector2.Distance(position, enemy.Position);
            if (distance < best)
            {
                best = distance;
                boss = enemy;
            }
        }

        return boss ?? FindNearestInRange(range, position, excluded);
    }

    public Enemy? GetRandomEnemy()
    {
        SortByPathProgress();
        return enemyList.Count == 0 ? null : enemyList[Random.Next(enemyList.Count)];
    }

    public Enemy? GetFrontEnemy()
    {
        SortByPathProgress();
        return enemyList.Count == 0 ? null : enemyList[0];
    }

    /// <summary>A new list of the most advanced enemies, at most count; none when no enemy lives.</summary>
    public List<Enemy>? GetFrontEnemies(int count)
    {
        SortByPathProgress();
        return enemyList.Count == 0 ? null : enemyList.GetRange(0, Math.Min(count, enemyList.Count));
    }

    /// <summary>
    /// The thunder chain: the first enemy and up to two hops to the nearest enemy not yet chained. The same list
    /// object comes back on every call, so a caller that keeps it copies it.
    /// </summary>
    public List<Enemy> FindChainTargets(Enemy first)
    {
        chainTargets.Clear();
        if (enemyList.Count == 0 || first.IsDead)
        {
            return chainTargets;
        }

        SortByPathProgress();
        excludedEnemies.Clear();
        excludedEnemies.Add(first);
        chainTargets.Add(first);
        var current = first;
        for (var hop = 1; hop <= 2 && enemyList.Count > hop; hop++)
        {
            var next = FindNearestInRangeExcluding(float.MaxValue, current.Position, excludedEnemies);
            if (next is null || next.IsDead)
            {
                continue;
            }

            excludedEnemies.Add(next);
            chainTargets.Add(next);
            current = next;
        }

        return chainTargets;
    }

    public void ShowDamageText(Vector2 position, int damage, bool isCritical, bool isDefense, bool isPoison, Enemy enemy) =>
        EnemyPeers.Spawn<IDamageText>(PoolKeys.UIPoolKeys.DamageText, position)?.Init(damage, isCritical, isDefense, isPoison, enemy);

    public IDamageStatusIcon? ShowDamageStatusIcon(Vector2 position, Transform target, DamageStatusKind kind)
    {
        var icon = EnemyPeers.Spawn<IDamageStatusIcon>(PoolKeys.UIPoolKeys.DamageStatusIcon, position);
        icon?.Attach(target, kind);
        return icon;
    }

    /// <summary>A burning area where the enemy was struck.</summary>
    public void PlaceFire(Enemy enemy, float damage)
    {
        if (EnemyPeers.Spawn<Fire>(PoolKeys.InstallPoolKeys.Fire, enemy.Position) is { } fire)
        {
            fire.Init(enemy, damage);
        }
    }

    public void PlaceIce(Vector2 point, Hero hero) =>
        EnemyPeers.Spawn<Ice>(PoolKeys.InstallPoolKeys.Ice, point)?.Init(hero);

    /// <summary>Throws a thorn patch from the hero to a random point of the path.</summary>
    public void PlacePrickle(float power, float effectValue, Vector2 from)
    {
        if (EnemyPeers.Spawn<Prickle>(PoolKeys.InstallPoolKeys.Prickle, from) is not { } prickle)
        {
            return;
        }

        prickle.Set(power, effectValue, GetRandomPathPosition(null));
        installList.Add(prickle);
    }

    public void PlaceGas(Vector2 position, float damage, float duration)
    {
        if (EnemyPeers.Spawn<Gas>(PoolKeys.InstallPoolKeys.Gas, position) is not { } gas)
        {
            return;
        }

        gas.Set(damage, duration);
        installList.Add(gas);
    }

    /// <summary>Blocks a random point of the path, turned along its side.</summary>
    public void PlaceObstacle(float duration)
    {
        if (EnemyPeers.Spawn<Obstacle>(PoolKeys.InstallPoolKeys.Obstacle, Vector2.Zero) is not { } obstacle)
        {
            return;
        }

        obstacle.Transform.Position = GetRandomPathPosition(obstacle.Transform);
        obstacle.Set(duration);
        installList.Add(obstacle);
    }

    /// <summary>Throws a mine from the hero to a random point of the path.</summary>
    public void PlaceMine(float power, Vector2 from, float effectValue, bool special)
    {
        var pool = special ? PoolKeys.InstallPoolKeys.SpecialMine : PoolKeys.InstallPoolKeys.Mine;
        if (EnemyPeers.Spawn<Mine>(pool, from) is not { } mine)
        {
            return;
        }

        mine.Set(power, GetRandomPathPosition(null), effectValue);
        installList.Add(mine);
    }

    public void PlaceMineExplosion(Vector2 position, float damage, float percent, bool special)
    {
        var pool = special ? PoolKeys.InstallPoolKeys.SpecialMineExplosion : PoolKeys.InstallPoolKeys.MineExplosion;
        EnemyPeers.Spawn<MineExplosion>(pool, position)?.Set(damage, percent);
    }

    /// <summary>An earthquake at a random point of the path, or a big one of 2 s at the stone.</summary>
    public void PlaceEarthquake(float power, float duration, bool big)
    {
        var pool = big ? PoolKeys.InstallPoolKeys.BigEarthquake : PoolKeys.InstallPoolKeys.Earthquake;
        if (EnemyPeers.Spawn<Earthquake>(pool, Vector2.Zero) is not { } earthquake)
        {
            return;
        }

        var drawn = GetRandomPathPosition(earthquake.Transform);
        earthquake.Transform.Position = big ? EnemyPeers.StonePosition() : drawn;
        earthquake.Transform.Rotation = 0f;
        earthquake.Set(power, big ? BigEarthquakeSeconds : duration, big);
        installList.Add(earthquake);
    }

    /// <summary>Every live enemy enters the blizzard and takes its slow; later enemies wait for its next pass.</summary>
    public void ApplyBlizzard(Hero hero, Install install)
    {
        var slow = 1f - (hero.GetEffectValue1() * 0.01f);
        foreach (var enemy in enemyList)
        {
            enemy.EnterHeroInstall(HeroType.Blizzard, install);
            enemy.IceSlowRate = slow;
        }
    }

    public void RemoveBlizzard(Install install)
    {
        foreach (var enemy in enemyList)
        {
            enemy.ExitHeroInstall(HeroType.Blizzard, install);
        }

        RemoveInstall(install);
    }

    /// <summary>Drops the install from the removable list; one that was never listed is ignored.</summary>
    public void RemoveInstall(Install install) => installList.Remove(install);

    /// <summary>Starts the removal of every listed install and empties the list.</summary>
    public void RemoveAllInstalls()
    {
        foreach (var install in installList)
        {
            install.Remove();
        }

        installList.Clear();
    }

    protected override void Start() => OnSceneStart();

    protected virtual void OnSceneStart()
    {
    }

    protected override void OnDestroy()
    {
        foreach (var source in summonTokenSources)
        {
            source.Cancel();
            source.Dispose();
        }

        summonTokenSources.Clear();
    }

    private List<Enemy> SideList(PathLine line) => line switch
    {
        PathLine.Left => leftLineEnemies,
        PathLine.Bottom => bottomLineEnemies,
        PathLine.Right => rightLineEnemies,
        _ => topLineEnemies,
    };

    private float Between(float from, float to) => from + ((to - from) * (float)Random.NextDouble());

    private Enemy? Nearest(float range, Vector2 position, Enemy? excluded, IReadOnlyList<Enemy>? excludedList)
    {
        Enemy? nearest = null;
        var best = range;
        foreach (var enemy in enemyList)
        {
            if (enemy == excluded || (excludedList is not null && Contains(excludedList, enemy)))
            {
                continue;
            }

            var distance = Vector2.Distance(position, enemy.Position);
            if (distance < best)
            {
                best = distance;
                nearest = enemy;
            }
        }

        return nearest;
    }

    private static bool Contains(IReadOnlyList<Enemy> list, Enemy enemy)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == enemy)
            {
                return true;
            }
        }

        return false;
    }
}
