using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using Hexstone.Engine;
using Hexstone.Engine.Physics;
using Hexstone.Engine.Tweens;

namespace Hexstone.Bench;

/// <summary>
/// One headless engine holding a multiple of a busy battle: walkers with trigger colliders, bullets flying
/// through them, running tweens and routines. The field grows with the load so that the crowding stays the same.
/// </summary>
internal sealed class EngineBattle : IDisposable
{
    public const int Walkers = 300;
    public const int Bullets = 600;
    public const int Tweens = 200;
    public const int Routines = 50;

    private const int EnemyLayer = 8;
    private const int BulletLayer = 9;

    // About one walker or three bullets per 1.7 square units, like a crowded board.
    private const float FieldAreaPerLoad = 1500f;

    private readonly HeadlessHost _host;
    private readonly List<double> _frameMs = [];
    private readonly StrongBox<int> _hits = new();
    private int _hitsBeforeTiming = -1;
    private int _timedFrames;
    private long _allocated;

    public EngineBattle(int factor)
    {
        Factor = factor;
        _host = new HeadlessHost();
        Time.FixedDeltaTime = _host.FrameDelta;
        Physics2D.SetLayerCollision(EnemyLayer, EnemyLayer, false);
        Physics2D.SetLayerCollision(BulletLayer, BulletLayer, false);
        var random = new Random(factor);
        var field = new Vector2(MathF.Sqrt(FieldAreaPerLoad * factor * 0.6f), MathF.Sqrt(FieldAreaPerLoad * factor / 0.6f));
        var walkers = new List<GameObject>();
        for (var i = 0; i < Walkers * factor; i++)
        {
            walkers.Add(Spawn("walker", EnemyLayer, radius: 0.4f, speed: 1.5f, field, random));
        }

        for (var i = 0; i < Bullets * factor; i++)
        {
            Spawn("bullet", BulletLayer, radius: 0.15f, speed: 8f, field, random).AddComponent<Hits>().Tally = _hits;
        }

        for (var i = 0; i < Tweens * factor; i++)
        {
            walkers[i % walkers.Count].Transform.TweenScale(1.2f, 0.3f + (0.1f * (i % 5))).SetLoops(-1, LoopType.Yoyo);
        }

        for (var i = 0; i < Routines * factor; i++)
        {
            var owner = walkers[i % walkers.Count].GetComponent<Walker>()!;
            owner.StartRoutine(i % 2 == 0 ? Walker.Pulse() : Walker.Countdown(0.05f + (0.01f * (i % 10))));
        }
    }

    public int Factor { get; }

    public double HitsPerFrame => _timedFrames == 0 ? 0 : (_hits.Value - _hitsBeforeTiming) / (double)_timedFrames;

    /// <summary>
    /// Steps the battle; timed samples count towards the median. A sample of several frames gives their mean,
    /// for frames too short for the clock to time one by one.
    /// </summary>
    public void Run(int samples, bool timed, int framesPerSample = 1)
    {
        if (timed && _hitsBeforeTiming < 0)
        {
            _hitsBeforeTiming = _hits.Value;
        }

        for (var i = 0; i < samples; i++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var ms = Measure.TimeMs(() => _host.Step(framesPerSample));
            if (timed)
            {
                _allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
                _frameMs.Add(ms / framesPerSample);
                _timedFrames += framesPerSample;
            }
        }
    }

    public double MedianMs() => Measure.Median([.. _frameMs]);

    public double P99Ms() => Measure.Percentile([.. _frameMs], 0.99);

    /// <summary>Bytes allocated per timed frame on the thread that runs the frames.</summary>
    public double BytesPerFrame => _timedFrames == 0 ? 0 : _allocated / (double)_timedFrames;

    public void Dispose() => _host.Dispose();

    private static GameObject Spawn(string name, int layer, float radius, float speed, Vector2 field, Random random)
    {
        var item = new GameObject(name) { Layer = layer };
        item.Transform.Position = new Vector2(random.NextSingle() * field.X, random.NextSingle() * field.Y);
        var collider = item.AddComponent<CircleCollider2D>();
        collider.Radius = radius;
        collider.IsTrigger = true;
        var walker = item.AddComponent<Walker>();
        var angle = random.NextSingle() * MathF.Tau;
        walker.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        walker.Field = field;
        return item;
    }

    /// <summary>Moves straight on and bounces off the edges of the field.</summary>
    private sealed class Walker : Component
    {
        public Vector2 Velocity { get; set; }

        public Vector2 Field { get; set; }

        public static IEnumerator Pulse()
        {
            while (true)
            {
                yield return null;
            }
        }

        public static IEnumerator Countdown(float seconds)
        {
            var wait = new WaitForSeconds(seconds);
            while (true)
            {
                yield return wait;
            }
        }

        protected override void Update()
        {
            var position = Transform.Position + (Velocity * Time.DeltaTime);
            var velocity = Velocity;
            if (position.X < 0f || position.X > Field.X) velocity.X = -velocity.X;
            if (position.Y < 0f || position.Y > Field.Y) velocity.Y = -velocity.Y;
            Velocity = velocity;
            Transform.Position = Vector2.Clamp(position, Vector2.Zero, Field);
        }
    }

    private sealed class Hits : Component, ITriggerEnter2DHandler
    {
        public StrongBox<int> Tally { get; set; } = new();

        public void OnTriggerEnter2D(Collider2D other) => Tally.Value++;
    }
}
