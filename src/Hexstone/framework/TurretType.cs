namespace Hexstone.Framework;

/// <summary>Turrets won through the battle's effect choice.</summary>
public enum TurretType
{
    Slow = 0,
    Missile = 1,
}
