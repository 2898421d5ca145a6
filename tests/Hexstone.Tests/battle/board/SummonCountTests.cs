/*
 * Checks how summon counts reach the board and how the legendary choice holds on to its cell. The
 * constructor builds the HUD with its two button targets and an icon pool for each button, and
 * starts the board last, so that flying counts have a pool to draw from and a place to land. The
 * tests then step the host clock and compare the counters, the HUD flags and the recorded
 * LegendaryChoices, each a cell with its show-at-once flag.
 */
using System.Numerics;
using Hexstone.Battle.Heroes;
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Framework.Motion;
using static Hexstone.Framework.GlobalEventType;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Battle.Board;

public sealed class SummonCountTests : BoardFixture
{
    private readonly TestBoard board;
    private readonly Hexstone.Battle.Frame.UIManager hud;

    public SummonCountTests()
    {
        hud = new GameObject("hud").AddComponent<Hexstone.Battle.Frame.UIManager>();
        hud.SummonButtonIconTrans = new GameObject("summon icon").Transform;
        hud.LegendarySummonButtonIconTrans = new GameObject("legendary icon").Transform;
        hud.SummonButtonIconTrans.Position = new Vector2(-1, -4);
        hud.LegendarySummonButtonIconTrans.Position = new Vector2(1, -4);
        foreach (var name in new[] { PoolKeys.UIPoolKeys.SummonMoveToButton, PoolKeys.UIPoolKeys.SummonMoveToLegendaryButton })
        {
            // The factory puts the curve and the button mover on the same object and hands that
            // object to the pool.
            AddPool(name, () =>
            {
                var icon = new GameObject("icon");
                icon.AddComponent<MoveBezierCurve>();
                return icon.AddComponent<SummonMoveToButton>().GameObject;
            });
        }

        board = StartBoard();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flown_count_arrives_when_its_icon_lands_on_the_button(bool isLegendary)
    {
        var before = isLegendary ? board.GetLegendarySummonCount() : board.GetSummonCount();

        board.AddSummonCountFromPosition(isLegendary, 2, new Vector2(0, 3));
        // The count is unchanged at 0.4 s and complete at 0.6 s, so the icon lands between the
        // two; the amount of 2 is credited at the landing and not at the call.
        Host.StepSeconds(0.4f);
        Assert.Equal(before, isLegendary ? board.GetLegendarySummonCount() : board.GetSummonCount());
        Host.StepSeconds(0.2f);

        Assert.Equal(before + 2, isLegendary ? board.GetLegendarySummonCount() : board.GetSummonCount());
        Assert.True(isLegendary ? hud.IsLegendarySummonEnabled : hud.IsNormalSummonEnabled);
    }

    [Fact]
    public void A_count_added_now_refreshes_the_button_and_tells_the_counting_heroes()
    {
        board.AddSummonCountNow(false, 3);

        Assert.Equal((UpdateSummonCount, (object?)board.GetSummonCount()), Raised.Last(e => e.Type == UpdateSummonCount));
        Assert.True(hud.IsNormalSummonEnabled);
    }

    [Fact]
    public void Three_counts_a_tenth_apart_with_an_end_delay_of_six_tenths_call_back_after_nine_tenths()
    {
        var before = board.GetSummonCount();
        var called = false;

        // Three counts at 0.1 s each plus the end delay of 0.6 s make 0.9 s, which lies between
        // the checks at 0.85 s and 0.95 s. Counting just the two gaps would give 0.8 s and fail
        // the first check.
        _ = board.GainCreateCount(false, 3, new Vector2(0, 3), 0.1f, 0.6f, () => called = true);
        Host.StepSeconds(0.85f);
        Assert.False(called);
        Host.StepSeconds(0.1f);

        Assert.True(called);
        Assert.Equal(before + 3, board.GetSummonCount());
    }

    [Fact]
    public void Reopening_the_legendary_choice_keeps_its_cell_and_shows_the_choice_at_once()
    {
        board.OpenLegendarySummon();
        // The cell from the first opening is still kept, so the second one records the same cell
        // again, now with the show-at-once flag set.
        board.OpenLegendarySummon();

        var cell = board.LegendaryChoices[0].Cell;
        Assert.Equal([(cell, false), (cell, true)], board.LegendaryChoices);
        Assert.Equal(cell, board.GetLegendaryCell());
        Assert.False(board.HasHeroAt(cell));

        // The added count gives the pick something to spend. Once the hero is created the kept
        // cell is released, and the getter returns null.
        board.AddSummonCountNow(true, 1);
        board.CreateSelectedLegendary(HeroType.Planet, cell);
        Assert.Null(board.GetLegendaryCell());
    }

    [Fact]
    public void A_kept_cell_taken_by_a_normal_summon_moves_the_choice_and_a_failed_pick_spends_nothing()
    {
        board.AddSummonCountNow(true, 1);
        board.OpenLegendarySummon();
        var kept = board.GetLegendaryCell()!.Value;
        // Fire now stands on the kept cell, so the pick fails and the count stays at 1. The next
        // opening has to move to a free cell, yet still counts as a reopening and shows at once.
        Put(board, HeroType.Fire, kept);

        board.CreateSelectedLegendary(HeroType.Planet, kept);
        Assert.Equal(1, board.GetLegendarySummonCount());
        board.OpenLegendarySummon();

        Assert.NotEqual(kept, board.GetLegendaryCell());
        Assert.False(board.HasHeroAt(board.GetLegendaryCell()!.Value));
        Assert.True(board.LegendaryChoices[^1].ShowAtOnce);
    }

    [Fact]
    public void The_chosen_legendary_hero_takes_its_cell_spends_the_count_and_enables_summoning()
    {
        board.AddSummonCountNow(true, 1);
        // Summoning is switched off first, so the final assertion proves that the pick itself
        // switches it on again.
        board.SetSummonEnabled(false);

        board.CreateSelectedLegendary(HeroType.Planet, new Vector2(2, 1));

        Assert.Equal(HeroType.Planet, board.GetHeroesByCell()[new Vector2(2, 1)].GetHeroType());
        Assert.Equal(0, board.GetLegendarySummonCount());
        Assert.Equal(1, board.GetTotalSummonCount());
        Assert.Equal(1, board.GetLegendaryCreatedCount());
        Assert.True(board.IsSummonEnabled());
    }
}
