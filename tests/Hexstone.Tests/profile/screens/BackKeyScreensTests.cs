/*
 * Presses the back key while an account sheet, a purchase sheet or an ad is open over a scene that
 * has its own BackKeyUIManager. Each test opens its screen from a worker thread, lets PressBack
 * send the key and run two frames, and then checks the pending task. The sheets answer as if
 * dismissed, while an ad closes only if its close button is already showing.
 */
using Hexstone.Backend.Ads;
using Hexstone.Backend.Store;
using Hexstone.Engine;
using Hexstone.Framework.Ui;
using Hexstone.Profile.Screens;

namespace Hexstone.Tests.Profile.Screens;

/// <summary>The back key over a service screen answers that screen, never the scene's pop-ups beneath it.</summary>
public sealed class BackKeyScreensTests : ScreenFixture
{
    private readonly BackKeyUIManager scene;

    /// <summary>
    /// The fixture's constructor runs first and loads the shop scene, so the manager is created in
    /// that scene, beneath the screens opened later.
    /// </summary>
    public BackKeyScreensTests() => scene = new GameObject("SceneUIManager").AddComponent<BackKeyUIManager>();

    private void PressBack()
    {
        Host.Input.PressKey(Key.Back);
        Host.Step(2);
    }

    [Fact]
    public void Back_on_the_account_sheet_answers_none()
    {
        var account = AskFromWorker(() => new ScreenGoogleAccountPicker().PickAccountAsync([], default), nameof(AccountPickerSheet));

        PressBack();

        Assert.Null(Await(account));
        Assert.Null(GameObject.Find(nameof(AccountPickerSheet)));
    }

    [Fact]
    public void Back_on_the_purchase_sheet_cancels()
    {
        var product = new StoreProduct(new ProductDefinition("hexstone_gem2", ProductKind.Consumable), 4.99m, "USD", "$4.99", true);
        var decision = AskFromWorker(() => new ScreenStorePresenter().ConfirmPurchaseAsync(product, default), nameof(StorePurchaseSheet));

        PressBack();

        Assert.Equal(PurchaseDecision.Cancel, Await(decision));
    }

    [Theory]
    [InlineData(AdFormat.Rewarded, 1f, true)]
    [InlineData(AdFormat.Interstitial, 1f, false)]
    [InlineData(AdFormat.Interstitial, AdScreen.InterstitialCloseDelay + 0.2f, true)]
    public void Back_on_an_ad_closes_it_only_when_its_close_button_is_up(AdFormat format, float watched, bool closes)
    {
        var outcome = AskFromWorker(
            () => new ScreenAdPresenter().PresentAsync(new FullScreenAdRequest(format, "unit", "resp-1", 5), default), nameof(AdScreen));
        // The 0.3 s that WaitForScreen has already run counts as watched: 1 s means 0.7 s more.
        Host.StepSeconds(watched - 0.3f);

        PressBack();

        if (closes)
        {
            Await(outcome);
            Assert.Null(GameObject.Find(nameof(AdScreen)));
        }
        else
        {
            // A few spare frames give a late close the chance to show before the task is checked.
            Host.Step(5);
            Assert.False(outcome.IsCompleted);
            // True means the key was taken: the ad holds on to it even while it can't be closed
            // yet.
            Assert.True(scene.CloseTopPopUpByBackKey(), "the key still goes to the ad, not the scene");
        }
    }
}
