/*
 * Describes an animation for AnimatorPlayback to read: named states, parameter kinds and an
 * ordered list of transitions. The Add methods return the graph so that calls chain, and a
 * transition is checked against what is already there, so states and parameters must go in before
 * the transitions that name them. No playing position is kept here, which lets several playbacks
 * read one graph.
 */
namespace Hexstone.Engine.Animation;

/// <summary>The states, parameters and transitions an animator plays; built in code, shared by many animators.</summary>
public sealed class AnimatorGraph
{
    private readonly Dictionary<string, SpriteAnimationState> states = [];
    private readonly Dictionary<string, AnimatorParameterKind> parameters = [];
    /// <summary>
    /// Order matters: playback takes the first entry that fits, so an earlier transition wins over
    /// a later one.
    /// </summary>
    private readonly List<AnimatorTransition> transitions = [];

    /// <summary>The state an animator starts in: the first one added unless set.</summary>
    public string? DefaultState { get; set; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public IReadOnlyDictionary<string, AnimatorParameterKind> Parameters => parameters;

    public AnimatorGraph AddState(SpriteAnimationState state)
    {
        states.Add(state.Name, state);
        DefaultState ??= state.Name;
        return this;
    }

    public AnimatorGraph AddState(string name, IReadOnlyList<string> frames, float framesPerSecond = 12f, bool loop = true) =>
        AddState(new SpriteAnimationState(name, frames, framesPerSecond, loop));

    public AnimatorGraph AddParameter(string name, AnimatorParameterKind kind)
    {
        // A playback copies the parameter names when it is constructed, so they must be added
        // before then.
        parameters.Add(name, kind);
        return this;
    }

    public AnimatorGraph AddTransition(AnimatorTransition transition)
    {
        if (transition.From is not null) RequireState(transition.From);
        RequireState(transition.To);
        foreach (var condition in transition.Conditions)
        {
            if (!parameters.ContainsKey(condition.Parameter))
                throw new ArgumentException($"Unknown animator parameter '{condition.Parameter}'.", nameof(transition));
        }
        // Reached only when each name is known, so a rejected transition leaves the list as it
        // was.
        transitions.Add(transition);
        return this;
    }

    public AnimatorGraph AddTransition(string? from, string to, bool hasExitTime, params AnimatorCondition[] conditions) =>
        AddTransition(new AnimatorTransition(from, to, conditions, hasExitTime));

    public bool TryGetState(string name, out SpriteAnimationState state) => states.TryGetValue(name, out state!);

    private void RequireState(string name)
    {
        if (!states.ContainsKey(name)) throw new ArgumentException($"Unknown animator state '{name}'.", nameof(name));
    }
}

public enum AnimatorParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that stays set until a transition uses it or it is reset.</summary>
    Trigger,
}
