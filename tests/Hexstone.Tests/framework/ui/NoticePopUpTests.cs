/*
 * Checks the notices, the toast, the quit question and the update pop-up on the canvas that
 * PopUpFixture prepares. A test opens a pop-up through Manager, usually lets Settle finish the
 * animation, and presses buttons by invoking their handlers with Click. Opening the same class
 * again reuses the one instance in the scene, so several tests check which state a second opening
 * replaces and which it keeps. Sounds are read from Played, in the order they started.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Ui.PopUps;

namespace Hexstone.Tests.Framework.Ui;

public sealed class NoticePopUpTests : PopUpFixture
{
    [Fact]
    public void A_button_notice_closes_on_its_button_then_runs_its_action()
    {
        // The action records whether the notice is open at the moment it runs. A single false
        // therefore proves two things: the notice closed first, and the action ran once. The
        // variable is declared before the call because the lambda captures it.
        var ran = new List<bool>();
        ButtonNoticePopUp notice = null!;
        notice = Manager.OpenPopUp<ButtonNoticePopUp>(new ButtonNoticePopUpArgs("Buy this?", "Buy", () => ran.Add(notice.IsOpen)))!;
        Settle();

        Assert.Equal("Buy this?", notice.ContentText!.Value);
        Assert.Equal("Buy", notice.ButtonText!.Value);
        Click(notice.InvokeButton);

        Assert.Equal([false], ran);
        Assert.Equal([ResourceKeys.SoundNames.ButtonClick, ResourceKeys.SoundNames.PopUpClose], Played);
    }

    [Fact]
    public void A_button_notice_without_an_action_just_closes()
    {
        var notice = Manager.OpenPopUp<ButtonNoticePopUp>(new ButtonNoticePopUpArgs("Saved.", "OK"))!;
        Settle();

        Click(notice.InvokeButton);
        Settle();

        Assert.False(notice.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_notice_that_is_not_closable_hides_its_close_button_and_ignores_the_background()
    {
        var notice = Manager.OpenPopUp<ButtonNoticePopUp>(new ButtonNoticePopUpArgs("Update now", "Go", Closable: false))!;
        Settle();

        Assert.False(notice.CloseButton!.GameObject.ActiveSelf);
        // This point lies on the dimmed background outside the panel, where a tap closes a
        // closable notice.
        Host.Input.Click(new Vector2(540, 100));
        Settle();
        Assert.True(notice.IsOpen);

        // The same instance is opened again as closable, so the hidden button has to come back:
        // each record sets the button's visibility both ways.
        Manager.OpenPopUp<ButtonNoticePopUp>(new ButtonNoticePopUpArgs("Later?", "Go", Closable: true));
        Assert.True(notice.CloseButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void Opening_a_button_notice_again_replaces_its_texts_and_action()
    {
        var first = 0;
        var second = 0;
        var notice = Manager.OpenPopUp<ButtonNoticePopUp>(new ButtonNoticePopUpArgs("One", "A", () => first++))!;
        Manager.OpenPopUp<ButtonNoticePopUp>(new ButtonNoticePopUpArgs("Two", "B", () => second++));

        // Only the second action may run, giving (0, 1); handlers that piled up would give (1, 1).
        // The click comes without a Settle, so the button also has to work while the notice is
        // still animating.
        Click(notice.InvokeButton);

        Assert.Equal(("Two", "B"), (notice.ContentText!.Value, notice.ButtonText!.Value));
        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void A_button_notice_reopened_without_a_record_keeps_its_texts_but_not_the_last_action()
    {
        var ran = 0;
        var notice = Manager.OpenPopUp<ButtonNoticePopUp>(new ButtonNoticePopUpArgs("Buy this?", "Buy", () => ran++))!;
        Settle();
        Click(notice.InvokeButton);
        Settle();

        // Opening without a record leaves the texts in place, but the action was used up by the
        // first click. The second click just closes the notice, and the count stays at 1.
        Manager.OpenPopUp<ButtonNoticePopUp>();
        Settle();
        Click(notice.InvokeButton);
        Settle();

        Assert.Equal(("Buy this?", "Buy"), (notice.ContentText!.Value, notice.ButtonText!.Value));
        Assert.Equal(1, ran);
        Assert.False(notice.IsOpen);
    }

    [Fact]
    public void A_toast_shows_for_its_full_time_on_real_time_and_then_hides_itself()
    {
        Time.TimeScale = 0f;
        var toast = Manager.OpenPopUp<ToastMessagePopUp>(new ToastMessagePopUpArgs("Coming soon!"))!;
        Host.Step(2);

        Assert.Equal("Coming soon!", toast.ContentText!.Value);
        // A toast is visible without counting as open, so the back key passes it by and reports
        // that nothing was closed.
        Assert.False(toast.IsOpen);
        Assert.False(Manager.CloseTopPopUpByBackKey());
        // The two checks bracket the toast's life: still up a little after 1.05 seconds, gone a
        // little after 1.2. The time scale is zero, so the countdown cannot depend on game time.
        Host.StepSeconds(1.05f);
        Assert.True(toast.GameObject.ActiveSelf);
        // A width above the two side paddings shows that room was made for the text itself.
        Assert.True(toast.ToastRectTrans!.SizeDelta.X > 2 * TimedToastPopUp.SidePadding);

        Host.StepSeconds(0.15f);
        Assert.False(toast.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_toast_within_the_first_shows_only_the_second_message_for_a_full_second()
    {
        var toast = Manager.OpenPopUp<ToastMessagePopUp>(new ToastMessagePopUpArgs("First"))!;
        Host.StepSeconds(0.8f);
        Manager.OpenPopUp<ToastMessagePopUp>(new ToastMessagePopUpArgs("Second"));
        // By now 1.8 seconds have passed since the first toast, so its own countdown would already
        // have hidden the object. Full opacity one second into the second message shows that the
        // timing restarted; 0.3 seconds later it has ended.
        Host.StepSeconds(1f);

        Assert.True(toast.GameObject.ActiveSelf);
        Assert.Equal("Second", toast.ContentText!.Value);
        Assert.Equal(1f, toast.CanvasGroup!.Alpha, 3);
        Host.StepSeconds(0.3f);
        Assert.False(toast.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_quit_pop_up_quits_on_its_quit_button_and_just_closes_on_continue()
    {
        var quit = Manager.OpenPopUp<GameQuitPopUp>()!;
        Click(quit.ContinueButton);
        Assert.False(quit.IsOpen);
        Assert.False(Application.IsQuitRequested);

        // The question is reopened in the same frame in which it was closed, so its quit button
        // must work although the closing animation has not run out.
        Manager.OpenPopUp<GameQuitPopUp>();
        Click(quit.QuitButton);

        Assert.True(Application.IsQuitRequested);
        Assert.Contains(ResourceKeys.SoundNames.ButtonClick, Played);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_update_pop_up_opens_the_store_listing_or_says_there_is_no_store_and_stays_open(bool hasStore)
    {
        var update = SystemPopUpBuilder.AddAppUpdate(Canvas.Transform);
        var opened = new List<string>();
        // Replacing both delegates lets the test choose whether a store exists and collect the
        // link in a list, so no browser is opened.
        update.OpenLink = opened.Add;
        update.HasStore = () => hasStore;
        update.OpenPopUp();
        Settle();

        Click(update.GoStoreButton);

        Assert.Equal(hasStore ? [GameConstants.StoreListingLink()] : [], opened);
        // The key is compared instead of the displayed words, so the check does not depend on the
        // language. Without a store the content switches to NoStoreWord and no link is opened.
        Assert.Equal(hasStore ? FrameworkWords.AppUpdateContent : AppUpdatePopUp.NoStoreWord, update.ContentText!.GetKey());
        Assert.True(update.IsOpen);
        Assert.True(update.IsIgnoreBackKey);
    }

    [Fact]
    public void The_system_pop_ups_show_their_words_in_the_current_language()
    {
        var quit = Manager.OpenPopUp<GameQuitPopUp>()!;
        // One frame lets the localized texts be written before they are read. The fixture fixes
        // the language to English, which the expected words rely on.
        Host.Step();

        var texts = quit.GetComponentsInChildren<Hexstone.Engine.UI.Text>().Select(text => text.Value).ToList();

        Assert.Contains("Quit Game", texts);
        Assert.Contains("Do you want to leave the game?", texts);
        Assert.Contains("Keep Playing", texts);
        Assert.Contains("Quit", texts);
    }
}
