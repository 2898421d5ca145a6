/*
 * Drives the lobby's shop panel headless and checks what its cells show, charge and grant. The
 * constructor runs anew for each test, so every test begins with its own shop over a fresh save. A
 * typical test shapes the save, presses a cell or raises the event that a finished ad or purchase
 * would raise, steps frames until the result arrives, then compares the cell's labels with the
 * player's balances. Where a test writes the save itself, the write has to come before the refresh
 * or event that redraws the cell, because the cell draws from what is saved.
 */
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shop;
using Hexstone.Profile;

namespace Hexstone.Tests.Lobby;

public sealed class MainShopPanelTests : LobbyFixture
{
    private readonly MainShopPanel shop;

    public MainShopPanelTests()
    {
        // The store is started and ready before the panel is built, so no cell is created or drawn
        // while the store is still starting.
        var store = Global.AddComponent<GlobalIapManager>();
        store.InitializePurchasing();
        StepUntil(store.IsInitialized);
        // Like the lobby's tab panels, the shop is built hidden and shown when its tab opens.
        var root = UiBuild.Fill(Canvas.Transform, "ShopPanel");
        root.GameObject.SetActive(false);
        shop = (MainShopPanel)MainShopPanelBuilder.Build(root);
        root.GameObject.SetActive(true);
        // Gives the newly shown panel one frame before the test body touches its cells.
        Host.Step();
    }

    /// <summary>
    /// Queues the change and waits until it is written. Starting from a fresh save, the tests read
    /// the balance back as exactly the amount passed, which lets them use a price as the edge case
    /// of just enough.
    /// </summary>
    private void SetAsset(AssetType asset, int amount)
    {
        User.GetAsset().ChangeAsset(asset, amount, false, null, false);
        FlushAndWait();
    }

    [Fact]
    public void A_coin_pack_bought_with_exactly_its_price_leaves_no_gems_and_grants_the_coins_after_the_confirmation()
    {
        shop.Refresh();
        var cell = shop.CoinShopElements[0];
        SetAsset(AssetType.Gem, cell.Product!.price);

        cell.OnClickBuy();
        // The first click only asks. The gems are still whole here and are spent once the
        // confirmation's button is invoked.
        Assert.Equal(cell.Product.price, User.GetAsset().GetGem());
        var confirm = PopUp<ButtonNoticePopUp>();
        Assert.True(confirm.IsOpen);
        confirm.InvokeButton!.OnClick.Invoke();
        StepUntilInRealTime(() => PopUp<ItemGainPopUp>().IsOpen);

        // Compares coins with the pack's amount alone, which relies on the fresh save starting
        // with no coins.
        Assert.Equal((0, cell.Product.amount), (User.GetAsset().GetGem(), User.GetAsset().GetCoin()));
    }

    [Fact]
    public void A_coin_pack_without_the_gems_opens_the_missing_gem_pop_up_and_spends_nothing()
    {
        // No gems are given first: the fresh save holds fewer than the pack costs, and that is
        // what sends the click to the missing-gem pop-up.
        shop.Refresh();

        shop.CoinShopElements[0].OnClickBuy();

        Assert.False(PopUp<ButtonNoticePopUp>().IsOpen);
        Assert.True(PopUp<AssetlessPopUp>().IsOpen);
        // An empty queue shows that no spend was even queued, which a look at the balance alone
        // could not tell.
        Assert.Equal(0, Front.Queue.PendingCount);
    }

    [Fact]
    public void A_gem_pack_never_bought_announces_its_doubled_gems_until_it_is_bought()
    {
        shop.Refresh();
        var cell = shop.GemShopElements[0];
        var amount = cell.Product!.amount;
        Assert.True(cell.FirstPurchaseLabel!.ActiveSelf);
        // A first purchase doubles the pack, so an amount of 100 would read as 100 followed by a
        // coloured +100.
        Assert.Equal($"{amount}<color=#E8A200>+{amount}</color>", cell.NameText!.Value);

        User.GetPurchase().AddPurchasedProduct(StorePrices.ProductId(cell.Product.iapProductType), null, true);
        FlushAndWait();
        // Raised only after the purchase is recorded and flushed, since the redraw looks up
        // whether this product was ever bought. In the other order the cell could still announce
        // the doubled gems.
        Bus.Dispatch(GlobalEventType.CompleteIapProduct, this, cell.Product.iapProductType);

        Assert.False(cell.FirstPurchaseLabel.ActiveSelf);
        Assert.Equal(amount.ToString(), cell.NameText.Value);
        Assert.StartsWith("USD ", cell.PriceText!.Value);
    }

    /// <summary>
    /// With 0 keys the cell reads 0/1 and offers the gem button; with 1 key it reads 1/1 and offers
    /// the key button. Exactly one of the two buttons is active in either case.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_chest_cell_opens_with_a_key_while_the_player_has_one_and_else_sells_through_the_chest_pop_up(int keys, bool keyShown)
    {
        SetAsset(AssetType.SilverKey, keys);
        var cell = shop.ChestShopElements.Single(c => c.ChestType == ChestType.SilverChest);

        cell.Refresh();

        Assert.Equal((keyShown, !keyShown), (cell.KeyBuyButtonObj!.ActiveSelf, cell.GemBuyButtonObj!.ActiveSelf));
        Assert.Equal($"{keys}/1", cell.KeyAmountText!.Value);
        Assert.False(cell.FreeCoverObj!.ActiveSelf);
        if (!keyShown)
        {
            cell.GemBuyButton!.OnClick.Invoke();
            Assert.True(PopUp<ChestInfoPopUp>().IsOpen);
            // The keyless case ends at the pop-up; what follows spends a key and would have none
            // to spend.
            return;
        }

        cell.OnClickKeyBuy();
        StepUntilInRealTime(() => User.GetAsset().GetSilverKey() == 0);
        Assert.True(PopUp<ChestShowPopUp>().IsShowingChest);
        // One more frame lets the cell redraw from the spent key before its button is checked.
        Host.Step();
        Assert.False(cell.KeyBuyButtonObj.ActiveSelf);
    }

    [Fact]
    public void The_free_chest_is_covered_while_its_timer_runs_and_counts_down_in_hours()
    {
        // Starts the free chest's wait at its full length, so the cell has to be covered from the
        // first refresh.
        User.GetAsset().SetFreeGoldChestPossibleIn(GameConstants.FreeGoldChestSeconds, null, true);
        FlushAndWait();
        var cell = shop.ChestShopElements.Single(c => c.ChestType == ChestType.GoldChest);

        cell.Refresh();
        Host.Step(2);

        Assert.True(cell.FreeCoverObj!.ActiveSelf);
        // The label may still read 48:00:00 or already 47:59:59 by the time it is checked, so the
        // pattern accepts both hours.
        Assert.Matches("^4[78]:[0-5][0-9]:[0-5][0-9]$", cell.FreeRemainTimeText!.Value);
    }

    /// <summary>
    /// 172800 seconds are two full days and must read as 48 hours, not wrap to zero. 86399 is one
    /// second short of a day, and 65 shows the padding of one minute and five seconds.
    /// </summary>
    [Theory]
    [InlineData(172800, "48:00:00")]
    [InlineData(86399, "23:59:59")]
    [InlineData(65, "00:01:05")]
    public void Time_left_shows_whole_hours_past_a_day(int seconds, string text) =>
        Assert.Equal(text, ChestElement.FormatLeft(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_no_ads_offer_shows_until_the_player_owns_no_ads_and_hides_when_its_purchase_completes()
    {
        shop.Refresh();
        var cell = shop.NoAdsProductElement!;
        Assert.True(cell.GameObject.ActiveSelf);
        Assert.True(cell.ItemElementList[0].GameObject.ActiveSelf);

        User.GetProfile().SetNoAds(true, null, true);
        FlushAndWait();
        Bus.Dispatch(GlobalEventType.CompleteIapProduct, this, IapProductType.NoAds);

        Assert.False(cell.GameObject.ActiveSelf);
        // Refreshing once more proves the offer stays hidden because of the saved ownership, and
        // not merely because the event switched it off.
        shop.Refresh();
        Assert.False(cell.GameObject.ActiveSelf);
    }

    [Fact]
    public void Restoring_purchases_keeps_the_cover_until_the_store_answers_and_a_second_after()
    {
        shop.OnClickRestoreButton();
        Assert.True(shop.IsRestoring);

        // The store's answer and the extra second together have to fit into five game seconds, or
        // the wait fails.
        StepUntil(() => !shop.IsRestoring, gameSeconds: 5f);
    }

    /// <summary>
    /// Cells without an offer are passed over. Several cells may share a type, so the first match
    /// is taken; a type with no cell throws.
    /// </summary>
    private DailySaleElement Sale(DailySaleType type) => shop.DailySaleElements.First(c => c.Offer?.dailySaleType == type);

    /// <summary>
    /// Follows today's count from 0 to 3: the first one is free, the next two cost an ad each, and
    /// at 3 the cell is sold out. The label counts the ads left, from (2/2) down to (0/2).
    /// </summary>
    [Fact]
    public void A_coin_sale_is_free_once_then_by_ad_twice_and_then_sold_out()
    {
        var cell = Sale(DailySaleType.Coin);
        Assert.True(cell.FreeTextObject!.ActiveSelf);

        cell.OnClickBuy();
        StepUntilInRealTime(() => cell.Offer!.todayPurchasedCount == 1);
        Assert.Equal((false, true, "(2/2)"), (cell.FreeTextObject.ActiveSelf, cell.AdsText!.GameObject.ActiveSelf, cell.AdsText.Value));
        Assert.Equal(GameConstants.DailySaleCoinAmount, User.GetAsset().GetCoin());

        // The handler for finished ads joins only now, as the free purchase does not need it. It
        // gets a frame to start before the first event is raised.
        Canvas.GameObject.AddComponent<AdsManager>();
        Host.Step();
        for (var ad = 0; ad < 2; ad++)
        {
            Bus.Dispatch(GlobalEventType.ProcessRewardAds, this, RewardAdsType.DailySaleCoin);
            // The free purchase already made the count 1, so the first ad must bring it to 2 and
            // the second to 3. Waiting for the write to land as well keeps the second ad from
            // starting on top of the first.
            var expected = ad + 2;
            StepUntilInRealTime(() => cell.Offer!.todayPurchasedCount == expected && !Front.Queue.IsInFlight);
            Host.Step();
        }

        Assert.Equal("(0/2)", cell.AdsText.Value);
        Assert.True(cell.CoverImage!.ActiveSelf);
        Assert.True(cell.IsSoldOut);
        // One free grant plus two by ad makes three times the daily amount.
        Assert.Equal(3 * GameConstants.DailySaleCoinAmount, User.GetAsset().GetCoin());
    }

    /// <summary>The real ad front and the lobby's ad handler; the names of the analytics events logged from now on.</summary>
    private List<string> WatchAdsAndLog()
    {
        GlobalAdManager.ForgetNetwork();
        var ads = Global.AddComponent<GlobalAdManager>();
        Canvas.GameObject.AddComponent<AdsManager>();
        // The tests click straight after this call, so a rewarded ad has to be ready by then.
        StepUntilInRealTime(() => ads.IsRewardedReady);
        var logged = new List<string>();
        Analytics.MarkInitialized();
        // Replaces the sink set by the fixture, so from here on events go to this list and no
        // longer to Events.
        Analytics.Sink = (name, _) => logged.Add(name);
        return logged;
    }

    [Fact]
    public void A_sale_ad_is_logged_once_by_the_cell_that_asked_for_it()
    {
        var cell = Sale(DailySaleType.Coin);
        // Uses up the free purchase so that the next click needs an ad. Logging starts afterwards,
        // which keeps this purchase out of the count.
        cell.OnClickBuy();
        StepUntilInRealTime(() => cell.IsAd);
        var logged = WatchAdsAndLog();

        cell.OnClickBuy();

        StepUntilInRealTime(() => cell.Offer!.todayPurchasedCount == 2 && !Front.Queue.IsInFlight);
        // The extra frames give a second, unwanted log entry time to appear before the entries are
        // counted.
        Host.Step(3);
        Assert.Equal(1, logged.Count(name => name == ResourceKeys.AnalyticsNames.AnalyticsEventNames.PurchaseDailySale));
    }

    [Fact]
    public void A_chest_ad_is_logged_once_by_the_chest_cell_that_asked_for_it()
    {
        var logged = WatchAdsAndLog();

        shop.ChestShopElements[0].OnClickAds();

        // Waits for the ad's own log entry and for the write to finish, so the chest's entry has
        // had its chance to be logged.
        StepUntilInRealTime(() => logged.Contains("ad_reward") && !Front.Queue.IsInFlight);
        Host.Step(3);
        Assert.Equal(1, logged.Count(name => name == ResourceKeys.AnalyticsNames.AnalyticsEventNames.OpenChest));
    }

    /// <summary>
    /// Each package type has exactly one cell; a missing or repeated one throws here.
    /// </summary>
    private DailyPackageElement Package(DailyPackageType type) => shop.DailyPackageElements.Single(c => c.DailyPackageType == type);

    [Fact]
    public void A_daily_package_cell_lists_its_contents_and_its_store_price_or_the_ad()
    {
        var paid = Package(DailyPackageType.Package2);
        var free = Package(DailyPackageType.FreePackage);

        paid.Refresh();
        paid.Refresh();

        // Redrawn twice, the row still lists the contents in the package's order.
        var items = paid.ItemParent!.GetComponentsInChildren<DailyProductItemElement>().ToList();
        // Compares the amounts as an ordered list, so leftovers from the first draw or a changed
        // order would both fail.
        Assert.Equal(["x300", "x300", "x2"], items.Select(item => item.AmountText!.Value));
        Assert.Equal(StorePrices.Text(IapProductType.DailyPackage2), paid.PriceText!.Value);
        Assert.Equal(GameWords.Get(RewardWords.WatchAdFree), free.PriceText!.Value);
        Assert.False(paid.CoverObject!.ActiveSelf);
    }

    [Fact]
    public void The_free_package_is_taken_by_ad_once_and_then_covered_with_the_time_until_tomorrow()
    {
        var logged = WatchAdsAndLog();
        var cell = Package(DailyPackageType.FreePackage);
        var energy = User.GetAsset().GetEnergy();

        cell.OnClickPurchase();

        // Waits for the countdown text as well as the cover, because the cover alone does not show
        // that the time has been filled in.
        StepUntilInRealTime(() => cell.CoverObject!.ActiveSelf && cell.RemainTimeText!.Value.Length > 0);
        Assert.Equal(energy + 5, User.GetAsset().GetEnergy());
        // Clicking the covered cell must do nothing: the log still holds one ad click and the
        // energy stays 5 above where it began.
        cell.OnClickPurchase();
        Host.Step(3);
        Assert.Equal(1, logged.Count(name => name == ResourceKeys.AnalyticsNames.AnalyticsEventNames.AdClick));
        Assert.Equal(energy + 5, User.GetAsset().GetEnergy());
    }

    [Fact]
    public void A_paid_package_is_bought_in_the_store_granted_once_and_then_covered()
    {
        // The lobby's purchase handler has to be present before the click, so it is added first
        // and given a frame to start.
        Canvas.GameObject.AddComponent<IapManager>();
        Host.Step();
        var cell = Package(DailyPackageType.Package1);
        var gems = User.GetAsset().GetGem();

        cell.OnClickPurchase();

        StepUntilInRealTime(() => cell.CoverObject!.ActiveSelf);
        Assert.Equal(gems + 120, User.GetAsset().GetGem());
        // Checks the purchase record beside the gems: 120 gems once and a count of 1 together rule
        // out a double grant.
        Assert.Equal(1, User.GetPurchase().GetPurchasedCount(StorePrices.ProductId(IapProductType.DailyPackage1)));
    }

    [Fact]
    public void A_hero_sale_paid_with_exactly_its_price_leaves_no_coins_and_sells_out()
    {
        var cell = Sale(DailySaleType.Hero);
        SetAsset(AssetType.Coin, cell.Offer!.price);
        // Read before buying, since the save may already hold cards of this hero and the check
        // below is on the difference.
        var cards = User.GetInventory().GetHeroCount(cell.Offer.heroType);

        cell.OnClickBuy();
        PopUp<ButtonNoticePopUp>().InvokeButton!.OnClick.Invoke();
        StepUntilInRealTime(() => cell.Offer.todayPurchasedCount == 1);

        Assert.Equal(0, User.GetAsset().GetCoin());
        Assert.Equal(cards + cell.Offer.amount, User.GetInventory().GetHeroCount(cell.Offer.heroType));
        Assert.True(cell.CoverImage!.ActiveSelf);
        Assert.False(cell.NewObject!.ActiveSelf);
    }

    [Fact]
    public void A_hero_sale_without_the_coins_opens_the_missing_coin_pop_up()
    {
        var cell = Sale(DailySaleType.Hero);

        cell.OnClickBuy();

        // The same pop-up serves gems and coins, so the asset it names is checked together with
        // its being open.
        Assert.Equal((true, AssetType.Coin), (PopUp<AssetlessPopUp>().IsOpen, PopUp<AssetlessPopUp>().AssetType));
        Assert.False(PopUp<ButtonNoticePopUp>().IsOpen);
    }

    [Fact]
    public void The_sales_count_down_to_the_next_server_day()
    {
        Host.StepSeconds(0.1f);

        // Parsing with the panel's own format also fails the test when the label is empty or laid
        // out differently.
        var left = TimeSpan.ParseExact(shop.DailySaleRemainTimeText!.Value, ShopTexts.DayFormat, null);
        // The label may trail the exact time left by up to two seconds but must not promise more
        // than remains.
        Assert.InRange(left.TotalSeconds, (Time.TomorrowStart - Time.Now).TotalSeconds - 2, (Time.TomorrowStart - Time.Now).TotalSeconds);
    }

    /// <summary>
    /// Loads today's offer into the save in its stored form, with the type as a number. An offer
    /// not bought today gets a purchase time two days back, so a purchase on an earlier day must
    /// not hide it.
    /// </summary>
    private void OfferToday(DailyProductType type, bool boughtToday)
    {
        var today = SavedTime.Format(Time.Now);
        User.GetDailyProduct().Load(new System.Text.Json.Nodes.JsonObject
        {
            ["dailyProductType"] = (int)type,
            ["lastUpdateTime"] = today,
            ["lastBuyTime"] = boughtToday ? today : SavedTime.Format(Time.Now.AddDays(-2)),
        });
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Todays_hero_offer_shows_until_it_is_bought_that_day(bool boughtToday, bool shown)
    {
        OfferToday(DailyProductType.LegendaryProduct_Grow, boughtToday);

        // The returned value tells whether the offer is shown, and it has to agree with the cell's
        // active state.
        var result = shop.DailyProductElement!.Refresh();
        Host.StepSeconds(0.1f);

        Assert.Equal((shown, shown), (result, shop.DailyProductElement.GameObject.ActiveSelf));
        if (shown)
        {
            Assert.Equal(HeroType.Grow, shop.DailyProductElement.ItemElementList[0].Reward!.heroType);
            Assert.StartsWith("<color=#", shop.DailyProductElement.ValueBenefitText!.Value);
            Assert.Matches(@"^\d\d : \d\d : \d\d$", shop.DailyProductElement.RemainTimeText!.Value);
        }
    }

    [Fact]
    public void Buying_the_hero_offer_here_hides_it_while_one_bought_elsewhere_leaves_it_shown()
    {
        OfferToday(DailyProductType.LegendaryProduct_Grow, false);
        var cell = shop.DailyProductElement!;
        cell.Refresh();

        // Completes a different hero's product, which this cell must ignore although the event is
        // the same kind.
        Bus.Dispatch(GlobalEventType.CompleteIapProduct, this, IapProductType.LegendaryProduct_Blizzard);
        Assert.True(cell.GameObject.ActiveSelf);
        Assert.True(cell.LabelObject!.ActiveSelf);

        cell.OnClickPurchase();
        // The test records the purchase and raises its completion itself, in that order, so the
        // cell finds the offer already bought when it reacts.
        User.GetDailyProduct().MarkBought(null, true);
        FlushAndWait();
        Bus.Dispatch(GlobalEventType.CompleteIapProduct, this, IapProductType.LegendaryProduct_Grow);
        Assert.False(cell.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_one_chapter_package_on_offer_both_arrows_hide_and_the_buttons_do_nothing()
    {
        shop.Refresh();

        Assert.Equal([1], shop.ChapterList);
        Assert.True(shop.ChapterProductPanel!.ActiveSelf);
        // The arrows are hidden by a scale of zero. Their handlers can still be called, so both
        // are invoked to show that neither the index nor the sliding state moves.
        Assert.Equal((0f, 0f), (shop.ChapterProductLeftArrow!.LocalScale.X, shop.ChapterProductRightArrow!.LocalScale.X));
        shop.OnClickChapterProductRight();
        shop.OnClickChapterProductLeft();
        Assert.Equal((0, false), (shop.ChapterIndex, shop.IsSliding));
        // The visible cell is found through ShownCellIndex, as the position in the cell list is
        // kept apart from the chapter index.
        var cell = shop.ChapterProductElementList[shop.ShownCellIndex];
        Assert.Equal(IapProductType.ChapterProduct01, cell.Product!.iapProductType);
        Assert.False(cell.CoverObject!.ActiveSelf);
        Assert.Equal(cell.FirstBackgroundColor, cell.BackgroundImage!.Color);
    }

    [Fact]
    public void A_bought_chapter_package_keeps_its_texts_under_the_sold_out_cover()
    {
        User.GetPurchase().AddPurchasedProduct(StorePrices.ProductId(IapProductType.ChapterProduct01), null, true);
        FlushAndWait();

        shop.Refresh();

        var cell = shop.ChapterProductElementList[shop.ShownCellIndex];
        Assert.True(cell.CoverObject!.ActiveSelf);
        Assert.False(cell.ContentObject!.ActiveSelf);
        // The content is hidden under the cover but must still be filled in, so the name may not
        // be a bare dash.
        Assert.NotEqual("-", cell.NameText!.Value);
    }
}
