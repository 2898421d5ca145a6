/*
 * Presses the HUD's buttons on a loaded battle scene and checks what reaches the board, the flow
 * and the toasts. The constructor loads the scene through the inherited fixture, so every test
 * starts with its own scene. Press invokes a button's click handler and runs one frame, and
 * ShownToast then reads the text of the latest open toast. Tests that wait for a reward or a toast
 * advance the Host clock in seconds instead.
 */
using System.Numerics;
using Hexstone.Battle.Board;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Profile;

namespace Hexstone.Tests.Battle.Frame;

/// <summary>The HUD and the flow on the common battle scene, with the board set up for a fresh run.</summary>
public sealed class BattleHudTests : BattleFrameFixture
{
    private readonly BattleScene scene;

    public BattleHudTests() => scene = LoadBattle();

    private HeroManager Board => scene.Board;

    [Fact]
    public void A_summon_press_puts_a_hero_on_the_board_while_summons_and_sockets_remain()
    {
        Board.SetSummonEnabled(true);
        Board.AddSummonCountNow(false, 2);
        // The count is compared with this baseline, so the test does not depend on how many heroes
        // a fresh board holds.
        var before = Board.GetHeroesByCell().Count;

        Press(scene.Hud.CreateHeroButton!);

        Assert.Equal(before + 1, Board.GetHeroesByCell().Count);
        Assert.Empty(scene.Hud.GetOpenedPopUpList());
    }

    [Fact]
    public void A_summon_press_with_no_summons_left_says_so()
    {
        while (Board.GetSummonCount() > 0)
        {
            Board.SetSummonEnabled(true);
            Press(scene.Hud.CreateHeroButton!);
        }

        // The count is zero by now, so this press must be refused with the toast.
        Press(scene.Hud.CreateHeroButton!);

        Assert.Equal(Say.Word(ResourceKeys.LocalizationKeys.ToastNoSummonCount), ShownToast());
    }

    [Fact]
    public void A_legendary_press_with_no_legendary_summon_says_so_and_a_granted_one_enables_the_button()
    {
        Press(scene.Hud.CreateLegendaryHeroButton!);
        Assert.Equal(Say.Word(ResourceKeys.LocalizationKeys.ToastNoSummonCount), ShownToast());
        Assert.False(scene.Hud.IsLegendarySummonEnabled);

        // The first argument picks the kind: true adds legendary summons, false normal ones.
        Board.AddSummonCountNow(true, 1);

        Assert.True(scene.Hud.IsLegendarySummonEnabled);
        Assert.Equal("1", scene.Hud.PossibleCreateLegendaryText!.Value);
    }

    [Fact]
    public void A_summon_press_on_a_full_board_with_summons_left_says_there_is_no_socket()
    {
        Board.SetSummonEnabled(true);
        // The loop below ends only when the board is full, so the summons must outlast the free
        // sockets. Some must also be left afterwards, or the last press would report missing
        // summons instead of a missing socket.
        Board.AddSummonCountNow(false, 10);
        while (!Board.IsBoardFull())
        {
            Press(scene.Hud.CreateHeroButton!);
        }

        Press(scene.Hud.CreateHeroButton!);

        Assert.Equal(Say.Word(ResourceKeys.LocalizationKeys.ToastNoEmptySocket), ShownToast());
        Assert.True(Board.GetSummonCount() > 0);
    }

    [Fact]
    public void The_speed_button_steps_the_game_and_the_display_follows()
    {
        Press(scene.Hud.FastButton!);

        Assert.Equal(1, scene.Flow.GetGameSpeedStep());
        Assert.Equal(1.5f, Time.TimeScale);
        Assert.Equal("X1.5", scene.Hud.FastText!.Value);
        Assert.True(scene.Hud.GeneralFastStep2Obj!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void A_boss_reward_grants_one_legendary_summon_and_the_normal_ones_only_when_asked(bool grantNormal, int normal)
    {
        // Both counts are read first because the checks below are on the difference: one legendary
        // either way, and 0 or 3 normal ones.
        var (summons, legendary) = (Board.GetSummonCount(), Board.GetLegendarySummonCount());

        scene.Flow.GrantSummonReward(3, new Vector2(1f, 2f), grantNormal);
        Assert.True(scene.Flow.IsGrantingSummonReward());
        // The grant takes time: it is still running after 0.5 s and has ended after 1 s, when the
        // counts are read.
        Host.StepSeconds(0.5f);
        Assert.True(scene.Flow.IsGrantingSummonReward());
        Host.StepSeconds(0.5f);

        Assert.False(scene.Flow.IsGrantingSummonReward());
        Assert.Equal(legendary + 1, Board.GetLegendarySummonCount());
        Assert.Equal(summons + normal, Board.GetSummonCount());
    }

    [Fact]
    public void The_battle_toast_keeps_its_time_on_real_time_during_the_pause_and_a_second_one_starts_its_time_anew()
    {
        var toast = scene.Hud.GetPopUp<SimpleToastMessagePopUp>()!;
        // With game time stopped, the toast can run out only on real time.
        Time.TimeScale = 0f;

        scene.Hud.ShowSimpleToast(ResourceKeys.LocalizationKeys.ToastRecommendSummon, 2f);
        Host.StepSeconds(1.5f);
        scene.Hud.ShowSimpleToast(ResourceKeys.LocalizationKeys.ToastNoEmptySocket, 2f);
        // At 3 s the first toast's 2 s are long over, but the second, shown at 1.5 s, lasts until
        // 3.5 s. Full alpha proves that the fade has not begun.
        Host.StepSeconds(1.5f);
        Assert.True(toast.GameObject.ActiveSelf);
        Assert.Equal(Say.Word(ResourceKeys.LocalizationKeys.ToastNoEmptySocket), toast.ContentText!.Value);
        Assert.Equal(1f, toast.CanvasGroup!.Alpha);

        // This covers the remaining 0.5 s, the whole fade and a margin of 0.1 s for frame
        // rounding.
        Host.StepSeconds(0.5f + TimedToastPopUp.FadeSeconds + 0.1f);
        Assert.False(toast.GameObject.ActiveSelf);
        Assert.False(toast.IsOpen);
    }

    private void Press(Button button)
    {
        button.OnClick.Invoke();
        Host.Step();
    }

    /// <summary>
    /// Gives null when no simple toast is open, so a missing toast fails the comparison instead of
    /// throwing.
    /// </summary>
    private string? ShownToast() =>
        (scene.Hud.GetOpenedPopUpList().OfType<SimpleToastMessagePopUp>().LastOrDefault()?.Args as SimpleToastMessagePopUpArgs)?.text;
}
