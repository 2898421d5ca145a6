/*
 * Runs one graph for one animator, holding the current state, its clock and the parameter values.
 * Each Advance moves the clock, then either takes at most one transition, which restarts the clock
 * through Play, or shows the frame for the new time and reports a finished state. Events are
 * raised synchronously from within these calls.
 */
namespace Hexstone.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorGraph"/>: advances the current state's clock, takes the first transition
/// whose conditions hold, and reports the sprite to show and the end of non-looping states.
/// </summary>
internal sealed class AnimatorPlayback
{
    private readonly AnimatorGraph graph;
    private readonly Dictionary<string, float> values = [];
    private SpriteAnimationState? state;
    private float time;
    private bool endReported;

    public AnimatorPlayback(AnimatorGraph graph)
    {
        this.graph = graph;
        foreach (var name in graph.Parameters.Keys) values[name] = 0f;
        // Nobody can have subscribed yet, so the first sprite reaches no listener; Animator reads
        // SpriteName after construction instead.
        if (graph.DefaultState is not null) Play(graph.DefaultState);
    }

    public string? StateName => state?.Name;

    public string? SpriteName { get; private set; }

    /// <summary>Seconds the current state has played.</summary>
    public float StateTime => time;

    public event Action<string>? SpriteChanged;

    /// <summary>A non-looping state reached its last frame.</summary>
    public event Action<string>? StateEnded;

    public void Play(string stateName)
    {
        if (!graph.TryGetState(stateName, out var next))
            throw new ArgumentException($"Unknown animator state '{stateName}'.", nameof(stateName));
        state = next;
        time = 0f;
        endReported = false;
        ShowFrame();
    }

    public float Get(string name) =>
        values.TryGetValue(name, out var value) ? value : throw new ArgumentException($"Unknown animator parameter '{name}'.", nameof(name));

    public void Set(string name, float value)
    {
        if (!values.ContainsKey(name)) throw new ArgumentException($"Unknown animator parameter '{name}'.", nameof(name));
        values[name] = value;
    }

    public void Advance(float delta)
    {
        if (state is null) return;
        time += delta;
        if (!TakeTransition())
        {
            ShowFrame();
            ReportEnd();
        }
    }

    private bool TakeTransition()
    {
        foreach (var transition in graph.Transitions)
        {
            // An any-state transition is skipped while its target is playing, or it would restart
            // it on each Advance; one with From set may lead back to its own state.
            if (transition.From is null ? transition.To == state!.Name : transition.From != state!.Name) continue;
            // The clock is not wrapped for loops, so six frames at 12 per second hold this back
            // until 0.5 seconds and never again after that.
            if (transition.HasExitTime && time < state.Length) continue;
            if (!ConditionsHold(transition)) continue;
            foreach (var condition in transition.Conditions)
            {
                if (graph.Parameters[condition.Parameter] == AnimatorParameterKind.Trigger) values[condition.Parameter] = 0f;
            }
            // Must come before Play, which replaces the state and clears the clock that ReportEnd
            // tests.
            ReportEnd();
            Play(transition.To);
            return true;
        }
        return false;
    }

    private bool ConditionsHold(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (!condition.Holds(values[condition.Parameter])) return false;
        }
        return true;
    }

    private void ShowFrame()
    {
        var sprite = state!.FrameAt(time);
        // A state that opens on the sprite already showing raises no event.
        if (sprite == SpriteName) return;
        SpriteName = sprite;
        if (sprite is not null) SpriteChanged?.Invoke(sprite);
    }

    private void ReportEnd()
    {
        if (endReported || state!.Loop || time < state.Length) return;
        // Set before the event, so that a handler calling Play keeps the cleared flag for its new
        // state.
        endReported = true;
        StateEnded?.Invoke(state.Name);
    }
}
