/*
 * Checks the rules of the save's parts one at a time: energy regeneration, daily sale offers, the
 * socket board, enchant rolls, the saved run and the reward tally. Tests that touch the save first
 * call StartSignedIn and then CreateParts, so they work on a new player's parts. A change made
 * through a part only waits in the write queue, and FlushAndWait must run before the part's
 * getters show it. The enchant roll and the saved run are tested on their own objects, and the
 * tally and rounding tests need no save.
 */
using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Profile;

namespace Hexstone.Tests.Profile;

public sealed class PartRulesTests : ProfileFixture
{
    [Fact]
    public void Regeneration_grants_one_energy_per_interval_once_and_stops_at_the_cap()
    {
        StartSignedIn();
        User.CreateParts();
        var asset = User.GetAsset();
        // The false sets the amount to 15 instead of adding 15, and the last argument sends the
        // write at once. Dropping below the cap is what starts regeneration and gives the
        // completion time read below.
        asset.ChangeAsset(AssetType.Energy, 15, false, null, true);
        FlushAndWait();
        var due = asset.GetCreateEnergyCompleteTime();

        // This is 1540 seconds past the due time. One energy falls due at 0, 720 and 1440 seconds,
        // so three are granted and 15 becomes 18, with 2160 - 1540 = 620 seconds left to the next.
        var now = due.AddSeconds((720 * 2) + 100);
        EnergyRegeneration.Tick(asset, now);
        // The same moment is ticked again while the first grant still waits for its write. A tick
        // that looked only at the written amount would grant the three twice.
        EnergyRegeneration.Tick(asset, now);
        FlushAndWait();

        Assert.Equal(18, asset.GetEnergy());
        // The remaining 620 seconds count from the game clock, not from the invented moment passed
        // to Tick. The lower bound leaves 20 seconds for the clock to run while the test steps.
        Assert.InRange((asset.GetCreateEnergyCompleteTime() - Time.Now).TotalSeconds, 600, 620);
        // Five hours hold 25 intervals, more than the room left under the cap, so the grant has to
        // be cut off there and regeneration has to end.
        EnergyRegeneration.Tick(asset, now.AddHours(5));
        FlushAndWait();
        Assert.Equal(GameConstants.EnergyMax, asset.GetEnergy());
        Assert.False(asset.IsCreatingEnergy());
        Assert.Null(EnergyRegeneration.SecondsToNext(asset, now));
    }

    [Fact]
    public void A_new_daily_sale_has_three_free_offers_a_common_hero_and_two_other_heroes_all_different()
    {
        StartSignedIn();
        User.CreateParts();

        // Offers are drawn at random, so a single draw could meet the rules by luck.
        for (var draw = 0; draw < 20; draw++)
        {
            var offers = User.GetDailySale().GenerateOffers();
            Assert.Equal(
                [(DailySaleType.Energy, 5), (DailySaleType.Coin, 100), (DailySaleType.Gem, 10)],
                offers.Take(3).Select(o => (o.dailySaleType, o.amount)));
            Assert.All(offers.Take(3), o => Assert.Equal((0, ChestType.FreeChest), (o.price, o.chestType)));
            var common = offers[3];
            Assert.InRange(common.amount, 15, 24);
            // The price is ten per card: 15 cards cost 150 and 24 cost 240.
            Assert.Equal(common.amount * 10, common.price);
            var heroes = offers.Skip(3).Select(o => o.heroType).ToList();
            Assert.Equal(heroes.Count, heroes.Distinct().Count());
            // An offer's index has to equal its place in the list, because purchases are counted
            // by that position.
            Assert.Equal(Enumerable.Range(0, offers.Count), offers.Select(o => o.index));
        }
    }

    [Fact]
    public void Buying_the_free_coin_offer_counts_the_purchase_and_the_quests_then_raises_the_list_events()
    {
        StartSignedIn();
        User.CreateParts();
        var raised = new List<GlobalEventType>();
        var bus = Global.GetComponent<GlobalEventManager>()!;
        bus.AddListener(GlobalEventType.UpdateDailyQuestList, (t, _, _) => raised.Add(t));
        bus.AddListener(GlobalEventType.UpdateAchievementList, (t, _, _) => raised.Add(t));
        var offer = User.GetDailySale().GetOffers()[1];

        offer.Buy(User, null, true);
        // Buy has only queued its changes here. Listeners redraw from written values, so an event
        // raised this early would show them old ones.
        Assert.Empty(raised);
        FlushAndWait();

        Assert.Equal([GlobalEventType.UpdateDailyQuestList, GlobalEventType.UpdateAchievementList], raised);
        Assert.Equal(1, offer.todayPurchasedCount);
        // The purchase count and the progress are written, but the offer's 100 coins are not
        // credited by this call.
        Assert.Equal(0, User.GetAsset().GetCoin());
    }

    [Fact]
    public void A_new_board_has_the_six_sockets_around_the_stone_and_a_taken_cell_stores_nothing()
    {
        StartSignedIn();
        User.CreateParts();
        var board = User.GetSocketBoard();

        // The keys are compared in order, row by row. The middle row skips (2, 2), the cell of the
        // stone.
        Assert.Equal(
            new[] { new Vector2(1, 1), new Vector2(2, 1), new Vector2(1, 2), new Vector2(3, 2), new Vector2(1, 3), new Vector2(2, 3) },
            board.GetSockets().Keys);
        // The last argument asks for an immediate send, so an accepted add could already have left
        // the queue. That is why both the pending count and the in-flight flag are checked.
        board.AddSocket(new Vector2(1, 1), null, true);
        Assert.Equal(0, Front.Queue.PendingCount);
        Assert.False(Front.Queue.IsInFlight);

        board.AddSocket(GameConstants.FirstExtraSocketCell, null, true);
        FlushAndWait();
        Assert.Equal(7, board.GetSockets().Count);
    }

    [Fact]
    public void The_first_enchant_of_a_board_carries_one_strong_attack_effect_and_a_reroll_keeps_the_protected_one()
    {
        StartSignedIn();
        User.CreateParts();
        var board = User.GetSocketBoard();
        var socket = new SocketElementData(board.GetSockets().Values.First());

        // With -1 no effect is protected, so all of them are rolled. The fixed seed makes the
        // result repeatable.
        socket.RollEnchantEffects(-1, board, new Random(7));

        var effects = socket.GetEnchantEffects();
        Assert.Equal(3, effects.Count);
        var strong = Assert.Single(effects, e => e is { enchantEffectType: EnchantEffectType.AttackPower, enchantEffectGrade: EnchantEffectGrade.All }
            && e.enchantEffectAmount >= 96);
        Assert.InRange(strong.enchantEffectAmount, 96, 100);
        var kept = effects[1];
        // Index 1 is protected this time. Assert.Same demands the very same object, so an equal
        // effect rolled anew would fail.
        socket.RollEnchantEffects(1, board, new Random(8));
        Assert.Same(kept, socket.GetEnchantEffects()[1]);
        // The three permanent places are already full, so this add changes nothing. Of the two
        // temporary adds below only one raises the count, which gives 3 + 1 = 4.
        socket.AddEnchantEffect(isPermanent: true);
        Assert.Equal(3, socket.GetEnchantEffects().Count);
        socket.AddEnchantEffect(isPermanent: false);
        socket.AddEnchantEffect(isPermanent: false);
        Assert.Equal(4, socket.GetEnchantEffects().Count);
    }

    /// <summary>
    /// Both rows are needed: rounding halves up would turn 96.5 into 97, and rounding them down
    /// would turn 97.5 into 97.
    /// </summary>
    [Theory]
    [InlineData(96.5f, 96)]
    [InlineData(97.5f, 98)]
    public void Effect_amounts_round_halves_to_even(float drawn, float stored) => Assert.Equal(stored, EnchantEffectData.Round(drawn));

    [Fact]
    public void An_interrupted_run_is_saved_enciphered_and_read_back()
    {
        // Capture enciphers what it stores, so cipher settings must exist before it runs.
        EnsureCipher();
        var run = new OngoingGame();
        Assert.False(OngoingGame.HasSaved());

        run.Capture(1, 7, true, 2, 3, 5, [HeroType.Fire, HeroType.Thunder], [new SocketElementData(new Vector2(2, -1))],
            new Dictionary<Vector2, HeroType> { [new Vector2(2, -1)] = HeroType.Thunder });

        // A readable field name in the stored text would show that it was written as plain JSON.
        Assert.DoesNotContain("chapter", Preferences.GetString(OngoingGame.PreferenceKey), StringComparison.Ordinal);
        var loaded = new OngoingGame();
        Assert.Equal((1, 7, true, 2, 3, 5), (loaded.chapter, loaded.stage, loaded.isRevived, loaded.hp, loaded.level, loaded.possibleSummonCount));
        // Thunder is second in the captured deck, so the cell holds deck index 1 and not the hero
        // type.
        Assert.Equal(new HeroOngoingData(1), loaded.heroDict[new Vector2(2, -1)]);

        // A hero from outside the deck, a legendary one picked on the board, is kept by its own type.
        run.Capture(1, 0, false, 3, 0, 0, [HeroType.Fire], [], new Dictionary<Vector2, HeroType> { [Vector2.One] = HeroType.Thunder });
        Assert.Equal(new HeroOngoingData(HeroOngoingData.OutsideDeck, HeroType.Thunder), new OngoingGame().heroDict[Vector2.One]);
        Assert.Empty(Lines(LogLevel.Error));
    }

    // Other tests hold the cipher's settings for the whole run; a key is only made when none is set yet.
    private static void EnsureCipher()
    {
        try
        {
            // Encrypting throws when no settings are in use, and that exception is the signal to
            // generate some. Replacing existing settings would leave text enciphered with them
            // unreadable.
            SaveCipher.EncryptText("probe");
        }
        catch (InvalidOperationException)
        {
            SaveCipher.Use(SaveCipherSettings.Generate());
        }
    }

    [Fact]
    public void The_run_reward_tally_counts_by_kind()
    {
        var tally = new RunRewardTally();
        // An amount of zero still records the kind, so HasAny tells whether something was added,
        // not whether the sum is positive.
        tally.Add(RewardType.Coin, 0);
        Assert.True(tally.HasAny());

        tally.Add(RewardType.Coin, 120);
        tally.Add(RewardType.Coin, 30);

        Assert.Equal(150, tally.GetAmounts()[RewardType.Coin]);
        tally.Clear();
        Assert.False(tally.HasAny());
    }
}
