namespace Hexstone.Framework.Data;

/// <summary>The free and the premium reward of one (chapter, stage); either may be absent.</summary>
public sealed class StageRewardPairData
{
    public StageRewardData? freeRewardData { get; internal set; }
    public StageRewardData? premiumRewardData { get; internal set; }
    public int chapter { get; private set; }
    public int stage { get; private set; }

    public void SetChapterStage(int chapterNumber, int stageNumber)
    {
        chapter = chapterNumber;
        stage = stageNumber;
    }
}
