/*
 * Checks normal summoning on a started board: which deck slots the draw runs over, what a summon
 * spends and counts, when it is refused, and what happens as the board fills up. Other tests cover
 * a resumed run and the average attack power. Profile, sockets and ongoing game are saved before
 * the board starts, since the board takes its deck, cells and counts from them at that point.
 * ScriptedRandom replaces the dice where a test needs to see the range of a draw or fix its
 * result.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Tests.Framework;
using static Hexstone.Framework.GlobalEventType;

namespace Hexstone.Tests.Battle.Board;

public sealed class SummonTests : BoardFixture
{
    /// <summary>
    /// The attackers sit at indexes 1, 3 and 5, so a draw limited to them has three choices and its
    /// index 0 means Fire, while index 0 of the whole deck is BuffCriticalProb.
    /// </summary>
    private static readonly HeroType[] MixedDeck =
        [HeroType.BuffCriticalProb, HeroType.Fire, HeroType.BuffAttackSpeed, HeroType.Thunder, HeroType.StageGainSummon, HeroType.Wind];

    /// <summary>
    /// Three support types fill the six slots twice over, so no slot is left once attackers alone
    /// are asked for.
    /// </summary>
    private static readonly HeroType[] NoAttackerDeck =
        [HeroType.BuffCriticalProb, HeroType.BuffAttackSpeed, HeroType.StageGainSummon, HeroType.BuffCriticalProb,
            HeroType.BuffAttackSpeed, HeroType.StageGainSummon];

    /// <summary>
    /// xUnit creates the class anew for each test, so these eight cells are saved before a test
    /// starts its board. The stone's cell (2, 2) is not among them.
    /// </summary>
    public SummonTests() =>
        SaveSocketBoard(new(1, 1), new(2, 1), new(1, 2), new(3, 2), new(1, 3), new(2, 3), new(3, 3), new(0, 0));

    [Fact]
    public void A_fresh_run_takes_the_current_deck_and_the_start_summons_of_the_profile()
    {
        SaveProfile(new JsonObject { ["startSummonCount"] = 4, ["criticalDamage"] = 180 });
        var board = StartBoard();

        Assert.Equal(User.GetDeckList().GetDecks()[0].heroTypeList, board.GetDeckHeroData().Select(h => h.heroType));
        Assert.Equal(4, board.GetSummonCount());
        Assert.Equal(0, board.GetLegendarySummonCount());
        Assert.Equal(180, board.GetCriticalDamage());
        Assert.Contains((UpdateSummonCount, (object?)4), Raised);
    }

    [Theory]
    [InlineData(4, 3)]
    [InlineData(5, 6)]
    public void Only_attackers_are_summoned_while_at_most_four_heroes_stand(int standing, int slotChoices)
    {
        var dice = new ScriptedRandom(0);
        var board = StartBoard(MixedDeck, dice);
        Fill(board, board.FreeCells().Take(standing));

        // Draws made during the start and the filling are dropped, so Single also proves that one
        // summon makes exactly one draw.
        dice.Requests.Clear();
        var hero = board.SummonRandomHero(board.FreeCells()[0], false)!;

        // The recorded pair is the lower bound and the exclusive upper bound: (0, 3) over the
        // attackers with four heroes standing, (0, 6) over the whole deck with five.
        Assert.Equal((0, slotChoices), dice.Requests.Single());
        Assert.Equal(standing == 4 ? HeroType.Fire : HeroType.BuffCriticalProb, hero.GetHeroType());
    }

    [Fact]
    public void A_deck_without_attackers_summons_from_all_six_slots()
    {
        var dice = new ScriptedRandom(2);
        var board = StartBoard(NoAttackerDeck, dice);

        var hero = board.SummonRandomHero(new Vector2(1, 1), false)!;

        // Without attackers the draw falls back to the whole deck, and the scripted 2 picks the
        // third slot, StageGainSummon.
        Assert.Equal((0, 6), dice.Requests.Single());
        Assert.Equal(HeroType.StageGainSummon, hero.GetHeroType());
    }

    [Fact]
    public void A_summon_spends_a_count_and_counts_the_grade_of_the_new_hero()
    {
        SaveProfile(new JsonObject { ["startSummonCount"] = 3 });
        // Six equal slots take chance out of the result: both summons give a rare Sword, so the
        // rare counter reads 2 and one of the three counts is left.
        var board = StartBoard([HeroType.Sword, HeroType.Sword, HeroType.Sword, HeroType.Sword, HeroType.Sword, HeroType.Sword]);

        board.Summon();
        board.Summon();

        Assert.Equal(1, board.GetSummonCount());
        Assert.Equal(2, board.GetTotalSummonCount());
        Assert.Equal(2, board.GetRareSummonCount());
        Assert.Equal(0, board.GetCommonSummonCount() + board.GetEpicSummonCount());
        Assert.Equal(2, board.GetHeroesByCell().Count);
    }

    [Fact]
    public void Summoning_does_nothing_while_disabled_without_counts_or_on_a_full_board()
    {
        // Twenty counts are far more than the eight cells need, so the last summon is stopped by
        // the full board and not by a lack of counts. Filling the board through the fixture spends
        // none of them.
        SaveProfile(new JsonObject { ["startSummonCount"] = 20 });
        var board = StartBoard();
        board.SetSummonEnabled(false);
        board.Summon();
        Assert.Empty(board.GetHeroesByCell());

        board.SetSummonEnabled(true);
        Fill(board, board.FreeCells());

        board.Summon();
        Assert.Equal(20, board.GetSummonCount());
    }

    [Fact]
    public void A_creation_on_an_occupied_cell_makes_nothing()
    {
        var board = StartBoard();
        var first = Put(board, HeroType.Fire, new Vector2(1, 1));

        // An occupied cell is refused with null, and the hero already there stays the same
        // instance instead of being replaced.
        Assert.Null(board.CreateHero(Registry.heroDataTable[HeroType.Ice], new Vector2(1, 1), false));
        Assert.Same(first, board.GetHeroesByCell()[new Vector2(1, 1)]);
        Assert.True(board.HasHeroAt(new Vector2(1, 1)));
        Assert.Equal(1, board.CountHeroesOfType(HeroType.Fire));
    }

    [Fact]
    public void The_creation_that_fills_the_board_selects_the_stone_at_once_and_shows_the_full_effect_after_the_refresh()
    {
        var board = StartBoard();
        var free = board.FreeCells();
        Fill(board, free.SkipLast(1));

        // Clearing the log makes index 1 count from the last creation: the stone's selection first
        // asks the back collider to ignore presses and then opens the stone panel.
        Raised.Clear();
        Put(board, HeroType.Fire, free[^1]);
        Assert.True(board.StoneSocket!.IsSelected);
        Assert.Equal(ActiveInGameStoneInfoPanel, Raised[1].Type);
        Assert.Equal(0, CountRaised(ShowSocketFullEffectInStoneInfoPanel));

        // The refresh still arrives within 0.35 s at time scale 0, so its wait runs on real time
        // and a paused game does not hold it back.
        Time.TimeScale = 0;
        Host.StepSeconds(0.35f);
        Assert.Equal(1, CountRaised(ShowSocketFullEffectInStoneInfoPanel));
        Assert.True(board.IsBoardFull());
        Assert.Equal(GameConstants.FullBoardAttackSpeedBonus, board.GetFullBoardSpeedBonusValue());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_second_creation_within_the_show_replaces_the_pending_refresh(bool laterFills, int fullEvents)
    {
        var board = StartBoard();
        var free = board.FreeCells();
        Fill(board, free);
        Host.StepSeconds(0.1f);
        board.RemoveHeroAt(free[0]);
        board.RemoveHeroAt(free[1]);
        // With laterFills both emptied cells are taken again and the board is full when the new
        // refresh runs; without it free[1] stays empty and the refresh shows no effect.
        if (laterFills)
        {
            Put(board, HeroType.Fire, free[1]);
        }

        Put(board, HeroType.Fire, free[0]);
        // It is now 0.35 s since the first filling, when its refresh would have been due, but 0.25
        // s since the last creation. No event yet means that the earlier refresh was dropped.
        Host.StepSeconds(0.25f);
        Assert.Equal(0, CountRaised(ShowSocketFullEffectInStoneInfoPanel));
        Host.StepSeconds(0.1f);

        Assert.Equal(fullEvents, CountRaised(ShowSocketFullEffectInStoneInfoPanel));
    }

    [Fact]
    public void A_resumed_run_puts_the_saved_heroes_on_their_cells_from_the_saved_deck_with_the_saved_counts()
    {
        // The profile's 9 differs from the saved 2 on purpose of the check: reading 2 later shows
        // that a resumed run takes its own count and not the start value.
        SaveProfile(new JsonObject { ["startSummonCount"] = 9 });
        HeroType[] deck = [HeroType.Ice, HeroType.Fire, HeroType.Sword, HeroType.Wind, HeroType.Iron, HeroType.Poison];
        // Cell (4, 4) is missing from the layout saved in the constructor, so its active socket
        // and its hero must come from the saved run.
        var socket = new Hexstone.Profile.SocketElementData(new Vector2(4, 4));
        SaveOngoingGame(7, 2, deck, [socket], new() { [new(2, 1)] = HeroType.Sword, [new(4, 4)] = HeroType.Ice });
        var board = BuildBoard();

        board.SetUp(true);

        Assert.Equal(deck, board.GetDeckHeroData().Select(h => h.heroType));
        Assert.Equal(2, board.GetSummonCount());
        Assert.Equal(0, board.GetLegendarySummonCount());
        Assert.Equal(7, board.GetLevel());
        Assert.Equal(35, board.GetAttackBonusValue());
        Assert.Equal(HeroType.Sword, board.GetHeroesByCell()[new Vector2(2, 1)].GetHeroType());
        Assert.Equal(HeroType.Ice, board.GetHeroesByCell()[new Vector2(4, 4)].GetHeroType());
        Assert.True(board.GetSocketsByCell()[new Vector2(4, 4)].GameObject.ActiveSelf);
    }

    [Fact]
    public void The_average_attack_power_is_the_heroes_or_on_an_empty_board_the_decks_base_powers()
    {
        var board = StartBoard([HeroType.Fire, HeroType.Thunder, HeroType.Wind, HeroType.Poison, HeroType.Ice, HeroType.Iron]);
        // The six base powers add up to 100, so the empty board averages about 16.6667. Once
        // heroes stand, the deck no longer counts and the two heroes alone are averaged.
        Assert.Equal((18f + 16 + 14 + 12 + 14 + 26) / 6, board.GetAverageAttackPower(), 4);

        var fire = Put(board, HeroType.Fire, new Vector2(1, 1));
        var sword = Put(board, HeroType.Sword, new Vector2(2, 1));

        Assert.Equal((fire.GetAttackPower() + sword.GetAttackPower()) / 2, board.GetAverageAttackPower(), 4);
    }
}
