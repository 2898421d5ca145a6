using System.Numerics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.Particles;

/// <summary>
/// Draws an emitter's live particles as one mesh of two triangles each: every particle is its sprite at its
/// position, scaled by its size on top of the emitter's own turn and scale, in its colour, as a sprite renderer
/// would draw it. One command for a whole snowfall instead of a sprite object per flake.
/// </summary>
internal sealed class ParticleMesh : WorldRenderer
{
    // Two triangles over the unit square, as corner indices: top-left, top-right, bottom-right; top-left, bottom-right, bottom-left.
    private static readonly Vector2[] Corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
    private static readonly int[] Triangles = [0, 1, 2, 0, 2, 3];

    private Sprite? _sprite;

    internal ParticleEmitter? Emitter { get; set; }

    /// <summary>The sprite each particle is drawn with, by name through <see cref="Sprites"/>.</summary>
    internal string? SpriteName
    {
        get => _sprite?.Name;
        set
        {
            if (value != _sprite?.Name)
            {
                SetSprite(ref _sprite, value is null ? null : Sprites.Get(value));
            }
        }
    }

    internal override int TextureId => _sprite?.TextureId ?? -1;

    internal override void Draw(DrawList list, Matrix3x2 worldToView)
    {
        if (_sprite is not { } sprite || Emitter is not { } emitter || emitter.ParticleCount == 0)
        {
            return;
        }

        var particles = emitter.ParticleSpan;
        // Written straight into the frame's list: a snowfall's thousands of vertices are not copied again.
        var vertices = list.BeginMesh(particles.Length * Triangles.Length);
        var size = sprite.WorldSize;
        var source = sprite.Source;
        // The sprite's rectangle around its pivot, the unit square's top-left on its upper-left corner.
        var unitToLocal = new Matrix3x2(size.X, 0, 0, -size.Y, -sprite.Pivot.X * size.X, (1 - sprite.Pivot.Y) * size.Y);
        var emitterLinear = Transform.LocalToWorldMatrix with { Translation = Vector2.Zero };
        Span<Vector2> texture = stackalloc Vector2[Corners.Length];
        for (var c = 0; c < Corners.Length; c++)
        {
            texture[c] = new Vector2(source.X + (Corners[c].X * source.Width), source.Y + (Corners[c].Y * source.Height));
        }

        Span<Vector2> placed = stackalloc Vector2[Corners.Length];
        var count = 0;
        foreach (ref readonly var particle in particles)
        {
            if (particle.Color.A <= 0 || particle.Size == 0)
            {
                continue;
            }

            var toWorld = Matrix3x2.CreateScale(particle.Size) * emitterLinear;
            toWorld.Translation = particle.Position;
            var unitToView = unitToLocal * toWorld * worldToView;
            for (var c = 0; c < Corners.Length; c++)
            {
                placed[c] = Vector2.Transform(Corners[c], unitToView);
            }

            foreach (var corner in Triangles)
            {
                vertices[count++] = new DrawVertex(placed[corner], texture[corner], particle.Color);
            }
        }

        list.EndMesh(sprite.TextureId, count);
    }
}
