namespace Hexstone.Framework;

public enum TurretType
{
    Slow = 0,
    Missile = 1,
}
