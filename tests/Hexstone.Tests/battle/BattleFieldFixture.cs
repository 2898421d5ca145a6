using System.Numerics;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.InGame;
using Hexstone.Tests.Framework;

namespace Hexstone.Tests.Battle;

/// <summary>
/// A headless battle field: the enemy registry with a 4 × 6 rectangular path (corner 0 at (-2, 3), then
/// counter-clockwise) and enemies made from a plain template, so no pools are needed.
/// </summary>
public abstract class BattleFieldFixture : EngineTestFixture
{
    public static readonly Vector2[] CornerPositions = [new(-2f, 3f), new(-2f, -3f), new(2f, -3f), new(2f, 3f)];

    protected BattleFieldFixture()
    {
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
