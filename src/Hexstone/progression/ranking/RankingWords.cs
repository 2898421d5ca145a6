namespace Hexstone.Progression.Ranking;

/// <summary>The word ids of the RankGame tab's and the leaderboards' own labels.</summary>
public static class RankingWords
{
    public const string ChapterHeader = "Ranking_ChapterHeader";
    public const string TierHeader = "Ranking_TierHeader";
    public const string Loading = "Ranking_Loading";
    public const string Start = "RankGame_Start";
    public const string SuperTier = "Product_SuperTier";
}
