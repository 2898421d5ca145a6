/*
 * Checks trigger contacts, the layer matrix, overlap queries and the memory use of the physics
 * step. Most contact tests place circles and boxes on the x axis, step the host and compare a
 * journal that the Contacts components write as they are called. A fixed step runs once per frame,
 * so each journal line starts with the step it belongs to. A pair is told to both sides: enter in
 * its first step, stay while it lasts, exit in the step that finds it gone. The overlap queries
 * are called directly and need no step.
 */
using System.Numerics;
using Hexstone.Engine.Physics;

namespace Hexstone.Engine.Tests.Physics;

public class TriggerTests : EngineTestFixture
{
    /// <summary>Writes "frame:self+other.kind" for every trigger call-back, and can act inside one.</summary>
    private sealed class Contacts : Component, ITriggerEnter2DHandler, ITriggerStay2DHandler, ITriggerExit2DHandler
    {
        public List<string> Journal { get; set; } = [];

        public Action<Contacts, Collider2D>? OnEnter { get; set; }

        public void OnTriggerEnter2D(Collider2D other)
        {
            // Written before the action runs, so the enter is on record even when the action
            // throws or switches the object off.
            Note("enter", other);
            OnEnter?.Invoke(this, other);
        }

        public void OnTriggerStay2D(Collider2D other) => Note("stay", other);

        public void OnTriggerExit2D(Collider2D other) => Note("exit", other);

        private void Note(string kind, Collider2D other) => Journal.Add($"{Time.FrameCount}:{Name}+{other.Name}.{kind}");
    }

    private readonly List<string> _journal = [];

    // One fixed step per frame, so frame numbers in the journal are step numbers.
    public TriggerTests() => Time.FixedDeltaTime = Host.FrameDelta;

    /// <summary>
    /// The circles share one journal, which keeps the order of calls across objects.
    /// </summary>
    private GameObject Circle(string name, float x, float radius = 0.5f, bool trigger = true, int layer = 0)
    {
        var owner = new GameObject(name) { Layer = layer };
        owner.Transform.Position = new Vector2(x, 0f);
        var collider = owner.AddComponent<CircleCollider2D>();
        collider.Radius = radius;
        collider.IsTrigger = trigger;
        owner.AddComponent<Contacts>().Journal = _journal;
        return owner;
    }

    /// <summary>
    /// IsTrigger is left at its default, so the box is solid and reports only against a trigger.
    /// </summary>
    private GameObject Box(string name, float x, Vector2 size, float rotation = 0f, int layer = 0)
    {
        var owner = new GameObject(name) { Layer = layer };
        owner.Transform.Position = new Vector2(x, 0f);
        owner.Transform.Rotation = rotation;
        owner.AddComponent<BoxCollider2D>().Size = size;
        owner.AddComponent<Contacts>().Journal = _journal;
        return owner;
    }

    /// <summary>
    /// Picks the lines where this object was the one told: ":enemy+" matches "2:enemy+bullet.enter"
    /// but not "2:bullet+enemy.enter".
    /// </summary>
    private string[] Journal(string self) => _journal.Where(line => line.Contains($":{self}+")).ToArray();

    [Fact]
    public void A_trigger_passing_through_a_box_enters_stays_and_exits_on_fixed_steps()
    {
        var bullet = Circle("bullet", -2f);
        Box("enemy", 0f, new Vector2(1f, 1f));

        // The bullet moves after each step, so step n sees it at x = n - 3: apart at -2 in step 1,
        // touching at -1 in step 2, and gone at 2 in step 5.
        for (var frame = 0; frame < 6; frame++)
        {
            Host.Step();
            bullet.Transform.Position += new Vector2(1f, 0f);
        }

        // Overlapping at x = -1 (touching), 0 and 1 (touching): steps 2 to 4.
        Assert.Equal(["2:bullet+enemy.enter", "3:bullet+enemy.stay", "4:bullet+enemy.stay", "5:bullet+enemy.exit"], Journal("bullet"));
        Assert.Equal(["2:enemy+bullet.enter", "3:enemy+bullet.stay", "4:enemy+bullet.stay", "5:enemy+bullet.exit"], Journal("enemy"));
    }

    [Fact]
    public void A_stay_handler_added_or_removed_during_a_contact_is_told_of_it_while_it_is_there()
    {
        var sensor = new GameObject("sensor");
        sensor.AddComponent<CircleCollider2D>().IsTrigger = true;
        var rock = new GameObject("rock");
        rock.AddComponent<CircleCollider2D>();
        // The contact starts here with nobody listening, so the handler added later hears a stay
        // and no enter.
        Host.Step(2);

        var watcher = sensor.AddComponent<Contacts>();
        watcher.Journal = _journal;
        Host.Step(2);
        GameObject.Destroy(watcher);
        Host.Step(2);
        // The old component is gone by step 6, which leaves a gap in the journal before this one
        // hears step 7.
        sensor.AddComponent<Contacts>().Journal = _journal;
        Host.Step();

        // Destroyed between frames, a component goes at the end of the next one, so it still hears that step.
        Assert.Equal(["3:sensor+rock.stay", "4:sensor+rock.stay", "5:sensor+rock.stay", "7:sensor+rock.stay"], _journal);
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(100f)]
    public void Contacts_are_found_whatever_the_size_of_the_world_units(float unit)
    {
        // The scene of the passing bullet, scaled. At unit 0.01 the gap in step 1 is only 0.01, so
        // a fixed tolerance larger than that would report the contact too early, while touching at
        // one unit must still count at 100.
        var bullet = Circle("bullet", -2f * unit, radius: 0.5f * unit);
        Box("enemy", 0f, new Vector2(unit, unit));

        for (var frame = 0; frame < 6; frame++)
        {
            Host.Step();
            bullet.Transform.Position += new Vector2(unit, 0f);
        }

        Assert.Equal(["2:bullet+enemy.enter", "3:bullet+enemy.stay", "4:bullet+enemy.stay", "5:bullet+enemy.exit"], Journal("bullet"));
    }

    [Fact]
    public void At_time_scale_zero_no_fixed_step_runs_and_no_contact_is_reported()
    {
        Time.TimeScale = 0f;
        Circle("bullet", 0f);
        Circle("enemy", 0.5f);
        // Frames go by but game time stands still, so no fixed step falls due even though the
        // circles overlap.
        Host.Step(5);
        Assert.Empty(_journal);

        Time.TimeScale = 1f;
        Host.Step();
        // One enter for each side.
        Assert.Equal(2, _journal.Count);
    }

    /// <summary>
    /// Each row gives a reason, the two trigger flags, the two layers and whether the pair should
    /// report. A pair reports when at least one side is a trigger and the matrix allows the two
    /// layers to meet.
    /// </summary>
    public static TheoryData<string, bool, bool, int, int, bool> Pairings => new()
    {
        { "trigger and solid on one layer", true, false, 0, 0, true },
        { "two solids never report", false, false, 0, 0, false },
        { "layers switched off in the matrix", true, true, 8, 9, false },
        { "the same pair the other way round", true, true, 9, 8, false },
        { "other layers stay on", true, true, 8, 10, true },
        { "a layer switched off against itself", true, true, 7, 7, false },
        { "that layer against another", true, true, 7, 0, true },
    };

    [Theory]
    [MemberData(nameof(Pairings))]
    public void Whether_a_pair_reports_follows_the_trigger_flags_and_the_layer_matrix(
        string because, bool triggerA, bool triggerB, int layerA, int layerB, bool reports)
    {
        // Both switches are set for every row, so the rows that should report also show that other
        // layers are untouched.
        Physics2D.SetLayerCollision(8, 9, false);
        Physics2D.SetLayerCollision(7, 7, false);
        Circle("a", 0f, trigger: triggerA, layer: layerA);
        Circle("b", 0.5f, trigger: triggerB, layer: layerB);

        Host.Step(2);

        Assert.True(reports == (_journal.Count > 0), $"{because}: {string.Join(", ", _journal)}");
    }

    [Fact]
    public void A_crowd_on_one_spot_enters_every_pair_once_in_the_order_the_colliders_were_enabled()
    {
        // Walkers that ignore each other bunched on one spot, with sensors enabled among them.
        const int walkerLayer = 8;
        Physics2D.SetLayerCollision(walkerLayer, walkerLayer, false);
        var names = new List<string>();
        for (var i = 0; i < 45; i++)
        {
            // Items 0, 15 and 30 are sensors and the other 42 are walkers, giving 3 sensor pairs
            // and 3 x 42 mixed pairs: 129 pairs and 258 journal lines.
            var name = i % 15 == 0 ? $"sensor{i}" : $"walker{i}";
            Circle(name, 0f, trigger: true, layer: name.StartsWith("walker") ? walkerLayer : 0);
            names.Add(name);
        }

        Host.Step();

        // Pairs follow the order of enabling, and within a pair the collider enabled first is told
        // first.
        var expected = new List<string>();
        for (var i = 0; i < names.Count; i++)
        {
            for (var j = i + 1; j < names.Count; j++)
            {
                if (names[i].StartsWith("walker") && names[j].StartsWith("walker")) continue;
                expected.Add($"1:{names[i]}+{names[j]}.enter");
                expected.Add($"1:{names[j]}+{names[i]}.enter");
            }
        }
        Assert.Equal(expected, _journal);
    }

    [Fact]
    public void The_layer_matrix_is_symmetric_and_checks_its_layers()
    {
        Physics2D.SetLayerCollision(3, 5, false);

        Assert.False(Physics2D.GetLayerCollision(5, 3));
        // Switching off 3 against 5 must leave 3 against itself on.
        Assert.True(Physics2D.GetLayerCollision(3, 3));
        Physics2D.SetLayerCollision(5, 3, true);
        Assert.True(Physics2D.GetLayerCollision(3, 5));
        // Layers run from 0 to 31, so 32 is the first one refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.SetLayerCollision(32, 0, false));
    }

    [Fact]
    public void Two_colliders_on_one_object_never_touch_each_other()
    {
        var both = Circle("both", 0f);
        // Both colliders are triggers on the same spot, so only their shared owner keeps them from
        // reporting.
        both.AddComponent<CircleCollider2D>().IsTrigger = true;

        Host.Step(2);

        Assert.Empty(_journal);
    }

    [Fact]
    public void An_object_destroyed_in_its_enter_call_back_gets_no_more_calls_and_the_other_side_sees_the_exit()
    {
        var bullet = Circle("bullet", 0f);
        // Destroying takes effect later in the frame, so the enemy still gets its own enter for
        // this pair. By step 2 the bullet is gone: the enemy hears the exit and the bullet hears
        // nothing.
        bullet.GetComponent<Contacts>()!.OnEnter = (self, _) => GameObject.Destroy(self.GameObject);
        Circle("enemy", 0.5f);

        Host.Step(3);

        Assert.True(bullet.IsDestroyed);
        Assert.Equal(["1:bullet+enemy.enter"], Journal("bullet"));
        Assert.Equal(["1:enemy+bullet.enter", "2:enemy+bullet.exit"], Journal("enemy"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_bullet_switched_off_by_its_first_hit_is_not_told_of_a_second_enemy_it_touched_in_the_same_step()
    {
        var bullet = Circle("bullet", 0f);
        // Unlike Destroy, this takes effect at once, while the step is still working through its
        // contacts.
        bullet.GetComponent<Contacts>()!.OnEnter = (self, _) => self.GameObject.SetActive(false);
        // Left and right are solid, so only the pairs with the bullet can report.
        Circle("left", -0.5f, trigger: false);
        Circle("right", 0.5f, trigger: false);

        Host.Step();
        var enters = Journal("bullet");
        Assert.Single(enters);
        // The test does not depend on which enemy is told first; it reads the hit from the
        // journal.
        var hit = enters[0].Contains("left") ? "left" : "right";
        var missed = hit == "left" ? "right" : "left";
        Assert.Empty(Journal(missed));

        Host.Step();
        // The pair that did enter is finished on both sides: the enemy hears its enter although
        // the bullet is already off, and the bullet hears the exit while inactive.
        Assert.Equal([$"1:bullet+{hit}.enter", $"2:bullet+{hit}.exit"], Journal("bullet"));
        Assert.Equal([$"1:{hit}+bullet.enter", $"2:{hit}+bullet.exit"], Journal(hit));
        Assert.Empty(Journal(missed));

        // Switched on again over both, with the pair that never entered starting afresh.
        bullet.GetComponent<Contacts>()!.OnEnter = null;
        bullet.SetActive(true);
        Host.Step();
        Assert.Contains("3:bullet+left.enter", Journal("bullet"));
        Assert.Contains("3:bullet+right.enter", Journal("bullet"));
    }

    [Fact]
    public void A_pooled_bullet_switched_off_by_a_hit_and_fired_again_over_the_same_enemy_hits_it_again()
    {
        var bullet = Circle("bullet", 0f);
        bullet.GetComponent<Contacts>()!.OnEnter = (self, _) => self.GameObject.SetActive(false);
        Circle("enemy", 0.5f, trigger: false);

        Host.Step();
        // Back on before the next step, so the two overlap in both steps. Switching off must still
        // end the contact, giving an exit and then a new enter in step 2 rather than a stay.
        bullet.SetActive(true);
        Host.Step();

        Assert.Equal(["1:bullet+enemy.enter", "2:bullet+enemy.exit", "2:bullet+enemy.enter"], Journal("bullet"));
        Assert.Equal(["1:enemy+bullet.enter", "2:enemy+bullet.exit", "2:enemy+bullet.enter"], Journal("enemy"));
    }

    [Fact]
    public void A_throwing_call_back_is_reported_and_the_others_still_run()
    {
        var bullet = Circle("bullet", 0f);
        // The journal line is written before this throws, so the bullet's enter still shows. The
        // contact itself stands, and both sides hear a stay in step 2.
        bullet.GetComponent<Contacts>()!.OnEnter = (_, _) => throw new InvalidOperationException("hit failed");
        Circle("enemy", 0.5f);

        Host.Step(2);

        Assert.Equal("hit failed", Assert.Single(Errors).Exception!.Message);
        Assert.Equal(["1:enemy+bullet.enter", "2:enemy+bullet.stay"], Journal("enemy"));
        Assert.Equal(["1:bullet+enemy.enter", "2:bullet+enemy.stay"], Journal("bullet"));
    }

    /// <summary>Circles at its own pace and counts its contacts without writing them down.</summary>
    private sealed class Orbiter : Component, ITriggerEnter2DHandler, ITriggerStay2DHandler, ITriggerExit2DHandler
    {
        public float Pace { get; set; }

        public int Calls { get; private set; }

        public void OnTriggerEnter2D(Collider2D other) => Calls++;

        public void OnTriggerStay2D(Collider2D other) => Calls++;

        public void OnTriggerExit2D(Collider2D other) => Calls++;

        protected override void Update()
        {
            // Each orbiter runs on the same circle of radius 3 at its own pace, so faster ones
            // keep overtaking slower ones and contacts keep starting and ending.
            var angle = Time.Now * Pace;
            Transform.Position = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 3f;
        }
    }

    [Fact]
    public void Steps_of_moving_colliders_whose_contacts_come_and_go_allocate_next_to_nothing()
    {
        var orbiters = new List<Orbiter>();
        for (var i = 0; i < 100; i++)
        {
            var mover = new GameObject($"mover {i}");
            var collider = mover.AddComponent<CircleCollider2D>();
            collider.Radius = 0.2f;
            // Every second collider is a trigger, so some meetings report and those between two
            // solids do not.
            collider.IsTrigger = i % 2 == 0;
            var orbiter = mover.AddComponent<Orbiter>();
            orbiter.Pace = 0.5f + (i * 0.05f);
            orbiters.Add(orbiter);
        }

        // A warm-up, so that buffers have grown and the code has been compiled before the
        // measuring starts.
        Host.Step(200);
        var callsBefore = orbiters.Sum(o => o.Calls);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against passing for nothing: without contacts, the steps would allocate little
        // anyway.
        Assert.True(orbiters.Sum(o => o.Calls) > callsBefore + 1000, "the orbiters should keep meeting");
        // The limit averages about 41 bytes a step.
        Assert.True(allocated < 4_096, $"100 steps allocated {allocated} bytes");
    }

    [Fact]
    public void A_crowd_as_big_as_the_pairs_reserved_grows_no_table_when_it_forms()
    {
        // Ten areas and ninety walkers, apart until they all meet at once: 945 new pairs in one step.
        var crowd = new List<GameObject>();
        for (var i = 0; i < 100; i++)
        {
            var owner = new GameObject($"member {i}");
            // Ten units apart with a radius of 0.5, so no pair exists before the crowd forms.
            owner.Transform.Position = new Vector2(i * 10f, 0f);
            var collider = owner.AddComponent<CircleCollider2D>();
            collider.Radius = 0.5f;
            // Ten areas against ninety walkers make 900 pairs, and the areas among themselves add
            // 45, which gives the 945.
            collider.IsTrigger = i < 10;
            crowd.Add(owner);
        }

        // Room for 1,000 pairs covers the 945, and it is made before the measured step.
        Physics2D.ReservePairs(1_000);
        Host.Step(3);
        foreach (var member in crowd)
        {
            member.Transform.Position = Vector2.Zero;
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Confirms that the whole crowd did gather. The query returns an array, so it runs after
        // the measuring.
        Assert.Equal(100, Physics2D.OverlapCircleAll(Vector2.Zero, 0.1f).Length);
        Assert.True(allocated < 16_384, $"the step the crowd formed in allocated {allocated} bytes");
    }

    [Fact]
    public void Colliders_follow_a_moving_parent_and_its_scale()
    {
        var parent = new GameObject("parent");
        var child = Circle("child", 0f, radius: 0.5f);
        // Keeps the child's local position of zero, so it moves wherever the parent goes.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);

        parent.Transform.Position = new Vector2(10f, 0f);
        // No step runs in between: the query itself has to see the parent's new position. The
        // circle ends at x = 10.5.
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(10.4f, 0f)));
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));

        parent.Transform.LocalScale = new Vector2(1f, 3f);
        // A circle stays round under uneven scale and takes the larger axis: 0.5 x 3 = 1.5, which
        // reaches 11.5 even along the unscaled x.
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(11.4f, 0f)));
    }

    [Fact]
    public void Overlap_queries_honour_shapes_layer_masks_and_disabled_colliders()
    {
        // Turned by 90 degrees, the bar stands upright, from y = -2 to 2 and only 0.1 to each
        // side. That is why (0, 1.9) hits it and (1.9, 0) does not.
        var bar = Box("bar", 0f, new Vector2(4f, 0.2f), rotation: 90f, layer: 3);
        var coin = Circle("coin", 5f, radius: 1f, layer: 4);
        var late = Circle("late", 5.5f, radius: 1f, layer: 4);

        Assert.Same(bar.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(new Vector2(0f, 1.9f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.9f, 0f)));
        // The point lies inside both coin and late, and the one enabled last is the answer.
        Assert.Same(late.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(5.2f, 0f)));
        // The query reaches x = 4.1, past coin's edge at 4 but short of late's at 4.5.
        Assert.Same(coin.GetComponent<Collider2D>(), Physics2D.OverlapCircle(new Vector2(3.5f, 0f), 0.6f));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(3.5f, 0f), 0.6f, layerMask: 1 << 3));
        Assert.Equal(["bar", "coin", "late"], Physics2D.OverlapCircleAll(new Vector2(2.5f, 0f), 2.5f).Select(c => c.Name).Order());

        late.GetComponent<Collider2D>()!.Enabled = false;
        // One collider is disabled by itself and the other through its object; both have to vanish
        // from the queries at once.
        coin.SetActive(false);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(5.2f, 0f)));
        Assert.Equal(["bar"], Physics2D.OverlapCircleAll(new Vector2(2.5f, 0f), 2.5f).Select(c => c.Name));
    }

    [Fact]
    public void Overlap_queries_answer_the_most_recently_enabled_collider_after_an_earlier_one_left()
    {
        // A socket, then the hero standing on it; an enemy enabled before both dies in between.
        var enemy = Circle("enemy", 3f);
        Circle("socket", 0f, radius: 0.6f);
        var hero = Circle("hero", 0f, radius: 0.4f);
        // Its removal must keep the order of the rest. If the last collider were moved into the
        // gap, the hero would come before the socket and the queries would answer the socket.
        enemy.SetActive(false);

        Assert.Same(hero.GetComponent<Collider2D>(), Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Same(hero.GetComponent<Collider2D>(), Physics2D.OverlapCircle(Vector2.Zero, 0.1f));

        hero.SetActive(false);
        // Enabling again makes the hero the most recent once more.
        hero.SetActive(true);
        Assert.Same(hero.GetComponent<Collider2D>(), Physics2D.OverlapPoint(Vector2.Zero));
    }
}
