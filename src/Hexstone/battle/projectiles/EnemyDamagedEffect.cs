using Hexstone.Engine;
using Hexstone.Engine.Particles;

namespace Hexstone.Battle.Projectiles;

/// <summary>The burst of particles where a shot strikes, tinted in the hero's hit colour; back to its pool when it has faded.</summary>
public sealed class EnemyDamagedEffect : Component
{
    // Made once: every hit shows a burst, and a method group would make a new delegate at each enable and disable.
    private Action? returnWhenDone;

    public List<ParticleEmitter> ParticleSystemList { get; set; } = [];

    public void SetColor(Color color)
    {
        foreach (var particles in ParticleSystemList)
        {
            particles.StartColor = color;
        }
    }

    protected override void OnEnable()
    {
        returnWhenDone ??= ReturnWhenDone;
        foreach (var particles in ParticleSystemList)
        {
            particles.Finished += returnWhenDone;
        }
    }

    protected override void OnDisable()
    {
        foreach (var particles in ParticleSystemList)
        {
            particles.Finished -= returnWhenDone;
        }
    }

    private void ReturnWhenDone()
    {
        if (ParticleSystemList.TrueForAll(particles => !particles.IsAlive))
        {
            GameObject.SetActive(false);
        }
    }
}
