/*
 * Tests AnimatorPlayback by itself: time moves only when a test calls Advance with seconds, so no
 * frame loop or renderer takes part. Each playback gets a new graph from Graph(), so parameters
 * and position do not carry over between tests. Set takes a float for the kinds used here: 1 turns
 * a bool on or fires a trigger, 0 turns a bool off.
 */
using Hexstone.Engine.Animation;

namespace Hexstone.Engine.Tests.Animation;

public class AnimatorPlaybackTests
{
    // Idle loops two frames at 10 fps; Attack plays three frames once, then returns to Idle.
    private static AnimatorGraph Graph() => new AnimatorGraph()
        .AddState("Idle", ["idle_0", "idle_1"], 10f)
        .AddState("Attack", ["attack_0", "attack_1", "attack_2"], 10f, loop: false)
        .AddState("Active", ["active_0"], 10f)
        .AddParameter("Attack", AnimatorParameterKind.Trigger)
        .AddParameter("Busy", AnimatorParameterKind.Bool)
        .AddParameter("Speed", AnimatorParameterKind.Float)
        .AddTransition(null, "Attack", false, new AnimatorCondition("Attack", ConditionMode.If))
        .AddTransition("Attack", "Idle", true)
        .AddTransition("Idle", "Active", false, new AnimatorCondition("Busy", ConditionMode.If), new AnimatorCondition("Speed", ConditionMode.Greater, 0.5f));

    /// <summary>
    /// At 10 fps a frame lasts 0.1 s and the loop 0.2 s: 1.95 s is nine loops (1.8 s) plus 0.15 s,
    /// hence idle_1. The times fall mid-frame, so float rounding cannot tip the result.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "idle_0")]
    [InlineData(0.15f, "idle_1")]
    [InlineData(0.25f, "idle_0")]
    [InlineData(1.95f, "idle_1")]
    public void A_looping_state_cycles_its_frames(float time, string sprite)
    {
        var playback = new AnimatorPlayback(Graph());
        playback.Advance(time);
        Assert.Equal(sprite, playback.SpriteName);
    }

    [Fact]
    public void A_trigger_plays_a_one_shot_state_that_ends_and_returns()
    {
        var playback = new AnimatorPlayback(Graph());
        var sprites = new List<string>();
        var ended = new List<string>();
        playback.SpriteChanged += sprites.Add;
        playback.StateEnded += ended.Add;

        playback.Set("Attack", 1f);
        // Five steps of one frame length give five sprites: three of Attack, then two of Idle.
        for (var i = 0; i < 5; i++) playback.Advance(0.1f);

        Assert.Equal(["attack_0", "attack_1", "attack_2", "idle_0", "idle_1"], sprites);
        Assert.Equal(["Attack"], ended);
        // Taking the transition uses the trigger up; left set, it would start Attack again.
        Assert.Equal(0f, playback.Get("Attack"));
        Assert.Equal("Idle", playback.StateName);
    }

    [Theory]
    [InlineData(true, 1f, "Active")]
    [InlineData(true, 0.2f, "Idle")]
    [InlineData(false, 1f, "Idle")]
    public void A_transition_needs_every_condition(bool busy, float speed, string expected)
    {
        var playback = new AnimatorPlayback(Graph());
        playback.Set("Busy", busy ? 1f : 0f);
        playback.Set("Speed", speed);
        // Shorter than a frame, yet enough to have the transitions checked.
        playback.Advance(0.01f);
        Assert.Equal(expected, playback.StateName);
    }

    [Fact]
    public void Play_jumps_to_a_state_from_its_first_frame()
    {
        var playback = new AnimatorPlayback(Graph());
        // Leaves Idle on its second frame, so the zero StateTime below must come from Play.
        playback.Advance(0.15f);
        playback.Play("Active");
        Assert.Equal(("Active", "active_0", 0f), (playback.StateName, playback.SpriteName, playback.StateTime));
    }

    [Fact]
    public void Unknown_states_and_parameters_are_refused()
    {
        var playback = new AnimatorPlayback(Graph());
        Assert.Throws<ArgumentException>(() => playback.Play("Missing"));
        Assert.Throws<ArgumentException>(() => playback.Set("Missing", 1f));
        // AddTransition itself refuses the name, so a graph must add its states before the
        // transitions that use them.
        Assert.Throws<ArgumentException>(() => Graph().AddTransition("Idle", "Nowhere", false));
    }
}
