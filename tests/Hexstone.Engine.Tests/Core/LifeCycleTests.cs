/*
 * Tests when a component's callbacks run as objects are added, switched on and off, disabled or
 * destroyed. Probe components write "label.Callback" to the shared _journal and can run a hook
 * inside a callback, which lets a test change things at an exact moment. Most expectations are the
 * full journal, so an extra or repeated callback fails as surely as a missing one.
 */
using Hexstone.Engine.Tests.Support;

namespace Hexstone.Engine.Tests.Core;

public class LifeCycleTests : EngineTestFixture
{
    private readonly List<string> _journal = [];

    // No fixed steps within these tests' few frames, so the journals show only the per-frame call-backs.
    public LifeCycleTests() => Time.FixedDeltaTime = 10f;

    private Probe Add(GameObject owner, string label, Action<Probe>? configure = null)
    {
        // Configured on an inactive object so hooks are in place before Awake.
        var wasActive = owner.ActiveSelf;
        owner.SetActive(false);
        var probe = owner.AddComponent<Probe>();
        probe.Journal = _journal;
        probe.Label = label;
        configure?.Invoke(probe);
        // For an active owner, Awake and OnEnable run inside this call, before Add returns. Hooks
        // on them therefore cannot count on a variable that receives Add's result. Probes already
        // awake on the owner also get an OnDisable and OnEnable from the round trip.
        owner.SetActive(wasActive);
        return probe;
    }

    [Fact]
    public void Awake_and_OnEnable_run_on_add_and_Start_precedes_the_first_Update()
    {
        Add(new GameObject(), "a");
        Assert.Equal(["a.Awake", "a.OnEnable"], _journal);

        Host.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], _journal);
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_when_the_object_first_becomes_active()
    {
        var owner = new GameObject();
        owner.SetActive(false);
        // Added directly, as Add would set a label; the journal can still be set in time because
        // an inactive object holds Awake back.
        var probe = owner.AddComponent<Probe>();
        probe.Journal = _journal;
        Host.Step();
        Assert.Empty(_journal);

        owner.SetActive(true);
        Host.Step();
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.LateUpdate"], _journal);
    }

    [Fact]
    public void Children_are_disabled_with_their_parent_and_woken_again_without_a_second_Awake()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        Add(child, "child");
        Host.Step();
        _journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the child's own switch and stays on; only ActiveInHierarchy follows the
        // parent.
        Assert.True(child.ActiveSelf);
        Host.Step();
        parent.SetActive(true);
        Host.Step();

        // Neither Awake nor Start comes a second time.
        Assert.Equal(["child.OnDisable", "child.OnEnable", "child.Update", "child.LateUpdate"], _journal);
    }

    [Fact]
    public void Destroy_from_Update_lets_the_frame_finish_then_disables_and_destroys()
    {
        var owner = new GameObject();
        var probe = Add(owner, "a", p => p.Hooks["Update"] = self => GameObject.Destroy(self.GameObject));
        Host.Step();
        // The second frame shows that nothing more is called after OnDestroy.
        Host.Step();

        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], _journal);
        Assert.True(owner.IsDestroyed);
        Assert.True(probe.IsDestroyed);
        Assert.Null(GameObject.Find("GameObject"));
    }

    [Fact]
    public void Destroy_during_Start_is_well_defined()
    {
        // Destroys the component only, not its object. Update and LateUpdate still run, as the
        // destruction waits for the end of the frame.
        Add(new GameObject(), "a", p => p.Hooks["Start"] = self => GameObject.Destroy(self));
        Host.Step();
        Host.Step();

        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], _journal);
    }

    [Fact]
    public void DestroyImmediate_in_Awake_skips_OnEnable_and_Start()
    {
        Add(new GameObject(), "a", p => p.Hooks["Awake"] = self => GameObject.DestroyImmediate(self.GameObject));
        Host.Step();

        // No OnDisable either, because the probe was never enabled.
        Assert.Equal(["a.Awake", "a.OnDestroy"], _journal);
    }

    [Fact]
    public void Enabling_a_sibling_during_Awake_wakes_it_first_and_only_once()
    {
        var owner = new GameObject();
        owner.SetActive(false);
        Probe? second = null;
        // The hook captures the variable, not its value: second is assigned below, before the
        // owner is switched on and the hook runs.
        Add(owner, "first", p => p.Hooks["Awake"] = _ => second!.Enabled = true);
        second = Add(owner, "second", p => p.Enabled = false);
        owner.SetActive(false);
        _journal.Clear();

        owner.SetActive(true);

        // Enabling second wakes it in the middle of first's Awake, so first.OnEnable comes last;
        // the pass over the object must then not wake second again.
        Assert.Equal(["first.Awake", "second.Awake", "second.OnEnable", "first.OnEnable"], _journal);
    }

    [Fact]
    public void A_throwing_callback_is_reported_and_the_frame_goes_on()
    {
        Add(new GameObject(), "bad", p => p.Hooks["Update"] = _ => throw new InvalidOperationException("boom"));
        Add(new GameObject(), "good");
        Host.Step();

        Assert.Contains("good.Update", _journal);
        Assert.Contains("good.LateUpdate", _journal);
        var error = Assert.Single(Errors);
        Assert.IsType<InvalidOperationException>(error.Exception);
        // The report names the component type and the callback.
        Assert.Contains("Probe.Update", error.Message);
    }

    [Fact]
    public void Disabling_a_component_mid_frame_stops_its_later_callbacks_that_frame()
    {
        var owner = new GameObject();
        Probe? later = null;
        Add(owner, "first", p => p.Hooks["Update"] = _ => later!.Enabled = false);
        later = Add(owner, "later");
        Host.Step();

        // Checks single entries, not the full list, since adding the second probe also switches
        // the first off and on.
        Assert.DoesNotContain("later.Update", _journal);
        Assert.Contains("later.OnDisable", _journal);
        // Start had already run when first's Update disabled it.
        Assert.Contains("later.Start", _journal);
    }
}
