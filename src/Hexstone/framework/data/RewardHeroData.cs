namespace Hexstone.Framework.Data;

/// <summary>One grade of a chest's hero cards: the chance per pick, the picks, and the cards shared among them.</summary>
public sealed record RewardHeroData
{
    public GradeType gradeType { get; init; }
    public int chance { get; init; }
    public int typeCount { get; init; }
    public int allCount { get; init; }
}
