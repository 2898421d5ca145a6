using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Heroes;

namespace Hexstone.Battle.Projectiles.Types;

/// <summary>
/// A projectile that grows with a counter of its hero, from scale 1 at 0 up to scale 2 at the divisor; only its
/// look grows, the damage comes from the hero's attack power.
/// </summary>
public abstract class GrowingBullet : Bullet
{
    public const float MaxScale = 2f;

    public StrongBulletEffect? StrongBulletEffect { get; set; }

    protected abstract float Divisor { get; }

    public override void Init(Enemy? target, Hero owner)
    {
        base.Init(target, owner);
        var c = Counter(owner) / Divisor;
        var scale = 1 + Math.Clamp(c, 0f, MaxScale - 1);
        if (SpriteTrans is { } sprite)
        {
            sprite.LocalScale = new Vector2(scale);
        }

        if (StrongBulletEffect is { } glow)
        {
            glow.SetSize(scale);
            glow.SetVisible(c > 0);
            glow.SetStrength(c);
        }
    }

    protected abstract float Counter(Hero owner);

    protected override void Finish(bool hit)
    {
        base.Finish(hit);
        StrongBulletEffect?.Hide();
    }
}
