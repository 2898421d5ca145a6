/*
 * Names the turret kinds a SelectionSpawnTurret option can place.
 */
namespace Hexstone.Framework.Selection;

public enum TurretType
{
    Slow = 0,
    Missile = 1,
}
