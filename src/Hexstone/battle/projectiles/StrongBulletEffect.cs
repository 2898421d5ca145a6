using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Particles;
using Hexstone.Engine.Tweens;

namespace Hexstone.Battle.Projectiles;

/// <summary>
/// The glow of a strong or grown projectile: a beam and a smoke whose lifetimes grow with the strength, shown at a
/// stored size and hidden by shrinking.
/// </summary>
public sealed class StrongBulletEffect : Component
{
    public const float BeamLifetimeMin = 0.05f;
    public const float BeamLifetimeMax = 0.15f;
    public const float SmokeLifetimeMin = 0.3f;
    public const float SmokeLifetimeMax = 0.5f;
    private const float HideTime = 0.2f;

    private Vector2 storedScale = Vector2.One;

    public ParticleEmitter? Beam { get; set; }

    public ParticleEmitter? Smoke { get; set; }

    public void SetVisible(bool visible)
    {
        Transform.LocalScale = visible ? storedScale : Vector2.Zero;
        GameObject.SetActive(visible);
    }

    public void SetSize(float size)
    {
        storedScale = new Vector2(size);
        Transform.LocalScale = storedScale;
    }

    public void SetStrength(float strength)
    {
        var s = Math.Clamp(strength, 0f, 1f);
        Replay(Beam, BeamLifetimeMin + (BeamLifetimeMax - BeamLifetimeMin) * s);
        Replay(Smoke, SmokeLifetimeMin + (SmokeLifetimeMax - SmokeLifetimeMin) * s);
    }

    // Kept: the effect hides after every strong shot.
    private Tween? hiding;

    public void Hide()
    {
        Transform.KillTweens();
        if (!GameObject.ActiveInHierarchy)
        {
            SetVisible(false);
            return;
        }

        hiding = hiding?.PlayAgain() ?? Transform.TweenScale(0f, HideTime).OnComplete(() => SetVisible(false));
    }

    protected override void Awake() => storedScale = Transform.LocalScale;

    private static void Replay(ParticleEmitter? particles, float lifetime)
    {
        if (particles is null)
        {
            return;
        }

        particles.Stop();
        particles.StartLifetime = lifetime;
        particles.Play();
    }
}
