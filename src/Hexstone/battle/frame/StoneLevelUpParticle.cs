using Hexstone.Engine;
using Hexstone.Engine.Particles;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Battle.Frame;

/// <summary>
/// A pooled stone level-up effect: drawn above the tutorial's dimming while the tutorial points at the stone, and
/// back to its pool after a second of real time.
/// </summary>
public class StoneLevelUpParticle : Component
{
    public const float LifeSeconds = 1f;

    private ScheduledCall? lifetime;

    /// <summary>Scene setting: the effect's particle renderers.</summary>
    public List<ParticleEmitter> ParticleList { get; set; } = [];

    /// <summary>Runs each time the effect is taken from its pool.</summary>
    public void Show()
    {
        var layer = TutorialManager.IsPointingAtStone() ? SortingLayerNames.OverUI : SortingLayerNames.Default;
        foreach (var particles in ParticleList)
        {
            particles.SortingLayerName = layer;
        }

        lifetime?.Cancel();
        lifetime = After(LifeSeconds, () => GameObject.SetActive(false), unscaled: true);
    }

    protected override void OnEnable() => Show();
}
