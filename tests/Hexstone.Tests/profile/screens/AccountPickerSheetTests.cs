/*
 * Drives the Google account sheet in the fixture's headless engine. Ask starts the request on a
 * worker thread and comes back once the sheet is open, so a test holds a pending task, acts on the
 * widgets by name and then reads the result with Await. A picked or typed address ends the task
 * with a GoogleAccount, a dismissal or a scene change ends it with null, and a cancelled token
 * ends it as cancelled.
 */
using System.Numerics;
using Hexstone.Backend.Auth;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Profile.Screens;

namespace Hexstone.Tests.Profile.Screens;

/// <summary>The Google account sheet asked from a worker thread: picking a known account, typing one, cancelling.</summary>
public sealed class AccountPickerSheetTests : ScreenFixture
{
    private static readonly GoogleAccount[] Known =
    [
        new("haneul.kim@example.com", "Haneul Kim"),
        new("mira.park@example.com", "Mira Park"),
    ];

    private readonly ScreenGoogleAccountPicker picker = new();

    private Task<GoogleAccount?> Ask(IReadOnlyList<GoogleAccount> known, CancellationToken cancellation = default) =>
        AskFromWorker(() => picker.PickAccountAsync(known, cancellation), nameof(AccountPickerSheet));

    [Fact]
    public void A_tapped_row_fills_the_box_and_ok_answers_that_account_with_its_name()
    {
        var answer = Ask(Known);
        var list = Find<RecyclingListView>("AccountList");
        // DataIndex is the place in the known list, so index 1 is Mira Park whatever order the
        // active cells are in.
        var second = list.ActiveCellViews.Cast<AccountRow>().Single(row => row.DataIndex == 1);

        Tap(second.Button!);
        Assert.Equal("mira.park@example.com", Find<InputField>("EmailField").Text);
        Tap(Find<Button>("OkButton"));

        Assert.Equal(Known[1], Await(answer));
        Assert.Null(GameObject.Find(nameof(AccountPickerSheet)));
    }

    [Fact]
    public void A_typed_e_mail_is_answered_as_a_new_account_named_after_it_and_ok_waits_for_text()
    {
        var answer = Ask([]);
        var ok = Find<Button>("OkButton");
        // No text has been entered yet, so this tap must leave the request pending.
        Tap(ok);
        Assert.False(answer.IsCompleted);
        Assert.False(ok.Interactable);

        // The spaces around the address are dropped and the name is the part before the @, so this
        // input answers with the name "jisoo.lee".
        TypeEmail("  jisoo.lee@example.com ");
        Tap(ok);

        Assert.Equal(new GoogleAccount("jisoo.lee@example.com", "jisoo.lee"), Await(answer));
    }

    [Theory]
    [InlineData("CancelButton")]
    [InlineData("CloseButton")]
    [InlineData(null)]
    public void Cancel_the_close_button_and_the_background_answer_null(string? control)
    {
        var answer = Ask(Known);

        if (control is null)
        {
            // The dimmed background above the panel.
            Host.Input.Click(new Vector2(540, 60));
            Host.Step(2);
        }
        else
        {
            Tap(Find<Button>(control));
        }

        Assert.Null(Await(answer));
        Assert.Null(GameObject.Find(nameof(AccountPickerSheet)));
    }

    [Fact]
    public void A_cancelled_request_ends_cancelled_and_takes_the_sheet_away()
    {
        using var cancellation = new CancellationTokenSource();
        var answer = Ask(Known, cancellation.Token);

        cancellation.Cancel();

        // Checked without running a frame: the task ends within Cancel itself, while the sheet may
        // need further frames to go, hence the StepUntil.
        Assert.True(answer.IsCanceled);
        StepUntil(() => GameObject.Find(nameof(AccountPickerSheet)) is null, "the cancelled sheet never went away");
    }

    [Fact]
    public void A_scene_change_under_the_open_sheet_answers_null_rather_than_leaving_the_sign_in_waiting()
    {
        var answer = Ask(Known);

        SceneManager.LoadScene(OtherScene);

        Assert.Null(Await(answer));
    }
}
