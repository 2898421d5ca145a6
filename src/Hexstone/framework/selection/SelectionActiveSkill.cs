namespace Hexstone.Framework.Selection;

/// <summary>A skill used at once; <see cref="ActiveSkillType.AllEnemyAttack"/> takes percents of maximum hit points.</summary>
public sealed class SelectionActiveSkill(ActiveSkillType skillType, float value1, float value2 = 0, float value3 = 0)
    : ISelectionEffect
{
    public ActiveSkillType skillType { get; } = skillType;
    public float value1 { get; } = value1;
    public float value2 { get; } = value2;
    public float value3 { get; } = value3;

    public SelectionType GetSelectionType() => SelectionType.ActiveSkill;
}
