using System.Numerics;

namespace Hexstone.Engine.Particles;

/// <summary>
/// A simple particle effect: over a cycle of <see cref="Duration"/> seconds it gives off particles at a steady
/// rate and in bursts, from its position within <see cref="Radius"/>, in a cone around <see cref="Direction"/>;
/// each lives its lifetime under <see cref="Gravity"/>, its size and colour following the over-life curves.
/// Particles live in world space and are drawn, as one mesh, when <see cref="SpriteName"/> is set.
/// Switching the object off clears the particles; switching it on plays again when <see cref="PlayOnEnable"/>.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private readonly EmissionClock _clock = new();
    private readonly List<Particle> _particles = [];
    private readonly Random _random = new();
    private ParticleBurst[] _bursts = [];
    private ParticleMesh? _mesh;
    private bool _finishPending;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>While false the cycle runs on but gives off nothing; the live particles carry on.</summary>
    public bool EmissionEnabled { get; set; } = true;

    public float RateOverTime { get; set; } = 10f;

    /// <summary>Bursts by their time in the cycle; kept sorted.</summary>
    public IReadOnlyList<ParticleBurst> Bursts
    {
        get => _bursts;
        set => _bursts = [.. value.OrderBy(burst => burst.Time)];
    }

    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>World units a second.</summary>
    public FloatRange StartSpeed { get; set; } = 1f;

    /// <summary>Scale of the sprite: 1 draws it at its own size.</summary>
    public FloatRange StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Degrees, counter-clockwise from the emitter's own +x: the middle of the cone particles leave in.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Degrees of the cone's full width; 360 sends particles every way.</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>Particles start anywhere within this distance of the emitter.</summary>
    public float Radius { get; set; }

    /// <summary>Acceleration in world units a second squared, such as (0, -9.8).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Multiplies the start size by the particle's life fraction (0 born, 1 dying); constant when null.</summary>
    public Func<float, float>? SizeOverLifetime { get; set; }

    /// <summary>Multiplies the start colour by the particle's life fraction; constant when null.</summary>
    public Func<float, Color>? ColorOverLifetime { get; set; }

    public int MaxParticles { get; set; } = 1000;

    /// <summary>True: runs on unscaled time, so it keeps moving while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The sprite each particle is drawn with; nothing is drawn while it is null.</summary>
    public string? SpriteName { get; set; }

    public string? SortingLayerName { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>The cycle is running (it may have emission switched off).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Playing, or particles still alive.</summary>
    public bool IsAlive => IsPlaying || _particles.Count > 0;

    public int ParticleCount => _particles.Count;

    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>The live particles as they are stored, for drawing them without a copy each.</summary>
    internal ReadOnlySpan<Particle> ParticleSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_particles);

    /// <summary>Raised once a play has ended and its last particle has died, such as to return the effect to its pool.</summary>
    public event Action? Finished;

    /// <summary>Starts the cycle from its beginning; does nothing while already playing.</summary>
    public void Play()
    {
        if (IsPlaying)
        {
            return;
        }

        _clock.Restart();
        IsPlaying = true;
        _finishPending = true;
    }

    /// <summary>Ends the cycle; the live particles run out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear()
    {
        _particles.Clear();
    }

    /// <summary>Gives off particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        var room = Math.Min(count, MaxParticles - _particles.Count);
        var origin = Transform.Position;
        var heading = Transform.Rotation + Direction;
        for (var i = 0; i < room; i++)
        {
            _particles.Add(Spawn(origin, heading));
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop(clear: true);
        _finishPending = false;
    }

    protected override void Update()
    {
        var delta = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Age(delta);
        if (IsPlaying)
        {
            var count = _clock.Advance(delta, Duration, Looping, RateOverTime, _bursts);
            if (EmissionEnabled)
            {
                Emit(count);
            }

            IsPlaying = !_clock.Finished;
        }

        Draw();
        if (_finishPending && !IsAlive)
        {
            _finishPending = false;
            // Caught here rather than through a call-back: an emitter finishes at every hit of a busy battle.
            try
            {
                Finished?.Invoke();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"particle emitter finished on '{Name}'");
            }
        }
    }

    private Particle Spawn(Vector2 origin, float heading)
    {
        var angle = (heading + ((_random.NextSingle() - 0.5f) * Spread)) * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(angle);
        var offsetAngle = _random.NextSingle() * MathF.Tau;
        var offset = new Vector2(MathF.Cos(offsetAngle), MathF.Sin(offsetAngle)) * (Radius * MathF.Sqrt(_random.NextSingle()));
        var size = StartSize.Pick(_random);
        return new Particle
        {
            Position = origin + offset,
            Velocity = new Vector2(cos, sin) * StartSpeed.Pick(_random),
            Lifetime = StartLifetime.Pick(_random),
            StartSize = size,
            StartColor = StartColor,
            Size = size * (SizeOverLifetime?.Invoke(0f) ?? 1f),
            Color = StartColor * (ColorOverLifetime?.Invoke(0f) ?? Color.White),
        };
    }

    private void Age(float delta)
    {
        var kept = 0;
        for (var i = 0; i < _particles.Count; i++)
        {
            var particle = _particles[i];
            particle.Age += delta;
            if (particle.Age >= particle.Lifetime)
            {
                continue;
            }

            particle.Velocity += Gravity * delta;
            particle.Position += particle.Velocity * delta;
            var life = particle.LifeFraction;
            particle.Size = particle.StartSize * (SizeOverLifetime?.Invoke(life) ?? 1f);
            particle.Color = particle.StartColor * (ColorOverLifetime?.Invoke(life) ?? Color.White);
            _particles[kept++] = particle;
        }

        _particles.RemoveRange(kept, _particles.Count - kept);
    }

    /// <summary>Hands the mesh the emitter's look; it reads the particles when the frame is drawn.</summary>
    private void Draw()
    {
        if (SpriteName is null && _mesh is null)
        {
            return;
        }

        if (_mesh is null)
        {
            _mesh = new GameObject("particles", Transform).AddComponent<ParticleMesh>();
            _mesh.Emitter = this;
        }

        _mesh.SpriteName = SpriteName;
        _mesh.SortingLayerName = SortingLayerName;
        _mesh.SortingOrder = SortingOrder;
    }
}
