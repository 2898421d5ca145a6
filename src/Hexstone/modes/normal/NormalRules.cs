using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;

namespace Hexstone.Modes.Normal;

/// <summary>The numbers of a Normal run and what its stages pay.</summary>
public static class NormalRules
{
    public const int StartHearts = 3;
    public const int MaxHearts = 5;
    public const int HeartDamage = 1;
    public const int StageSummonReward = 1;
    public const int ReviveSummonReward = 5;
    public const int EffectChoiceStageStep = 5;
    public const float StageSpawnInterval = 2.0f;
    public const int GeneralBossSummonReward = 5;
    public const int SkillBossSummonReward = 10;

    /// <summary>One short of a fingerprint chest less four, so the tutorial's chest comes soon after.</summary>
    public static readonly int TutorialFingerprintReward = GameConstants.FingerprintChestPrice - 5;

    /// <summary>The chapter's row; a chapter without one (the tutorial chapter) plays the first chapter's stages.</summary>
    public static ChapterData? GetChapterData(int chapter)
    {
        var table = GlobalManagerTable.DataManager?.chapterDataTable;
        return table?.GetValueOrDefault(chapter) ?? table?.GetValueOrDefault(1);
    }

    public static int GetStageCount(int chapter) => GetChapterData(chapter)?.stageCount ?? 0;

    /// <summary>An effect choice follows every fifth stage but the last.</summary>
    public static bool HasEffectChoiceAfter(int chapter, int stage) =>
        stage % EffectChoiceStageStep == 0 && stage != GetStageCount(chapter);

    public static int GetCoinReward(int chapter, int stages) =>
        chapter >= 1 ? ((2 * chapter) + 4) * stages
            : GlobalManagerTable.DataManager?.playerLevelDataTable.GetValueOrDefault(1)?.createSocketPrice ?? 0;

    public static int GetFingerprintReward(int chapter, int stages, bool tutorialDone) =>
        chapter >= 1 ? stages : tutorialDone ? 0 : TutorialFingerprintReward;

    public static int GetExpReward(int chapter, int stages, bool tutorialDone) =>
        chapter >= 1 ? (int)(stages * (GetChapterData(chapter)?.stageExp ?? 0)) : tutorialDone ? 0 : 1;

    /// <summary>The coin and then the fingerprint reward of the stages cleared, each only when it pays something.</summary>
    public static List<RewardData> BuildRewards(int chapter, int stages, bool tutorialDone)
    {
        var rewards = new List<RewardData>();
        if (GetCoinReward(chapter, stages) is var coin and > 0)
        {
            rewards.Add(new RewardData(AssetType.Coin, coin));
        }

        if (GetFingerprintReward(chapter, stages, tutorialDone) is var fingerprint and > 0)
        {
            rewards.Add(new RewardData(AssetType.Fingerprint, fingerprint));
        }

        return rewards;
    }
}
