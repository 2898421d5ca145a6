/*
 * Checks the managers around the timed-round flow one by one: the ranked board and its deck, the
 * ranked manager table, the HUD's sliding panel and counter, and the enemy registry's random
 * choices. Each test gets its own ranked field with a board, and the flow is left unstarted so
 * that no spawning disturbs the values. Methods are called directly on the managers, and the host
 * is stepped where a slide or a destruction needs time to happen.
 */
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Tests.Battle;
using RankGameHeroManager = Hexstone.Modes.RankGame.HeroManager;
using RankGameManagerTable = Hexstone.Modes.RankGame.ManagerTable;

namespace Hexstone.Tests.Modes.Challenge;

public sealed class TimedRoundManagerTests : IDisposable
{
    private readonly TimedRoundField game = new(rankGame: true, TierType.Bronze, withBoard: true);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The cast holds because the field is built with rankGame set to true, which makes its board
    /// the ranked kind.
    /// </summary>
    private RankGameHeroManager Board => (RankGameHeroManager)game.Board!;

    private static HeroType[] UsableHeroes(int count) =>
        [.. GlobalManagerTable.DataManager!.heroDataTable.Keys.Take(count)];

    [Fact]
    public void A_board_set_up_to_resume_still_builds_from_the_save()
    {
        Board.SetUp(true);
        Assert.Equal(0, Board.GetLevel());
        Assert.Equal(GlobalManagerTable.DataManager!.UserData.GetProfile().GetStartSummonCount(), Board.GetSummonCount());
    }

    [Fact]
    public void The_drawn_heroes_become_the_deck_in_order_with_the_stored_critical_damage()
    {
        Board.SetUp(false);
        // Reversing the heroes makes the test sensitive to order: a deck that fell back to the
        // table's order would not match.
        var heroes = UsableHeroes(6).Reverse().ToArray();
        Board.SetDeck(heroes);
        Assert.Equal(heroes, Board.GetDeckHeroData().Select(h => h.heroType));
        Assert.Equal(GlobalManagerTable.DataManager!.UserData.GetProfile().GetCriticalDamage(), Board.GetCriticalDamage());
    }

    [Fact]
    public void Fewer_than_six_drawn_heroes_are_refused_and_the_deck_stays()
    {
        Board.SetUp(false);
        var before = Board.GetDeckHeroData().ToArray();
        // The deck was copied beforehand, so the comparison below shows that the refusal comes
        // before any slot is overwritten.
        Assert.Throws<ArgumentException>(() => Board.SetDeck(UsableHeroes(5)));
        Assert.Equal(before, Board.GetDeckHeroData());
    }

    [Fact]
    public void The_table_keeps_its_board_and_finds_the_next_one_after_it_is_destroyed()
    {
        var first = RankGameManagerTable.GetHeroManager();
        Assert.Same(Board, first);
        Assert.Same(first, RankGameManagerTable.GetHeroManager());

        // The table hands out the same board on repeated calls while it exists. The step lets the
        // destruction go through before the next board is made and looked up.
        GameObject.Destroy(Board.GameObject);
        game.GameHost.Step();
        var next = new GameObject("NextBoard").AddComponent<RankGameHeroManager>();
        Assert.Same(next, RankGameManagerTable.GetHeroManager());
    }

    [Fact]
    public void Showing_a_panel_that_slides_out_brings_it_back_and_keeps_it_active()
    {
        var panel = game.Hud.SpawnTimePanel!;
        game.Hud.ShowCountdownPanel(true);
        game.GameHost.StepSeconds(0.6f);
        game.Hud.ShowCountdownPanel(false);
        // After 0.2 seconds the panel is still sliding out when it is called back. If the
        // interrupted slide still finished its work, it would switch the panel off or leave it
        // away from its shown position.
        game.GameHost.StepSeconds(0.2f);
        game.Hud.ShowCountdownPanel(true);
        game.GameHost.StepSeconds(0.6f);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(game.Hud.SpawnActivePos!.LocalPosition, panel.LocalPosition);

        game.Hud.ShowCountdownPanel(false);
        game.GameHost.StepSeconds(0.6f);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "0 / 50")]
    [InlineData(12, "12 / 50")]
    [InlineData(50, "50 / 50")]
    public void The_alive_count_reads_against_the_limit(int alive, string text)
    {
        game.Hud.SetAliveCount(alive);
        Assert.Equal(text, game.Hud.NowEnemyCountText!.Value);
    }

    [Fact]
    public void A_random_path_point_lies_on_any_of_the_four_sides_turned_along_it()
    {
        var corners = BattleFieldFixture.CornerPositions;
        var orient = new GameObject("orient").Transform;
        // Collects the rotations seen, so the final check fails if 200 draws miss one of the four
        // sides.
        var rotations = new HashSet<float>();
        for (var i = 0; i < 200; i++)
        {
            var point = game.Enemies.GetRandomPathPosition(orient);
            // Left gives -90, bottom 0, right 90 and top 180. The coordinates are compared
            // exactly, so a point must keep its side's fixed coordinate unchanged. A point off the
            // path gives NaN, which matches no real rotation.
            var expected = point.X == corners[0].X ? -90f
                : point.Y == corners[1].Y ? 0f
                : point.X == corners[3].X ? 90f
                : point.Y == corners[0].Y ? 180f
                : float.NaN;
            Assert.Equal(expected, orient.LocalRotation);
            Assert.InRange(point.X, corners[0].X, corners[3].X);
            Assert.InRange(point.Y, corners[1].Y, corners[0].Y);
            rotations.Add(orient.LocalRotation);
        }

        Assert.Equal([-90f, 0f, 90f, 180f], rotations.Order());
    }

    [Fact]
    public void A_boss_pick_never_offers_the_general_boss()
    {
        var tierBosses = GlobalManagerTable.DataManager!.rankGameDataTable[TierType.Bronze].spawnBossType;
        // The pick is random, so it is repeated to give a wrong candidate the chance to turn up.
        for (var i = 0; i < 20; i++)
        {
            var boss = game.Enemies.PickRandomBoss(30);
            Assert.NotEqual(BossType.GeneralBoss, boss);
            Assert.Contains(boss, tierBosses);
        }
    }
}
