using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;

namespace Hexstone.Battle.Projectiles;

/// <summary>
/// A fading trail behind a projectile: a row of dots laid on the positions the projectile held during the last
/// <see cref="Time"/> seconds, shrinking from the start width at the head to the end width at the tail.
/// </summary>
public sealed class BulletTrail : Component
{
    private readonly List<(Vector2 Position, float At)> history = [];
    private readonly List<SpriteRenderer> dots = [];

    /// <summary>Seconds of flight the trail covers; 0 draws nothing.</summary>
    public float Time { get; set; } = 0.3f;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The dots are made once; the template gives their sprite.</summary>
    public void Build(string spriteName, int dotCount)
    {
        for (var i = 0; i < dotCount; i++)
        {
            var dot = new GameObject("TrailDot", Transform).AddComponent<SpriteRenderer>();
            dot.SpriteName = spriteName;
            dots.Add(dot);
        }
    }

    public void Clear()
    {
        history.Clear();
        foreach (var dot in dots)
        {
            dot.Enabled = false;
        }
    }

    protected override void LateUpdate()
    {
        var now = Engine.Time.Now;
        var head = Transform.Parent?.Position ?? Transform.Position;
        history.Insert(0, (head, now));
        while (history.Count > 1 && now - history[^1].At > Time)
        {
            history.RemoveAt(history.Count - 1);
        }

        for (var i = 0; i < dots.Count; i++)
        {
            var dot = dots[i];
            var share = dots.Count == 1 ? 0f : i / (float)(dots.Count - 1);
            var index = (int)(share * (history.Count - 1));
            dot.Enabled = Time > 0 && history.Count > 1;
            if (!dot.Enabled)
            {
                continue;
            }

            var width = StartWidth + (EndWidth - StartWidth) * share;
            dot.Transform.Position = history[index].Position;
            dot.Transform.LocalScale = new Vector2(MathF.Max(0, width));
            dot.Color = Color with { A = Color.A * (1 - share) };
        }
    }
}
