/*
 * Checks how the parts of a player's save read JSON, write it back and mend stored values that no
 * longer fit. The theories share one table of node keys with sample JSON and go through LoadPart,
 * which picks the part by key, loads it and returns what PartJson writes. Tests of mending and
 * daily resets also look at the write queue or the backend, since a corrected value has to be sent
 * as well as held in memory. Most need StartSignedIn and then CreateParts before they touch a
 * part; changes made through the queue are read after it has been flushed or has gone idle.
 */
using System.Text.Json.Nodes;
using Hexstone.Framework.Data;
using Hexstone.Profile;

namespace Hexstone.Tests.Profile;

/// <summary>Each save part read from a node with its exact keys writes the same node back, keys in their order.</summary>
public sealed class PartJsonTests : ProfileFixture
{
    /// <summary>
    /// Has to fall on the fixture clock's day, 2026/03/02. Parts that reset daily compare their
    /// stored time with that clock, and an earlier day would make them change on load instead of
    /// writing back what they read.
    /// </summary>
    private const string Today = "2026/03/02 10:00:00";

    /// <summary>
    /// The comparison is on text, so the keys must stand in the order in which the part writes
    /// them. The number of dollar signs sets how many braces open an interpolation: the rank sample
    /// uses three, while dailySale ends in three literal closing braces and therefore needs four.
    /// The quest part is left to its own tests below.
    /// </summary>
    public static TheoryData<string, string> Parts() => new()
    {
        { "state", """{"userName":"하늘빛","criticalDamage":130,"startSummonCount":3,"mgergeUpLevel":2,"nowDeckIndex":1,"chapterPlayTotalCount":9,"isNoAds":true,"isActivePremiumPass":false,"isPurchasedFirstGem":true,"isCompletedSetName":true,"isCompletedStageGameTutorial":false,"isCompletedWaveGameTutorial":true,"isCompletedSocketTutorial":false,"isCompletedChestTutorial":false,"isCompletedHeroTutorial":true,"isCompletedUpgradeTutorial":false,"levelAndExp":{"level":12,"exp":340}}""" },
        { "asset", """{"coin":1500,"gem":40,"energy":12,"fingerprint":3,"star":250,"silverKey":1,"goldKey":0,"silverChestRemainCount":2,"goldChestRemainCount":9,"isCreatingEnergy":true,"freeEnergyRemainCount":4,"createEnergyCompleteTime":"2026/03/02 14:10:00","freeEnergyLastUpdateTime":"2026/03/02 00:00:05","freeSilverChestPossibleTime":"2026/03/03 09:00:00","freeGoldChestPossibleTime":"2026/03/04 09:00:00"}""" },
        { "socket", """[{"gridX":1,"gridY":1,"skin":0,"enchantData":[{"enchantEffectType":0,"enchantEffectGrade":4,"enchantEffectAmount":97}]},{"gridX":2,"gridY":-1,"skin":2,"enchantData":[]}]""" },
        { "deckList", """{"d0":{"deckIndex":0,"heroTypeList":[2,1,0,3,4,5]},"d1":{"deckIndex":1,"heroTypeList":[0,1,2,3,4,5]},"d2":{"deckIndex":2,"heroTypeList":[5,4,3,2,1,0]}}""" },
        { "gainedStageReward", """{"gainedNormalFreeReward":{"chapter":2,"stage":5},"gainedNormalPassReward":{"chapter":1,"stage":0},"gainedChallengeFreeReward":{"chapter":1,"stage":3},"gainedChallengePassReward":{"chapter":1,"stage":0}}""" },
        { "record", """{"bestNormalGame":{"chapter":3,"stage":10},"bestChallengeGame":{"chapter":1,"stage":2}}""" },
        { "attendance", """{"gainedRewardDay":6,"lastGainedTime":"2026/03/01 08:00:00"}""" },
        { "shop", """{"purchasedProduct":{"hexstone_gem1":2,"hexstone_noads":1},"isGainedFirstIapReward":true}""" },
        { "rank", $$$"""{"tier":3,"gainedRewardTier":2,"point":7,"topRound":0,"todayPlayCount":4,"lastUpdateTime":"{{{Today}}}","isActiveSuperTier":true}""" },
        { "dailyPackage", """{"p0":{"dailyPackageType":0,"lastUpdateTime":"2026/03/02 09:00:00"},"p1":{"dailyPackageType":1,"lastUpdateTime":"0001/01/01 00:00:00"},"p2":{"dailyPackageType":2,"lastUpdateTime":"0001/01/01 00:00:00"},"p3":{"dailyPackageType":3,"lastUpdateTime":"0001/01/01 00:00:00"}}""" },
        { "dailySale", $$$$"""{"lastUpdateTime":"{{{{Today}}}}","isForceUpdateToday":true,"dailySaleList":{"e0":{"dailySaleType":5,"amount":5,"price":0,"useAsset":0,"heroType":0,"chestType":5,"todayPurchasedCount":1},"e1":{"dailySaleType":3,"amount":18,"price":180,"useAsset":0,"heroType":2,"chestType":0,"todayPurchasedCount":0}}}""" },
        { "dailyProduct", $$$"""{"dailyProductType":304,"lastUpdateTime":"{{{Today}}}","lastBuyTime":"2026/03/01 23:59:00"}""" },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void A_part_writes_back_what_it_read(string key, string json)
    {
        StartSignedIn();
        User.CreateParts();

        var written = Load(key, JsonNode.Parse(json)!);

        // Parsing the sample again gives both sides the same spacing and escaping, so only keys,
        // order and values can differ.
        Assert.Equal(JsonNode.Parse(json)!.ToJsonString(), written.ToJsonString());
        // Loading current data must not cause a write. A part that reset or mended itself here
        // would leave something in the queue.
        Assert.Equal(0, Front.Queue.PendingCount);
    }

    [Theory]
    [MemberData(nameof(Parts))]
    public void Keys_a_part_does_not_know_survive_its_next_write(string key, string json)
    {
        // The socket sample is an array, which has no room for an extra named key, so that case
        // ends here.
        if (JsonNode.Parse(json) is not JsonObject node)
        {
            return;
        }

        StartSignedIn();
        User.CreateParts();
        // Added last, so the part must write unknown keys after its own. The nested object shows
        // that a whole subtree is kept, not just plain values.
        node["addedLater"] = JsonNode.Parse("""{"note":"다음 판에 쓰일 값","count":2}""");

        var written = Load(key, node).AsObject();

        Assert.Equal(node.ToJsonString(), written.ToJsonString());
    }

    [Theory]
    [MemberData(nameof(Parts))]
    public void A_part_whose_values_are_all_of_the_wrong_kind_loads_its_defaults(string key, string json)
    {
        if (JsonNode.Parse(json) is not JsonObject node)
        {
            return;
        }

        StartSignedIn();
        User.CreateParts();
        // An empty object makes the part fall back on its defaults, which gives the keys to
        // expect.
        var defaults = Load(key, new JsonObject()).AsObject();
        // Creates the parts afresh so that the garbled load does not start from what the load
        // above left behind.
        User.CreateParts();
        var garbled = new JsonObject();
        foreach (var (name, value) in node)
        {
            // Gives each value a kind its reader does not expect: strings become the number 7,
            // while numbers, booleans, objects and arrays become text. In the rank sample, tier 3
            // turns into text and lastUpdateTime into 7.
            garbled[name] = value is JsonValue v && v.GetValueKind() == System.Text.Json.JsonValueKind.String
                ? JsonValue.Create(7)
                : JsonValue.Create("읽을 수 없는 값");
        }

        var written = Load(key, garbled).AsObject();

        // Load has to get here without throwing, and the part must write the same keys in the same
        // order as after an empty load.
        Assert.Equal(defaults.Select(p => p.Key), written.Select(p => p.Key));
    }

    [Fact]
    public void The_quest_part_writes_back_what_it_read_on_the_same_day()
    {
        StartSignedIn();
        User.CreateParts();
        // Four dollar signs are needed because the JSON ends in three literal closing braces. Both
        // times are today's, which keeps the daily score and progress from being reset.
        var json = JsonNode.Parse($$$$"""
            {"dailyQuestGainedRewardList":[1,2],"dailyQuestScore":40,"dailyQuestLastUpdateTime":"{{{{Today}}}}","dailyQuestLastLoginTime":"{{{{Today}}}}",
             "dailyQuestDataDict":{"id1000":{"dailyQuestType":1000,"current":1,"isCompleted":true}},
             "achievementDataDict":{"id1017":{"achievementType":1017,"current":300,"completedIdList":[4]}}}
            """)!.AsObject();

        User.GetQuest().LoadFromJson(json);

        Assert.Equal(json.ToJsonString(), User.GetQuest().ToJson().ToJsonString());
        Assert.Equal(0, Front.Queue.PendingCount);
    }

    [Fact]
    public void A_quest_part_from_an_earlier_day_is_reset_and_sent_at_once()
    {
        StartSignedIn();
        User.CreateParts();
        var quest = User.GetQuest();

        // One minute before midnight on the previous day: the calendar day decides, not the hours
        // that have passed.
        quest.LoadFromJson(JsonNode.Parse("""
            {"dailyQuestScore":40,"dailyQuestLastUpdateTime":"2026/03/01 23:59:00",
             "dailyQuestDataDict":{"id1001":{"dailyQuestType":1001,"current":3,"isCompleted":true}}}
            """)!.AsObject());

        // No frame has run since the load, so the reset must have been sent from inside
        // LoadFromJson.
        Assert.True(Front.Queue.IsInFlight);
        // The values are read after the batch has finished, so the checks see the state that the
        // write leaves behind.
        StepUntilInRealTime(() => !Front.Queue.IsInFlight);
        Assert.Equal(0, quest.GetDailyQuestScore());
        Assert.Equal(new DailyQuestProgress(DailyQuestType.GamePlay, 0, false), quest.GetDailyQuestProgress(DailyQuestType.GamePlay));
    }

    [Fact]
    public void A_rank_part_from_an_earlier_day_writes_no_plays_today()
    {
        StartSignedIn();
        User.CreateParts();

        User.GetRankData().Load(JsonNode.Parse("""{"tier":2,"todayPlayCount":5,"lastUpdateTime":"2026/03/01 23:59:00"}""")!.AsObject());
        // Both conditions are needed: a batch in flight is no longer merely pending, and a further
        // write may still wait behind it.
        StepUntilInRealTime(() => !Front.Queue.IsInFlight && Front.Queue.PendingCount == 0);

        Assert.Equal(0L, (long)ReadUserNode("rank/todayPlayCount")!);
        // Compares the day alone, as the time of day depends on how far the clock has run.
        Assert.StartsWith("2026/03/02", (string)ReadUserNode("rank/lastUpdateTime")!);
    }

    // Heroes by number (0 to 5 are the starting heroes), L a Legendary hero, U a Rare hero not owned, X no hero.
    [Theory]
    [InlineData("L 1 2 3 4 5", "0 1 2 3 4 5")]
    [InlineData("0 0 1 2 3 4", "0 5 1 2 3 4")]
    [InlineData("0 1 2 3 4 X", "0 1 2 3 4 5")]
    [InlineData("U 1 2 3 4 5", "0 1 2 3 4 5")]
    [InlineData("3 3 3 3 3 3", "3 0 1 2 4 5")]
    [InlineData("5 4 3 2 1 0", "5 4 3 2 1 0")]
    public void A_stored_deck_is_held_to_the_heroes_the_player_owns_and_a_mended_one_is_queued(string stored, string loaded)
    {
        StartSignedIn();
        User.CreateParts();
        HeroData Hero(HeroType type, GradeType grade) => new() { heroType = type, gradeType = grade, isReveal = true };
        // A small registry of its own fixes which heroes exist and their grades: the six default
        // heroes are Common, Sword is Rare and Death is Legendary. The cases then do not depend on
        // the game's real data.
        var registry = new GlobalDataManager(new GameDataLists
        {
            heroDataList =
            [
                .. DeckSaveData.DefaultHeroes.Select(h => Hero(h, GradeType.Common)), Hero(HeroType.Sword, GradeType.Rare),
                Hero(HeroType.Death, GradeType.Legendary),
            ],
        });
        var decks = new DeckListSaveData(User.GetDeckList().PartPath, registry);
        // Turns the readable tokens into the hero numbers a save holds; 999 is a number for which
        // this registry has no hero.
        var heroes = stored.Split(' ').Select(token => token switch
        {
            "L" => (int)HeroType.Death,
            "U" => (int)HeroType.Sword,
            "X" => 999,
            _ => int.Parse(token),
        });
        // Only the deck with index 1 is stored, so the checks below read that deck and its d1
        // node.
        decks.LoadFromJson(JsonNode.Parse($$$"""{"d1":{"deckIndex":1,"heroTypeList":[{{{string.Join(",", heroes)}}}]}}""")!.AsObject());

        // The fresh inventory, built on the same registry, decides which heroes are owned. Valid
        // heroes keep their slots, and a bad or repeated one is replaced by the first starting
        // hero the deck lacks. In "0 0 1 2 3 4" the second 0 becomes 5, the only one missing; in
        // "3 3 3 3 3 3" the first 3 stays and the rest become 0 1 2 4 5.
        decks.Repair(new InventorySaveData(User.GetInventory().PartPath, registry));

        Assert.Equal(loaded.Split(' ').Select(int.Parse), decks.GetDecks()[1].heroTypeList.Select(h => (int)h));
        // A write is expected exactly when the deck changed: the untouched "5 4 3 2 1 0" must
        // queue nothing. The path is joined without a separator, so PartPath has to end with one.
        Assert.Equal(stored != loaded, Front.TryGetPendingValue(decks.PartPath + "d1", out _));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_stored_deck_index_that_names_no_deck_goes_back_to_the_first_deck(int index)
    {
        StartSignedIn();

        var done = false;
        // Of the five closing braces, the first three end the interpolation and the last two are
        // JSON, so index 3 gives {"state":{"nowDeckIndex":3}}. The cases lie just past the last
        // deck, 2, and just below the first, 0.
        User.LoadFromJson(JsonNode.Parse($$$"""{"state":{"nowDeckIndex":{{{index}}}}}""")!.AsObject(), () => done = true);
        StepUntilInRealTime(() => done);

        Assert.Equal(0, User.GetProfile().GetNowDeckIndex());
        // The corrected index must also reach the backend, otherwise the next start would read the
        // bad one again.
        Assert.Equal(0, (int)ReadUserNode("state/nowDeckIndex")!);
    }

    [Fact]
    public void Keys_missing_from_a_stored_part_read_the_part_defaults_and_stored_values_stay()
    {
        StartSignedIn();
        User.CreateParts();
        // Taken from freshly created parts before anything is loaded, so the test does not repeat
        // the default numbers and keeps working when they change.
        var defaultEnergy = User.GetAsset().GetEnergy();
        var defaultStar = User.GetAsset().GetStar();
        var defaultCritical = User.GetProfile().GetCriticalDamage();

        User.GetAsset().Load(JsonNode.Parse("""{"coin":40}""")!.AsObject());
        // The nested levelAndExp object lacks its level, so the rule for missing keys is tested
        // one level down too: the level reads 1 while exp keeps the stored 7.
        User.GetProfile().Load(JsonNode.Parse("""{"startSummonCount":4,"levelAndExp":{"exp":7}}""")!.AsObject());

        Assert.Equal((40, defaultEnergy, defaultStar), (User.GetAsset().GetCoin(), User.GetAsset().GetEnergy(), User.GetAsset().GetStar()));
        // Guards the comparisons around it: if the defaults were zero, a part that lost them and
        // fell to zero would pass unnoticed.
        Assert.True(defaultEnergy > 0 && defaultStar > 0 && defaultCritical > 0);
        Assert.Equal(defaultCritical, User.GetProfile().GetCriticalDamage());
        Assert.Equal(4, User.GetProfile().GetStartSummonCount());
        Assert.Equal((1, 7), (User.GetProfile().GetLevelAndExp().GetLevel(), User.GetProfile().GetLevelAndExp().GetExp()));
    }

    [Fact]
    public void A_new_inventory_owns_the_six_starting_heroes_and_the_copy_hero_and_counts_never_go_below_zero()
    {
        StartSignedIn();
        User.CreateParts();
        var inventory = User.GetInventory();
        // The entries are filtered by HasHero, as being listed is not taken to mean being owned.
        // Sorting makes the comparison independent of dictionary order.
        var owned = inventory.GetHeroEntries().Keys.Where(inventory.HasHero).Order().ToList();

        // Heroes missing from the registry table are dropped from the expectation, since the
        // inventory can own only heroes that the game data knows.
        Assert.Equal(
            new[] { HeroType.Fire, HeroType.Thunder, HeroType.Wind, HeroType.Poison, HeroType.Ice, HeroType.Iron, HeroType.Copy }
                .Where(Registry.heroDataTable.ContainsKey).Order(),
            owned);
        // Takes away five copies, more than a starting hero is expected to have. The count must
        // stop at 0, while the level ends at 2 and the hero stays owned even without copies.
        inventory.UpdateHero(HeroType.Fire, 2, -5, true, null, true);
        FlushAndWait();
        Assert.Equal(0, inventory.GetHeroCount(HeroType.Fire));
        Assert.Equal(2, inventory.GetHeroLevel(HeroType.Fire));
        Assert.True(inventory.HasHero(HeroType.Fire));
    }

    [Fact]
    public void Two_quick_purchases_of_one_product_are_both_counted()
    {
        StartSignedIn();
        User.CreateParts();
        var purchase = User.GetPurchase();

        purchase.AddPurchasedProduct("hexstone_gem1", null, false);
        // Called before the first purchase has been written. A count worked out from the last
        // written value alone would end at 1 instead of 2.
        purchase.AddPurchasedProduct("hexstone_gem1", null, true);
        FlushAndWait();

        Assert.Equal(2, purchase.GetPurchasedCount("hexstone_gem1"));
        Assert.False(purchase.HasPurchased("hexstone_gem2"));
        Assert.Equal(2L, (long)ReadUserNode("shop/purchasedProduct/hexstone_gem1")!);
    }

    [Fact]
    public void A_granted_store_transaction_is_written_with_a_key_the_save_can_hold_and_survives_a_whole_part_save_sent_with_it()
    {
        StartSignedIn();
        User.CreateParts();
        var purchase = User.GetPurchase();
        // Holds characters such as the dot, hash, slash and brackets that cannot stand in a save
        // key. The key therefore has to differ from the id, and the id itself is stored as the
        // value.
        const string transactionId = "LOCAL.7f3a#9/[2]";

        purchase.MarkTransactionGranted(transactionId, null);
        // Queues a save of all parts, the shop included, behind the mark. The two leave together,
        // and the whole-part value must not wipe out the new entry.
        User.SaveAll(null);
        // A mark counts only once it is written. Reporting it earlier would let a purchase be
        // closed whose grant could still be lost.
        Assert.False(purchase.IsTransactionGranted(transactionId));
        FlushAndWait();

        Assert.True(purchase.IsTransactionGranted(transactionId));
        var stored = Assert.IsType<JsonObject>(ReadUserNode("shop/grantedTransaction"));
        Assert.Equal(transactionId, (string)stored.Single().Value!);
        // A new object loaded from the written JSON stands for the next start of the game, where
        // the mark must still be recognised.
        var reloaded = new PurchaseSaveData(purchase.PartPath);
        reloaded.Load(purchase.ToJson());
        Assert.True(reloaded.IsTransactionGranted(transactionId));
        Assert.False(reloaded.IsTransactionGranted("LOCAL.other"));
    }

    [Theory]
    [InlineData(HeroType.Wind, 0, new[] { HeroType.Wind, HeroType.Thunder, HeroType.Fire, HeroType.Poison, HeroType.Ice, HeroType.Iron })]
    [InlineData(HeroType.Fire, 0, new[] { HeroType.Fire, HeroType.Thunder, HeroType.Wind, HeroType.Poison, HeroType.Ice, HeroType.Iron })]
    [InlineData(HeroType.Wind, 6, new[] { HeroType.Fire, HeroType.Thunder, HeroType.Wind, HeroType.Poison, HeroType.Ice, HeroType.Iron })]
    public void A_deck_slot_swaps_with_the_slot_holding_the_hero(HeroType hero, int slot, HeroType[] expected)
    {
        // A new deck starts as Fire, Thunder, Wind, Poison, Ice, Iron. Putting Wind into slot 0
        // sends Fire to slot 2, where Wind was, so no hero is doubled or lost. Setting Fire where
        // it already stands changes nothing, and slot 6, one past the last, is ignored.
        var deck = new DeckSaveData(0);

        deck.SetSlot(slot, hero);

        Assert.Equal(expected, deck.heroTypeList);
    }

    [Theory]
    [InlineData(3, 10, 10, 4, true)]
    [InlineData(3, 10, 10, 5, false)]
    [InlineData(3, 9, 10, 4, false)]
    [InlineData(3, 9, 10, 0, true)]
    public void Chapters_unlock_after_the_last_stage_of_the_one_before(int chapter, int stage, int stages, int target, bool unlocked)
    {
        var value = new ChapterStageValue(chapter, stage);
        // Holds the reached chapter alone, so the answer for any target must come from that
        // chapter's stage count. At stage 10 of 10 in chapter 3, chapter 4 is open but 5 is not;
        // at stage 9, chapter 4 is still closed. Target 0 lies below the reached chapter and
        // counts as open.
        var chapters = new Dictionary<int, ChapterData> { [chapter] = new() { chapter = chapter, stageCount = stages } };

        Assert.Equal(unlocked, value.IsChapterUnlocked(target, chapters));
    }

    private JsonNode Load(string key, JsonNode json) => LoadPart(User, key, json);

    /// <summary>Loads the part of the node key from the JSON and returns what it writes back.</summary>
    internal static JsonNode LoadPart(UserData user, string key, JsonNode json)
    {
        // The parts share no common load call: some take Load, others LoadFromJson, and the socket
        // board expects an array. AsObject and AsArray throw when the node is of the other kind. A
        // new part needs a case here and an arm in PartJson under the same key.
        switch (key)
        {
            case "state":
                user.GetProfile().Load(json.AsObject());
                break;
            case "asset":
                user.GetAsset().Load(json.AsObject());
                break;
            case "socket":
                user.GetSocketBoard().LoadFromJson(json.AsArray());
                break;
            case "deckList":
                user.GetDeckList().LoadFromJson(json.AsObject());
                break;
            case "inventory":
                user.GetInventory().LoadFromJson(json.AsObject());
                break;
            case "gainedStageReward":
                user.GetStageReward().Load(json.AsObject());
                break;
            case "record":
                user.GetBestRecord().Load(json.AsObject());
                break;
            case "attendance":
                user.GetAttendance().Load(json.AsObject());
                break;
            case "shop":
                user.GetPurchase().Load(json.AsObject());
                break;
            case "quest":
                user.GetQuest().LoadFromJson(json.AsObject());
                break;
            case "rank":
                user.GetRankData().Load(json.AsObject());
                break;
            case "dailyPackage":
                user.GetDailyPackageData().Load(json.AsObject());
                break;
            case "dailySale":
                user.GetDailySale().LoadFromJson(json.AsObject());
                break;
            case "dailyProduct":
                user.GetDailyProduct().Load(json.AsObject());
                break;
            default:
                // An unknown key throws, so a mistyped key in the test data fails its test instead
                // of passing without a check.
                throw new ArgumentException($"No save part has the node key {key}.", nameof(key));
        }

        // Reads from the same user that was just loaded, so the result shows what the part made of
        // the JSON and not the JSON itself.
        return PartJson(user, key);
    }

    /// <summary>What the part of the node key writes.</summary>
    internal static JsonNode PartJson(UserData user, string key) => key switch
    {
        "state" => user.GetProfile().ToJson(),
        "asset" => user.GetAsset().ToJson(),
        "socket" => user.GetSocketBoard().ToJson(),
        "deckList" => user.GetDeckList().ToJson(),
        "inventory" => user.GetInventory().ToJson(),
        "gainedStageReward" => user.GetStageReward().ToJson(),
        "record" => user.GetBestRecord().ToJson(),
        "attendance" => user.GetAttendance().ToJson(),
        "shop" => user.GetPurchase().ToJson(),
        "quest" => user.GetQuest().ToJson(),
        "rank" => user.GetRankData().ToJson(),
        "dailyPackage" => user.GetDailyPackageData().ToJson(),
        "dailySale" => user.GetDailySale().ToJson(),
        "dailyProduct" => user.GetDailyProduct().ToJson(),
        _ => throw new ArgumentException($"No save part has the node key {key}.", nameof(key)),
    };
}
