/*
 * Covers what strengthens heroes on the board: selected buffs, heroes that buff others, the
 * full-board bonus and socket enchants. The constructor saves eight sockets, and a test that needs
 * another layout or profile saves it before `StartBoard`, since the board reads both from there.
 * Scripted random draws fix which effect comes first. Events land in `Raised`, where the tests
 * look up what was sent and when.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Hexstone.Battle.Board;
using Hexstone.Battle.Heroes.Types;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Profile;
using Hexstone.Tests.Framework;
using static Hexstone.Framework.GlobalEventType;

namespace Hexstone.Tests.Battle.Board;

public sealed class BuffTests : BoardFixture
{
    /// <summary>Draws the power-first order of a buff's two effects.</summary>
    private static readonly Random PowerFirst = new ScriptedRandom(0);

    /// <summary>
    /// A draw of 1 puts attack speed first, so a replace buff made with it turns buff effects into
    /// attack speed.
    /// </summary>
    private static readonly Random SpeedFirst = new ScriptedRandom(1);

    /// <summary>
    /// (1, 1) and (2, 1) are neighbours, while (3, 3) touches neither. The tests use these cells
    /// for the near and the distant hero.
    /// </summary>
    public BuffTests() =>
        SaveSocketBoard(new(1, 1), new(2, 1), new(1, 2), new(3, 2), new(1, 3), new(2, 3), new(3, 3), new(0, 0));

    /// <summary>
    /// The buffs under test give 10 to attack power and 5 to attack speed. A replace buff moves
    /// both amounts to one kind, hence 10 + 5 = 15 on one side and 0 on the other.
    /// </summary>
    public static TheoryData<BoardBuffKind, float, float> Kinds => new()
    {
        { BoardBuffKind.None, 10, 5 },
        { BoardBuffKind.AttackPower, 15, 0 },
        { BoardBuffKind.AttackSpeed, 0, 15 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_replace_buff_counts_every_buff_effect_as_its_kind(BoardBuffKind kind, float power, float speed)
    {
        var board = StartBoard();
        var buff = new SelectionHeroTypeBuff(new BuffEffectProb(10, 5, 1), HeroType.Fire, PowerFirst);
        _ = board.AddAppliedSelection(buff, false);
        _ = board.AddAppliedSelection(new SelectionGradeTypeBuff(new BuffEffectProb(10, 5, 1), GradeType.Rare, PowerFirst), false);
        // Without a replace selection the kind stays `None`, which is the baseline case.
        if (kind != BoardBuffKind.None)
        {
            _ = board.AddAppliedSelection(new SelectionReplaceBuff(kind == BoardBuffKind.AttackSpeed ? SpeedFirst : PowerFirst), false);
        }

        Assert.Equal(kind, board.GetBoardBuffKind());
        Assert.Equal(power, board.GetHeroTypeBuffAmount(HeroType.Fire, BuffEffectType.AttackPower));
        Assert.Equal(speed, board.GetHeroTypeBuffAmount(HeroType.Fire, BuffEffectType.AttackSpeed));
        Assert.Equal(power, board.GetGradeBuffAmount(GradeType.Rare, BuffEffectType.AttackPower));
        // The buff was given for fire heroes, so another type gets nothing from it.
        Assert.Equal(0, board.GetHeroTypeBuffAmount(HeroType.Ice, BuffEffectType.AttackPower));
        // Replacing changes what a buff counts as, not how many buffs are held.
        Assert.Equal(1, board.CountHeroTypeBuffs(HeroType.Fire));
        Assert.Equal(1, board.CountGradeBuffs(GradeType.Rare));
        Assert.Equal(kind == BoardBuffKind.None ? 0 : 1, board.CountSelections(SelectionType.ReplaceBuff));
    }

    /// <summary>
    /// The draw picks the effect that is doubled: 0 gives power 2 and speed 0.5, and 1 gives the
    /// reverse.
    /// </summary>
    [Theory]
    [InlineData(0, 2f, 0.5f)]
    [InlineData(1, 0.5f, 2f)]
    public void Double_and_half_doubles_its_first_effect_and_halves_the_other(int draw, float power, float speed)
    {
        var board = StartBoard();

        _ = board.AddAppliedSelection(new SelectionDoubleAndHalf(new ScriptedRandom(draw)), false);

        Assert.Equal(power, board.GetAttackPowerRate());
        Assert.Equal(speed, board.GetAttackSpeedRate());
    }

    /// <summary>
    /// Passing true to `AddAppliedSelection` delays the event. The checks at 0.25 and 0.35 seconds
    /// enclose the 0.3 second delay.
    /// </summary>
    [Fact]
    public void A_shown_buff_tells_the_heroes_three_tenths_of_a_second_later()
    {
        var board = StartBoard();
        var buff = new SelectionHeroTypeBuff(new BuffEffectProb(10, 5, 1), HeroType.Fire, PowerFirst);

        _ = board.AddAppliedSelection(buff, true);
        Host.StepSeconds(0.25f);
        Assert.Equal(0, CountRaised(AddSelectionHeroTypeBuff));
        Host.StepSeconds(0.1f);

        Assert.Contains((AddSelectionHeroTypeBuff, (object?)buff), Raised);
    }

    [Fact]
    public void A_buff_giver_buffs_only_its_neighbours_and_takes_the_buff_back_when_it_leaves()
    {
        var board = StartBoard();
        var giver = Put(board, HeroType.BuffAttackSpeed, new Vector2(1, 1));
        var neighbour = Put(board, HeroType.Fire, new Vector2(2, 1));
        var apart = Put(board, HeroType.Fire, new Vector2(3, 3));
        board.AddBuffGiver(giver);

        Assert.True(neighbour.HasBuff(HeroType.BuffAttackSpeed));
        Assert.False(apart.HasBuff(HeroType.BuffAttackSpeed));

        // The giver still stands on its cell here; taking it off the list of givers is enough to
        // end the buff.
        board.RemoveBuffGiver(giver);
        Assert.False(neighbour.HasBuff(HeroType.BuffAttackSpeed));
    }

    [Fact]
    public void The_death_attack_hero_buffs_the_whole_board_while_it_stands()
    {
        var board = StartBoard();
        var source = Put(board, HeroType.BuffDeathAttack, new Vector2(1, 1));
        // (3, 3) is not next to (1, 1), so a buff found there cannot come from the neighbour rule.
        var far = Put(board, HeroType.Fire, new Vector2(3, 3));

        board.RefreshDeathAttackBuff();
        Assert.True(far.HasBuff(HeroType.BuffDeathAttack));

        board.RemoveHeroAt(source.GetGrid());
        // The buff is worked out again from the heroes now standing, so the refresh has to follow
        // the removal.
        board.RefreshDeathAttackBuff();
        Assert.False(far.HasBuff(HeroType.BuffDeathAttack));
    }

    [Fact]
    public void Adjacent_connection_heroes_form_one_group_and_a_lone_one_links_to_nothing()
    {
        var board = StartBoard();
        // `ToList` matters: a lazy query would put new heroes on the board each time it is
        // enumerated.
        var heroes = new[] { new Vector2(1, 1), new Vector2(2, 1), new Vector2(3, 3) }
            .Select(c => (Hero206_Connection)Put(board, HeroType.Connection, c)).ToList();
        // Groups are formed after all three heroes stand. (1, 1) and (2, 1) touch and report 2
        // each, while (3, 3) has no connection hero beside it and reports 1.
        foreach (var hero in heroes)
        {
            board.AddBuffGiver(hero);
        }

        Assert.Equal([2, 2, 1], heroes.Select(h => h.GetGroupSize()));
        Assert.Equal([true, true, false], heroes.Select(h => h.LinkParticleObj!.ActiveSelf));
    }

    /// <summary>
    /// Three frames move the offset by -0.9, which is -0.3 a frame. With no connection hero in the
    /// deck it stays put.
    /// </summary>
    [Theory]
    [InlineData(true, -0.9f)]
    [InlineData(false, 0f)]
    public void The_link_texture_scrolls_every_frame_only_while_the_deck_holds_a_connection_hero(bool inDeck, float offset)
    {
        // The deck slot is written before the board starts, so that the board sees it from its
        // first frame.
        User.GetDeckList().SetDeckSlot(0, 0, inDeck ? HeroType.Connection : HeroType.Fire, null, false);
        var board = StartBoard();
        Host.Step();
        var start = board.ConnectionSharedMaterial.MainTextureOffset.X;

        Host.Step(3);

        Assert.Equal(offset, board.ConnectionSharedMaterial.MainTextureOffset.X - start, 4);
    }

    [Fact]
    public void A_full_board_makes_every_socket_strong_and_adds_attack_speed()
    {
        var board = StartBoard();
        // Gives the sockets a strong colour that differs from white, otherwise the two states
        // could not be told apart.
        foreach (var socket in board.GetSocketsByCell().Values)
        {
            socket.StrongColor = new Hexstone.Engine.Color(1, 0.8f, 0.2f);
        }

        Fill(board, board.FreeCells());
        board.RefreshBoard();

        Assert.All(board.GetSocketsByCell().Values, s => Assert.Equal(new Hexstone.Engine.Color(1, 0.8f, 0.2f), s.SocketImage!.Color));
        Assert.Equal(GameConstants.FullBoardAttackSpeedBonus, board.GetFullBoardSpeedBonusValue());

        // One empty socket is enough to lose both the colour and the speed bonus once the full
        // state is refreshed.
        board.RemoveHeroAt(new Vector2(1, 1));
        board.RefreshBoardFullState();
        Assert.All(board.GetSocketsByCell().Values, s => Assert.Equal(Hexstone.Engine.Color.White, s.SocketImage!.Color));
        Assert.Equal(0, board.GetFullBoardSpeedBonusValue());
    }

    [Fact]
    public void Creating_three_sockets_with_one_disabled_socket_left_creates_it_and_stops()
    {
        // Enables all cells but the stone and (4, 4), so a random choice has one possible result.
        SaveSocketBoard([.. Enumerable.Range(0, BoardSize * BoardSize).Select(i => Cell(i % BoardSize, i / BoardSize))
            .Where(c => !BoardGrid.IsStoneCell(c) && c != new Vector2(4, 4))]);
        var board = StartBoard();

        // Asks for more sockets than remain. The call has to end after the first instead of
        // searching on for the other two.
        board.CreateRandomSockets(3);

        Assert.True(board.AreAllSocketsEnabled());
        Assert.True(board.GetSocketsByCell()[new Vector2(4, 4)].GameObject.ActiveSelf);
        Assert.True(board.GetSocketsByCell()[new Vector2(4, 4)].GetData()!.HasNoEnchant());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_the_first_enchant_before_the_chest_tutorial_is_forced_good(bool chestTutorialDone, bool firstForced)
    {
        SaveProfile(new JsonObject { ["isCompletedChestTutorial"] = chestTutorialDone });
        // With a single socket, both random enchants must land on it, in the order they were
        // called.
        SaveSocketBoard(new Vector2(1, 1));
        var board = StartBoard();
        var option = new SelectionEnchantSocket([GradeType.Common]);

        board.EnchantRandomSocket(option);
        board.EnchantRandomSocket(option);

        var effects = board.GetSocketsByCell()[new Vector2(1, 1)].GetData()!.GetEnchantEffects();
        Assert.Equal(2, effects.Count);
        // The forced roll depends on two conditions: the chest tutorial is not done, and this is
        // the first enchant.
        Assert.Equal(firstForced, IsForcedGood(effects[0]));
        Assert.False(IsForcedGood(effects[1]));
    }

    /// <summary>A forced roll is a near-top attack speed effect for every grade.</summary>
    private static bool IsForcedGood(EnchantEffectData effect) =>
        effect is { enchantEffectType: EnchantEffectType.AttackSpeed, enchantEffectGrade: EnchantEffectGrade.All, enchantEffectAmount: >= 114 };

    [Fact]
    public void Enchanting_a_socket_with_four_effects_plays_but_adds_nothing()
    {
        SaveSocketBoard(new Vector2(1, 1));
        var board = StartBoard();
        var socket = board.GetSocketsByCell()[new Vector2(1, 1)];
        // Six attempts exceed the limit, and the surplus ones must leave the list at
        // `EnchantEffectMax`.
        for (var i = 0; i < 6; i++)
        {
            _ = socket.Enchant([EnchantEffectGrade.All], false);
        }

        Host.StepSeconds(0.2f);
        Assert.Equal(GameConstants.EnchantEffectMax, socket.GetData()!.GetEnchantEffects().Count);
        Assert.True(board.AreAllSocketsFullyEnchanted());
        // The random path must also cope when no socket has room left.
        board.EnchantRandomSocket(new SelectionEnchantSocket([GradeType.Common]));
        Assert.Equal(GameConstants.EnchantEffectMax, socket.GetData()!.GetEnchantEffects().Count);
    }
}
