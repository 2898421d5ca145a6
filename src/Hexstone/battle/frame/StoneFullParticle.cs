using System.Collections;
using Hexstone.Engine;
using Hexstone.Engine.Particles;

namespace Hexstone.Battle.Frame;

/// <summary>The looping particles of a full board; each play or stop replaces the transition before it.</summary>
public class StoneFullParticle : Component
{
    public const float FadeOutSeconds = 1f;

    /// <summary>Scene setting: the particle systems.</summary>
    public List<ParticleEmitter> ParticleSystemList { get; set; } = [];

    /// <summary>Scene setting: the object that holds them.</summary>
    public GameObject? Content { get; set; }

    public void Play()
    {
        StopAllRoutines();
        StartRoutine(Restart());
    }

    public void Stop()
    {
        StopAllRoutines();
        StartRoutine(FadeOut());
    }

    protected override void Awake() => Content?.SetActive(false);

    // One frame hidden restarts the particles cleanly.
    private IEnumerator Restart()
    {
        Content?.SetActive(false);
        yield return null;
        Content?.SetActive(true);
        foreach (var particles in ParticleSystemList)
        {
            particles.Stop();
            particles.EmissionEnabled = true;
            particles.Play();
        }
    }

    private IEnumerator FadeOut()
    {
        foreach (var particles in ParticleSystemList)
        {
            particles.Stop();
            particles.EmissionEnabled = false;
        }

        yield return new WaitForSeconds(FadeOutSeconds);
        Content?.SetActive(false);
    }
}
