/*
 * Checks that TutorialHelper moves the board's sockets, stone and heroes to the OverUI sorting
 * layer and back. The constructor loads the battle scene and summons two heroes, so there is
 * something to lift. Tests compare layer names after a lift and a restore, stepping a frame where
 * heroes have to be picked up.
 */
using Hexstone.Battle.Frame;

namespace Hexstone.Tests.Battle.Frame;

/// <summary>Lifting the board above a tutorial step's dimming, on the common battle scene.</summary>
public sealed class TutorialHelperTests : BattleFrameFixture
{
    private const string OverUI = "OverUI";
    private readonly BattleScene scene;

    public TutorialHelperTests()
    {
        scene = LoadBattle();
        scene.Board.SetSummonEnabled(true);
        // Six summons cover the two heroes placed here and the third that one test adds later.
        scene.Board.AddSummonCountNow(false, 6);
        scene.Board.Summon();
        scene.Board.Summon();
    }

    private TutorialHelper Helper => scene.TutorialHelper;

    [Fact]
    public void A_hero_summoned_while_the_board_is_lifted_is_lifted_from_the_next_frame_and_restored_with_the_others()
    {
        Helper.LiftBoard();
        Host.Step();
        // This hero did not exist when the board was lifted, so it has to be found by the helper's
        // work in the following frame.
        scene.Board.Summon();
        Host.Step();
        Assert.All(HeroLayers(), layer => Assert.Equal(OverUI, layer));
        Assert.All(Helper.SocketGraphicList, r => Assert.Equal(OverUI, r.SortingLayerName));

        Helper.RestoreBoard();

        // Two heroes from the constructor and one from this test. The count also matters because
        // Assert.All passes on an empty collection.
        Assert.Equal(3, TutorialHelper.GetHeroSortingGroups().Count);
        Assert.All(HeroLayers(), layer => Assert.NotEqual(OverUI, layer));
        Assert.All(Helper.SocketGraphicList.Concat(Helper.StoneGraphicList), r => Assert.NotEqual(OverUI, r.SortingLayerName));
    }

    [Fact]
    public void Lifting_the_stone_and_heroes_leaves_the_sockets_and_the_particles_alone()
    {
        // Taken before the lift, as the reference for the comparison at the end.
        var particles = Helper.FullSocketParticleList[0].SortingLayerName;

        Helper.LiftStoneAndHeroes();
        Host.Step();

        Assert.All(Helper.StoneGraphicList, r => Assert.Equal(OverUI, r.SortingLayerName));
        Assert.All(HeroLayers(), layer => Assert.Equal(OverUI, layer));
        Assert.All(Helper.SocketGraphicList, r => Assert.NotEqual(OverUI, r.SortingLayerName));
        Helper.RestoreStoneAndHeroes();
        Assert.Equal(particles, Helper.FullSocketParticleList[0].SortingLayerName);
        Assert.All(Helper.StoneGraphicList, r => Assert.NotEqual(OverUI, r.SortingLayerName));
    }

    [Fact]
    public void Two_lifts_then_one_restore_leave_the_lifted_parts_on_top()
    {
        Helper.LiftBoard();
        Host.Step();
        Helper.LiftBoard();

        Helper.RestoreBoard();

        // The second lift found the parts already on OverUI, so one restore leaves them there.
        // IsLifted is false all the same, and does not by itself tell which layer the parts are
        // on.
        Assert.All(Helper.SocketGraphicList, r => Assert.Equal(OverUI, r.SortingLayerName));
        Assert.False(Helper.IsLifted);
    }

    /// <summary>
    /// Asks for the groups again on each call, so heroes summoned since the last one are included.
    /// </summary>
    private static IEnumerable<string?> HeroLayers() =>
        TutorialHelper.GetHeroSortingGroups().SelectMany(group => group).Select(renderer => renderer.SortingLayerName);
}
