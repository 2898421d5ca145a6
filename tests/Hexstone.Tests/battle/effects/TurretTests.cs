/*
 * Checks what turrets do to enemies near them: the slow area, the missile volley and the blast of
 * a single missile. SpawnTurret takes a ready template for the turret type, activates it and
 * initialises it at a position; the tests then step the clock past the landing. CountedMissiles
 * replaces the missile pool, so launches can be counted through a list that the test shares with
 * the pooled objects.
 */
using System.Numerics;
using Hexstone.Battle.Effects;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Selection;

namespace Hexstone.Tests.Battle.Effects;

public sealed class TurretTests : BattleFieldFixture
{
    [Fact]
    public void A_slow_turret_slows_the_enemies_in_its_area_by_its_percent_once_it_has_landed()
    {
        var turret = SpawnTurret<Turret_Slow>(TurretType.Slow, value1: 30f, at: new Vector2(0f, -3f));
        var enemy = WithBody(SpawnOn(PathLine.Bottom, new Vector2(-0.5f, -3f)));
        // The stun holds the enemy inside the area while the turret lands. It is lifted again
        // before the speed is read, since a stunned enemy reports speed 0; the result is then 2 ×
        // 0.7 = 1.4.
        enemy.IsStunned = true;

        Host.StepSeconds(1.2f);

        Assert.True(turret.IsActive);
        Assert.Equal(0.7f, turret.SlowInstall!.SlowRate, 5);
        Assert.True(enemy.InSlowTurret);
        Assert.True(turret.SlowInstall.HasEnemies());
        enemy.IsStunned = false;
        Assert.Equal(1.4f, enemy.GetSpeed(), 5);
    }

    [Fact]
    public void A_missile_volley_aims_once_at_every_enemy_in_range_but_never_at_one_still_entering()
    {
        var launches = CountedMissiles();
        var turret = SpawnTurret<Turret_Missile>(TurretType.Missile, at: new Vector2(-1f, 2f));
        // With 10 s between attacks, one volley at most fits into the 2 s below, so three launches
        // mean one missile for each walking enemy.
        turret.AttackTerm = 10f;
        var walking = Enumerable.Range(0, 3).Select(i => SpawnOn(PathLine.Top, new Vector2(-1.5f + (0.5f * i), 3f), hp: 1000)).ToList();
        // Placed by position alone and not on a path line, so it still counts as entering and must
        // not be aimed at.
        var entering = Spawn(hp: 1000);
        entering.Transform.Position = new Vector2(-2f, 3.5f);
        foreach (var enemy in walking.Append(entering))
        {
            enemy.IsStunned = true;
        }

        Host.StepSeconds(2f);

        Assert.Equal(3, launches.Count);
    }

    [Fact]
    public void The_missile_turret_fires_nothing_while_the_battle_is_not_playing()
    {
        var launches = CountedMissiles();
        var flow = new GameObject("flow").AddComponent<PausedFlow>();
        SpawnTurret<Turret_Missile>(TurretType.Missile, at: new Vector2(-1f, 2f));
        SpawnOn(PathLine.Top, new Vector2(-1f, 3f)).IsStunned = true;

        // The volley test sees launches within the same 2 s, so an empty list here is due to the
        // pause. After resuming, 0.1 s is enough for the first missile.
        Host.StepSeconds(2f);
        Assert.Empty(launches);

        flow.Playing = true;
        Host.StepSeconds(0.1f);
        Assert.Single(launches);
    }

    [Fact]
    public void A_missile_without_a_flight_path_blasts_its_target_with_damage_the_tally_does_not_record()
    {
        var tally = new GameObject("DamageManager").AddComponent<DamageManager>();
        var enemy = Spawn(hp: 100);
        var missile = new GameObject("missile").AddComponent<Missile>();

        // The launch finishes within the call: the missile is already switched off with no frame
        // stepped in between. The tally exists beforehand, so a recorded hit would have somewhere
        // to show.
        missile.Launch(Vector2.Zero, enemy);

        Assert.False(missile.GameObject.ActiveSelf);
        Assert.Empty(tally.GetDamageAmounts());
    }

    /// <summary>A missile pool whose missiles blast at once (no flight), counting every missile taken from it.</summary>
    private List<Missile> CountedMissiles()
    {
        var launches = new List<Missile>();
        UsePools((ResourceKeys.PoolKeys.TurretPoolKeys.Missile, () =>
        {
            var missile = Template<Missile>()();
            // Points the counter at the list the test holds. A launch counted before this
            // assignment would land in the counter's own default list and be lost to the test.
            missile.AddComponent<LaunchCounter>().Launches = launches;
            return missile;
        }));
        return launches;
    }

    private static T SpawnTurret<T>(TurretType type, float value1 = 0f, Vector2 at = default)
        where T : Turret
    {
        // Single throws unless exactly one template matches the type, so a missing or doubled
        // entry fails here and not later.
        var template = FieldTemplates.TurretPools().Single(p => p.Type == type).Template();
        template.SetActive(true);
        var turret = template.GetComponent<T>()!;
        turret.Init(type, value1, 0f, 0f, at);
        return turret;
    }

    private sealed class LaunchCounter : Component
    {
        public List<Missile> Launches { get; set; } = [];

        /// <summary>
        /// Counts activations rather than creations, so a missile that is switched on again counts
        /// again.
        /// </summary>
        protected override void OnEnable() => Launches.Add(GetComponent<Missile>()!);
    }

    private sealed class PausedFlow : FlowManager
    {
        public bool Playing { get; set; }

        public override bool IsPlaying() => Playing;
    }
}
