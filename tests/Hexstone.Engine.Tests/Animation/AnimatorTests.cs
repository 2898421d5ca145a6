/*
 * Tests the Animator component inside a running frame loop, where Host.Step drives it and its
 * frames arrive as sprite names on the SpriteRenderer of the same object. The constructor builds
 * one turret for each test and records ended states in _ended. Commands such as SetTrigger act on
 * the graph's parameters, and the tests then step the host and read state, sprite and reported
 * errors.
 */
using Hexstone.Engine.Animation;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.Tests.Animation;

public class AnimatorTests : EngineTestFixture
{
    private readonly SpriteRenderer _renderer;
    private readonly Animator _animator;
    private readonly List<string> _ended = [];

    // A turret: Idle loops two frames at 10 fps; Attack plays three frames once and returns to Idle.
    public AnimatorTests()
    {
        var turret = new GameObject("turret");
        _renderer = turret.AddComponent<SpriteRenderer>();
        _animator = turret.AddComponent<Animator>();
        _animator.Graph = new AnimatorGraph()
            .AddState("Idle", ["turret_idle_0", "turret_idle_1"], 10f)
            .AddState("Attack", ["turret_attack_0", "turret_attack_1", "turret_attack_2"], 10f, loop: false)
            .AddParameter("Attack", AnimatorParameterKind.Trigger)
            .AddParameter("Active", AnimatorParameterKind.Bool)
            .AddTransition(null, "Attack", false, new AnimatorCondition("Attack", ConditionMode.If))
            .AddTransition("Attack", "Idle", true);
        _animator.StateEnded += _ended.Add;
    }

    /// <summary>
    /// Seven frames of 1/60 s make about 0.117 s, just past the first 0.1 s frame: idle_1. At
    /// double speed that is 0.233 s, past the 0.2 s loop and back on idle_0. With game time
    /// stopped, only the unscaled animator moves on.
    /// </summary>
    public static TheoryData<string, float, float, bool, string> Playing => new()
    {
        { "normal speed", 1f, 1f, false, "turret_idle_1" },
        { "double speed", 2f, 1f, false, "turret_idle_0" },
        { "speed 0 holds the frame", 0f, 1f, false, "turret_idle_0" },
        { "paused game time", 1f, 0f, false, "turret_idle_0" },
        { "paused game time, unscaled animator", 1f, 0f, true, "turret_idle_1" },
    };

    [Theory]
    [MemberData(nameof(Playing))]
    public void Frames_reach_the_sprite_renderer_at_the_animators_speed_and_clock(
        string because, float speed, float timeScale, bool unscaled, string expected)
    {
        _animator.Speed = speed;
        _animator.UseUnscaledTime = unscaled;
        Time.TimeScale = timeScale;

        Host.Step(7);

        Assert.True(expected == _renderer.SpriteName, $"{because}: {_renderer.SpriteName}");
    }

    [Fact]
    public void A_trigger_plays_a_one_shot_state_that_reports_its_end_once_and_returns()
    {
        // Runs Idle for a frame first, so that the next step shows the trigger causing the switch.
        Host.Step();
        _animator.SetTrigger("Attack");
        Host.Step();
        Assert.Equal("Attack", _animator.CurrentState);
        Assert.Equal("turret_attack_0", _renderer.SpriteName);
        // GetBool reads triggers too; the trigger is already used up in the frame that enters
        // Attack.
        Assert.False(_animator.GetBool("Attack"));

        // Attack lasts 0.3 s, so this runs past its end and into Idle, where a repeated report
        // would show in _ended.
        Host.StepSeconds(0.4f);

        Assert.Equal(["Attack"], _ended);
        Assert.Equal("Idle", _animator.CurrentState);
    }

    [Fact]
    public void A_throwing_end_handler_is_reported_and_the_animator_goes_on()
    {
        // Added after the constructor's recording handler, because a multicast delegate stops at
        // the first handler that throws.
        _animator.StateEnded += _ => throw new InvalidOperationException("end failed");
        _animator.Play("Attack");

        Host.StepSeconds(0.5f);

        Assert.Equal("end failed", Assert.Single(Errors).Exception!.Message);
        Assert.Equal(["Attack"], _ended);
        Assert.Equal("Idle", _animator.CurrentState);
    }

    [Fact]
    public void Switching_the_object_off_and_on_starts_over_from_the_default_state()
    {
        _animator.Play("Attack");
        _animator.SetBool("Active", true);
        Host.Step();

        _animator.GameObject.SetActive(false);
        _animator.GameObject.SetActive(true);

        // No step lies between: the switch itself resets state, sprite and parameters.
        Assert.Equal("Idle", _animator.CurrentState);
        Assert.Equal("turret_idle_0", _renderer.SpriteName);
        Assert.False(_animator.GetBool("Active"));
    }

    [Fact]
    public void Without_a_graph_the_animator_refuses_commands_and_unknown_names_are_refused()
    {
        var bare = new GameObject("bare").AddComponent<Animator>();

        Assert.Throws<InvalidOperationException>(() => bare.Play("Idle"));
        Assert.Throws<ArgumentException>(() => _animator.Play("Walk"));
        Assert.Throws<ArgumentException>(() => _animator.SetTrigger("Jump"));
        // A frame without a graph passes quietly and leaves the state null.
        Host.Step();
        Assert.Null(bare.CurrentState);
    }
}
