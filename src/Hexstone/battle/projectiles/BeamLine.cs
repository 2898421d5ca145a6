/*
 * Stores the points and a growing list of segment renderers, and stretches segment i from point i
 * to point i + 1. SetPositions, SetVisible and LateUpdate all end in Redraw, so a changed width,
 * colour, sorting or texture offset shows at the next redraw without a call of its own.
 */
using System.Numerics;
using Hexstone.Battle.Heroes;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;
using Hexstone.Framework.Images;

namespace Hexstone.Battle.Projectiles;

/// <summary>
/// A line drawn through a row of points with stretched beam segments, such as a chain lightning or a link between
/// two heroes. Its texture offset makes the beam shimmer as it scrolls.
/// </summary>
public sealed class BeamLine : Component
{
    private const float Shimmer = 0.3f;
    private readonly List<SpriteRenderer> segments = [];
    private Vector2[] points = [];
    private bool visible = true;

    public float Width { get; set; } = 0.12f;

    public Color Color { get; set; } = Color.White;

    public int SortingOrder { get; set; } = 3;

    public string SortingLayerName { get; set; } = ResourceKeys.SortingLayerNames.Default;

    /// <summary>The scroll of the beam texture; the first component moves the shimmer along the line.</summary>
    public Vector2 TextureOffset { get; set; }

    public bool IsVisible() => visible;

    public IReadOnlyList<Vector2> GetPositions() => points;

    public void SetVisible(bool on)
    {
        visible = on;
        Redraw();
    }

    public void SetPositions(IReadOnlyList<Vector2> positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        // The points are copied, so the caller may reuse its list; the array is replaced only when
        // the count changes.
        if (points.Length != positions.Count)
        {
            points = new Vector2[positions.Count];
        }

        for (var i = 0; i < points.Length; i++)
        {
            points[i] = positions[i];
        }

        Redraw();
    }

    protected override void LateUpdate() => Redraw();

    private void Redraw()
    {
        // Four points need three segments; one point or none needs zero, never a negative count.
        var needed = Math.Max(0, points.Length - 1);
        // Segments are only ever added. When the line gets shorter, the surplus ones are disabled
        // below and wait for reuse.
        while (segments.Count < needed)
        {
            segments.Add(BattleSprites.AddRenderer(Transform, "Segment", HeroBattleArt.Beam, Color, SortingOrder));
        }

        var sprite = segments.Count > 0 ? segments[0].Sprite : null;
        var spriteLength = sprite is null ? 1f : sprite.WorldSize.X;
        for (var i = 0; i < segments.Count; i++)
        {
            var segment = segments[i];
            segment.Enabled = visible && i < needed;
            if (!segment.Enabled)
            {
                continue;
            }

            var (from, to) = (points[i], points[i + 1]);
            var along = to - from;
            // The width swings between 0.7 and 1.3 times Width, neighbours in opposite phase: at
            // offset 0.5 and Width 0.12, segment 0 gets 0.156 and segment 1 gets 0.084.
            var width = Width * (1 + Shimmer * MathF.Sin((TextureOffset.X + i) * MathF.PI));
            segment.Color = Color;
            segment.SortingLayerName = SortingLayerName;
            segment.Transform.Position = (from + to) * 0.5f;
            segment.Transform.Rotation = MathF.Atan2(along.Y, along.X) * (180f / MathF.PI);
            // Dividing by the sprite's size turns lengths into scales: a gap of 3 with a sprite
            // 1.5 long gives 2. The height comes out at twice the computed width.
            segment.Transform.LocalScale = new Vector2(along.Length() / spriteLength, width / (sprite?.WorldSize.Y ?? 1f) * 2);
        }
    }
}
