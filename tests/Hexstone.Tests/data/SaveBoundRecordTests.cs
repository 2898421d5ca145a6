/*
 * Runs the hero, chest, product and reward records against a signed-in player's save. A test
 * stocks the save, then calls a record operation such as LevelUp, Open or ApplyPurchase, which
 * queues its write and reports through a callback. Frames must run, through FlushAndWait or
 * StepUntilInRealTime, before the callback flag and the new save values can be asserted. Many
 * expected values are computed from the records and GameConstants, so they follow the data tables.
 */
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Tests.Profile;

namespace Hexstone.Tests.Data;

/// <summary>The record operations that answer from and write to the player's save, on the local backend.</summary>
public sealed class SaveBoundRecordTests : ProfileFixture
{
    /// <summary>
    /// Holds the two quest list events in the order they are raised. The silver chest test reads
    /// just the last two entries, so raises during its setup do not disturb it.
    /// </summary>
    private readonly List<GlobalEventType> events = [];

    public SaveBoundRecordTests()
    {
        StartSignedIn();
        User.CreateParts();
        GlobalManagerTable.EventManager!.Subscribe(
            [GlobalEventType.UpdateDailyQuestList, GlobalEventType.UpdateAchievementList], (type, _, _) => events.Add(type));
        User.GetQuest().GetDailyQuestProgress(DailyQuestType.OpenChest);
        User.GetQuest().GetAchievementProgress(AchievementType.OpenChest);
    }

    /// <summary>
    /// Waits until the change is written, so the test's own operation starts from a settled
    /// balance. Later asserts take the amount given as the whole balance, which holds because a new
    /// player has none of the kinds used here.
    /// </summary>
    private void Give(AssetType kind, int amount)
    {
        User.GetAsset().ChangeAsset(kind, amount, false, null, true);
        FlushAndWait();
    }

    [Fact]
    public void A_level_up_spends_cards_and_coins_and_raises_critical_damage_when_written()
    {
        var fire = Registry.heroDataTable[HeroType.Fire];
        User.GetInventory().UpdateHero(HeroType.Fire, 1, 5, false, null, false);
        Give(AssetType.Coin, 100);
        var critical = User.GetProfile().GetCriticalDamage();
        Assert.Equal((1, 5, 2, 20, 2), (fire.GetLevel(), fire.GetCardCount(), fire.GetRequiredCards(), fire.GetRequiredCoins(), fire.GetCriticalRise()));
        Assert.Equal(fire.attackPower, fire.GetAttackPower());

        var done = false;
        fire.LevelUp(() => done = true);

        // LevelUp has returned but its write has not completed, so the level must still read 1;
        // the new level shows only after frames have run.
        Assert.Equal(1, fire.GetLevel());
        StepUntilInRealTime(() => done);
        // Level 1 asks 2 cards and 20 coins, so 5 cards become 3 and 100 coins become 80. Critical
        // damage rises by the 2 read from GetCriticalRise before the level-up, and attack power
        // gains one attackPowerLevelUp step.
        Assert.Equal((2, 3), (fire.GetLevel(), fire.GetCardCount()));
        Assert.Equal(80, User.GetAsset().GetCoin());
        Assert.Equal(critical + 2, User.GetProfile().GetCriticalDamage());
        Assert.Equal(fire.attackPower + fire.attackPowerLevelUp, fire.GetAttackPower());
    }

    [Fact]
    public void Two_level_ups_before_the_write_completes_gain_two_levels_for_what_they_pay()
    {
        var fire = Registry.heroDataTable[HeroType.Fire];
        User.GetInventory().UpdateHero(HeroType.Fire, 1, 10, false, null, false);
        Give(AssetType.Coin, 500);
        var critical = User.GetProfile().GetCriticalDamage();
        // Rows are keyed by the level being left: row 1 pays for going from 1 to 2, row 2 for
        // going from 2 to 3. The second LevelUp is called while the first is still unwritten, so
        // it has to be priced from row 2; charging row 1 twice would break the sums below.
        var (first, second) = (HeroData.GetLevelUpData(1)!, HeroData.GetLevelUpData(2)!);

        var done = 0;
        fire.LevelUp(() => done++);
        fire.LevelUp(() => done++);

        StepUntilInRealTime(() => done == 2);
        Assert.Equal(3, fire.GetLevel());
        Assert.Equal(10 - first.GetRequiredCards(fire.gradeType) - second.GetRequiredCards(fire.gradeType), fire.GetCardCount());
        Assert.Equal(500 - first.GetRequiredCoins(fire.gradeType) - second.GetRequiredCoins(fire.gradeType), User.GetAsset().GetCoin());
        Assert.Equal(critical + first.GetCriticalRise(fire.gradeType) + second.GetCriticalRise(fire.gradeType),
            User.GetProfile().GetCriticalDamage());
    }

    /// <summary>
    /// With no row for level 40 the lookup gives null, and the three getters turn that into 0
    /// instead of throwing.
    /// </summary>
    [Fact]
    public void A_level_without_a_level_up_row_asks_nothing()
    {
        var fire = Registry.heroDataTable[HeroType.Fire];
        User.GetInventory().UpdateHero(HeroType.Fire, 40, 1, false, null, true);
        FlushAndWait();

        Assert.Null(HeroData.GetLevelUpData(40));
        Assert.Equal((0, 0, 0), (fire.GetRequiredCards(), fire.GetRequiredCoins(), fire.GetCriticalRise()));
    }

    [Fact]
    public void Opening_silver_chests_for_gems_pays_books_the_cycle_and_the_quests_then_tells_the_views()
    {
        Give(AssetType.Gem, 1000);
        var silver = Registry.chestDataTable[ChestType.SilverChest];
        // Has to be read before Open, because the expected count is worked out from the value the
        // cycle had before these two chests.
        var remain = User.GetAsset().GetSilverChestRemainCount();
        var done = false;

        silver.Open(false, AssetType.Gem, 2, () => done = true, false);
        FlushAndWait();

        Assert.True(done);
        Assert.Equal(1000 - 2 * silver.price, User.GetAsset().GetGem());
        // The namespace is spelled out from its root because a plain Profile would resolve to
        // Hexstone.Tests.Profile here.
        Assert.Equal(
            Hexstone.Profile.AssetSaveData.NextCycleCount(remain, 2, GameConstants.SilverChestCycle),
            User.GetAsset().GetSilverChestRemainCount());
        // Both quests count chests, not calls: one Open with an amount of 2 adds 2 to each.
        Assert.Equal(2, User.GetQuest().GetDailyQuestProgress(DailyQuestType.OpenChest).current);
        Assert.Equal(2, User.GetQuest().GetAchievementProgress(AchievementType.OpenChest).current);
        Assert.Equal([GlobalEventType.UpdateDailyQuestList, GlobalEventType.UpdateAchievementList], events.TakeLast(2));
    }

    [Fact]
    public void A_free_gold_chest_starts_its_timer_and_spends_nothing()
    {
        Give(AssetType.Gem, 500);
        var done = false;

        Registry.chestDataTable[ChestType.GoldChest].Open(true, AssetType.Gem, 1, () => done = true, false);
        FlushAndWait();

        Assert.True(done);
        Assert.Equal(500, User.GetAsset().GetGem());
        // The timer starts when the chest is opened and Time.Now is read later, so the remaining
        // time can be at most the full wait; the lower bound allows five seconds for the write to
        // finish.
        Assert.InRange((User.GetAsset().GetFreeGoldChestPossibleTime() - Time.Now).TotalSeconds,
            GameConstants.FreeGoldChestSeconds - 5, GameConstants.FreeGoldChestSeconds);
    }

    /// <summary>
    /// The payment argument says Coin, yet fingerprints are what is spent: this chest sets its own
    /// currency, at FingerprintChestPrice for each of the two chests.
    /// </summary>
    [Fact]
    public void A_fingerprint_chest_costs_fingerprints_and_shows_the_coins_of_the_player_level()
    {
        Give(AssetType.Fingerprint, 100);
        var fingerprint = Registry.chestDataTable[ChestType.FingerprintChest];
        var done = false;

        fingerprint.Open(false, AssetType.Coin, 2, () => done = true, false);
        FlushAndWait();

        Assert.True(done);
        Assert.Equal(100 - 2 * GameConstants.FingerprintChestPrice, User.GetAsset().GetFingerprint());
        Assert.Equal("100~200", fingerprint.GetCoinText());
    }

    [Theory]
    [InlineData(ChestType.SilverChest, AssetType.Coin)]
    [InlineData(ChestType.GoldChest, AssetType.SilverKey)]
    public void An_unsupported_payment_is_refused_before_anything_is_queued(ChestType chest, AssetType pay)
    {
        Give(AssetType.Gem, 500);
        var done = false;

        Registry.chestDataTable[chest].Open(false, pay, 1, () => done = true, false);

        // No frame is run before these asserts, because the refusal happens inside Open itself. An
        // empty queue shows that no write is on its way, and the callback stays uncalled, so a
        // caller cannot count on it after a refusal.
        Assert.Equal(0, Front.Queue.PendingCount);
        Assert.False(done);
        Assert.Equal(500, User.GetAsset().GetGem());
        Assert.Equal(0, User.GetQuest().GetDailyQuestProgress(DailyQuestType.OpenChest).current);
        Assert.Contains(Lines(LogLevel.Error), line => line.Contains("nothing is booked", StringComparison.Ordinal));
    }

    [Fact]
    public void A_chest_bundle_rolls_against_the_save_and_a_chest_without_a_record_fails()
    {
        // The constructor does the rolling, so the rewards are there at once. Of the roll, only
        // the presence of coins is asserted. OldChest has no entry in the chest table, and the
        // failed lookup comes out of the constructor.
        var bundle = new RewardBundle(ChestType.GoldChest, 1);

        Assert.True(bundle.isChest);
        Assert.Equal(ChestType.GoldChest, bundle.chestType);
        Assert.Contains(bundle.rewards, r => r.rewardType == RewardType.Coin);
        Assert.Throws<KeyNotFoundException>(() => new RewardBundle(ChestType.OldChest, 1));
    }

    [Fact]
    public void A_product_grants_its_plain_rewards_then_one_rolled_bundle_per_chest()
    {
        var product = Registry.etcProductDataTable.Values.First(p => p.chestTypeList.Count > 0);

        var bundles = product.GetRewardBundles();

        var chests = bundles.Where(b => b.isChest).Select(b => b.chestType).ToList();
        // The two chest lists are paired by index and expanded in order: types Silver, Gold with
        // amounts 2, 1 would give Silver, Silver, Gold.
        var expected = product.chestTypeList.SelectMany((type, i) => Enumerable.Repeat(type, product.chestAmountList[i]));
        Assert.Equal(expected, chests);
        Assert.All(bundles.Where(b => b.isChest), b => Assert.NotEmpty(b.rewards));
        // Plain rewards form the first bundle. The list can start with a chest only when
        // rewardDataList holds nothing but Chest entries or is empty, in which case All is true as
        // well.
        Assert.Equal(bundles[0].isChest, product.rewardDataList.All(r => r.rewardType == RewardType.Chest));
    }

    [Fact]
    public void Buying_the_daily_product_and_a_package_books_today_in_the_save()
    {
        var package = Registry.dailyPackageDataTable[DailyPackageType.FreePackage];
        var product = Registry.dailyProductDataTable[DailyProductType.LegendaryProduct_Grow];
        var (packageDone, productDone) = (false, false);

        package.ApplyPurchase(() => packageDone = true, false);
        product.ApplyPurchase(() => productDone = true, true);
        // Both purchases are started before this one wait, so it has to see both callbacks
        // through.
        FlushAndWait();

        Assert.True(packageDone && productDone);
        Assert.False(User.GetDailyPackageData().IsRefreshDue(DailyPackageType.FreePackage));
        Assert.False(User.GetDailyProduct().IsBuyTimePassed());
    }
}
