/*
 * Checks how the player's save is created, loaded, changed and written against the local backend.
 * A change passes through three states: queued in Front.Queue, sent as a batch, and applied to the
 * part's own values once the batch is written. Most tests read a part before and after
 * FlushAndWait to tell these states apart, and ReadUserNode shows what reached the database. Later
 * changes must build on queued ones, a failed send must lose nothing, and damaged input must fall
 * back to defaults.
 */
using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Profile;

namespace Hexstone.Tests.Profile;

public sealed class SaveTreeTests : ProfileFixture
{
    /// <summary>
    /// The top-level keys a new save must have, neither more nor fewer. A new part of the save has
    /// to be added here too.
    /// </summary>
    private static readonly string[] NodeKeys =
    [
        "state", "asset", "socket", "deckList", "inventory", "gainedStageReward", "record", "dailyProduct", "dailySale",
        "attendance", "shop", "quest", "rank", "dailyPackage", "lastLoginTime", "signUpTime",
    ];

    [Fact]
    public void A_new_save_writes_every_part_and_both_times_in_one_update_then_logs_sign_up()
    {
        StartSignedIn();
        Analytics.MarkInitialized();
        var events = new List<string>();
        Analytics.Sink = (name, _) => events.Add(name);
        var done = false;

        User.CreateNew(() => done = true);
        // CreateNew sends its update itself, so it is already in flight before a frame has run and
        // without a call to Flush.
        Assert.True(Front.Queue.IsInFlight);
        StepUntilInRealTime(() => done);

        var node = Assert.IsType<JsonObject>(ReadUserNode(""));
        // Both sides are sorted, so the order of the keys does not matter but a missing or an
        // extra key fails.
        Assert.Equal(NodeKeys.Order(), node.Select(p => p.Key).Order());
        Assert.Equal(300, (long)node["asset"]!["star"]!);
        Assert.Equal(20, (long)node["asset"]!["energy"]!);
        // Names run from USER10000 to USER99999: five digits, the first never zero.
        Assert.Matches("^USER[1-9][0-9]{4}$", (string)node["state"]!["userName"]!);
        Assert.Equal(6, node["socket"]!.AsArray().Count);
        Assert.Equal(0, (long)node["attendance"]!["gainedRewardDay"]!);
        // The clock starts at 14:05:09 and moves on while the test steps. The shortened prefix
        // accepts times up to 14:09:59.
        Assert.StartsWith("2026/03/02 14:0", (string)node["signUpTime"]!);
        Assert.Contains("sign_up", events);
    }

    [Fact]
    public void A_node_holding_only_an_asset_part_loads_it_and_leaves_the_rest_at_their_defaults()
    {
        StartSignedIn();
        // Each entry is a different kind of damage: a text where a number belongs, a field the
        // game does not know, a part that is not an object, and an object where the socket list
        // belongs. Only coin and signUpTime are plainly valid.
        var node = JsonNode.Parse("""
            {"asset": {"coin": 120, "gem": "many", "bonusPoints": 7},
             "state": "not an object", "socket": {"wrong": true}, "signUpTime": "2025/01/05 10:00:00"}
            """)!.AsObject();
        var done = false;

        User.LoadFromJson(node, () => done = true);

        var asset = User.GetAsset();
        Assert.Equal(120, asset.GetCoin());
        // The unreadable gem amount becomes 0 without harming the coin beside it, so one bad field
        // does not cost the whole part.
        Assert.Equal(0, asset.GetGem());
        Assert.Equal(GameConstants.EnchantPrice, asset.GetStar());
        Assert.Equal(120, User.GetProfile().GetCriticalDamage());
        Assert.Equal(6, User.GetSocketBoard().GetSockets().Count);
        // A field the game does not know is kept and written out again, so a save that passes
        // through here does not lose it.
        Assert.Equal(7, (long)asset.ToJson()["bonusPoints"]!);
        Assert.Equal("2025/01/05 10:00:00", User.GetSignUpTimeText());
        StepUntilInRealTime(() => done);
        // Loading stamps the login time with the server clock and writes it, while the sign-up
        // time keeps its saved value.
        Assert.StartsWith("2026/03/02 14:0", User.GetLastLoginTimeText());
        Assert.Equal(User.GetLastLoginTimeText(), (string)ReadUserNode("lastLoginTime")!);
    }

    [Fact]
    public void The_server_day_turning_runs_the_daily_resets_once_however_often_the_parts_were_created()
    {
        // 2 March 2026 23:59:00 UTC: the day turns a minute after the answer.
        Time.Source = new FixedTime(1_772_495_940_000);
        // This call fetches the time, so the source has to be replaced before it.
        StartSignedIn();
        User.CreateParts();
        // Creating the parts again must not register the day change a second time, or the resets
        // would run twice.
        User.CreateParts();
        // Lowers the count so that the daily reset has something visible to restore.
        User.GetAsset().SetFreeEnergyRemainCountLocal(1);
        var calls = 0;
        User.DailySaleAction = () => calls++;

        // Midnight is 60 seconds away, and the extra five carry the clock safely past it.
        Host.StepSeconds(65);
        StepUntilInRealTime(() => calls > 0);
        // Waiting stops at the first call, so these further frames give an unwanted second one
        // time to show up.
        Host.Step(20);

        Assert.Equal(1, calls);
        Assert.Equal(GameConstants.DailyFreeEnergyCount, User.GetAsset().GetFreeEnergyRemainCount());
        Assert.StartsWith("2026/03/03 00:00", User.GetDailySale().GetLastUpdateTime().ToString("yyyy/MM/dd HH:mm",
            System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Two_adds_before_the_write_completes_both_count_and_affordability_sees_them()
    {
        StartSignedIn();
        User.CreateParts();
        var asset = User.GetAsset();

        asset.ChangeAsset(AssetType.Coin, 100, true, null, false);
        asset.ChangeAsset(AssetType.Coin, 50, true, null, false);
        var enough = false;
        // The check has to count the queued amounts: 0 written + 100 + 50 = 150, exactly enough.
        // The written amount alone would refuse.
        asset.CheckAffordable(AssetType.Coin, 150, () => enough = true, null);

        Assert.True(enough);
        // Nothing has been written yet, so the getter still gives the old amount. Only
        // affordability looks ahead.
        Assert.Equal(0, asset.GetCoin());
        FlushAndWait();
        Assert.Equal(150, asset.GetCoin());
    }

    /// <summary>
    /// Each row runs the same check on another saved value, since each kind is changed through a
    /// method of its own.
    /// </summary>
    [Theory]
    [InlineData("hero cards")]
    [InlineData("daily quest")]
    [InlineData("achievement")]
    [InlineData("daily sale")]
    public void Two_adds_to_one_saved_value_before_the_write_completes_both_count(string value)
    {
        StartSignedIn();
        User.CreateParts();
        var quest = User.GetQuest();
        Func<int> read = value switch
        {
            "hero cards" => () => User.GetInventory().GetHeroCount(HeroType.Fire),
            "daily quest" => () => quest.GetDailyQuestProgress(DailyQuestType.GamePlay).current,
            "achievement" => () => quest.GetAchievementProgress(AchievementType.OpenChest).current,
            _ => () => User.GetDailySale().GetOffers()[2].todayPurchasedCount,
        };
        // Reading first also matters for progress: the save keeps progress for a kind only once it
        // has been asked about it.
        var before = read();

        for (var i = 0; i < 2; i++)
        {
            switch (value)
            {
                case "hero cards":
                    User.GetInventory().UpdateHero(HeroType.Fire, 1, 3, true, null, false);
                    break;
                case "daily quest":
                    quest.AddDailyQuestProgress(DailyQuestType.GamePlay, 3, null, false);
                    break;
                case "achievement":
                    quest.AddAchievementProgress(AchievementType.OpenChest, 3, null, false);
                    break;
                default:
                    User.GetDailySale().CountPurchase(2, null, false);
                    break;
            }
        }

        // The queued adds must not show before they are written.
        Assert.Equal(before, read());
        FlushAndWait();
        // The progress and card rows add 3 twice, which makes 6, and the sale counts one purchase
        // twice, which makes 2. If the second add started from the written value, the first would
        // be lost and only 3 or 1 would remain.
        Assert.Equal(before + (value == "daily sale" ? 2 : 6), read());
    }

    [Fact]
    public void Progress_added_after_a_queued_daily_reset_builds_on_the_reset()
    {
        StartSignedIn();
        User.CreateParts();
        var quest = User.GetQuest();
        quest.GetDailyQuestProgress(DailyQuestType.GamePlay);
        quest.AddDailyQuestProgress(DailyQuestType.GamePlay, 7, null, false);
        FlushAndWait();

        // The reset is queued and not sent, so the add after it must start from the waiting 0.
        // Starting from the written 7 would store 8 instead of 1.
        quest.ResetDaily(null, false);
        quest.AddDailyQuestProgress(DailyQuestType.GamePlay, 1, null, false);
        FlushAndWait();

        Assert.Equal(1, quest.GetDailyQuestProgress(DailyQuestType.GamePlay).current);
        Assert.Equal(1, (int)ReadUserNode($"quest/dailyQuestDataDict/id{(int)DailyQuestType.GamePlay}/current")!);
        // The reset also reaches a quest that this test never added to.
        Assert.Equal(0, (int)ReadUserNode($"quest/dailyQuestDataDict/id{(int)DailyQuestType.LogIn}/current")!);
    }

    [Fact]
    public void A_whole_save_writes_the_values_still_waiting_for_their_write()
    {
        StartSignedIn();
        User.CreateParts();
        User.GetAsset().ChangeAsset(AssetType.Coin, 100, true, null, false);
        User.GetQuest().GetAchievementProgress(AchievementType.OpenChest);
        User.GetQuest().AddAchievementProgress(AchievementType.OpenChest, 2, null, false);

        var saved = false;
        // There is no flush before this call, so the whole save has to take in the waiting coin
        // and progress changes. Writing only the applied values would store 0 over them.
        User.SaveAll(() => saved = true);
        StepUntilInRealTime(() => saved);

        Assert.Equal(100, User.GetAsset().GetCoin());
        Assert.Equal(100, (int)ReadUserNode("asset/coin")!);
        Assert.Equal(2, (int)ReadUserNode($"quest/achievementDataDict/id{(int)AchievementType.OpenChest}/current")!);
    }

    [Fact]
    public void Two_chest_openings_before_the_first_is_written_each_roll_against_the_count_the_one_before_left()
    {
        StartSignedIn();
        User.CreateParts();
        var state = new SaveChestRollState(User);
        var chest = Registry.GetChestData(ChestType.SilverChest);
        var seen = new List<int>();

        for (var i = 0; i < 2; i++)
        {
            // The count is read before each opening, as a roll would see it. With a cycle of C the
            // two readings are C and C - 1, although the first opening is still unwritten.
            seen.Add(state.GetCycleRemainCount(ChestType.SilverChest));
            ChestOpening.Open(chest, User, true, AssetType.SilverKey, 1, null, false);
        }

        Assert.Equal([GameConstants.SilverChestCycle, GameConstants.SilverChestCycle - 1], seen);
        FlushAndWait();
        // Two openings lower the stored count by two, which shows that the second write did not
        // start over from the full cycle.
        Assert.Equal(GameConstants.SilverChestCycle - 2, (int)ReadUserNode("asset/silverChestRemainCount")!);
    }

    /// <summary>
    /// The rows lie before the first and beyond the last offer. Neither may throw or leave a write
    /// behind.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_daily_sale_purchase_at_a_position_without_an_offer_queues_nothing(int position)
    {
        StartSignedIn();
        User.CreateParts();

        User.GetDailySale().CountPurchase(position, null, false);

        Assert.Equal(0, Front.Queue.PendingCount);
    }

    [Fact]
    public void A_spend_counts_towards_its_achievement_and_never_goes_below_zero()
    {
        StartSignedIn();
        User.CreateParts();
        var asset = User.GetAsset();
        // Asking for the progress makes the save keep it, so the spend below has something to
        // count towards.
        User.GetQuest().GetAchievementProgress(AchievementType.SpendCoin);
        asset.ChangeAsset(AssetType.Coin, 300, false, null, true);
        FlushAndWait();

        // Only 300 coins are there, so the balance stops at 0 and the achievement counts the 300
        // really spent, not the 500 asked for.
        asset.ChangeAsset(AssetType.Coin, -500, true, null, true);
        FlushAndWait();

        Assert.Equal(0, asset.GetCoin());
        Assert.Equal(300, User.GetQuest().GetAchievementProgress(AchievementType.SpendCoin).current);
    }

    [Fact]
    public void Spending_energy_below_the_cap_starts_regeneration_in_the_same_batch()
    {
        StartSignedIn();
        User.CreateParts();
        var asset = User.GetAsset();

        asset.ChangeAsset(AssetType.Energy, 15, false, null, true);
        FlushAndWait();

        Assert.True(asset.IsCreatingEnergy());
        // A full interval is 720 seconds. The range allows for up to 20 seconds of clock time
        // during the flush.
        Assert.InRange((asset.GetCreateEnergyCompleteTime() - Time.Now).TotalSeconds, 700, 720);
        // An amount of 25 is above the cap, so there is nothing left to regenerate and the running
        // timer must be cleared.
        asset.ChangeAsset(AssetType.Energy, 25, false, null, true);
        FlushAndWait();
        Assert.False(asset.IsCreatingEnergy());
    }

    [Fact]
    public void An_asset_kind_without_an_amount_completes_at_once_and_writes_nothing()
    {
        StartSignedIn();
        User.CreateParts();
        var done = false;

        // This kind has no amount in the asset part. The callback still has to run, or a caller
        // waiting for it would never go on, and it runs inside the call, so no frame is stepped
        // before the check.
        User.GetAsset().ChangeAsset(AssetType.DailyQuestScore, 5, true, () => done = true, false);

        Assert.True(done);
        Assert.Equal(0, Front.Queue.PendingCount);
    }

    [Fact]
    public void An_offline_flush_changes_nothing_locally_notifies_and_is_sent_again_later()
    {
        StartSignedIn();
        User.CreateParts();
        var failures = 0;
        Front.SaveFailed += () => failures++;
        Services.Connectivity.IsOffline = true;

        // The last argument sends at once, so the failure comes from this change and no separate
        // flush is needed.
        User.GetAsset().ChangeAsset(AssetType.Gem, 40, true, null, true);
        StepUntilInRealTime(() => failures == 1);
        Assert.Equal(ResourceKeys.LocalizationKeys.ToastNetworkCheck, SystemNotices.Last);
        Assert.Equal(0, User.GetAsset().GetGem());
        // The failed amount stays pending and is not dropped, so the next flush can send it
        // without a second ChangeAsset.
        Assert.Equal(40, User.GetAsset().GetPendingAsset(AssetType.Gem));

        Services.Connectivity.IsOffline = false;
        FlushAndWait();
        Assert.Equal(40, User.GetAsset().GetGem());
        Assert.Equal(40, (long)ReadUserNode("asset/gem")!);
    }

    /// <summary>
    /// The level feeds two parameters, one a number and one a text, so it has two rows. The numbers
    /// are written as 90L because the value is read back as a long.
    /// </summary>
    [Theory]
    [InlineData("gem", "gem", 90L)]
    [InlineData("coin", "coin", 90L)]
    [InlineData("chapter plays", "total_play_chapter", 90L)]
    [InlineData("level", "player_level", 90L)]
    [InlineData("level", "player_level_string", "90")]
    public void A_save_change_updates_its_analytics_default_only_once_written(string change, string param, object expected)
    {
        StartSignedIn();
        User.CreateParts();
        Action write = change switch
        {
            "gem" => () => User.GetAsset().ChangeAsset(AssetType.Gem, 90, true, null, false),
            "coin" => () => User.GetAsset().ChangeAsset(AssetType.Coin, 90, false, null, false),
            "chapter plays" => () => User.GetProfile().SetChapterPlayTotalCount(90, null, false),
            _ => () => User.GetProfile().SetLevelAndExp(90, 0, null, false),
        };

        // Going offline first makes the earliest send fail. A default updated when the change was
        // queued would then already be visible and report a value the save does not hold.
        Services.Connectivity.IsOffline = true;
        write();
        var failed = false;
        Front.Flush(null, () => failed = true);
        StepUntilInRealTime(() => failed);
        Assert.False(Analytics.DefaultParams.ContainsKey(param));

        Services.Connectivity.IsOffline = false;
        FlushAndWait();
        var value = Analytics.DefaultParams[param];
        Assert.Equal(expected, value.IsString ? value.StringValue : value.LongValue);
    }

    /// <summary>
    /// The count runs down by the chests opened and starts again from the full cycle instead of
    /// resting at 0. For 2 left, 5 chests and a cycle of 4: 2 - 5 = -3, and one cycle more gives 1.
    /// With 1 left and 1 chest, 0 becomes 4. With 10 left, 25 chests and a cycle of 10, -15 needs
    /// two cycles and gives 5.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 4, 1)]
    [InlineData(1, 1, 4, 4)]
    [InlineData(3, 0, 4, 3)]
    [InlineData(10, 25, 10, 5)]
    public void Chest_cycle_counts(int remaining, int chests, int cycle, int expected) =>
        Assert.Equal(expected, AssetSaveData.NextCycleCount(remaining, chests, cycle));

    /// <summary>
    /// The first row leaves the snapshot valid and proves that it loads. Each other row spoils one
    /// field: a value out of range, a deck with an unknown or repeated hero, deck index 2 in a deck
    /// of two, a cell or hero listed twice, or a wrong JSON type. The 1e20 is a valid JSON number
    /// but too large for an integer.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("chapter", "99")]
    [InlineData("stage", "31")]
    [InlineData("hp", "-1")]
    [InlineData("selectionRerolledCount", "3")]
    [InlineData("heroDeck", "[0, 999]")]
    [InlineData("heroDeck", "[0, 0]")]
    [InlineData("heroDict", "[{\"gridX\": 1, \"gridY\": 0, \"deckIndex\": 2}]")]
    [InlineData("damageAmountDict", "[{\"heroType\": 0, \"damage\": -5}]")]
    [InlineData("heroDict", "[{\"gridX\": 1, \"gridY\": 0, \"deckIndex\": 0}, {\"gridX\": 1, \"gridY\": 0, \"deckIndex\": 1}]")]
    [InlineData("damageAmountDict", "[{\"heroType\": 0, \"damage\": 5}, {\"heroType\": 0, \"damage\": 9}]")]
    [InlineData("heroDict", "[7]")]
    [InlineData("socketList", "5")]
    [InlineData("hp", "\"three\"")]
    [InlineData("hp", "1e20")]
    public void A_restored_run_is_held_to_the_rules_and_the_game_data_before_use(string? key, string? value)
    {
        // The settings must be in place before the snapshot is enciphered and stay the same until
        // CreateParts reads it back.
        SaveCipher.Use(SaveCipherSettings.Generate());
        var snapshot = new JsonObject
        {
            ["hp"] = 2, ["level"] = 4, ["possibleSummonCount"] = 1, ["stage"] = 12, ["chapter"] = 1,
            ["isRevived"] = false, ["selectionRerolledCount"] = 1, ["heroDeck"] = new JsonArray(0, 1),
            ["socketList"] = new JsonArray(), ["selectionEffectList"] = new JsonArray(),
            ["heroDict"] = new JsonArray(new JsonObject { ["gridX"] = 1, ["gridY"] = 0, ["deckIndex"] = 1 }),
            ["damageAmountDict"] = new JsonArray(new JsonObject { ["heroType"] = 0, ["damage"] = 500 }),
        };
        // The replacement is parsed as JSON, so a row can change a field's type as well as its
        // value.
        if (key is not null) snapshot[key] = JsonNode.Parse(value!);
        Preferences.SetString("OngoingGame", SaveCipher.EncryptText(snapshot.ToJsonString())!);
        StartSignedIn();

        User.CreateParts();

        var kept = key is null;
        // One bad field drops the whole run, including its stored copy, and the stage falls from
        // 12 to 0. Nothing is repaired field by field.
        Assert.Equal(kept, Hexstone.Battle.Frame.OngoingGame.HasSaved());
        Assert.Equal(kept ? 12 : 0, User.GetOngoingGame().stage);
        // The error must appear exactly when the run was dropped, so a valid run has to load
        // without it.
        Assert.Equal(!kept, Lines(LogLevel.Error).Any(line => line.StartsWith("[ERROR] Can't load ongoing game data - ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_corrupt_ongoing_game_preference_is_dropped_with_the_logged_error()
    {
        // Stored before CreateParts, which is the call that reads the saved run. This text fails
        // before there are any fields to check.
        Preferences.SetString("OngoingGame", "not cipher text");
        StartSignedIn();

        User.CreateParts();

        Assert.False(Hexstone.Battle.Frame.OngoingGame.HasSaved());
        // The player gets a fresh run with its 3 hp, so a damaged preference does not stop the
        // parts from being created.
        Assert.Equal(3, User.GetOngoingGame().hp);
        Assert.Contains(Lines(LogLevel.Error), line => line.StartsWith("[ERROR] Can't load ongoing game data - ", StringComparison.Ordinal));
    }
}
