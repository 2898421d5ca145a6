namespace Hexstone.Framework;

/// <summary>Skills an enemy shows an icon for while they act on it.</summary>
public enum EnemyStatusType
{
    Heal = 0,
    SpeedUp = 1,
    DefenseUp = 2,
    Teleport = 3,
}
