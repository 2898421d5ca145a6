/*
 * Runs the local sign-in and store services together with their real screens. The constructor
 * starts the services with GameScreens attached; a test then calls a service, answers the screen
 * that comes up and checks what reaches the caller. Sign-in results come back through a task,
 * while store results arrive through Listener, so the store tests run frames until one of its
 * properties changes.
 */
using Hexstone.Backend;
using Hexstone.Backend.Auth;
using Hexstone.Backend.Store;
using Hexstone.Engine.UI;
using Hexstone.Profile;
using Hexstone.Profile.Screens;

namespace Hexstone.Tests.Profile.Screens;

/// <summary>The local services started as the window starts them, answered on their screens.</summary>
public sealed class ServiceScreensEndToEndTests : ScreenFixture
{
    private readonly BackendServices services;

    public ServiceScreensEndToEndTests()
    {
        // The main-thread dispatcher is set on a copy of the headless options, before GameScreens
        // and the services receive them.
        services = BackendServices.Start(GameScreens.Attach(BackendOptions.Headless(DataDir) with
        {
            Dispatcher = MainThreadDispatcher.Instance,
        }));
        // Set before any sign-in, with the client id from the services' own settings so that the
        // two agree.
        services.GoogleSignIn.Configuration = new GoogleSignInConfiguration(services.Settings.Auth.GoogleWebClientId);
    }

    [Fact]
    public void A_typed_account_signs_in_and_is_offered_as_a_known_account_next_time()
    {
        var first = AskFromWorker(() => services.GoogleSignIn.SignInAsync(), nameof(AccountPickerSheet));
        TypeEmail("dana.choi@example.com");
        Tap(Find<Button>("OkButton"));
        // The first sign-in must finish before the second is asked, as it is what makes the
        // account known.
        var user = Await(first);
        Assert.Equal("dana.choi@example.com", user.Email);
        Assert.NotNull(user.IdToken);

        var second = AskFromWorker(() => services.GoogleSignIn.SignInAsync(), nameof(AccountPickerSheet));
        var row = Assert.Single(Find<RecyclingListView>("AccountList").ActiveCellViews.Cast<AccountRow>());
        Assert.Equal("dana.choi@example.com", row.EmailText!.Value);
        Tap(row.Button!);
        Tap(Find<Button>("OkButton"));
        // The same user id shows that picking the row signs in the existing user and doesn't
        // create another.
        Assert.Equal(user.UserId, Await(second).UserId);
    }

    [Fact]
    public void A_typed_text_that_is_no_e_mail_is_refused_by_the_service()
    {
        var signIn = AskFromWorker(() => services.GoogleSignIn.SignInAsync(), nameof(AccountPickerSheet));
        TypeEmail("dana at home");
        Tap(Find<Button>("OkButton"));

        // Waits only for the end of the task, so that its failure can be inspected; Task.Exception
        // wraps the real error, hence InnerException below.
        StepUntilInRealTime(() => signIn.IsCompleted);
        var error = Assert.IsType<GoogleSignInException>(signIn.Exception!.InnerException);
        Assert.Equal(GoogleSignInStatus.InvalidAccount, error.Status);
    }

    [Theory]
    [InlineData("DeclineButton", PurchaseFailureReason.PaymentDeclined)]
    [InlineData("CancelButton", PurchaseFailureReason.UserCancelled)]
    public void A_refused_purchase_reaches_the_game_as_its_failure(string button, PurchaseFailureReason expected)
    {
        var listener = new Listener();
        services.Store.Initialize([new ProductDefinition("hexstone_gem1", ProductKind.Consumable)], listener);
        // Products is set by OnInitialized, so the purchase starts only after the store has
        // reported its catalogue.
        StepUntilInRealTime(() => listener.Products is not null);

        services.Store.InitiatePurchase("hexstone_gem1");
        // InitiatePurchase gives no task to wait on, so the sheet is awaited by its name and the
        // result through the listener.
        WaitForScreen(nameof(StorePurchaseSheet));
        Tap(Find<Button>(button));

        StepUntilInRealTime(() => listener.Failure is not null);
        Assert.Equal(expected, listener.Failure!.Reason);
        // A refusal must not also deliver the product.
        Assert.Empty(listener.Delivered);
    }

    [Fact]
    public void A_bought_product_is_delivered_with_its_transaction()
    {
        var listener = new Listener();
        services.Store.Initialize([new ProductDefinition("hexstone_gem1", ProductKind.Consumable)], listener);
        StepUntilInRealTime(() => listener.Products is not null);

        services.Store.InitiatePurchase("hexstone_gem1");
        WaitForScreen(nameof(StorePurchaseSheet));
        Tap(Find<Button>("BuyButton"));

        StepUntilInRealTime(() => listener.Delivered.Count == 1);
        Assert.Equal("hexstone_gem1", listener.Delivered[0].ProductId);
    }

    protected override void Dispose(bool disposing)
    {
        // The services go first, while the fixture they were started on is still standing.
        services.Dispose();
        base.Dispose(disposing);
    }

    /// <summary>
    /// Records the store's callbacks for the tests to poll: Products and Failure stay null until
    /// their callback comes, and Delivered gains an entry for each processed purchase.
    /// </summary>
    private sealed class Listener : IStoreListener
    {
        public IReadOnlyList<StoreProduct>? Products { get; private set; }

        public PurchaseFailure? Failure { get; private set; }

        public List<PurchasedProduct> Delivered { get; } = [];

        public void OnInitialized(IReadOnlyList<StoreProduct> products) => Products = products;

        /// <summary>
        /// Nothing is recorded here, so after a failed start Products stays null and the test's
        /// wait for it isn't met.
        /// </summary>
        public void OnInitializeFailed(InitializationFailureReason reason, string message)
        {
        }

        public PurchaseProcessingResult ProcessPurchase(PurchasedProduct purchase)
        {
            Delivered.Add(purchase);
            // Complete tells the store that the delivery is done and nothing is left pending.
            return PurchaseProcessingResult.Complete;
        }

        public void OnPurchaseFailed(PurchaseFailure failure) => Failure = failure;
    }
}
