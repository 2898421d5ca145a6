/*
 * Checks how the scene's UIManager keeps its list of opened pop-ups, and how a pop-up animates,
 * closes and holds its arguments. OpenPopUp on the manager adds an entry to the list, and the back
 * key works from the latest entry backwards. A pop-up can also be opened or closed directly,
 * without the manager, and several tests check that the manager still answers correctly
 * afterwards. Settle steps 0.3 seconds, longer than either the opening or the closing animation.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Ui.PopUps;

namespace Hexstone.Tests.Framework.Ui;

public sealed class UIManagerTests : PopUpFixture
{
    /// <summary>
    /// One shared record lets a test check by reference that a pop-up kept this very object.
    /// </summary>
    private static readonly SimpleNoticePopUpArgs Hello = new("Hello");

    [Fact]
    public void The_back_key_closes_the_latest_pop_up_first_then_finds_nothing()
    {
        var notice = Manager.OpenPopUp<SimpleNoticePopUp>(Hello);
        var quit = Manager.OpenPopUp<GameQuitPopUp>();
        Settle();

        Assert.True(Manager.CloseTopPopUpByBackKey());
        Assert.False(quit!.IsOpen);
        Assert.True(notice!.IsOpen);
        Assert.True(Manager.CloseTopPopUpByBackKey());
        Assert.False(notice.IsOpen);
        // The third press finds the list empty and returns false, which tells the caller that the
        // key was not used.
        Assert.False(Manager.CloseTopPopUpByBackKey());
        Assert.Empty(Manager.GetOpenedPopUpList());
    }

    [Fact]
    public void The_back_key_with_nothing_open_closes_nothing()
    {
        Assert.False(Manager.CloseTopPopUpByBackKey());
        Assert.Empty(Played);
    }

    [Fact]
    public void Two_pop_ups_opened_in_one_frame_close_latest_first_and_draw_latest_on_top()
    {
        var quit = Manager.OpenPopUp<GameQuitPopUp>()!;
        var notice = Manager.OpenPopUp<SimpleNoticePopUp>(Hello)!;
        Host.Step();

        Assert.True(quit.GameObject.ActiveSelf);
        // Siblings later in the order are drawn on top, so opening has to move the pop-up behind
        // its siblings in the list. The quit question was opened first here, so the result does
        // not rest on the order in which the fixture added them.
        Assert.True(notice.Transform.SiblingIndex > quit.Transform.SiblingIndex);
        Manager.CloseTopPopUpByBackKey();
        Assert.False(notice.IsOpen);
        Assert.True(quit.IsOpen);
    }

    [Fact]
    public void A_pop_up_that_ignores_the_back_key_blocks_it_only_while_it_is_open()
    {
        var notice = Manager.OpenPopUp<SimpleNoticePopUp>(Hello)!;
        var quit = Manager.OpenPopUp<GameQuitPopUp>()!;
        quit.IsIgnoreBackKey = true;

        // The latest pop-up refuses the key, and the press must not fall through to the notice
        // beneath it.
        Assert.False(Manager.CloseTopPopUpByBackKey());
        Assert.True(notice.IsOpen);
        // Closing it directly goes around the manager, yet the next back key must reach the notice
        // instead of stopping at a pop-up that is no longer open.
        quit.ClosePopUp();
        Settle();
        Assert.True(Manager.CloseTopPopUpByBackKey());
        Assert.False(notice.IsOpen);
    }

    [Fact]
    public void Opening_one_pop_up_twice_lists_it_twice_and_one_back_key_removes_one_entry()
    {
        var notice = Manager.OpenPopUp<SimpleNoticePopUp>(Hello)!;
        Manager.OpenPopUp<SimpleNoticePopUp>(Hello);

        // The list holds openings, not distinct pop-ups, so one instance can fill two entries. A
        // back key takes off just the latest, and [notice, notice] becomes [notice].
        Assert.Equal([notice, notice], Manager.GetOpenedPopUpList());
        Manager.CloseTopPopUpByBackKey();
        Assert.Equal([notice], Manager.GetOpenedPopUpList());
    }

    [Fact]
    public void A_pop_up_closed_by_its_own_button_no_longer_counts_as_open()
    {
        var notice = Manager.OpenPopUp<SimpleNoticePopUp>(Hello)!;
        Settle();
        Assert.True(Manager.IsPopUpOpen<SimpleNoticePopUp>());

        // The button closes the pop-up without going through the manager, so IsPopUpOpen has to
        // reflect the pop-up's own state and not just what was opened earlier.
        Click(notice.CloseButton);
        Settle();

        Assert.False(notice.GameObject.ActiveSelf);
        Assert.False(Manager.IsPopUpOpen<SimpleNoticePopUp>());
    }

    [Fact]
    public void Close_all_closes_every_opened_pop_up_and_empties_the_list()
    {
        var notice = Manager.OpenPopUp<SimpleNoticePopUp>(Hello)!;
        var quit = Manager.OpenPopUp<GameQuitPopUp>()!;

        Manager.CloseAllPopUps();
        Settle();

        Assert.Empty(Manager.GetOpenedPopUpList());
        Assert.False(notice.GameObject.ActiveSelf);
        Assert.False(quit.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_class_the_scene_has_no_pop_up_of_opens_nothing()
    {
        // A missing pop-up is answered with null, not an exception, and leaves no entry that a
        // later back key could stumble on.
        Assert.Null(Manager.OpenPopUp<MaintenancePopUp>());
        Assert.False(Manager.HasPopUp<MaintenancePopUp>());
        Assert.Empty(Manager.GetOpenedPopUpList());
    }

    [Fact]
    public void Opening_animates_in_over_a_fifth_of_a_second_even_with_the_game_paused()
    {
        Time.TimeScale = 0f;
        var notice = Manager.OpenPopUp<SimpleNoticePopUp>(Hello)!;
        Host.Step();

        // After one frame the panel is between its two states. The limit of 1.2 leaves room for a
        // scale that overshoots 1 on the way, while the opacity must lie strictly between 0 and 1.
        Assert.InRange(notice.PopUpTrans!.LocalScale.X, PopUp.ClosedScale, 1.2f);
        Assert.InRange(notice.PopUpCanvasGroup!.Alpha, 0.01f, 0.99f);
        // Together with the first frame this passes the fifth of a second the opening takes, so
        // the end values can be compared exactly.
        Host.StepSeconds(0.25f);

        Assert.Equal(Vector2.One, notice.PopUpTrans.LocalScale);
        Assert.Equal(1f, notice.PopUpCanvasGroup.Alpha);
        Assert.Equal(PopUp.BackImageOpacity, notice.PopUpBackImage!.Color.A, 3);
        Assert.Equal("Hello", notice.ContentText!.Value);
    }

    [Fact]
    public void Closing_fades_out_and_switches_off_after_a_tenth_of_a_second_with_the_panel_back_at_its_small_scale()
    {
        Time.TimeScale = 0f;
        var notice = Manager.OpenPopUp<SimpleNoticePopUp>(Hello)!;
        Settle();

        notice.ClosePopUp();
        // Three frames fall inside the tenth of a second a close takes. The object is still active
        // and its panel at full size, so only the fade is visible; the small scale is set by the
        // end, ready for the next opening.
        Host.Step(3);
        Assert.True(notice.GameObject.ActiveSelf);
        Assert.Equal(Vector2.One, notice.PopUpTrans!.LocalScale);
        Host.StepSeconds(0.1f);

        Assert.False(notice.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(PopUp.ClosedScale), notice.PopUpTrans.LocalScale);
        Assert.Equal(0f, notice.PopUpCanvasGroup!.Alpha);
        Assert.Equal([ResourceKeys.SoundNames.PopUpClose], Played);
    }

    [Fact]
    public void Opening_again_during_a_close_keeps_the_pop_up_on_screen()
    {
        var notice = Manager.OpenPopUp<SimpleNoticePopUp>(Hello)!;
        Settle();
        notice.ClosePopUp();
        Host.Step(2);

        // The close is two frames old and would switch the object off after a tenth of a second.
        // Settle runs well past that moment, so a close that was not cancelled would show up as an
        // inactive object.
        notice.OpenPopUp();
        Settle();

        Assert.True(notice.GameObject.ActiveSelf);
        Assert.True(notice.IsOpen);
        Assert.Equal(1f, notice.PopUpCanvasGroup!.Alpha);
    }

    [Fact]
    public void Closing_a_pop_up_that_is_not_open_plays_nothing_and_changes_nothing()
    {
        var notice = Get<SimpleNoticePopUp>();

        // The pop-up exists in the scene but was never opened. The call must do nothing, since a
        // repeated close would otherwise play the closing sound again.
        notice.ClosePopUp();
        Host.Step();

        Assert.Empty(Played);
        Assert.False(notice.GameObject.ActiveSelf);
    }

    [Fact]
    public void Opening_without_a_record_keeps_the_previous_one_and_another_kind_of_argument_clears_it()
    {
        var notice = Manager.OpenPopUp<SimpleNoticePopUp>(Hello)!;
        notice.OpenPopUp();
        Assert.Same(Hello, notice.Args);

        // An argument of the wrong type is not an error: it leaves Args null instead of keeping
        // the earlier record, unlike an opening that passes nothing.
        notice.SetArgs("not a record");
        Assert.Null(notice.Args);
    }

    [Fact]
    public void A_tap_on_the_dimmed_background_closes_the_notice()
    {
        var notice = Manager.OpenPopUp<SimpleNoticePopUp>(Hello)!;
        Settle();

        // This goes through the input system at a screen position, unlike Click, which invokes a
        // button's handler directly. The dimmed area must therefore really receive the tap.
        Host.Input.Click(new Vector2(540, 100));
        Settle();

        Assert.False(notice.IsOpen);
        Assert.False(notice.GameObject.ActiveSelf);
    }
}
