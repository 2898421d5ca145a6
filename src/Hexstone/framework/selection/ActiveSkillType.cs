/*
 * Lists the skills a SelectionActiveSkill can carry, as explicit numbers.
 */
namespace Hexstone.Framework.Selection;

public enum ActiveSkillType
{
    AllEnemyAttack = 0,
}
