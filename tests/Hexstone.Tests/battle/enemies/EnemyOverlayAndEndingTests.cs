/*
 * Checks what an enemy reports to the rest of the battle when it is hit, healed, killed or reaches
 * the heart: number texts, hp bars, the damage tally, the kill count and global events. The
 * constructor fills the UI pools with recording components that write into two lists held by the
 * test class. Each test spawns enemies, acts on them, steps the host where an effect needs frames,
 * and reads the records back. Records are read by index in several tests, so the order of spawns
 * and hits inside a test is part of what it asserts.
 */
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Physics;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using static Hexstone.Framework.ResourceKeys.PoolKeys;

namespace Hexstone.Tests.Battle.Enemies;

public sealed class EnemyOverlayAndEndingTests : BattleFieldFixture
{
    private readonly List<RecordedNumber> numbers = [];
    private readonly List<RecordingHpBar> bars = [];

    /// <summary>
    /// Each template gets a callback that ties the built component to this test: number texts write
    /// into the shared list, and bars add themselves to theirs. The boss pool also sets a flag on
    /// its bar, which later tells which pool the bar came from.
    /// </summary>
    public EnemyOverlayAndEndingTests() => UsePools(
        (UIPoolKeys.DamageText, Template<RecordingDamageText>(text => text.Shown = numbers)),
        (UIPoolKeys.EnemyHpBar, Template<RecordingHpBar>(bar => bars.Add(bar))),
        (UIPoolKeys.BossHpBar, Template<RecordingHpBar>(bar => { bar.IsBossBar = true; bars.Add(bar); })));

    [Fact]
    public void An_overkill_shows_the_whole_hit_and_a_capped_heal_shows_the_whole_heal()
    {
        var weak = Spawn(hp: 10);
        var hurt = Spawn(hp: 100);
        // Unrecorded damage still shows a number, so this hit takes index 0 and the assertions
        // below start at index 1.
        hurt.TakeUnrecordedDamage(60f);

        weak.TakeDamage(HeroType.Fire, 30f, isCritical: true);
        // The heal amount is a share of the maximum: 1 means all 100 hp. The enemy is at 40 and
        // can take back no more than 60, yet the text shows -100, with the minus sign marking a
        // heal.
        hurt.Heal(1f);

        Assert.Equal(new RecordedNumber(30, true, false, false), numbers[1]);
        Assert.Equal(new RecordedNumber(-100, false, false, false), numbers[2]);
    }

    [Fact]
    public void A_hit_on_a_hardened_enemy_is_marked_as_defence_and_a_poison_tick_as_poison()
    {
        var enemy = Spawn(hp: 100);
        // A defence of 0.5 turns the ordinary hit of 10 into 5. The poison tick keeps its full 10,
        // although its text still carries the defence mark beside the poison mark.
        enemy.AddDefense(0.5f);

        enemy.TakeDamage(HeroType.Fire, 10f);
        enemy.TakeDamage(HeroType.Poison, 10f, isPoison: true);

        Assert.Equal([new RecordedNumber(5, false, true, false), new RecordedNumber(10, false, true, true)], numbers);
    }

    [Fact]
    public void A_shielded_boss_shows_zero_and_records_zero_for_the_hero_type()
    {
        var tally = new GameObject("DamageManager").AddComponent<DamageManager>();
        var boss = Spawn<Boss001_ActiveNoDamage>(1000, EnemyType.Boss, BossType.ActiveNoDamage);
        // The boss starts 0.01 above corner 1 at (-2, -3), so two frames are enough to bring it
        // there before the hit lands.
        boss.Transform.Position = new Vector2(-2f, -2.99f);
        Host.Step(2);

        boss.TakeDamage(HeroType.Sword, 50f);

        Assert.Equal(0, numbers.Single().Damage);
        // The hero type must have an entry holding zero, so a fully blocked hit still reaches the
        // tally.
        Assert.Equal(0, tally.GetDamageAmounts()[HeroType.Sword]);
    }

    [Fact]
    public void The_tally_records_the_full_hit_even_past_the_hp_left_and_unrecorded_hits_not_at_all()
    {
        var tally = new GameObject("DamageManager").AddComponent<DamageManager>();
        var enemy = Spawn(hp: 10);

        // Leaves 6 of 10 hp. The next hit is recorded as 30, not 6, and the single entry asserted
        // at the end shows that these 4 points added none.
        enemy.TakeUnrecordedDamage(4f);
        enemy.TakeDamage(HeroType.Fire, 30f);

        Assert.Equal(30, tally.GetDamageAmounts()[HeroType.Fire]);
        Assert.Single(tally.GetDamageAmounts());
    }

    [Fact]
    public void Each_enemy_gets_its_own_bar_in_the_boss_or_the_ordinary_look_which_follows_its_hp_until_it_dies()
    {
        var enemy = Spawn(hp: 100);
        var boss = Spawn<TestEnemy>(500, EnemyType.Boss, BossType.GeneralBoss);

        enemy.TakeDamage(HeroType.Fire, 40f);
        // 60 hp less 70 would be -10, but the bar is told 0, so the value passed on is floored at
        // zero.
        enemy.TakeDamage(HeroType.Fire, 70f);

        Assert.Equal([false, true], bars.Select(b => b.IsBossBar));
        Assert.Same(enemy, bars[0].Enemy);
        Assert.Equal([(60, 100), (0, 100)], bars[0].Updates);
        // The bar's hiding is checked after one more frame, while both hp updates were already
        // there without a step.
        Host.Step();
        Assert.True(bars[0].Hidden);
        Assert.False(bars[1].Hidden);
        Assert.Same(boss, bars[1].Enemy);
    }

    [Fact]
    public void A_death_raises_the_destroy_event_once_then_the_enemy_shrinks_and_leaves_for_its_pool()
    {
        var enemy = Spawn(hp: 10);

        // The first hit takes the last 10 hp. The second hit and the instant kill arrive in the
        // same frame, before the enemy has left, and must add neither an event nor a kill.
        enemy.TakeDamage(HeroType.Fire, 10f);
        enemy.TakeDamage(HeroType.Fire, 10f);
        enemy.InstantKill();

        Assert.Single(Raised, e => e.Type == GlobalEventType.DestroyEnemy && e.Payload == enemy);
        Assert.Equal(1, Registry.GetKilledEnemyCount());
        Host.StepSeconds(0.3f);
        Assert.False(enemy.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 5)]
    public void Reaching_the_heart_costs_hearts_counts_no_kill_and_makes_a_later_death_do_nothing(bool finalBoss, int expectedDamage)
    {
        var flow = new GameObject("flow").AddComponent<HeartFlow>();
        var registry = new GameObject("registry").AddComponent<FinalBossRegistry>();
        registry.IsFinal = finalBoss;
        // The destination has to be copied before the fixture's registry is destroyed on the next
        // line. That one goes at once, so that the replacement is the registry in the scene when
        // the enemy spawns.
        registry.DestinationSpot = Registry.DestinationSpot;
        GameObject.DestroyImmediate(Registry.GameObject);
        var enemy = registry.SpawnEnemy(new EnemySpawnData(EnemyType.Standard, BossType.NotBoss).WithHp(100),
            () => new GameObject("enemy").AddComponent<Enemy>().GameObject)!;
        WithBody(enemy);
        var heart = new GameObject("heart") { Tag = ResourceKeys.TagNames.HeartTrigger };
        heart.Transform.Position = new Vector2(-2f, 2.5f);
        heart.AddComponent<CircleCollider2D>().IsTrigger = true;

        // Two frames let the enemy's body meet the heart trigger. The hit that follows is five
        // times its hp and would kill it, had arrival not already ended it.
        Host.Step(2);
        enemy.TakeDamage(HeroType.Fire, 500f);

        Assert.Equal([expectedDamage], flow.Damages);
        Assert.True(enemy.IsAttacking);
        Assert.False(enemy.IsDead);
        Assert.Equal(0, registry.GetKilledEnemyCount());
        // Arrival raises the destroy event itself. The late hit adds no second one, and the enemy
        // still leaves within 0.3 seconds.
        Assert.Single(Raised, e => e.Type == GlobalEventType.DestroyEnemy);
        Host.StepSeconds(0.3f);
        Assert.False(enemy.GameObject.ActiveSelf);
    }

    [Fact]
    public void Spawning_tells_the_live_count_and_a_missing_boss_template_spawns_nothing()
    {
        Spawn();
        var missing = Registry.SpawnEnemy(new EnemySpawnData(EnemyType.Boss, BossType.PassiveHeal).WithHp(100));

        Assert.Null(missing);
        // Comparing the whole list of raised events also proves that the failed boss spawn raised
        // nothing.
        Assert.Equal([(GlobalEventType.UpdateEnemyCount, (object?)1)], Raised);
    }

    /// <summary>
    /// A record compares by value, which lets the tests match whole entries with Assert.Equal.
    /// </summary>
    private sealed record RecordedNumber(int Damage, bool IsCritical, bool IsDefense, bool IsPoison);

    private sealed class RecordingDamageText : Component, IDamageText
    {
        /// <summary>
        /// Replaced by the template callback with the test's list; the empty default would keep the
        /// entries inside this component.
        /// </summary>
        public List<RecordedNumber> Shown { get; set; } = [];

        public void Init(int damage, bool isCritical, bool isDefense, bool isPoison, Enemy enemy)
        {
            Shown.Add(new RecordedNumber(damage, isCritical, isDefense, isPoison));
            // Switches itself off at once, as no animation runs here to end the text.
            GameObject.SetActive(false);
        }
    }

    private sealed class RecordingHpBar : Component, IEnemyHpBar
    {
        public bool IsBossBar { get; set; }

        public Enemy? Enemy { get; private set; }

        public List<(int, int)> Updates { get; } = [];

        public bool Hidden { get; private set; }

        /// <summary>
        /// The isBoss argument is ignored on purpose of the check: the look is judged by the pool
        /// that built the bar, through IsBossBar.
        /// </summary>
        public void Init(Enemy enemy, bool isBoss) => Enemy = enemy;

        public void SetHp(int current, int max) => Updates.Add((current, max));

        public Vector2 GetDamageTextPosition() => Transform.Position;

        public void Inactive() => Hidden = true;
    }

    private sealed class HeartFlow : FlowManager
    {
        public List<int> Damages { get; } = [];

        /// <summary>
        /// Does not call the base method, so the damage is noted without the base flow handling it.
        /// </summary>
        public override void PlayerDamaged(int damage) => Damages.Add(damage);
    }

    private sealed class FinalBossRegistry : EnemyManager
    {
        public bool IsFinal { get; set; }

        public override bool IsFinalStageBoss(Enemy enemy) => IsFinal;
    }
}
