/*
 * Drives the purchase sheet for one fixed product. Ask requests the decision from a worker thread
 * and returns the pending task once the sheet is open, and the tests end it with a button or a
 * scene change. The early cancellation test goes round Ask, because it needs the request to end
 * before any sheet is built.
 */
using Hexstone.Backend.Store;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Profile.Screens;

namespace Hexstone.Tests.Profile.Screens;

/// <summary>The purchase sheet asked from a worker thread: buy, cancel and the declined payment.</summary>
public sealed class StorePurchaseSheetTests : ScreenFixture
{
    private static readonly StoreProduct Gems =
        new(new ProductDefinition("hexstone_gem2", ProductKind.Consumable), 4.99m, "USD", "$4.99", true);

    private readonly ScreenStorePresenter presenter = new();

    private Task<PurchaseDecision> Ask(CancellationToken cancellation = default) =>
        AskFromWorker(() => presenter.ConfirmPurchaseAsync(Gems, cancellation), nameof(StorePurchaseSheet));

    [Theory]
    [InlineData("BuyButton", PurchaseDecision.Buy)]
    [InlineData("CancelButton", PurchaseDecision.Cancel)]
    [InlineData("CloseButton", PurchaseDecision.Cancel)]
    [InlineData("DeclineButton", PurchaseDecision.Decline)]
    public void Each_button_gives_its_decision_and_closes_the_sheet(string button, PurchaseDecision expected)
    {
        var decision = Ask();

        Tap(Find<Button>(button));

        Assert.Equal(expected, Await(decision));
        Assert.Null(GameObject.Find(nameof(StorePurchaseSheet)));
    }

    [Fact]
    public void The_sheet_shows_the_product_and_its_store_price()
    {
        // The decision is left open, as only the sheet's text matters here.
        _ = Ask();

        var content = Find<Text>("Content").Value;
        Assert.Contains("hexstone_gem2", content);
        Assert.Contains("$4.99", content);
    }

    [Fact]
    public void A_request_cancelled_before_the_frame_shows_no_sheet()
    {
        using var cancellation = new CancellationTokenSource();
        // Ask would run frames until the sheet is up. Here no frame runs between asking and
        // cancelling, so the request ends cancelled whether or not the worker has begun by then.
        var decision = Task.Run(() => presenter.ConfirmPurchaseAsync(Gems, cancellation.Token));
        cancellation.Cancel();
        StepUntilInRealTime(() => decision.IsCompleted);
        // Two more frames would bring up the sheet if its building were still queued.
        Host.Step(2);

        Assert.True(decision.IsCanceled);
        Assert.Null(GameObject.Find(nameof(StorePurchaseSheet)));
    }

    [Fact]
    public void A_scene_change_under_the_sheet_cancels_the_purchase()
    {
        var decision = Ask();

        SceneManager.LoadScene(OtherScene);

        // An unanswered sheet counts as Cancel, so leaving the scene never buys anything.
        Assert.Equal(PurchaseDecision.Cancel, Await(decision));
    }
}
