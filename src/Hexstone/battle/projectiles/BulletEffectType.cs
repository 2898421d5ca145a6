namespace Hexstone.Battle.Projectiles;

/// <summary>Which hit particles a projectile shows where it strikes.</summary>
public enum BulletEffectType
{
    None = -1,
    Round = 0,
    Square = 1,
    Knife = 2,
    Raninbow = 3,
}
