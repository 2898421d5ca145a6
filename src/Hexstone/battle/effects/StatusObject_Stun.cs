using Hexstone.Engine.Particles;

namespace Hexstone.Battle.Effects;

/// <summary>The stun icon: stars circling over the unit; the stun time it receives changes nothing.</summary>
public class StatusObject_Stun : StatusObject
{
    public List<ParticleEmitter> ParticleList { get; } = [];

    public override void SetValue(float value)
    {
    }
}
