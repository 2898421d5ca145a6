using Hexstone.Engine;
using Hexstone.Engine.Particles;
using Hexstone.Framework;

namespace Hexstone.Battle.Heroes;

/// <summary>The particles that rise over every hero when the board levels up; gone after a second of real time.</summary>
public sealed class HeroMergeParticle : Component
{
    public const float ShowSeconds = 1f;

    private ScheduledCall? hide;

    public List<ParticleEmitter> ParticleList { get; set; } = [];

    public void Play()
    {
        var layer = TutorialHighlight.IsBoardDescriptionStep()
            ? ResourceKeys.SortingLayerNames.OverUI
            : ResourceKeys.SortingLayerNames.Default;
        foreach (var particles in ParticleList)
        {
            particles.SortingLayerName = layer;
            particles.Play();
        }

        // A pooled particle played again restarts its second: the last play's timer must not hide this one.
        hide?.Cancel();
        hide = After(ShowSeconds, () => GameObject.SetActive(false), unscaled: true);
    }
}
