/*
 * Tests the events that disturb a standing line-up: removing random heroes, shuffling their cells
 * and changing their types, plus where a bullet starts. The constructor saves eight sockets, and
 * each test starts a board with a deck of one hero type. Removal and shuffling take time, so those
 * tests step the host by the game's own duration constants before they check the result.
 */
using System.Numerics;
using Hexstone.Battle.Board;
using Hexstone.Battle.Heroes;
using Hexstone.Battle.Projectiles;
using Hexstone.Engine;
using Hexstone.Framework.Data;
using static Hexstone.Framework.GlobalEventType;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Battle.Board;

public sealed class DisruptionTests : BoardFixture
{
    /// <summary>
    /// With ice in all six slots, any hero drawn from the deck is an ice hero, whatever the random
    /// draw.
    /// </summary>
    private static readonly HeroType[] Deck = [HeroType.Ice, HeroType.Ice, HeroType.Ice, HeroType.Ice, HeroType.Ice, HeroType.Ice];

    public DisruptionTests() =>
        SaveSocketBoard(new(1, 1), new(2, 1), new(1, 2), new(3, 2), new(1, 3), new(2, 3), new(3, 3), new(0, 0));

    /// <summary>
    /// The first case asks for three removals with two heroes standing, and simply empties the
    /// board.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0)]
    [InlineData(4, 1, 3)]
    public void Removed_heroes_stay_until_their_shot_lands(int standing, int removed, int left)
    {
        var board = StartBoard(Deck);
        Fill(board, board.FreeCells().Take(standing));

        board.RemoveRandomHeroes(removed);
        Host.StepSeconds(HeroRemoveBullet.FlightSeconds * 0.5f);
        Assert.Equal(standing, board.GetHeroesByCell().Count);
        // Together the two steps make 1.1 flight times, just past the landing.
        Host.StepSeconds(HeroRemoveBullet.FlightSeconds * 0.6f);

        Assert.Equal(left, board.GetHeroesByCell().Count);
    }

    [Fact]
    public void A_shuffle_puts_every_hero_on_a_former_hero_cell_and_no_two_share_one()
    {
        var board = StartBoard(Deck);
        Fill(board, board.FreeCells().Take(5));
        // Copied into sets, so the comparison after the shuffle is against the old state.
        var cells = board.GetHeroesByCell().Keys.ToHashSet();
        var heroes = board.GetHeroesByCell().Values.ToHashSet();
        // Drops the events raised while the board was being filled, as the first three are
        // compared below.
        Raised.Clear();

        _ = board.ChangeHeroLocation();
        Host.StepSeconds(HeroManager.HeroChangeGridDuration + 0.1f);

        Assert.Equal([PickDownHero, InactiveInGameHeroInfoPanel, InactiveInGameSocketInfoPanel], Raised.Take(3).Select(e => e.Type));
        Assert.Equal(cells, board.GetHeroesByCell().Keys.ToHashSet());
        Assert.Equal(heroes, board.GetHeroesByCell().Values.ToHashSet());
        // The board's key and the hero's own cell are stored separately and must agree after the
        // move.
        Assert.All(board.GetHeroesByCell(), p => Assert.Equal(p.Key, p.Value.GetGrid()));
    }

    [Fact]
    public void A_type_change_keeps_as_many_heroes_on_the_same_cells_with_the_level_and_counts()
    {
        var board = StartBoard(Deck);
        // A planet hero differs from the deck's type, so at least one hero visibly changes.
        Put(board, HeroType.Planet, new Vector2(1, 1));
        Fill(board, board.FreeCells().Take(3));
        board.LevelUp(2);
        var cells = board.GetHeroesByCell().Keys.ToHashSet();
        var summons = board.GetSummonCount();

        board.ChangeHeroTypes();
        Host.Step();

        Assert.Equal(cells, board.GetHeroesByCell().Keys.ToHashSet());
        Assert.All(board.GetHeroesByCell().Values, h => Assert.Equal(HeroType.Ice, h.GetHeroType()));
        // Replacing heroes counts neither as a merge nor as a summon, so level and summon count
        // stay.
        Assert.Equal(2, board.GetLevel());
        Assert.Equal(summons, board.GetSummonCount());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bullet_starts_on_the_shooter_socket_or_at_the_given_position_without_one(bool onSocket)
    {
        AddPool(HeroResourceKeys.GetBulletKey(HeroType.Fire), () => new GameObject("bullet").AddComponent<Bullet>().GameObject);
        var board = StartBoard(Deck);
        var shooter = Put(board, HeroType.Fire, new Vector2(1, 1));
        if (!onSocket)
        {
            // (4, 4) is not among the saved sockets, which leaves the shooter without a socket to
            // fire from.
            shooter.MoveToSocket(new Vector2(4, 4), Vector2.Zero, true, null);
        }

        var given = new Vector2(3, -3);
        board.FireBullet(given, null, shooter);

        Assert.Equal(onSocket ? board.GetSocketsByCell()[new Vector2(1, 1)].Transform.Position : given,
            Pools.LastSpawned!.Transform.Position);
    }
}
