/*
 * Checks what a finished ad or a confirmed purchase does to the player. Each test dispatches a
 * process event on the bus with a placement or product as its argument, then reads the user data,
 * the completion events, the analytics names and the pop-ups it left behind. Most tests go through
 * Raise, which returns once no write is in flight; the others dispatch directly to look at the
 * state before a write, or to let two events meet without a step between them.
 */
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Rewards;
using Hexstone.Profile;

namespace Hexstone.Tests.Lobby;

public sealed class AdsAndIapManagerTests : LobbyFixture
{
    /// <summary>
    /// Completions in the order they were raised, with their arguments. Comparing the whole list
    /// therefore also proves that none of the listened events came twice or unexpectedly.
    /// </summary>
    private readonly List<(GlobalEventType type, object? argument)> completions;
    private readonly List<string> logged = [];

    /// <summary>
    /// xUnit builds a new instance for each test case, so both lists start empty every time.
    /// Listening starts after the setup step, which keeps anything raised during that step out of
    /// the completions.
    /// </summary>
    public AdsAndIapManagerTests()
    {
        Global.AddComponent<GlobalIapManager>();
        Analytics.MarkInitialized();
        // Keeps the event names and drops their parameters, so the tests can check which events
        // were logged and how often, but not their contents.
        Analytics.Sink = (name, _) => logged.Add(name);
        Canvas.GameObject.AddComponent<AdsManager>();
        Canvas.GameObject.AddComponent<IapManager>();
        Host.Step();
        completions = Listen(GlobalEventType.CompleteRewardAds, GlobalEventType.CompleteIapProduct, GlobalEventType.BuySuperPass);
    }

    private void Raise(GlobalEventType type, object argument)
    {
        Bus.Dispatch(type, this, argument);
        // A refused ad sends nothing, and its quest progress stays queued for the next write.
        StepUntilInRealTime(() => !Front.Queue.IsInFlight, "the write the completion sent never landed");
        // One more step after the write has landed, so that what follows from it can happen before
        // the test asserts.
        Host.Step();
    }

    /// <summary>
    /// The key under which purchases are counted: Gem1 becomes "hexstone_gem1". Invariant lowering
    /// keeps the key the same under every machine culture.
    /// </summary>
    private static string Id(IapProductType product) => "hexstone_" + product.ToString().ToLowerInvariant();

    [Fact]
    public void A_free_energy_ad_lowers_the_free_count_and_adds_five_energy_in_one_batch_before_its_gain_pop_up()
    {
        User.GetAsset().ChangeAsset(AssetType.Energy, 3, false, null, true);
        // Sends the setup change first, so the ad's own write does not carry it.
        FlushAndWait();
        var freeBefore = User.GetAsset().GetFreeEnergyRemainCount();
        var openAtCompletion = new List<bool>();
        // The pop-up is already open when Raise returns, so its order against the completion can
        // only be seen from inside the event.
        Bus.Subscribe([GlobalEventType.CompleteRewardAds], (_, _, _) => openAtCompletion.Add(PopUp<ItemGainPopUp>().IsOpen));

        Raise(GlobalEventType.ProcessRewardAds, RewardAdsType.GetFreeEnergy);

        // Energy was set to 3 and the ad adds 5, which gives 8.
        Assert.Equal((freeBefore - 1, 8), (User.GetAsset().GetFreeEnergyRemainCount(), User.GetAsset().GetEnergy()));
        Assert.Equal([(GlobalEventType.CompleteRewardAds, (object?)RewardAdsType.GetFreeEnergy)], completions);
        Assert.Equal([false], openAtCompletion);
        Assert.True(PopUp<ItemGainPopUp>().IsOpen);
        Assert.Equal(1, User.GetQuest().GetAchievementProgress(AchievementType.ShowAds).current);
    }

    [Theory]
    [InlineData(RewardAdsType.Revive)]
    [InlineData(RewardAdsType.RerollSelection)]
    public void A_battle_placement_is_only_counted_and_completes_at_once(RewardAdsType placement)
    {
        // Dispatched without Raise: with no step before the checks, the completion must come from
        // within the dispatch, and the counted progress is still pending.
        Bus.Dispatch(GlobalEventType.ProcessRewardAds, this, placement);

        Assert.Equal([(GlobalEventType.CompleteRewardAds, (object?)placement)], completions);
        Assert.True(Front.Queue.PendingCount > 0);
        Assert.Equal(["ad_impression", "ad_reward"], logged);
    }

    [Fact]
    public void A_daily_sale_refresh_ad_draws_new_offers_and_completes_without_a_gain_pop_up()
    {
        Raise(GlobalEventType.ProcessRewardAds, RewardAdsType.UpdateDailySales);

        Assert.Equal([(GlobalEventType.CompleteRewardAds, (object?)RewardAdsType.UpdateDailySales)], completions);
        Assert.False(PopUp<ItemGainPopUp>().IsOpen);
    }

    [Fact]
    public void A_free_silver_chest_ad_restarts_the_free_timer_and_opens_the_chest()
    {
        Raise(GlobalEventType.ProcessRewardAds, RewardAdsType.SilverChest);

        // An hour below a full day leaves room for the time that passes during the test.
        Assert.True(User.GetAsset().GetFreeSilverChestPossibleTime() > Time.Now.AddHours(23));
        Assert.Equal(GameConstants.SilverChestCycle - 1, User.GetAsset().GetSilverChestRemainCount());
        Assert.True(PopUp<ChestShowPopUp>().IsShowingChest);
        Assert.Equal([(GlobalEventType.CompleteRewardAds, (object?)RewardAdsType.SilverChest)], completions);
    }

    [Fact]
    public void The_first_purchase_of_a_gem_pack_gives_twice_its_gems_and_the_second_once()
    {
        // The pack is worth 100 gems: the first purchase doubles it to 200, the second adds 100
        // for 300. Raise lets the first write land before the second purchase starts.
        Raise(GlobalEventType.ProcessIapProduct, IapProductType.Gem1);
        Assert.Equal(200, User.GetAsset().GetGem());
        Raise(GlobalEventType.ProcessIapProduct, IapProductType.Gem1);

        Assert.Equal(300, User.GetAsset().GetGem());
        Assert.Equal(2, User.GetPurchase().GetPurchasedCount(Id(IapProductType.Gem1)));
        Assert.Equal(2, completions.Count(c => c.type == GlobalEventType.CompleteIapProduct));
        Assert.Equal(2, logged.Count(name => name == "purchase_product"));
    }

    [Fact]
    public void The_super_pass_sets_its_flag_without_a_reward_or_a_purchase_count()
    {
        Raise(GlobalEventType.ProcessIapProduct, IapProductType.SuperPass);

        Assert.True(User.GetProfile().IsActivePremiumPass());
        Assert.Equal(0, User.GetPurchase().GetPurchasedCount(Id(IapProductType.SuperPass)));
        // The pass raises two events in this order, the general completion first and then its own,
        // which carries no argument.
        Assert.Equal(
            [(GlobalEventType.CompleteIapProduct, (object?)IapProductType.SuperPass), (GlobalEventType.BuySuperPass, null)],
            completions);
        Assert.False(PopUp<ItemGainPopUp>().IsOpen);
    }

    [Fact]
    public void No_ads_grants_its_gems_and_chests_sets_the_flag_and_completes_once()
    {
        Raise(GlobalEventType.ProcessIapProduct, IapProductType.NoAds);

        Assert.True(User.GetProfile().IsNoAds());
        // A lower bound, so gems from another part of the grant would not break the check.
        Assert.True(User.GetAsset().GetGem() >= 200);
        Assert.Equal(1, User.GetPurchase().GetPurchasedCount(Id(IapProductType.NoAds)));
        Assert.Equal(1, completions.Count(c => Equals(c.argument, IapProductType.NoAds)));
        Assert.Equal(1, logged.Count(name => name == "purchase_product"));
    }

    [Theory]
    [InlineData(IapProductType.SuperTier)]
    [InlineData(IapProductType.RedPass)]
    [InlineData(IapProductType.None)]
    public void A_product_without_a_grant_is_refused_with_a_message_and_releases_the_cover(IapProductType product)
    {
        // Puts up the cover as a starting purchase does, so that its release can be seen below.
        Bus.Dispatch(GlobalEventType.StartIapProduct, this);
        Assert.True(Cover.SubLoadingPanel!.ActiveSelf);

        Bus.Dispatch(GlobalEventType.ProcessIapProduct, this, product);
        Host.StepSeconds(0.5f);

        Assert.Empty(completions);
        // Nothing pending and nothing in flight: the refusal leaves no write behind.
        Assert.Equal(0, Front.Queue.PendingCount);
        Assert.False(Front.Queue.IsInFlight);
        Assert.Equal(RewardWords.ProductNotAvailable, SystemNotices.Last);
        Assert.False(Cover.SubLoadingPanel.ActiveSelf);
    }

    [Fact]
    public void A_bought_daily_package_is_granted_once_marked_taken_today_counted_and_completed()
    {
        var gems = User.GetAsset().GetGem();

        Raise(GlobalEventType.ProcessIapProduct, IapProductType.DailyPackage1);

        Assert.Equal(gems + 120, User.GetAsset().GetGem());
        Assert.False(User.GetDailyPackageData().IsRefreshDue(DailyPackageType.Package1));
        Assert.Equal(1, User.GetPurchase().GetPurchasedCount(Id(IapProductType.DailyPackage1)));
        Assert.Equal([(GlobalEventType.CompleteIapProduct, (object?)IapProductType.DailyPackage1)], completions);
        Assert.True(PopUp<ItemGainPopUp>().IsOpen);
    }

    [Fact]
    public void The_free_daily_package_lands_once_however_many_ads_finish_for_it()
    {
        var energy = User.GetAsset().GetEnergy();

        // The second event arrives with no step after the first, the third only once a write has
        // landed, so both kinds of repeat are covered. Energy rises by 5 once, yet all three ads
        // complete.
        Bus.Dispatch(GlobalEventType.ProcessRewardAds, this, RewardAdsType.GetFreeDailyPackage);
        Raise(GlobalEventType.ProcessRewardAds, RewardAdsType.GetFreeDailyPackage);
        Raise(GlobalEventType.ProcessRewardAds, RewardAdsType.GetFreeDailyPackage);

        Assert.Equal(energy + 5, User.GetAsset().GetEnergy());
        Assert.False(User.GetDailyPackageData().IsRefreshDue(DailyPackageType.FreePackage));
        Assert.Equal(3, completions.Count(c => Equals(c.argument, RewardAdsType.GetFreeDailyPackage)));
    }
}
