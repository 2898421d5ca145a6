/*
 * Checks enemy kinds that break the usual rules, and the areas that act on enemies inside them.
 * Enemies that take damage by counted critical hits are tested through direct calls. The solo
 * kinds are placed just above a corner and stepped past it. Area tests build a trigger circle with
 * MakeArea on top of a stunned enemy and wait for the contact to work.
 */
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Engine;
using Hexstone.Engine.Physics;
using Hexstone.Framework.Data;

namespace Hexstone.Tests.Battle.Enemies;

public sealed class EnemyKindTests : BattleFieldFixture
{
    [Fact]
    public void A_critical_only_enemy_needs_exactly_its_count_of_critical_hits_and_plain_hits_do_nothing()
    {
        // The hp passed in is ignored: this type has a maximum of 3, one for each critical hit it
        // takes.
        var enemy = Spawn<Enemy1000_OnlyDamagedCritical>(hp: 9999, type: EnemyType.OnlyDamagedCritical3);
        Assert.Equal(3, enemy.MaxHp);

        // The size of a critical hit does not matter, so 1000 costs one point just as 1 does. The
        // two calls after it are not critical and cost nothing, which leaves 1 after the second
        // critical hit.
        enemy.TakeDamage(HeroType.Fire, 1000f, isCritical: true);
        enemy.TakeDamage(HeroType.Fire, 1000f);
        enemy.TakeMaxHpPercentDamage(HeroType.Mine, 100f);
        enemy.TakeDamage(HeroType.Fire, 1f, isCritical: true);
        Assert.Equal(1, enemy.Hp);
        Assert.False(enemy.IsDead);

        enemy.TakeDamage(HeroType.Fire, 1f, isCritical: true);
        Assert.True(enemy.IsDead);
    }

    [Fact]
    public void A_critical_only_enemy_heals_one_hit_whatever_the_rate_and_falls_to_an_unrecorded_hit()
    {
        var enemy = Spawn<Enemy1000_OnlyDamagedCritical>(type: EnemyType.OnlyDamagedCritical5);
        for (var i = 0; i < 3; i++)
        {
            enemy.TakeDamage(HeroType.Fire, 1f, isCritical: true);
        }

        // Three hits have left 2 of 5. A rate of 1 would fill an ordinary enemy, but here it gives
        // back one point.
        enemy.Heal(1f);
        Assert.Equal(3, enemy.Hp);

        enemy.TakeUnrecordedDamage(40f);
        Assert.True(enemy.IsDead);
    }

    [Fact]
    public void A_solo_healer_heals_to_full_at_each_corner()
    {
        var enemy = Spawn<Enemy003_SpotHealSolo>(hp: 100);
        // Lies 0.1 above the corner, near enough to be reached within the six frames below.
        enemy.Transform.Position = new Vector2(-2f, -2.9f);
        enemy.TakeUnrecordedDamage(70f);

        Host.Step(6);

        Assert.Equal(100, enemy.Hp);
    }

    [Theory]
    [InlineData(typeof(Enemy004_SpotSpeedUpSolo), 1f, 1f)]
    [InlineData(typeof(Enemy005_SpotDefenseUpSolo), 0f, 0.6f)]
    public void Solo_kinds_speed_up_or_harden_at_each_corner(Type kind, float expectedBonus, float expectedDefense)
    {
        // A Type value cannot serve as a type argument, so the kind is chosen by a branch.
        var enemy = kind == typeof(Enemy004_SpotSpeedUpSolo) ? (Enemy)Spawn<Enemy004_SpotSpeedUpSolo>() : Spawn<Enemy005_SpotDefenseUpSolo>();
        enemy.Transform.Position = new Vector2(-2f, -2.9f);

        Host.Step(6);

        Assert.Equal(expectedBonus, enemy.SpeedBonus, 5);
        Assert.Equal(expectedDefense, enemy.DefenseRate, 5);
    }

    [Fact]
    public void A_speed_up_area_tops_an_enemy_bonus_up_to_the_cap_once_per_contact()
    {
        var enemy = WithBody(Spawn());
        enemy.IsStunned = true;
        // Starts below the cap of 1.5, so the area can add no more than the missing 0.3.
        enemy.AddSpeed(1.2f);
        var area = MakeArea<SpotSpeedUpRange>(enemy.Position);

        area.Activate(0.5f);
        Host.StepSeconds(0.3f);

        Assert.Equal(1.5f, enemy.SpeedBonus, 5);
        Host.StepSeconds(0.4f);
        Assert.False(area.GameObject.ActiveSelf);
    }

    [Fact]
    public void Two_overlapping_heal_areas_both_act_on_an_enemy_inside_them()
    {
        // This kind heals exactly one point per heal, so its hp counts the heals: 1 left after
        // four hits, plus one from each area, makes 3.
        var enemy = WithBody(Spawn<Enemy1000_OnlyDamagedCritical>(type: EnemyType.OnlyDamagedCritical5));
        enemy.IsStunned = true;
        for (var i = 0; i < 4; i++)
        {
            enemy.TakeDamage(HeroType.Fire, 1f, isCritical: true);
        }

        MakeArea<SpotHealRange>(enemy.Position).Activate(1f);
        MakeArea<SpotHealRange>(enemy.Position).Activate(1f);
        Host.StepSeconds(0.2f);

        Assert.Equal(3, enemy.Hp);
    }

    [Fact]
    public void A_teleport_area_moves_an_entering_enemy_one_side_down_and_leaves_a_teleporting_one_alone()
    {
        var entering = WithBody(Spawn());
        entering.Transform.Position = new Vector2(-2f, 4f);
        entering.IsStunned = true;
        var teleporting = WithBody(SpawnOn(PathLine.Bottom, new Vector2(1f, -3f)));
        teleporting.IsStunned = true;
        // The teleport is under way before the areas exist, so the enemy must finish at the start
        // corner without being moved again by the area.
        teleporting.TeleportToStart();

        MakeArea<SpotTeleportRange>(entering.Position);
        MakeArea<SpotTeleportRange>(teleporting.Position);
        Host.StepSeconds(0.5f);

        // The move is one side length, from y = 4 down by 6 to -2, which puts the enemy on the
        // left line without passing the first corner.
        Assert.Equal(new Vector2(-2f, -2f), entering.Position);
        Assert.Equal(PathLine.Left, entering.NowLine);
        Assert.Equal(BattleFieldFixture.CornerPositions[0], teleporting.Position);
        Assert.Equal(PathLine.Left, teleporting.NowLine);
    }

    /// <summary>
    /// Builds a range on a trigger collider, so enemies inside are noticed and not pushed. Speed
    /// and heal areas still need Activate, whereas the teleport area works as soon as it is added.
    /// </summary>
    private static T MakeArea<T>(Vector2 at)
        where T : SpotRange, new()
    {
        var area = new GameObject(typeof(T).Name);
        area.Transform.Position = at;
        area.AddComponent<CircleCollider2D>().IsTrigger = true;
        return area.AddComponent<T>();
    }
}
