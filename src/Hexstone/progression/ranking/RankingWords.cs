namespace Hexstone.OutGame;

/// <summary>The word ids of the leaderboards' own labels.</summary>
public static class RankingWords
{
    public const string ChapterHeader = "Ranking_ChapterHeader";
    public const string TierHeader = "Ranking_TierHeader";
    public const string Loading = "Ranking_Loading";
}
