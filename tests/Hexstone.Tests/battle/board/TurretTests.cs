/*
 * Checks how SpawnTurret spaces turrets along the enemies' path. The constructor gives the enemy
 * manager a seeded, counting random source and registers a pool for the slow turret. Each test
 * lays its square path before it starts the board and spawns turrets.
 */
using System.Numerics;
using Hexstone.Battle.Effects;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Framework.Selection;

namespace Hexstone.Tests.Battle.Board;

public sealed class TurretTests : BoardFixture
{
    private readonly CountingRandom draws = new();
    private readonly EnemyManager enemies;

    public TurretTests()
    {
        enemies = new GameObject("enemies").AddComponent<EnemyManager>();
        enemies.Random = draws;
        var pool = new GameObject("slow_turret").AddComponent<ObjectPool>()
            .Setup("slow_turret", () => new GameObject("turret").AddComponent<Turret>().GameObject, 2);
        Pools.TurretPoolList.Add(new TurretPool(TurretType.Slow, pool));
    }

    [Fact]
    public void Turrets_keep_two_units_apart_on_a_path_with_room()
    {
        UsePath(8);
        var board = StartBoard();

        for (var i = 0; i < 3; i++)
        {
            board.SpawnTurret(new SelectionSpawnTurret(TurretType.Slow, 30));
        }

        var placed = board.GetTurrets().Select(t => t.Transform.Position).ToList();
        Assert.Equal(3, placed.Count);
        Assert.All(placed.SelectMany(a => placed.Where(b => b != a).Select(b => Vector2.Distance(a, b))), d => Assert.True(d >= 2f));
    }

    [Fact]
    public void Without_room_the_twenty_first_draw_is_taken_as_it_is()
    {
        // The diagonal of a square of side 0.5 is about 0.71, so no spot on it can be 2 units away
        // from the first turret.
        UsePath(0.5f);
        var board = StartBoard();
        board.SpawnTurret(new SelectionSpawnTurret(TurretType.Slow, 30));
        // The draws of the first turret are dropped, so the count covers the second one alone.
        draws.Count = 0;

        board.SpawnTurret(new SelectionSpawnTurret(TurretType.Slow, 30));

        // Twenty draws are rejected for being too close and the next is used regardless, so
        // crowding never blocks a turret.
        Assert.Equal(21, draws.Count);
        Assert.Equal(2, board.GetTurrets().Count);
    }

    /// <summary>A square path of that side around the stone.</summary>
    private void UsePath(float side)
    {
        var half = side / 2;
        // The corners run from the upper left down, right and up; side 8 gives (-4, 4), (-4, -4),
        // (4, -4), (4, 4).
        enemies.DestinationSpot = [.. new[] { new Vector2(-half, half), new(-half, -half), new(half, -half), new(half, half) }
            .Select(p =>
            {
                var corner = new GameObject("corner").Transform;
                corner.Position = p;
                return corner;
            })];
    }

    /// <summary>Counts the side draws of the turret placement.</summary>
    private sealed class CountingRandom() : Random(3)
    {
        public int Count { get; set; }

        public override int Next(int minValue, int maxValue)
        {
            Count++;
            return base.Next(minValue, maxValue);
        }
    }
}
