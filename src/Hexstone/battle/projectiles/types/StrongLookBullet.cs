using Hexstone.Battle.Enemies;
using Hexstone.Battle.Heroes;
using Hexstone.Engine;

namespace Hexstone.Battle.Projectiles.Types;

/// <summary>
/// A projectile that decides at the shot whether it flies in its strong look: the strong sprite and the glow
/// instead of the normal sprite.
/// </summary>
public abstract class StrongLookBullet : Bullet
{
    public const float GlowStrength = 0.4f;

    protected bool strong;

    public GameObject? StrongBulletObj { get; set; }

    public StrongBulletEffect? StrongBulletEffect { get; set; }

    /// <summary>Turn the strong sprite along the flight after every step.</summary>
    protected virtual bool TurnsStrongSprite => false;

    public bool IsStrong() => strong;

    public override void Init(Enemy? target, Hero owner)
    {
        base.Init(target, owner);
        strong = IsStrongShot(target, owner);
        StrongBulletObj?.SetActive(strong);
        SpriteTrans?.GameObject.SetActive(!strong);
        if (StrongBulletEffect is { } glow)
        {
            glow.SetVisible(strong);
            glow.SetStrength(GlowStrength);
        }
    }

    /// <summary>The type's rule, taken once when the shot is fired.</summary>
    protected abstract bool IsStrongShot(Enemy? target, Hero owner);

    protected override void FlightStep()
    {
        base.FlightStep();
        if (TurnsStrongSprite && StrongBulletObj is { ActiveSelf: true } sprite && direction.LengthSquared() > 0)
        {
            sprite.Transform.Rotation = LookRotation(direction);
        }
    }

    protected override void Finish(bool hit)
    {
        base.Finish(hit);
        StrongBulletEffect?.Hide();
    }
}
