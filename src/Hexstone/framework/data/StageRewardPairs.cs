namespace Hexstone.Framework.Data;

/// <summary>Folds stage-reward rows into (chapter, stage) pairs of a free and a premium reward.</summary>
public static class StageRewardPairs
{
    /// <summary>Rows of the other mode's premium pass set nothing but still create their pair.</summary>
    public static void Fill(
        Dictionary<(int chapter, int stage), StageRewardPairData> table,
        IEnumerable<StageRewardData> rows,
        PassType premiumPass)
    {
        foreach (var row in rows)
        {
            var key = (row.chapter, row.stage);
            if (!table.TryGetValue(key, out var pair))
            {
                pair = new StageRewardPairData();
                pair.SetChapterStage(row.chapter, row.stage);
                table.Add(key, pair);
            }
            if (row.passType == PassType.None) pair.freeRewardData = row;
            else if (row.passType == premiumPass) pair.premiumRewardData = row;
        }
    }
}
