/*
 * Checks the questions the enemy registry answers: nearest, strongest and priority target, path
 * order, chains and random points. Enemies are placed at exact distances from Origin or on chosen
 * path lines, so ties and range limits are met precisely. The path is a rectangle from (-2, -3) to
 * (2, 3), walked down the left side, along the bottom, up the right side and back along the top.
 * Several tests depend on the order in which enemies were spawned, because it settles ties.
 */
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Framework.Data;
using Hexstone.Tests.Framework;

namespace Hexstone.Tests.Battle.Enemies;

public sealed class EnemyManagerQueryTests : BattleFieldFixture
{
    private static readonly Vector2 Origin = Vector2.Zero;

    [Fact]
    public void The_nearest_query_is_strict_on_the_range_and_keeps_the_earlier_enemy_on_a_tie()
    {
        var first = SpawnOn(PathLine.Left, new Vector2(-2f, 0f));
        SpawnOn(PathLine.Right, new Vector2(2f, 0f));

        Assert.Same(first, Registry.FindNearestInRange(3f, Origin, null));
        // Both enemies stand exactly 2 away, and a distance equal to the range does not count as
        // inside.
        Assert.Null(Registry.FindNearestInRange(2f, Origin, null));
    }

    [Fact]
    public void An_enemy_exactly_at_the_range_is_found_by_the_strongest_query_only()
    {
        var atRange = SpawnOn(PathLine.Bottom, new Vector2(0f, -3f));

        Assert.Null(Registry.FindNearestInRange(3f, Origin, null));
        // At distance 3 this query includes the limit that the nearest query leaves out, so the
        // two are not interchangeable at the edge.
        Assert.Same(atRange, Registry.FindTargetInRange(3f, Origin));
    }

    [Fact]
    public void The_nearest_query_skips_the_excluded_enemy_and_the_excluded_list()
    {
        // The distances are 2 for a, about 2.24 for b and 3 for c, so leaving out the nearest
        // moves the answer on to the next one.
        var a = SpawnOn(PathLine.Left, new Vector2(-2f, 0f));
        var b = SpawnOn(PathLine.Right, new Vector2(2f, 1f));
        var c = SpawnOn(PathLine.Bottom, new Vector2(0f, -3f));

        Assert.Same(b, Registry.FindNearestInRange(10f, Origin, a));
        Assert.Same(c, Registry.FindNearestInRangeExcluding(10f, Origin, [a, b]));
    }

    /// <summary>
    /// Both hold 50 hp. At distances 3 and 2 the later one wins; at 3 and 3 the earlier one is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f, 1)]
    [InlineData(3f, 3f, 0)]
    public void The_strongest_query_lets_a_later_enemy_of_equal_hp_win_only_when_strictly_nearer(
        float firstDistance, float secondDistance, int expectedIndex)
    {
        var enemies = new[]
        {
            SpawnOn(PathLine.Left, new Vector2(-firstDistance, 0f), hp: 50),
            SpawnOn(PathLine.Right, new Vector2(secondDistance, 0f), hp: 50),
        };
        // Has by far the most hp but stands 3.5 away, so range is decided before strength.
        SpawnOn(PathLine.Top, new Vector2(0f, 3.5f), hp: 500);

        Assert.Same(enemies[expectedIndex], Registry.FindTargetInRange(3f, Origin));
    }

    [Fact]
    public void The_priority_query_takes_a_boss_far_out_of_range_before_a_near_enemy()
    {
        SpawnOn(PathLine.Left, new Vector2(-1f, 0f));
        var boss = Spawn<TestEnemy>(hp: 1000, type: EnemyType.Boss, boss: BossType.GeneralBoss);
        // Stands 30 away with a range of 2: the priority query does not hold a boss to the range.
        boss.PlaceOn(PathLine.Top, new Vector2(0f, 30f));

        Assert.Same(boss, Registry.FindPriorityTarget(2f, Origin, null));
    }

    [Fact]
    public void Sorting_puts_the_top_line_first_and_an_entering_enemy_last()
    {
        // The spawn order differs from the expected one on purpose, so an unsorted list cannot
        // pass. Lines later in the walk come first, and on the top line x = -1.5 is ahead of 1.5
        // because that line ends on the left.
        var entering = Spawn();
        entering.Transform.Position = new Vector2(-2f, 4f);
        var left = SpawnOn(PathLine.Left, new Vector2(-2f, 0f));
        var right = SpawnOn(PathLine.Right, new Vector2(2f, 0f));
        var topNearEnd = SpawnOn(PathLine.Top, new Vector2(-1.5f, 3f));
        var topFar = SpawnOn(PathLine.Top, new Vector2(1.5f, 3f));
        var bottom = SpawnOn(PathLine.Bottom, new Vector2(1f, -3f));

        Registry.SortByPathProgress();

        Assert.Equal<Enemy>([topNearEnd, topFar, right, bottom, left, entering], Registry.GetEnemyList());
        Assert.Same(topNearEnd, Registry.GetFrontEnemy());
        Assert.Equal<Enemy>([topNearEnd, topFar], Registry.GetFrontEnemies(2)!);
        // Asking for more than there are gives the whole list and does not fail.
        Assert.Equal(6, Registry.GetFrontEnemies(10)!.Count);
    }

    [Fact]
    public void Queries_on_an_empty_registry_answer_nothing()
    {
        Assert.Null(Registry.GetRandomEnemy());
        Assert.Null(Registry.GetFrontEnemy());
        // The answer is null and not an empty list, so callers have to check it before use.
        Assert.Null(Registry.GetFrontEnemies(3));
        Assert.Null(Registry.FindPriorityTarget(5f, Origin, null));
    }

    /// <summary>
    /// The enemies stand one unit apart. A lone enemy forms a chain of itself, and with four the
    /// chain stops after the first plus two hops, in the order they were reached.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 3)]
    public void A_chain_holds_the_first_enemy_and_at_most_two_hops(int enemies, int expected)
    {
        var all = Enumerable.Range(0, enemies).Select(i => SpawnOn(PathLine.Bottom, new Vector2(-1.5f + i, -3f))).ToList();

        var chain = Registry.FindChainTargets(all[0]);

        Assert.Equal(all.Take(expected), chain);
    }

    [Fact]
    public void A_chain_from_a_dead_enemy_is_empty()
    {
        var first = Spawn(hp: 5);
        // A living enemy remains, so the empty chain comes from the dead start and not from an
        // empty registry.
        Spawn();
        first.TakeUnrecordedDamage(10f);

        Assert.Empty(Registry.FindChainTargets(first));
    }

    [Fact]
    public void Random_path_positions_never_fall_on_the_top_side()
    {
        // A fixed seed makes the 200 draws the same on each run.
        Registry.Random = new Random(7);
        for (var i = 0; i < 200; i++)
        {
            var point = Registry.GetRandomPathPosition(null);
            // A point at y = 3 passes if x is -2 or 2, since the upper corners also belong to the
            // left and right sides.
            Assert.True(point.Y < 3f || point.X is -2f or 2f, $"{point} lies on the top side");
            var onSide = point.Y == -3f || point.X == -2f || point.X == 2f;
            Assert.True(onSide, $"{point} is off the path");
        }
    }

    [Theory]
    [InlineData(0, -2.42f)]
    [InlineData(2, 2.42f)]
    public void Side_positions_lie_outside_the_path_by_seven_percent_of_the_side(int side, float expectedX)
    {
        // The scripted value picks the side, 0 for left and 2 for right. A side is 6 long and 7
        // percent of it is 0.42, so x lies at 2.42 on either side, while y keeps 0.6 away from
        // both ends.
        Registry.Random = new ScriptedRandom(side);

        var point = Registry.GetRandomSidePosition();

        Assert.Equal(expectedX, point.X, 4);
        Assert.InRange(point.Y, -3f + 0.6f, 3f - 0.6f);
    }

    [Fact]
    public void Clearing_lets_every_enemy_vanish_without_counting_a_kill()
    {
        var a = Spawn();
        var b = Spawn();

        Registry.ClearAllEnemies();

        // Cleared enemies do count as dead, so IsDead alone does not tell a kill from a clearing;
        // the kill counter does.
        Assert.True(a.IsDead && b.IsDead);
        Assert.Equal(0, Registry.GetEnemyCount());
        Assert.Equal(0, Registry.GetKilledEnemyCount());
    }
}
