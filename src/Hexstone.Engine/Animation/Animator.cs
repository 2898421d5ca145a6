using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.Animation;

/// <summary>
/// Plays a sprite-frame <see cref="AnimatorGraph"/> on its object: each frame shown goes to the object's
/// <see cref="SpriteRenderer"/> (and to <see cref="SpriteChanged"/>). Switching the animator or its object off
/// and on again starts over from the default state with parameters cleared, as a pooled object expects.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorGraph? _graph;
    private AnimatorPlayback? _playback;

    /// <summary>The states and transitions; setting it starts over from the default state.</summary>
    public AnimatorGraph? Graph
    {
        get => _graph;
        set
        {
            _graph = value;
            Restart();
        }
    }

    /// <summary>How fast the states play; 0 holds the current frame.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>True: plays on unscaled time, so it keeps moving while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    public string? CurrentState => _playback?.StateName;

    /// <summary>Seconds the current state has played, at the animator's speed.</summary>
    public float StateTime => _playback?.StateTime ?? 0f;

    /// <summary>The sprite name the current frame shows.</summary>
    public string? SpriteName => _playback?.SpriteName;

    /// <summary>Raised with each new frame's sprite name.</summary>
    public event Action<string>? SpriteChanged;

    /// <summary>Raised with the state's name when a state that does not loop has played to its end.</summary>
    public event Action<string>? StateEnded;

    public void Play(string stateName) => Require().Play(stateName);

    public void SetTrigger(string name) => Require().Set(name, 1f);

    public void SetBool(string name, bool value) => Require().Set(name, value ? 1f : 0f);

    public bool GetBool(string name) => Require().Get(name) != 0f;

    protected override void OnEnable() => Restart();

    protected override void Update()
    {
        var delta = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        _playback?.Advance(delta * Speed);
    }

    private AnimatorPlayback Require() =>
        _playback ?? throw new InvalidOperationException($"The animator on '{Name}' has no graph.");

    private void Restart()
    {
        _playback = _graph is null ? null : new AnimatorPlayback(_graph);
        if (_playback is null)
        {
            return;
        }

        _playback.SpriteChanged += Show;
        _playback.StateEnded += state => SafeInvoke.Run(StateEnded, state, $"animator state end on '{Name}'");
        if (_playback.SpriteName is { } first)
        {
            Show(first);
        }
    }

    private void Show(string sprite)
    {
        if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.SpriteName = sprite;
        }

        SafeInvoke.Run(SpriteChanged, sprite, $"animator frame on '{Name}'");
    }
}
