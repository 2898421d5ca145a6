namespace Hexstone.Framework;

public enum ActiveSkillType
{
    AllEnemyAttack = 0,
}
