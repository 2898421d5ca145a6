/*
 * Keeps a list of child sprite renderers that only grows: Show pairs particle i with renderer i,
 * creating missing ones through RendererAt, then switches off the rest. A renderer belongs to a
 * list position, not to a particle, so position, size and colour are written again on each call.
 */
using System.Numerics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.Particles;

/// <summary>
/// Shows an emitter's particles as child sprites, one per live particle, reused from frame to frame; children
/// beyond the live count are switched off.
/// </summary>
internal sealed class ParticleSprites(Transform owner)
{
    private readonly List<SpriteRenderer> _renderers = [];

    public void Show(List<Particle> particles, string spriteName, string? sortingLayer, int sortingOrder)
    {
        for (var i = 0; i < particles.Count; i++)
        {
            var renderer = RendererAt(i);
            var particle = particles[i];
            renderer.Transform.Position = particle.Position;
            renderer.Transform.LocalScale = new Vector2(particle.Size);
            renderer.Color = particle.Color;
            if (renderer.SpriteName != spriteName) renderer.SpriteName = spriteName;
            if (renderer.SortingLayerName != sortingLayer) renderer.SortingLayerName = sortingLayer;
            renderer.SortingOrder = sortingOrder;
            // Switched on last, once placed and coloured, so a reused child does not come back
            // with its former particle's look.
            renderer.GameObject.SetActive(true);
        }

        for (var i = particles.Count; i < _renderers.Count; i++)
        {
            _renderers[i].GameObject.SetActive(false);
        }
    }

    private SpriteRenderer RendererAt(int index)
    {
        while (_renderers.Count <= index)
        {
            var child = new GameObject("particle", owner);
            // Off before the renderer is added, so the child stays inactive until Show has set it
            // up.
            child.SetActive(false);
            _renderers.Add(child.AddComponent<SpriteRenderer>());
        }

        return _renderers[index];
    }
}
