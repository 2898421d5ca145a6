/*
 * Holds one row of level-up costs and gains, which HeroData looks up by the hero's current level,
 * not the level being reached. An Epic hero going from 3 to 4 thus reads the Epic columns of row
 * 3.
 */
namespace Hexstone.Framework.Data;

/// <summary>What a hero of <see cref="level"/> pays and gains to reach the next level, per grade.</summary>
public sealed record HeroLevelUpData
{
    public int level { get; init; }
    public int requreCardCommon { get; init; }
    public int requreCardRare { get; init; }
    public int requreCardEpic { get; init; }
    public int requreCardLegendary { get; init; }
    public int requreCoinCommon { get; init; }
    public int requreCoinRare { get; init; }
    public int requreCoinEpic { get; init; }
    public int requreCoinLegendary { get; init; }
    public int riseCriticalCommon { get; init; }
    public int riseCriticalRare { get; init; }
    public int riseCriticalEpic { get; init; }
    public int riseCriticalLegendary { get; init; }

    public int GetRequiredCards(GradeType grade) =>
        ByGrade(grade, requreCardCommon, requreCardRare, requreCardEpic, requreCardLegendary);

    public int GetRequiredCoins(GradeType grade) =>
        ByGrade(grade, requreCoinCommon, requreCoinRare, requreCoinEpic, requreCoinLegendary);

    /// <summary>
    /// HeroData.LevelUp adds this to the critical damage on the player's profile, not to a stat of
    /// the hero.
    /// </summary>
    public int GetCriticalRise(GradeType grade) =>
        ByGrade(grade, riseCriticalCommon, riseCriticalRare, riseCriticalEpic, riseCriticalLegendary);

    /// <summary>
    /// The arguments must come in grade order, as four ints can be swapped unnoticed. A grade
    /// outside the four gives 0, meaning no cost and no rise.
    /// </summary>
    private static int ByGrade(GradeType grade, int common, int rare, int epic, int legendary) => grade switch
    {
        GradeType.Common => common,
        GradeType.Rare => rare,
        GradeType.Epic => epic,
        GradeType.Legendary => legendary,
        _ => 0,
    };
}
