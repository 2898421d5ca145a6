/*
 * Checks the chapter browser's rules as plain calculations, with no engine or scene. A small
 * chapter table and a handful of stage rewards are shared by the tests, which pass in a player's
 * record and last claimed reward and compare the start chapter, the browsing step, the best stage
 * or the reward layout. Stages are counted within their chapter, so a position is a chapter and
 * stage pair.
 */
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Profile;
using Hexstone.Progression.Chapter;

namespace Hexstone.Tests.Progression;

public class ChapterProgressTests
{
    /// <summary>
    /// Chapter 2 has 30 stages and the others 20, so a result that used the wrong chapter's length
    /// would show.
    /// </summary>
    private static readonly Dictionary<int, ChapterData> Chapters = Enumerable.Range(1, GameConstants.NormalChapterCount)
        .ToDictionary(c => c, c => new ChapterData { chapter = c, stageCount = c == 2 ? 30 : 20 });

    private static ChapterStageValue Best(int chapter, int stage) => new(chapter, stage);

    private static StageRewardPairData Pair(int chapter, int stage)
    {
        var pair = new StageRewardPairData();
        pair.SetChapterStage(chapter, stage);
        return pair;
    }

    /// <summary>
    /// Listed in order of chapter and stage: three rewards in chapter 1, two in chapter 2.
    /// </summary>
    private static readonly StageRewardPairData[] Pairs = [Pair(1, 5), Pair(1, 10), Pair(1, 20), Pair(2, 15), Pair(2, 30)];

    /// <summary>
    /// Stage 19 of 20 keeps chapter 1 as the start, and stage 20 clears it and opens chapter 2.
    /// Clearing chapter 21 stays on 21, as no normal chapter follows.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(1, 19, 1)]
    [InlineData(1, 20, 2)]
    [InlineData(3, 4, 3)]
    [InlineData(21, 20, 21)]
    public void Browsing_starts_on_the_last_unlocked_chapter(int bestChapter, int bestStage, int start) =>
        Assert.Equal(start, ChapterProgress.GetStartChapter(Best(bestChapter, bestStage), GameConstants.NormalChapterCount, Chapters));

    [Fact]
    public void A_record_that_unlocks_no_chapter_leaves_the_start_at_zero()
    {
        var noChapters = new Dictionary<int, ChapterData>();
        Assert.Equal(0, ChapterProgress.GetStartChapter(Best(0, 0), 21, noChapters));
    }

    /// <summary>
    /// With 21 as the last chapter, browsing reaches one page further, to 22. Left from 1 stays on
    /// 1, and right from 22 comes back as 21, both without a redraw.
    /// </summary>
    [Theory]
    [InlineData(1, true, 2, true)]
    [InlineData(2, false, 1, true)]
    [InlineData(1, false, 1, false)]
    [InlineData(21, true, 22, true)]
    [InlineData(22, true, 21, false)]
    public void A_step_redraws_inside_the_range_and_is_pulled_back_past_its_ends(int from, bool right, int to, bool redraw) =>
        Assert.Equal((to, redraw), ChapterProgress.Step(from, right, 21));

    /// <summary>
    /// With a record of chapter 2, stage 12, chapter 3 gives 0, chapter 2 gives 12 and chapter 1
    /// gives its full 20.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(2, 12)]
    [InlineData(1, 20)]
    public void The_best_stage_is_none_ahead_of_the_record_and_full_behind_it(int chapter, int bestStage) =>
        Assert.Equal(bestStage, ChapterProgress.GetBestStage(chapter, Best(2, 12), Chapters));

    [Fact]
    public void A_new_player_sees_closed_boxes_an_empty_gauge_and_no_best_label()
    {
        var layout = ChapterProgress.GetRewardLayout(1, ChapterModeType.Normal, 1, 0, Best(0, 0), Pairs, Chapters);

        Assert.True(layout.Visible);
        // Each box holds its stage, its place on the gauge, whether it is claimed and whether it
        // is next: stage 5 of 20 sits at 0.25.
        Assert.Equal([new(5, 0.25f, false, false), new(10, 0.5f, false, false), new(20, 1f, false, false)], layout.Boxes);
        Assert.Equal(0f, layout.BestFraction);
        Assert.False(layout.ShowBestLabel);
    }

    [Fact]
    public void The_first_reached_reward_not_taken_is_the_only_next_one()
    {
        // The record is stage 12 and rewards are claimed up to stage 5, so 10 is next and 20 is
        // not yet reached; the gauge stands at 12 / 20 = 0.6.
        var layout = ChapterProgress.GetRewardLayout(1, ChapterModeType.Normal, 1, 12, Best(1, 5), Pairs, Chapters);

        Assert.Equal([new(5, 0.25f, true, false), new(10, 0.5f, false, true), new(20, 1f, false, false)], layout.Boxes);
        Assert.Equal(0.6f, layout.BestFraction, 3);
        Assert.True(layout.ShowBestLabel);
    }

    [Fact]
    public void A_next_reward_in_an_earlier_chapter_marks_no_box_of_the_shown_one()
    {
        // Stage 15 is reached, but the next reward to take is stage 10 of chapter 1, so neither
        // box of chapter 2 is marked.
        var layout = ChapterProgress.GetRewardLayout(2, ChapterModeType.Normal, 2, 20, Best(1, 5), Pairs, Chapters);

        Assert.Equal([new(15, 0.5f, false, false), new(30, 1f, false, false)], layout.Boxes);
    }

    [Fact]
    public void A_cleared_chapter_shows_a_full_gauge_without_the_best_label()
    {
        // The last claim, chapter 2 stage 30, lies past all of chapter 1, so its boxes count as
        // claimed.
        var layout = ChapterProgress.GetRewardLayout(1, ChapterModeType.Normal, 2, 3, Best(2, 30), Pairs, Chapters);

        Assert.All(layout.Boxes, box => Assert.True(box.Claimed));
        Assert.False(layout.ShowBestLabel);
    }

    [Fact]
    public void The_chapter_still_to_come_hides_its_reward_panel() =>
        Assert.False(ChapterProgress.GetRewardLayout(22, ChapterModeType.Normal, 21, 20, Best(0, 0), Pairs, Chapters).Visible);
}
