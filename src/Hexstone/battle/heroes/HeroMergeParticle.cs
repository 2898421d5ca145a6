using System.Collections;
using Hexstone.Engine;
using Hexstone.Engine.Particles;
using Hexstone.Framework;

namespace Hexstone.Battle.Heroes;

/// <summary>The particles that rise over every hero when the board levels up; gone after a second of real time.</summary>
public sealed class HeroMergeParticle : Component
{
    public const float ShowSeconds = 1f;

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

        StartRoutine(HideAfter());
    }

    private IEnumerator HideAfter()
    {
        yield return new WaitForSecondsRealtime(ShowSeconds);
        GameObject.SetActive(false);
    }
}
