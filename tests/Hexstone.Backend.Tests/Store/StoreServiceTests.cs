/*
 * Runs StoreService against a scripted confirmation sheet, a recording listener and a connectivity
 * switch, and checks what the game hears and what the store keeps. A test usually builds a store
 * with NewStore, starts a purchase and reads the resulting events in order with Next, which waits
 * up to five seconds because answers may come from another thread. Stores built in one test share
 * one data folder, so a further NewStore stands for a later run that finds what the earlier one
 * saved. Events must be taken as they come, or a later Next or IsQuiet would meet them.
 */
using System.Text.Json;
using Hexstone.Backend.Common;
using Hexstone.Backend.Settings;
using Hexstone.Backend.Store;

namespace Hexstone.Backend.Tests.Store;

public sealed class StoreServiceTests : IDisposable
{
    private const string Gems = "hexstone.gem.small";
    private const string NoAds = "hexstone.noads";
    private const string Pass = "hexstone.superpass";

    private static readonly ProductDefinition[] Catalogue =
    [
        new(Gems, ProductKind.Consumable),
        new(NoAds, ProductKind.NonConsumable),
        new(Pass, ProductKind.NonConsumable),
    ];

    /// <summary>
    /// One catalogue covers three cases: the no-ads product has a price of its own, the gems fall
    /// back to the default of 1200, and the pass is listed but not for sale.
    /// </summary>
    private static readonly StoreSettings Settings = new()
    {
        CurrencyCode = "KRW",
        DefaultPrice = 1200m,
        Prices = new Dictionary<string, decimal> { [NoAds] = 5900m },
        UnavailableProducts = [Pass],
    };

    private readonly TempDataFolder _folder = new();
    private readonly Connectivity _connectivity = new();
    private readonly ScriptedStorePresenter _sheet = new();
    private readonly RecordingStoreListener _game = new();

    public void Dispose() => _folder.Dispose();

    private StoreService NewStore(RecordingStoreListener? listener = null, bool initialize = true)
    {
        var store = new StoreService(_folder.Path, Settings, _sheet, _connectivity, WorkerThreadDispatcher.Instance, NullBackendLog.Instance);
        if (initialize)
        {
            store.Initialize(Catalogue, listener ?? _game);
            // Taking this event leaves the queue with only what follows start-up. The 3 counts the
            // whole catalogue, including the product that is not for sale.
            Assert.Equal("initialized 3", (listener ?? _game).Next());
        }
        return store;
    }

    // The store finishes a transaction just after the game's answer; a later run must see it finished.
    private void BuyNoAds()
    {
        var store = NewStore();
        store.InitiatePurchase(NoAds);
        Assert.Equal("delivered " + NoAds, _game.Next());
        WallClock.Until(() => store.OwnedProducts.Count == 1, "the store never recorded the product as owned");
    }

    [Fact]
    public void The_catalogue_has_the_configured_prices_and_availability()
    {
        var store = NewStore();

        var noAds = store.GetProduct(NoAds)!;
        Assert.Equal((5900m, "KRW", "5900.00 KRW", true), (noAds.Price, noAds.CurrencyCode, noAds.LocalizedPriceString, noAds.AvailableToPurchase));
        Assert.Equal(1200m, store.GetProduct(Gems)!.Price);
        Assert.False(store.GetProduct(Pass)!.AvailableToPurchase);
        Assert.Null(store.GetProduct("hexstone.unknown"));
    }

    [Fact]
    public void Before_initialization_the_store_has_no_products()
    {
        var store = NewStore(initialize: false);
        Assert.False(store.IsInitialized);
        Assert.Empty(store.Products);
        Assert.Null(store.GetProduct(Gems));
    }

    [Fact]
    public void Initialization_fails_offline_and_without_a_product_list()
    {
        _connectivity.IsOffline = true;
        NewStore(initialize: false).Initialize(Catalogue, _game);
        Assert.Equal("init failed PurchasingUnavailable", _game.Next());

        // Back online, so the empty product list is the only thing left that can make the second
        // store fail.
        _connectivity.IsOffline = false;
        var store = NewStore(initialize: false);
        store.Initialize([], _game);
        Assert.Equal("init failed AppNotKnown", _game.Next());
        Assert.False(store.IsInitialized);
    }

    [Fact]
    public void A_bought_product_is_shown_on_the_sheet_then_delivered_with_its_own_transaction_and_receipt()
    {
        var store = NewStore();

        store.InitiatePurchase(Gems);
        Assert.Equal("delivered " + Gems, _game.Next());
        store.InitiatePurchase(Gems);
        Assert.Equal("delivered " + Gems, _game.Next());

        Assert.Equal([Gems, Gems], _sheet.Shown.Select(p => p.Id));
        var (first, second) = (_game.Delivered[0], _game.Delivered[1]);
        Assert.NotEqual(first.TransactionId, second.TransactionId);
        using var receipt = JsonDocument.Parse(first.Receipt);
        Assert.Equal(first.TransactionId, receipt.RootElement.GetProperty("transactionId").GetString());
        Assert.Equal(Gems, receipt.RootElement.GetProperty("productId").GetString());
        // A consumable never joins the owned products, and the second purchase above was accepted
        // rather than refused as a duplicate.
        Assert.Empty(store.OwnedProducts);
    }

    [Fact]
    public void A_non_consumable_stays_owned_in_later_runs_and_cannot_be_bought_twice()
    {
        BuyNoAds();

        var later = NewStore();
        Assert.Equal([NoAds], later.OwnedProducts);
        // A finished purchase must not be delivered again at start-up. IsQuiet waits 150 ms for an
        // event before it answers.
        Assert.True(_game.IsQuiet());

        later.InitiatePurchase(NoAds);
        Assert.Equal($"failed {NoAds} DuplicateTransaction", _game.Next());
        // The one showing belongs to BuyNoAds, so the refused purchase never reached the sheet.
        Assert.Single(_sheet.Shown);
    }

    /// <summary>
    /// Each row holds the product, the sheet's answer, whether the machine is offline, and the
    /// expected reason. In the rows with Buy the sheet would agree, so the refusal has to come from
    /// the store itself.
    /// </summary>
    public static TheoryData<string, PurchaseDecision, bool, string> Failures => new()
    {
        { Gems, PurchaseDecision.Cancel, false, "UserCancelled" },
        { Gems, PurchaseDecision.Decline, false, "PaymentDeclined" },
        { Pass, PurchaseDecision.Buy, false, "ProductUnavailable" },
        { "hexstone.unknown", PurchaseDecision.Buy, false, "ProductUnavailable" },
        { NoAds, PurchaseDecision.Buy, true, "PurchasingUnavailable" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_purchase_that_does_not_go_through_fails_with_its_reason_and_leaves_nothing_behind(
        string productId, PurchaseDecision decision, bool offline, string reason)
    {
        var store = NewStore();
        _sheet.Decision = decision;
        // Set only after NewStore, because a store that starts offline fails to initialize.
        _connectivity.IsOffline = offline;

        store.InitiatePurchase(productId);

        Assert.Equal($"failed {productId} {reason}", _game.Next());
        Assert.Equal(reason, store.LastPurchaseFailure!.Reason.ToString());
        // The new store below needs a connection to initialize. It reads the same folder, so an
        // empty list and a quiet queue show that the failed purchase saved neither ownership nor
        // an open delivery.
        _connectivity.IsOffline = false;
        Assert.Empty(NewStore().OwnedProducts);
        Assert.True(_game.IsQuiet());
    }

    [Fact]
    public void A_second_purchase_while_the_sheet_is_open_is_refused_and_the_first_still_completes()
    {
        var store = NewStore();
        _sheet.HoldOpen = true;

        store.InitiatePurchase(Gems);
        // Waits until the first purchase has reached the sheet; before that there is nothing for
        // Close to answer.
        WallClock.Until(() => _sheet.Shown.Count == 1, "the purchase sheet never showed");
        store.InitiatePurchase(NoAds);
        Assert.Equal($"failed {NoAds} ExistingPurchasePending", _game.Next());

        _sheet.Close(PurchaseDecision.Buy);
        Assert.Equal("delivered " + Gems, _game.Next());
        // Without this the next purchase would open another sheet that waits for a Close that
        // never comes.
        _sheet.HoldOpen = false;
        store.InitiatePurchase(NoAds);
        Assert.Equal("delivered " + NoAds, _game.Next());
    }

    [Theory]
    [InlineData(PurchaseDecision.Buy, "delivered " + Gems)]
    [InlineData(PurchaseDecision.Cancel, "failed " + Gems + " UserCancelled")]
    public void A_purchase_begun_as_the_game_hears_how_the_last_one_ended_is_not_refused(PurchaseDecision decision, string heard)
    {
        // Callbacks run at once, on the purchase's own thread: the game hears the end before the purchase has returned.
        var store = new StoreService(_folder.Path, Settings, _sheet, _connectivity, new InlineDispatcher(), NullBackendLog.Instance);
        store.Initialize(Catalogue, _game);
        Assert.Equal("initialized 3", _game.Next());
        _sheet.Decision = decision;
        // The handler compares the text so that it starts the second purchase only when the first
        // one ends. The second one's own delivery runs through here too, nested inside this call,
        // and is let pass. The listener queues an event before it calls Heard, so the first ending
        // still comes out of the queue first.
        _game.Heard = text =>
        {
            if (text != heard) return;
            // In the Cancel case the sheet would otherwise cancel the second purchase as well.
            _sheet.Decision = PurchaseDecision.Buy;
            store.InitiatePurchase(NoAds);
        };

        store.InitiatePurchase(Gems);

        Assert.Equal(heard, _game.Next());
        Assert.Equal("delivered " + NoAds, _game.Next());
    }

    private sealed class InlineDispatcher : ICallbackDispatcher
    {
        /// <summary>
        /// Runs the action before Post returns, so whatever the store does after a Post happens
        /// only once the game's callback is over.
        /// </summary>
        public void Post(Action action) => action();
    }

    [Fact]
    public void A_sheet_that_fails_ends_the_purchase_as_unknown_and_frees_the_store()
    {
        var store = NewStore();
        // The sheet hands this back as a faulted task, so the store meets it when it awaits the
        // answer.
        _sheet.Failure = new InvalidOperationException("the window closed");

        store.InitiatePurchase(Gems);
        Assert.Equal($"failed {Gems} Unknown", _game.Next());

        _sheet.Failure = null;
        store.InitiatePurchase(Gems);
        Assert.Equal("delivered " + Gems, _game.Next());
    }

    [Fact]
    public void A_delivery_the_game_leaves_pending_comes_again_at_the_next_start_until_confirmed()
    {
        _game.Answer = PurchaseProcessingResult.Pending;
        NewStore().InitiatePurchase(NoAds);
        Assert.Equal("delivered " + NoAds, _game.Next());

        // A listener of its own stands for the game in the next run. It answers Pending again, so
        // the delivery stays open until the explicit confirmation below.
        var next = new RecordingStoreListener { Answer = PurchaseProcessingResult.Pending };
        var store = NewStore(next);
        Assert.Equal("delivered " + NoAds, next.Next());
        // The same transaction identifier shows that this is the first purchase delivered again
        // and not a new one.
        Assert.Equal(_game.Delivered[0].TransactionId, next.Delivered[0].TransactionId);
        Assert.Empty(store.OwnedProducts);

        store.ConfirmPendingPurchase(next.Delivered[0].TransactionId);
        // Checked without waiting, so ConfirmPendingPurchase has to record the ownership before it
        // returns.
        Assert.Equal([NoAds], store.OwnedProducts);
        var third = new RecordingStoreListener();
        NewStore(third);
        Assert.True(third.IsQuiet());
    }

    [Fact]
    public void Restore_delivers_every_owned_non_consumable_before_it_reports_done()
    {
        BuyNoAds();
        var store = NewStore();

        store.RestoreTransactions((ok, message) => _game.Record($"restored {ok} {message}"));

        // Next returns events in the order they were recorded, so reading the delivery first
        // proves that it came before the report.
        Assert.Equal("delivered " + NoAds, _game.Next());
        // The text ends in a space because a successful restore passes a null or empty message.
        Assert.Equal("restored True ", _game.Next());
    }

    [Fact]
    public void Restore_fails_offline_and_before_initialization()
    {
        var outcomes = new RecordingStoreListener();
        NewStore(initialize: false).RestoreTransactions((ok, _) => outcomes.Record("uninitialized " + ok));
        Assert.Equal("uninitialized False", outcomes.Next());

        // Initialized while still online, so that the restore is what fails and not the start-up.
        var store = NewStore();
        _connectivity.IsOffline = true;
        store.RestoreTransactions((ok, message) => outcomes.Record($"offline {ok} {message is not null}"));
        Assert.Equal("offline False True", outcomes.Next());
    }
}
