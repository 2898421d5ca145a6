/*
 * Checks how enemies walk the rectangular path, how their speed is worked out and how a teleport
 * moves them. The corners lie at x ±2 and y ±3, and the walk runs down the left side, along the
 * bottom, up the right side and back along the top. Most tests place an enemy at a chosen point,
 * step the host at 60 frames a second and compare its position, line or speed with values worked
 * out by hand. Where only the teleport may move the enemy, it is stunned, which stops walking but
 * not the teleport.
 */
using System.Numerics;
using Hexstone.Battle.Effects;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;

namespace Hexstone.Tests.Battle.Enemies;

public sealed class EnemyPathTests : BattleFieldFixture
{
    [Fact]
    public void An_enemy_entering_above_corner_zero_turns_first_at_corner_one_then_loops_the_path()
    {
        var enemy = Spawn();
        // One unit above corner 0 at (-2, 3). Passing that corner adds no entry to ReachedLines,
        // so the first one is Bottom, and 14 seconds leave half a second of margin after the
        // second visit to corner 1.
        enemy.Transform.Position = new Vector2(-2f, 4f);

        // Speed 2 on a 4 × 6 path: corner 1 after 3.5 s, then every side; corner 1 again at 13.5 s.
        Host.StepSeconds(14f);

        Assert.False(enemy.IsEntering);
        Assert.Equal([PathLine.Bottom, PathLine.Right, PathLine.Top, PathLine.Left, PathLine.Bottom], enemy.ReachedLines);
    }

    [Fact]
    public void An_enemy_reaching_a_corner_mid_frame_stands_exactly_on_it_and_drops_the_rest_of_the_step()
    {
        // One frame at speed 2 covers about 0.033, which would carry the enemy to x 2.023. It must
        // stop at exactly (2, -3), and the spare 0.023 is not walked up the right side.
        var enemy = SpawnOn(PathLine.Bottom, new Vector2(1.99f, -3f));

        Host.Step();

        Assert.Equal(BattleFieldFixture.CornerPositions[2], enemy.Position);
        Assert.Equal(PathLine.Right, enemy.NowLine);
    }

    [Fact]
    public void Movement_follows_scaled_time_and_stops_at_time_scale_zero()
    {
        var enemy = SpawnOn(PathLine.Left, new Vector2(-2f, 2f));
        Time.TimeScale = 2f;
        // Half a second at double time and speed 2 is 2 units, which takes the enemy from y 2 down
        // to y 0.
        Host.StepSeconds(0.5f);
        var moved = enemy.Position;

        Time.TimeScale = 0f;
        Host.StepSeconds(0.5f);

        Assert.Equal(0f, moved.Y, 1);
        Assert.Equal(moved, enemy.Position);
    }

    [Fact]
    public void With_play_off_every_enemy_stands_still_below_the_minimum_speed()
    {
        new GameObject("flow").AddComponent<EndedFlow>();
        var enemy = SpawnOn(PathLine.Left, new Vector2(-2f, 2f));

        Host.StepSeconds(0.5f);

        // Zero lies below the 0.4 that the slowing effects are clamped to in the speed cases, so
        // ended play has to bypass that clamp.
        Assert.Equal(0f, enemy.GetSpeed());
        Assert.Equal(new Vector2(-2f, 2f), enemy.Position);
    }

    /// <summary>
    /// Slowing by half turns 2 into 1.0. In the fourth case, halving the 0.6 of the case before
    /// would give 0.3, so the expected 0.4 is the lower limit. A stun goes under that limit to 0.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, float> SpeedCases => new()
    {
        // stunned, ice (0.5), earthquake, slow turret (0.5) → speed of a base-2 enemy
        { true, false, false, false, 0f },
        { false, true, false, false, 1.0f },
        { false, true, true, false, 0.6f },
        { false, true, true, true, 0.4f },
        { false, false, false, true, 1.0f },
    };

    [Theory]
    [MemberData(nameof(SpeedCases))]
    public void The_speed_combines_stun_ice_earthquake_and_slow_turret_and_is_clamped(
        bool stunned, bool ice, bool earthquake, bool slowTurret, float expected)
    {
        var enemy = Spawn();
        var install = new GameObject("install").AddComponent<Install>();
        enemy.IsStunned = stunned;
        // Both rates are set in all cases, but they count only while a matching install is
        // entered: the last case has an ice rate of 0.5 and still expects 1.0, not 0.5.
        enemy.IceSlowRate = 0.5f;
        enemy.TurretSlowRate = 0.5f;
        if (ice)
        {
            enemy.EnterHeroInstall(HeroType.Ice, install);
        }

        if (earthquake)
        {
            enemy.EnterHeroInstall(HeroType.Earthquake, install);
        }

        if (slowTurret)
        {
            enemy.EnterTurretInstall(TurretType.Slow, install);
        }

        Assert.Equal(expected, enemy.GetSpeed(), 5);
    }

    [Fact]
    public void Leaving_the_last_install_of_a_kind_clears_its_flag_and_an_obstacle_stops_the_enemy()
    {
        var enemy = Spawn();
        var first = new GameObject("ice1").AddComponent<Install>();
        var second = new GameObject("ice2").AddComponent<Install>();
        var obstacle = new GameObject("obstacle").AddComponent<Install>();

        enemy.EnterHeroInstall(HeroType.Ice, first);
        // Ice and blizzard share one flag. It must survive the first exit because the second
        // install still holds it.
        enemy.EnterHeroInstall(HeroType.Blizzard, second);
        enemy.ExitHeroInstall(HeroType.Ice, first);
        Assert.True(enemy.OnIce);
        enemy.ExitHeroInstall(HeroType.Blizzard, second);
        Assert.False(enemy.OnIce);

        enemy.EnterHeroInstall(HeroType.Obstacle, obstacle);
        Assert.Equal(0f, enemy.GetSpeed());
    }

    /// <summary>
    /// Worked for the first row: x 0.5 is 1.5 short of corner 2 at x 2, so the enemy lands on the
    /// right side 1.5 short of corner 3 at y 3, which is y 1.5. The second row mirrors this from
    /// the top to the left side.
    /// </summary>
    [Theory]
    [InlineData(PathLine.Bottom, 0.5f, -3f, PathLine.Right, 2f, 1.5f)]
    [InlineData(PathLine.Top, -0.5f, 3f, PathLine.Left, -2f, -1.5f)]
    public void Teleporting_to_the_next_spot_lands_as_far_before_the_next_corner(
        PathLine line, float x, float y, PathLine expectedLine, float expectedX, float expectedY)
    {
        var enemy = SpawnOn(line, new Vector2(x, y));
        enemy.Transform.Position = new Vector2(x, y);

        enemy.TeleportToNextSpot();
        // Keeps the enemy from walking on after it lands, which would shift the position checked
        // below. CanMove is separate from the stun and turns true again once the teleport ends.
        enemy.IsStunned = true;
        Host.StepSeconds(0.5f);

        Assert.Equal(expectedLine, enemy.NowLine);
        Assert.Equal(expectedX, enemy.Position.X, 4);
        Assert.Equal(expectedY, enemy.Position.Y, 4);
        Assert.True(enemy.CanMove);
    }

    [Fact]
    public void An_entering_enemy_teleported_ahead_lands_above_corner_one_still_on_the_left_line()
    {
        var enemy = Spawn();
        // 1.5 above corner 0, so the landing point is 1.5 above corner 1, at y -1.5. The entry
        // stretch counts as its own leg, which is why the line remains Left.
        enemy.Transform.Position = new Vector2(-2f, 4.5f);
        enemy.IsStunned = true;

        enemy.TeleportToNextSpot();
        Host.StepSeconds(0.5f);

        Assert.Equal(PathLine.Left, enemy.NowLine);
        Assert.Equal(new Vector2(-2f, -1.5f), enemy.Position);
    }

    [Fact]
    public void A_teleport_waits_shrinks_jumps_and_grows_frame_by_frame_and_a_second_one_plays_alike()
    {
        var enemy = SpawnOn(PathLine.Bottom, new Vector2(0.5f, -3f));
        // With walking stopped, the jump is the one thing that can change the position, so the "j"
        // mark in the log appears exactly from the jump on.
        enemy.IsStunned = true;

        // Shrinking follows the square of the time left, so its first logged value is (5/6)² =
        // 0.694, and growth starts at 1 - 0.694 = 0.306. The "m" mark comes with full scale in
        // frame 17, and the other 13 frames show that nothing changes afterwards.
        var first = TeleportTimeline(enemy);
        var second = TeleportTimeline(enemy);

        Assert.Equal(TimelineLog, string.Join(" ", first));
        Assert.Equal(first, second);
    }

    // 60 frames a second: six frames of waiting, six of OutQuad shrinking with the jump on the last, six of growth
    // and the walk again on its last.
    private const string TimelineLog =
        "1.000 1.000 1.000 1.000 1.000 0.694 0.444 0.250 0.111 0.028 0.000j 0.306j 0.556j 0.750j 0.889j 0.972j 1.000jm " +
        "1.000jm 1.000jm 1.000jm 1.000jm 1.000jm 1.000jm 1.000jm 1.000jm 1.000jm 1.000jm 1.000jm 1.000jm 1.000jm";

    /// <summary>Per frame from the teleport on: scale, whether it has jumped and whether it may walk again.</summary>
    private List<string> TeleportTimeline(Enemy enemy)
    {
        var start = enemy.Position;
        enemy.TeleportToNextSpot();
        var frames = new List<string>();
        for (var i = 0; i < 30; i++)
        {
            Host.Step();
            frames.Add($"{enemy.Transform.LocalScale.X:F3}{(enemy.Position == start ? "" : "j")}{(enemy.CanMove ? "m" : "")}");
        }

        // Puts back the position alone, so that the next call measures its jump from the same
        // point; the line reached by the teleport is not reset here.
        enemy.Transform.Position = start;
        return frames;
    }

    private sealed class EndedFlow : FlowManager
    {
        /// <summary>
        /// Reports play as ended from the start, without running a battle to its end.
        /// </summary>
        public override bool IsPlaying() => false;
    }
}
