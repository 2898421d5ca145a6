/*
 * Checks how an ObjectPool creates, hands out and takes back copies, and how a PoolWarmup spreads
 * their creation over frames. Most tests build a pool through a helper, call GetNext, and give a
 * copy back by switching it off; there is no separate return call. Bullets carry a Probe that
 * writes its lifecycle calls to a shared journal, which shows when a copy really woke. Host.Step
 * runs one frame where a test depends on engine updates.
 */
using System.Numerics;
using Hexstone.Engine.Pools;
using Hexstone.Engine.Tests.Support;

namespace Hexstone.Engine.Tests.Pools;

public class ObjectPoolTests : EngineTestFixture
{
    /// <summary>
    /// Shared by the probes of one test; xUnit creates a new instance of the class for each test,
    /// so it starts empty.
    /// </summary>
    private readonly List<string> _journal = [];
    private int _made;

    private ObjectPool Pool(int size, bool autoGrow = true)
    {
        var pool = new GameObject("pool").AddComponent<ObjectPool>();
        return pool.Setup("Bullet", MakeBullet, size, autoGrow);
    }

    // Built inactive, as a template should be, so the copy's OnEnable waits for its first placement.
    private GameObject MakeBullet()
    {
        var bullet = new GameObject($"bullet{++_made}");
        // Done before the probe is added, so that Awake and OnEnable wait until Journal and Label
        // are set.
        bullet.SetActive(false);
        var probe = bullet.AddComponent<Probe>();
        probe.Journal = _journal;
        probe.Label = bullet.Name;
        return bullet;
    }

    [Fact]
    public void Prewarm_fills_the_pool_with_idle_copies_under_it()
    {
        var pool = Pool(size: 3);

        pool.Prewarm();
        // The second call must add nothing: the count stays at 3 and does not become 6.
        pool.Prewarm();

        Assert.Equal(3, pool.Copies.Count);
        Assert.All(pool.Copies, copy => Assert.False(copy.ActiveSelf));
        Assert.All(pool.Copies, copy => Assert.Same(pool.Transform, copy.Transform.Parent));
        // Idle copies have not even run Awake; that waits for their first placement.
        Assert.Empty(_journal);
    }

    [Fact]
    public void A_pool_set_up_when_its_scene_is_built_fills_itself_before_the_first_update()
    {
        var pool = Pool(size: 4);
        Assert.Empty(pool.Copies);

        Host.Step();

        Assert.Equal(4, pool.Copies.Count);
    }

    [Fact]
    public void GetNext_places_an_idle_copy_and_switches_it_on()
    {
        var pool = Pool(size: 2);
        var parent = new GameObject("board");
        // The parent stands away from the origin to show that its offset does not alter the
        // position the copy reports.
        parent.Transform.Position = new Vector2(100f, 0f);

        var copy = pool.GetNext(new Vector2(3f, 4f), parent.Transform)!;

        Assert.True(copy.ActiveInHierarchy);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector2(3f, 4f), copy.Transform.Position);
        // Only the copy handed out has woken. This is checked before the next GetNext, which would
        // add entries of its own.
        Assert.Equal(["bullet1.Awake", "bullet1.OnEnable"], _journal);
        // Without a parent argument the copy stays under the pool.
        Assert.Same(pool.Transform, pool.GetNext(Vector2.Zero)!.Transform.Parent);
    }

    [Fact]
    public void A_copy_switched_off_returns_to_the_pool_and_is_handed_out_again()
    {
        var pool = Pool(size: 2);
        var first = pool.GetNext(new Vector2(5f, 5f))!;
        var second = pool.GetNext(Vector2.Zero)!;
        // Left over from the first use; the next GetNext must overwrite it, giving 30 and not 45
        // or 75.
        first.Transform.Rotation = 45f;

        first.SetActive(false);
        var third = pool.GetNext(new Vector2(1f, 1f), rotation: 30f)!;

        Assert.Same(first, third);
        Assert.Equal(new Vector2(1f, 1f), third.Transform.Position);
        Assert.Equal(30f, third.Transform.Rotation, 0.001f);
        Assert.Equal(0f, second.Transform.Rotation);
        Assert.NotSame(second, third);
        Assert.Equal(2, pool.Copies.Count);
    }

    /// <summary>
    /// The third request finds both copies busy: a growing pool makes one more, a fixed one returns
    /// null and stays at 2.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void A_pool_with_every_copy_busy_grows_only_when_allowed(bool autoGrow, int expectedCopies)
    {
        var pool = Pool(size: 2, autoGrow);
        pool.GetNext(Vector2.Zero);
        pool.GetNext(Vector2.Zero);

        var extra = pool.GetNext(Vector2.Zero);

        Assert.Equal(autoGrow, extra is not null);
        Assert.Equal(expectedCopies, pool.Copies.Count);
    }

    [Fact]
    public void A_copy_switched_off_with_its_parent_stays_busy()
    {
        var pool = Pool(size: 1, autoGrow: false);
        var holder = new GameObject("holder");
        var copy = pool.GetNext(Vector2.Zero, holder.Transform)!;

        // This turns the copy off in the hierarchy only; its own switch stays on. The pool must go
        // by that switch, or it would hand out a copy its holder still owns.
        holder.SetActive(false);

        Assert.Null(pool.GetNext(Vector2.Zero));
        holder.SetActive(true);
        Assert.True(copy.ActiveInHierarchy);
    }

    [Fact]
    public void A_destroyed_copy_is_forgotten_never_handed_out_and_replaced_up_to_the_size()
    {
        var pool = Pool(size: 2, autoGrow: false);
        var doomed = pool.GetNext(Vector2.Zero)!;
        // Switched off, the copy counts as idle, so the pool would hand it out again if it did not
        // notice the destruction.
        doomed.SetActive(false);
        GameObject.Destroy(doomed);
        Host.Step();

        // Growth is off, so the second request succeeds only because the destroyed copy no longer
        // counts towards the size of 2. A third request then gets null.
        var handedOut = new[] { pool.GetNext(Vector2.Zero), pool.GetNext(Vector2.Zero) };

        Assert.DoesNotContain(doomed, handedOut);
        Assert.All(handedOut, copy => Assert.False(copy!.IsDestroyed));
        Assert.Equal(2, pool.Copies.Count);
        Assert.Null(pool.GetNext(Vector2.Zero));
    }

    [Fact]
    public void A_template_that_builds_an_active_object_is_switched_off_before_it_waits()
    {
        var pool = new GameObject("pool").AddComponent<ObjectPool>()
            .Setup("Coin", () => new GameObject("coin"), size: 1);

        pool.Prewarm();

        Assert.False(Assert.Single(pool.Copies).ActiveSelf);
        Assert.NotNull(pool.GetNext(Vector2.Zero));
    }

    [Fact]
    public void A_pool_without_a_template_says_so()
    {
        var pool = new GameObject("pool").AddComponent<ObjectPool>();

        var error = Assert.Throws<InvalidOperationException>(() => pool.GetNext(Vector2.Zero));
        Assert.Contains("Setup", error.Message);
    }

    [Fact]
    public void A_warmup_makes_its_pools_copies_a_few_a_frame_one_pool_after_another_then_stops()
    {
        var first = new GameObject("first").AddComponent<ObjectPool>().Setup("First", MakeBullet, 2, warmSize: 12);
        var second = new GameObject("second").AddComponent<ObjectPool>().Setup("Second", MakeBullet, 1, warmSize: 9);
        // On its own each pool would fill to its size of 2 or 1 on the first step. Under the
        // warmup the second pool still holds none after three frames, as it waits for the first to
        // reach 12.
        var warmup = new GameObject("warmup").AddComponent<PoolWarmup>().Setup([first, second], overFrames: 6);
        var counts = new List<(int First, int Second)>();

        // The copies are complete after six frames; the two extra frames show that nothing more is
        // made.
        for (var frame = 0; frame < 8; frame++)
        {
            Host.Step();
            counts.Add((first.Copies.Count, second.Copies.Count));
        }

        // Twenty-one copies, the first ones included, four or three a frame, the first pool's before the second's.
        Assert.Equal([(4, 0), (8, 0), (12, 0), (12, 3), (12, 6), (12, 9), (12, 9), (12, 9)], counts);
        Assert.False(warmup.Enabled);
        Assert.All(first.Copies.Concat(second.Copies), copy => Assert.False(copy.ActiveSelf));
        // ToList makes the twelve calls here, once; a lazy query would call GetNext again each
        // time it was read. The count below stays at 12, so no request made the pool grow.
        var taken = Enumerable.Range(0, 12).Select(_ => first.GetNext(Vector2.Zero)).ToList();
        Assert.All(taken, Assert.NotNull);
        Assert.Equal(12, first.Copies.Count);
    }
}

