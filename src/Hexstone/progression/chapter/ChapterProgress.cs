using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Profile;

namespace Hexstone.Progression.Chapter;

/// <summary>One reward box on a chapter's best-stage gauge: its stage, its place on the gauge and its look.</summary>
public sealed record ChapterRewardMark(int Stage, float Fraction, bool Claimed, bool Next);

/// <summary>What a mode panel's gauge shows for one chapter; hidden for the chapter still to come.</summary>
public sealed record ChapterRewardLayout(bool Visible, IReadOnlyList<ChapterRewardMark> Boxes, float BestFraction, bool ShowBestLabel)
{
    public static readonly ChapterRewardLayout Hidden = new(false, [], 0f, false);
}

/// <summary>
/// The chapter arithmetic of the Chapter tab: where browsing starts and stops, the best stage a chapter shows and
/// which of its rewards are taken or next. Chapters run from 1 to the mode's last; one past it is the chapter still
/// to come, shown as a placeholder.
/// </summary>
public static class ChapterProgress
{
    public static int GetMaxChapter(ChapterModeType mode) =>
        mode == ChapterModeType.Challenge ? GameConstants.ChallengeChapterCount : GameConstants.NormalChapterCount;

    public static bool IsPlaceholder(int chapter, ChapterModeType mode) => chapter == GetMaxChapter(mode) + 1;

    /// <summary>The last chapter of the unbroken run of unlocked ones from 1; 0 when even chapter 1 is locked.</summary>
    public static int GetStartChapter(ChapterStageValue best, int maxChapter, IReadOnlyDictionary<int, ChapterData> chapters)
    {
        var start = 0;
        for (var chapter = 1; chapter <= maxChapter && best.IsChapterUnlocked(chapter, chapters); chapter++)
        {
            start = chapter;
        }

        return start;
    }

    /// <summary>
    /// One step left or right. Inside 1 … max + 1 the panel redraws; a step past either end is pulled back without
    /// a redraw.
    /// </summary>
    public static (int Chapter, bool Redraw) Step(int chapter, bool right, int maxChapter)
    {
        var next = chapter + (right ? 1 : -1);
        if (next >= 1 && next <= maxChapter + 1)
        {
            return (next, true);
        }

        return (next < 1 ? 1 : maxChapter, false);
    }

    /// <summary>The best stage reached in the chapter: none before the best chapter, every stage after it.</summary>
    public static int GetBestStage(int chapter, ChapterStageValue best, IReadOnlyDictionary<int, ChapterData> chapters)
    {
        if (best.GetChapter() < chapter)
        {
            return 0;
        }

        if (best.GetChapter() == chapter)
        {
            return best.GetStage();
        }

        return chapters.TryGetValue(chapter, out var data) ? data.stageCount : 0;
    }

    /// <summary>
    /// The boxes of the chapter's free Normal rewards in table order, each placed at its stage's share of the
    /// chapter, taken when the gained position is at or past it, and the first reached reward not yet taken
    /// (over every chapter) marked as next.
    /// </summary>
    public static ChapterRewardLayout GetRewardLayout(int chapter, ChapterModeType mode, int bestChapter, int bestStage,
        ChapterStageValue gained, IEnumerable<StageRewardPairData> pairs, IReadOnlyDictionary<int, ChapterData> chapters)
    {
        if (IsPlaceholder(chapter, mode))
        {
            return ChapterRewardLayout.Hidden;
        }

        var (gainedChapter, gainedStage) = (gained.GetChapter(), gained.GetStage());
        (int Chapter, int Stage)? next = null;
        var stages = new List<int>();
        foreach (var pair in pairs)
        {
            var beyondGained = pair.chapter > gainedChapter || (pair.chapter == gainedChapter && pair.stage > gainedStage);
            var reached = pair.chapter < bestChapter || (pair.chapter == bestChapter && pair.stage <= bestStage);
            if (next is null && beyondGained && reached)
            {
                next = (pair.chapter, pair.stage);
            }

            if (pair.chapter == chapter)
            {
                stages.Add(pair.stage);
            }
        }

        var stageCount = chapters.TryGetValue(chapter, out var data) ? data.stageCount : 0;
        var boxes = stages.Select(stage => new ChapterRewardMark(stage, Share(stage, stageCount),
            gainedChapter > chapter || (gainedChapter == chapter && gainedStage >= stage),
            next == (chapter, stage))).ToList();
        var showBestLabel = chapter >= bestChapter && bestStage != 0 && bestStage != stageCount;
        return new ChapterRewardLayout(true, boxes, Share(bestStage, stageCount), showBestLabel);
    }

    /// <summary>The stage's share of the chapter, 0 … 1; 0 for a chapter without stages.</summary>
    public static float Share(int stage, int stageCount) =>
        stageCount <= 0 ? 0f : Math.Clamp((float)stage / stageCount, 0f, 1f);
}
