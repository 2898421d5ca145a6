/*
 * Follows a hero from being dropped to its result: merging with its twin, copying or switching
 * with another hero, moving to a free socket, or going nowhere. Tests place heroes directly, set
 * the drag transform's position in place of a pointer, and call `DropHero`. The return value is
 * available at once, but destruction, level and copies come later, so the host is stepped before
 * those checks. `MarkDropTarget` is checked against the drop it announces.
 */
using System.Numerics;
using Hexstone.Battle.Board;
using Hexstone.Engine;
using Hexstone.Framework.Data;
using static Hexstone.Framework.GlobalEventType;

namespace Hexstone.Tests.Battle.Board;

public sealed class DropTests : BoardFixture
{
    /// <summary>
    /// `Left` and `Right` are neighbouring cells with sockets; the dragged hero usually starts on
    /// the left.
    /// </summary>
    private static readonly Vector2 Left = new(1, 1);
    private static readonly Vector2 Right = new(2, 1);
    private readonly TestBoard board;

    public DropTests()
    {
        SaveSocketBoard(new(1, 1), new(2, 1), new(1, 2), new(3, 2), new(1, 3), new(2, 3), new(3, 3), new(0, 0));
        // The deck holds only ice heroes, so an ice hero on a cell shows that a merge drew a new
        // hero.
        board = StartBoard([HeroType.Ice, HeroType.Ice, HeroType.Ice, HeroType.Ice, HeroType.Ice, HeroType.Ice]);
    }

    /// <summary>
    /// The radius is 0.75 and the limit itself is outside: 0.74 merges, while 0.75 leaves both
    /// heroes where they were.
    /// </summary>
    [Theory]
    [InlineData(0.74f, DropResult.Merged)]
    [InlineData(0.75f, DropResult.Empty)]
    public void A_hero_merges_with_its_twin_only_strictly_inside_the_drop_radius(float distance, DropResult expected)
    {
        var dragged = Put(board, HeroType.Fire, Left);
        var target = Put(board, HeroType.Fire, Right);
        dragged.GetDragTransform().Position = target.Transform.Position + new Vector2(0, distance);

        Assert.Equal(expected, board.DropHero(dragged));
        Host.Step();

        Assert.Equal(expected == DropResult.Merged, dragged.IsDestroyed && target.IsDestroyed);
        Assert.Equal(expected == DropResult.Merged ? HeroType.Ice : HeroType.Fire, board.GetHeroesByCell()[Right].GetHeroType());
        Assert.Equal(expected != DropResult.Merged, board.HasHeroAt(Left));
    }

    [Fact]
    public void Of_two_mergeable_heroes_in_reach_the_nearer_one_is_merged_and_marked()
    {
        var dragged = Put(board, HeroType.Fire, new Vector2(1, 2));
        var far = Put(board, HeroType.Fire, Left);
        var near = Put(board, HeroType.Fire, Right);
        // Midway between the two heroes and then 0.1 towards the right one, which makes it nearer
        // by 0.2.
        dragged.GetDragTransform().Position = (far.Transform.Position + near.Transform.Position) / 2 + new Vector2(0.1f, 0);

        board.MarkDropTarget(dragged);
        // The marked socket has to be the one the drop then uses, otherwise the player would be
        // shown the wrong target.
        Assert.Equal([Right], board.GetSocketsByCell().Where(p => p.Value.IsSelected).Select(p => p.Key));
        Assert.Equal(DropResult.Merged, board.DropHero(dragged));
        Host.Step();

        Assert.True(near.IsDestroyed);
        Assert.False(far.IsDestroyed);
    }

    /// <summary>
    /// Copy and switch heroes act on other types, but on their own type the merge takes precedence.
    /// The adaptation hero merges even with a different type.
    /// </summary>
    [Theory]
    [InlineData(HeroType.Adaptation, HeroType.Sword)]
    [InlineData(HeroType.Copy, HeroType.Copy)]
    [InlineData(HeroType.Switch, HeroType.Switch)]
    public void Heroes_of_one_type_and_the_adaptation_hero_merge_before_copying_or_switching(HeroType dragged, HeroType target)
    {
        var a = Put(board, dragged, Left);
        var b = Put(board, target, Right);

        Assert.True(board.CanMerge(a, b));
        a.GetDragTransform().Position = b.Transform.Position;
        Assert.Equal(DropResult.Merged, board.DropHero(a));
        Host.Step();

        Assert.True(a.IsDestroyed && b.IsDestroyed);
        Assert.Equal(HeroType.Ice, board.GetHeroesByCell()[Right].GetHeroType());
    }

    /// <summary>
    /// An ordinary merge adds one level and a planet merge three. Going from 4 to 5 reaches a
    /// multiple of five and stops summoning; going from 5 to 6 does not.
    /// </summary>
    [Theory]
    [InlineData(HeroType.Fire, 0, 1, true)]
    [InlineData(HeroType.Planet, 0, 3, true)]
    [InlineData(HeroType.Fire, 4, 5, false)]
    [InlineData(HeroType.Fire, 5, 6, true)]
    public void A_merge_raises_the_level_a_moment_later_and_crossing_a_fifth_stops_summoning(HeroType type, int before,
        int after, bool summonEnabled)
    {
        board.LevelUp(before);
        var a = Put(board, type, Left);
        var b = Put(board, type, Right);
        // Clears what the preparation raised, so the count below belongs to this merge.
        Raised.Clear();

        board.MergeHeroes(Right, a, b);
        Assert.Equal(before, board.GetLevel());
        // Summoning is already stopped here, although the level has not risen yet.
        Assert.Equal(summonEnabled, board.IsSummonEnabled());

        // With game time halted, the level must still rise, so its delay cannot depend on scaled
        // time.
        Time.TimeScale = 0;
        Host.StepSeconds(0.35f);
        Assert.Equal(after, board.GetLevel());
        Assert.Equal(after * 5, board.GetAttackBonusValue());
        // The effect is shown once per merge, even when a planet merge adds three levels.
        Assert.Equal(1, CountRaised(ShowStoneLevelUpEffectInStoneInfoPanel));
    }

    [Fact]
    public void A_copy_hero_with_two_copies_and_one_free_cell_copies_there_and_in_its_own_place()
    {
        // Sets the number of copies to 2, and the zero level-up value keeps the level from
        // changing it.
        var copier = board.CreateHero(Registry.heroDataTable[HeroType.Copy] with { effectValue1 = 2, effectValue1LevelUp = 0 },
            Left, false)!;
        var target = Put(board, HeroType.Sword, Right);
        var free = new Vector2(0, 0);
        // Leaves (0, 0) as the one free cell, so the second copy has to take the place the copier
        // gives up.
        Fill(board, board.FreeCells().Where(c => c != free));
        var before = board.GetHeroesByCell().Count;
        copier.GetDragTransform().Position = target.Transform.Position;

        Assert.Equal(DropResult.Merged, board.DropHero(copier));
        // Summoning is off while the copier jumps, and on again once the copies stand.
        Assert.False(board.IsSummonEnabled());
        Host.StepSeconds(0.5f);

        Assert.True(copier.IsDestroyed);
        Assert.Equal(HeroType.Sword, board.GetHeroesByCell()[free].GetHeroType());
        Assert.Equal(HeroType.Sword, board.GetHeroesByCell()[Left].GetHeroType());
        // The copier goes and two copies come, a net gain of one. The level stays 0, since copying
        // does not raise it although the drop reports `Merged`.
        Assert.Equal(before + 1, board.GetHeroesByCell().Count);
        Assert.True(board.IsSummonEnabled());
        Assert.Equal(0, board.GetLevel());
    }

    [Fact]
    public void A_copy_hero_removed_during_its_jump_copies_nothing_and_leaves_summoning_on()
    {
        var copier = Put(board, HeroType.Copy, Left);
        var target = Put(board, HeroType.Sword, Right);
        var before = board.GetHeroesByCell().Count;

        board.CopyHero(copier, target);
        // A tenth of a second is within the jump, so the copier vanishes before it can copy.
        Host.StepSeconds(0.1f);
        board.RemoveHeroAt(Left);
        Host.StepSeconds(0.5f);

        // The interrupted jump must turn summoning back on, or it would stay blocked.
        Assert.True(board.IsSummonEnabled());
        Assert.Equal(before - 1, board.GetHeroesByCell().Count);
    }

    [Fact]
    public void A_switch_hero_swaps_cells_with_its_target()
    {
        var switcher = Put(board, HeroType.Switch, Left);
        var target = Put(board, HeroType.Sword, Right);
        switcher.GetDragTransform().Position = target.Transform.Position;

        // A switch also reports `Merged`, yet both heroes survive and trade cells.
        Assert.Equal(DropResult.Merged, board.DropHero(switcher));
        Host.StepSeconds(0.5f);

        Assert.Same(switcher, board.GetHeroesByCell()[Right]);
        Assert.Same(target, board.GetHeroesByCell()[Left]);
        Assert.Equal(Left, target.GetGrid());
    }

    /// <summary>
    /// Over a free socket, the random damage hero marks that socket and moves there. A fire hero
    /// marks its own cell and stays.
    /// </summary>
    [Theory]
    [InlineData(HeroType.RandomDamage, DropResult.Moved)]
    [InlineData(HeroType.Fire, DropResult.Empty)]
    public void Only_a_random_damage_hero_moves_to_a_free_socket(HeroType type, DropResult expected)
    {
        var hero = Put(board, type, Left);
        hero.GetDragTransform().Position = board.GetSocketsByCell()[Right].Transform.Position + new Vector2(0.2f, 0);

        board.MarkDropTarget(hero);
        Assert.Equal([expected == DropResult.Moved ? Right : Left],
            board.GetSocketsByCell().Where(p => p.Value.IsSelected).Select(p => p.Key));
        Assert.Equal(expected, board.DropHero(hero));

        Assert.Equal(expected == DropResult.Moved ? Right : Left, board.GetHeroesByCell().Single().Key);
    }
}
