using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Physics;
using Hexstone.Engine.Tweens;

namespace Hexstone.Bench;

/// <summary>
/// Headless frames of a busy battle: walkers with trigger colliders, bullets flying through them, running
/// tweens and routines. The median frame is compared with an empty frame of the same run, and the load is
/// doubled to show how the cost grows. The field grows with the load so that the crowding stays the same.
/// </summary>
public sealed class EngineBenchmark : IBenchmark
{
    private const int Walkers = 300;
    private const int Bullets = 600;
    private const int Tweens = 200;
    private const int Routines = 50;
    private const double TargetMs = 2.0;
    private const int EnemyLayer = 8;
    private const int BulletLayer = 9;

    // About one walker or three bullets per 1.7 square units, like a crowded board.
    private const float FieldAreaPerLoad = 1500f;

    public string Name => "engine";

    public void Run(string[] args)
    {
        var empty = MedianFrame(factor: 0, out _);
        var single = MedianFrame(factor: 1, out var hitsSingle);
        var doubled = MedianFrame(factor: 2, out var hitsDoubled);

        Console.WriteLine($"engine: empty frame, median {empty * 1000:F1} µs");
        Report(1, single, empty, hitsSingle);
        Report(2, doubled, empty, hitsDoubled);
        Console.WriteLine($"engine: doubled load / load {doubled / single:F2} (2 grows linearly, 4 quadratically)");
        Console.WriteLine($"engine: load frame / target {single / TargetMs:F2} (target {TargetMs} ms, below 1 passes)");
        Console.WriteLine($"ratio: {single / empty:F1}");
    }

    private static void Report(int factor, double frameMs, double emptyMs, double hitsPerFrame) =>
        Console.WriteLine(
            $"engine: load x{factor} ({Walkers * factor} walkers with trigger colliders, {Bullets * factor} moving triggers, " +
            $"{Tweens * factor} tweens, {Routines * factor} routines; {hitsPerFrame:F1} trigger enters a frame): " +
            $"median {frameMs:F3} ms a frame, {frameMs / emptyMs:F1} x the empty frame");

    private static double MedianFrame(int factor, out double hitsPerFrame)
    {
        using var host = Build(factor);
        Hits.Count = 0;
        var frames = 0;
        var median = Measure.MedianMs(warmup: 120, samples: 1201, () =>
        {
            host.Step();
            frames++;
        });
        hitsPerFrame = Hits.Count / (double)frames;
        return median;
    }

    /// <summary>A fresh headless engine holding <paramref name="factor"/> times the load.</summary>
    private static HeadlessHost Build(int factor)
    {
        var host = new HeadlessHost();
        Time.FixedDeltaTime = host.FrameDelta;
        Physics2D.SetLayerCollision(EnemyLayer, EnemyLayer, false);
        Physics2D.SetLayerCollision(BulletLayer, BulletLayer, false);
        var random = new Random(factor);
        var size = new Vector2(MathF.Sqrt(FieldAreaPerLoad * factor * 0.6f), MathF.Sqrt(FieldAreaPerLoad * factor / 0.6f));
        var walkers = new List<GameObject>();
        for (var i = 0; i < Walkers * factor; i++)
        {
            walkers.Add(Spawn("walker", EnemyLayer, radius: 0.4f, speed: 1.5f, size, random));
        }

        for (var i = 0; i < Bullets * factor; i++)
        {
            Spawn("bullet", BulletLayer, radius: 0.15f, speed: 8f, size, random).AddComponent<Hits>();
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

        return host;
    }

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
        public static int Count { get; set; }

        public void OnTriggerEnter2D(Collider2D other) => Count++;
    }
}
