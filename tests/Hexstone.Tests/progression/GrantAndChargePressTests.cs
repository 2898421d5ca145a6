/*
 * Runs one theory over pairs of a lobby or battle action and a kind of trouble. Each action's
 * setup method prepares the user data, opens the screen and returns a Press: how to find the
 * button, how to measure the effect, and the change a single press makes. The theory measures
 * first, taps through the trouble, lets the write queue settle and then compares the measure with
 * one change. Setup has to be finished before the first measure, because everything it grants
 * belongs to the baseline.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shop;
using Hexstone.Profile;
using Hexstone.Progression.Heroes;
using Hexstone.Progression.Pass;
using Hexstone.Progression.Sockets;
using Hexstone.Tests.Journeys;
using Hexstone.Tests.Lobby;

namespace Hexstone.Tests.Progression;

/// <summary>
/// Every lobby press that grants or charges, pressed on its real button through the pointer, with the real local
/// backend: whatever the player presses twice and whatever the connection does, it grants or charges once.
/// </summary>
public sealed class GrantAndChargePressTests : LobbyFixture
{
    /// <summary>
    /// The socket that both enchant actions work on; it has to exist on the fixture's board.
    /// </summary>
    private static readonly Vector2 Cell = new(1, 1);

    /// <summary>
    /// Maps the name shown in the test case to its setup. The dictionary is static, so each entry
    /// takes the test instance as an argument and runs on that test's own user and canvas. One more
    /// entry here adds one case for each Trouble value.
    /// </summary>
    private static readonly Dictionary<string, Func<GrantAndChargePressTests, Press>> Actions = new()
    {
        ["daily quest"] = t => t.DailyQuest(),
        ["daily quest score step"] = t => t.ScoreStep(),
        ["achievement"] = t => t.Achievement(),
        ["attendance"] = t => t.Attendance(),
        ["energy for gems"] = t => t.BuyEnergy(),
        ["chest for gems"] = t => t.ChestForGems(),
        ["merge-up upgrade"] = t => t.SocketUpgrade(SocketUpgradeType.MergeUp),
        ["enchant with a protected row"] = t => t.Enchant(),
        ["enchant undo"] = t => t.EnchantUndo(),
        ["hero level-up"] = t => t.LevelUp(),
        ["free daily sale"] = t => t.DailySale(),
        ["coins for gems"] = t => t.CoinsForGems(),
        ["first-purchase reward"] = t => t.FirstPurchaseReward(),
        ["new socket"] = t => t.SocketUpgrade(SocketUpgradeType.CreateSocket),
        ["start-summon upgrade"] = t => t.SocketUpgrade(SocketUpgradeType.StartSummon),
        ["pass reward"] = t => t.PassReward(claimAll: false),
        ["all pass rewards"] = t => t.PassReward(claimAll: true),
        ["gem revive in battle"] = t => t.GemRevive(),
    };

    /// <summary>
    /// These pop-ups have to exist under the canvas before a setup method asks the lobby to open
    /// one. Screens needed by a single action, such as the shop or the pass, are built in that
    /// action's setup.
    /// </summary>
    public GrantAndChargePressTests()
    {
        QuestPopUpBuilder.Build(Canvas.Transform);
        AttendancePopUpBuilder.Build(Canvas.Transform);
        UpgradeResultPopUpBuilder.Build(Canvas.Transform);
        SocketEnchantBuilder.BuildPopUps(Canvas.Transform);
        Host.Step(2);
    }

    public enum Trouble
    {
        DoublePress,
        /// <summary>
        /// The write of the first tap is dropped while the connection stays up, and the second tap
        /// comes while the failed batch is still waiting.
        /// </summary>
        PressAgainAfterAFailedWrite,
        /// <summary>
        /// Two taps are made offline and a third once the connection is back, so either the refused
        /// press or the pending one has to end as a single change.
        /// </summary>
        OfflineThenOnline,
    }

    /// <summary>
    /// Hands out names and enum values and not Press objects, because a Press needs a live fixture
    /// and this static method has none.
    /// </summary>
    public static TheoryData<string, Trouble> Presses()
    {
        var data = new TheoryData<string, Trouble>();
        foreach (var action in Actions.Keys)
        {
            foreach (var trouble in Enum.GetValues<Trouble>())
            {
                data.Add(action, trouble);
            }
        }

        return data;
    }

    private bool CoverShown => Cover.SubLoadingPanel!.ActiveSelf;

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_grants_or_charges_once_whatever_is_pressed_twice_and_whatever_the_connection_does(string action, Trouble trouble)
    {
        var press = Actions[action](this);
        // Taken after setup, so the assets and progress granted there are not counted as the
        // effect of the press.
        var before = press.Measure();

        switch (trouble)
        {
            case Trouble.DoublePress:
                // The button is looked up once and receives both taps, even if the first tap
                // closes its pop-up or disables it.
                PlayerPointer.Tap(Host, press.Button(), 2);
                break;
            case Trouble.PressAgainAfterAFailedWrite:
                // Set before the tap, so that the write dropped is the one this press sends.
                GameBackend.Services.Connectivity.DropNextWrites(1);
                PlayerPointer.Tap(Host, press.Button());
                // The second tap must meet a batch that has already failed. Tapping earlier would
                // only repeat the double press case.
                StepUntilInRealTime(() => Front.Queue.HasFailedBatch, "the write did not fail");
                Host.Step(2);
                Assert.False(CoverShown, "the cover stayed up after the failed write");
                Assert.Equal(ResourceKeys.LocalizationKeys.ToastNetworkCheck, SystemNotices.Last);
                // The button is looked up again here, which lets an action reopen a pop-up that
                // the first press closed.
                PlayerPointer.Tap(Host, press.Button());
                break;
            case Trouble.OfflineThenOnline:
                SetOffline(true);
                PlayerPointer.Tap(Host, press.Button());
                // A cover still shown would catch the next tap, so this wait also proves that the
                // player can press again while offline.
                StepUntilInRealTime(() => !CoverShown, "the cover stays up while offline");
                PlayerPointer.Tap(Host, press.Button());
                SetOffline(false);

                // Back online the player presses once more: a press refused offline goes through now, one whose
                // write failed offline is still pending.
                PlayerPointer.Tap(Host, press.Button());
                break;
        }

        // The queue sends a failed batch again after a while.
        Host.StepSeconds(11f);
        FlushAndWait();

        // Callbacks of the first flush may queue further writes, so a second round sends those
        // before anything is measured.
        Host.StepSeconds(1f);
        FlushAndWait();
        // Change is signed. With gems at three times the price, one purchase leaves two prices; a
        // double charge would leave one, and a lost press all three.
        Assert.Equal(before + press.Change, press.Measure());
        Assert.False(CoverShown);
    }

    private void Give(AssetType kind, int amount) => Save(() => User.GetAsset().ChangeAsset(kind, amount, false, null, false));

    private int Asset(AssetType kind) => User.GetAsset().GetAsset(kind);

    private Press DailyQuest()
    {
        var quest = Registry.dailyQuestDataTable.Values.First();
        // Progress is raised by the full aim value, so the quest can be claimed as soon as the
        // pop-up opens.
        Save(() => User.GetQuest().AddDailyQuestProgress(quest.dailyQuestType, quest.aimValue, null, false));
        var popUp = Lobby.OpenPopUp<QuestPopUp>()!;
        Host.Step(3);
        var cell = popUp.GetCells().First(c => c.Data == quest);
        // The reward of a daily quest is measured as daily score, not as an asset balance.
        return new Press(() => cell.CompleteButton!, () => User.GetQuest().GetDailyQuestScore(), quest.rewardAmount);
    }

    private Press ScoreStep()
    {
        var step = Registry.dailyQuestRewardDataTable.Values.First();
        // Only a reward that maps to an asset can be measured through a balance, so other kinds
        // are passed over.
        var reward = step.rewardDataList.First(r => GameConstants.ToAssetType(r.rewardType) is not null);
        var kind = GameConstants.ToAssetType(reward.rewardType)!.Value;
        Save(() => User.GetQuest().SetDailyQuestScore(step.aimValue, null, false));
        var popUp = Lobby.OpenPopUp<QuestPopUp>()!;
        Host.Step(3);
        var element = popUp.DailyQuestStepElement.First(e => e.RewardId == step.id);
        // One step can list the same reward type more than once. Entries of 100 and 50 coins, for
        // instance, have to raise the balance by 150.
        var total = step.rewardDataList.Where(r => r.rewardType == reward.rewardType).Sum(r => r.gainAmount);
        return new Press(() => element.BodyButton!, () => Asset(kind), total);
    }

    private Press Achievement()
    {
        var achievement = Registry.achievementDataTable.Values.SelectMany(list => list)
            .First(a => GameConstants.ToAssetType(a.rewardType) is not null);
        var kind = GameConstants.ToAssetType(achievement.rewardType)!.Value;
        Save(() => User.GetQuest().AddAchievementProgress(achievement.achievementType, achievement.aimValue, null, false));
        var popUp = Lobby.OpenPopUp<QuestPopUp>()!;
        Host.Step(3);
        // The achievement list is on tab 1 and has to be selected before its cells can be found.
        popUp.GetComponentInChildren<TapController_Quest>(true)!.SelectTap(1, true);
        Host.Step(3);
        // Looked up for each press, because a refreshed list may show the same achievement in a
        // different cell.
        AchievementElement Cell() => popUp.AchievementScrollController!.GetComponentsInChildren<AchievementElement>()
            .First(cell => cell.Data == achievement);
        return new Press(() => Cell().CompleteButton!, () => Asset(kind), achievement.rewardAmount);
    }

    private Press Attendance()
    {
        var popUp = Lobby.OpenPopUp<AttendancePopUp>()!;
        Host.Step(2);
        // Counts the rewarded day and not the reward itself, so the check does not depend on what
        // that day grants.
        return new Press(() => popUp.GainRewardButton!, () => User.GetAttendance().GetGainedRewardDay(), 1);
    }

    private Press BuyEnergy()
    {
        // Three times the price keeps a second purchase affordable. With the exact price, a double
        // charge would be refused for lack of gems and the test would pass for the wrong reason.
        Give(AssetType.Gem, GameConstants.EnergyPurchasePrice * 3);
        var popUp = Lobby.OpenPopUp<BuyEnergyPopUp>()!;
        Host.Step(2);
        return new Press(() => popUp.BuyEnergyButton!, () => Asset(AssetType.Gem), -GameConstants.EnergyPurchasePrice);
    }

    private Press ChestForGems()
    {
        var price = Registry.GetChestData(ChestType.SilverChest).price;
        Give(AssetType.Gem, price * 3);
        ChestInfoPopUp Open()
        {
            var popUp = Lobby.OpenPopUp<ChestInfoPopUp>(new ChestInfoPopUpArgs(ChestType.SilverChest, true))!;
            Host.StepSeconds(1f);
            return popUp;
        }

        // The pop-up closes as the chest is bought, so a press again opens it again first. The chest's own contents
        // may hold gems: the opening is counted by its achievement instead.
        var shown = Open();
        return new Press(() => (shown.IsOpen ? shown : shown = Open()).GemBuyButton!,
            () => User.GetQuest().GetAchievementProgress(AchievementType.OpenChest).current, 1);
    }

    private Press SocketUpgrade(SocketUpgradeType type)
    {
        // Ten million coins and level 30 are there to keep cost and player level from standing in
        // the way of the press.
        Save(() =>
        {
            User.GetAsset().ChangeAsset(AssetType.Coin, 10_000_000, false, null, false);
            User.GetProfile().SetLevelAndExp(30, 0, null, false);
        });
        var panel = BuildTab<MainSocketPanel>(MainSocketPanelBuilder.Build);
        var upgrades = panel.SocketUpgradePanel!;
        var row = type switch
        {
            SocketUpgradeType.CreateSocket => upgrades.CreateSocketElement!,
            SocketUpgradeType.MergeUp => upgrades.MergeUpElement!,
            _ => upgrades.StartSummonElement!,
        };
        // Each upgrade raises a different number by one: the socket count, the merge-up level or
        // the start-summon count. The last arm serves the start-summon upgrade, as in the switch
        // above.
        Func<int> measure = type switch
        {
            SocketUpgradeType.CreateSocket => () => User.GetSocketBoard().GetSockets().Count,
            SocketUpgradeType.MergeUp => () => User.GetProfile().GetMergeUpLevel(),
            _ => () => User.GetProfile().GetStartSummonCount(),
        };
        return new Press(() => row.UpgradeButton!, measure, 1);
    }

    private SocketEnchantPopUp OpenEnchant()
    {
        // The socket is read from the board at this moment, so changes to it have to be saved
        // before this method is called.
        var popUp = Lobby.OpenPopUp<SocketEnchantPopUp>(new SocketEnchantPopUpArgs(User.GetSocketBoard().GetSocket(Cell)))!;
        Host.Step(2);
        return popUp;
    }

    // A first enchant with a row marked for protection: the protection has nothing to keep and costs nothing.
    private Press Enchant()
    {
        Give(AssetType.Star, GameConstants.EnchantPrice * 3);
        Give(AssetType.Gem, GameConstants.EnchantProtectPrice * 3);
        var popUp = OpenEnchant();
        popUp.SelectProtect(0);
        var gems = Asset(AssetType.Gem);
        // The gem check sits inside the measure, so it runs before the press and again after the
        // trouble. The protected row must not cost gems even when the press is repeated.
        return new Press(() => popUp.EnchantButton!, () =>
        {
            Assert.Equal(gems, Asset(AssetType.Gem));
            return Asset(AssetType.Star);
        }, -GameConstants.EnchantPrice);
    }

    // The undo is offered for a re-enchant: the socket has its effects already.
    private Press EnchantUndo()
    {
        Give(AssetType.Star, GameConstants.EnchantPrice * 2);
        Give(AssetType.Gem, GameConstants.EnchantRollbackPrice * 3);
        var enchanted = new SocketElementData(User.GetSocketBoard().GetSocket(Cell)!);
        enchanted.RollEnchantEffects(-1, User.GetSocketBoard());
        // Puts the rolled effects on the board before the pop-up opens, which makes the tap below
        // a re-enchant.
        Save(() => User.GetSocketBoard().UpdateSocket(enchanted, null, false));
        var popUp = OpenEnchant();
        // This tap is part of the setup: it produces the result pop-up that carries the undo
        // button. Its write is flushed before the press under test, so that a dropped or repeated
        // write later belongs to the undo alone.
        PlayerPointer.Tap(Host, popUp.EnchantButton!);
        FlushAndWait();
        var result = PopUp<ShowEnchantPopUp>();
        StepUntil(() => result.IsOpen);
        Host.StepSeconds(1f);
        return new Press(() => result.RollbackEnchantButton!, () => Asset(AssetType.Gem), -GameConstants.EnchantRollbackPrice);
    }

    private Press LevelUp()
    {
        var hero = Registry.heroDataTable.Values.First(h => User.GetInventory().HasHero(h.heroType));
        var cards = hero.GetRequiredCards();
        // The hero keeps its level and gets three times the cards the next level needs, so cards
        // are left over after one level-up and a second press is not stopped by having none.
        Save(() => User.GetInventory().UpdateHero(hero.heroType, hero.GetLevel(), cards * 3, false, null, false));
        Give(AssetType.Coin, 1_000_000);
        Lobby.OpenPopUp<HeroInfoPopUp>(new HeroInfoPopUpArgs(hero.heroType, true));
        Host.Step(2);
        var popUp = PopUp<HeroInfoPopUp>();
        return new Press(() => popUp.LevelUpButton!, () => User.GetInventory().GetHeroLevel(hero.heroType), 1);
    }

    private Press DailySale()
    {
        var shop = BuildShop();
        shop.ScrollToAsset(AssetType.Energy);
        Host.StepSeconds(1f);
        // Offer can be null on a cell, hence the null-conditional access. The cells are searched
        // only after the scroll has had a second to settle.
        var cell = shop.DailySaleElements.First(c => c.Offer?.dailySaleType == DailySaleType.Coin);
        return new Press(() => cell.BuySaleButton!, () => Asset(AssetType.Coin), GameConstants.DailySaleCoinAmount);
    }

    private MainShopPanel BuildShop()
    {
        var store = Global.AddComponent<GlobalIapManager>();
        store.InitializePurchasing();
        // The shop is built only once the store reports that it is ready, so its cells do not meet
        // an uninitialized store.
        StepUntil(store.IsInitialized);
        var root = UiBuild.Fill(Canvas.Transform, "ShopPanel");
        // The root stays inactive while the panel is put together, so its components become active
        // only when the whole panel is in place.
        root.GameObject.SetActive(false);
        var shop = (MainShopPanel)MainShopPanelBuilder.Build(root);
        root.GameObject.SetActive(true);
        // No tab bar opens the shop here, so its opening step is called by hand.
        shop.OnOpen();
        Host.Step(2);
        return shop;
    }

    // A paid offer asks first: the press is the notice's button, once the offer's own button has opened it.
    private Component Confirmed(Button buy)
    {
        if (Opened<ButtonNoticePopUp>() is null)
        {
            // A notice closed by the last press fades out first.
            Host.StepSeconds(1f);
            PlayerPointer.Tap(Host, buy);
            Host.StepSeconds(0.5f);
        }

        // Without an open notice, as when the offer refused the tap, the offer's own button is
        // returned and the caller's tap goes there. Looking up the button can therefore already
        // tap the offer once.
        return Opened<ButtonNoticePopUp>()?.InvokeButton ?? (Component)buy;
    }

    private Press CoinsForGems()
    {
        var shop = BuildShop();
        shop.ScrollToAsset(AssetType.Coin);
        Host.StepSeconds(1f);
        var cell = shop.CoinShopElements[0];
        // Given after the shop is built, because the price comes from the cell's product.
        Give(AssetType.Gem, cell.Product!.price * 3);
        return new Press(() => Confirmed(cell.BuyCoinButton!), () => Asset(AssetType.Coin), cell.Product.amount);
    }

    private Press FirstPurchaseReward()
    {
        // The reward can be claimed only after a purchase, so one is recorded directly without
        // going through the store.
        Save(() => User.GetPurchase().AddPurchasedProduct("hexstone_gem1", null, false));
        var popUp = Lobby.OpenPopUp<FirstIapPopUp>()!;
        Host.Step(2);
        return new Press(() => popUp.GainRewardButton!, () => Asset(AssetType.Gem), GameConstants.FirstPurchaseBonusGems);
    }

    // The pass reached up to its first row, on the free track: a claim and claim all both take that one reward.
    private Press PassReward(bool claimAll)
    {
        var popUp = ChapterRewardPopUpBuilder.Build(Canvas.Transform);
        Host.Step(2);
        var row = Registry.normalStageRewardTable.Values.First();
        var reward = row.freeRewardData!;
        var kind = GameConstants.ToAssetType(reward.rewardType)!.Value;
        // The best record is set to exactly the chapter and stage of the first row, so that row is
        // reached and later ones are not.
        Save(() => User.GetBestRecord().GetBestNormalGame().Write(row.chapter, row.stage, null, false));
        ChapterRewardNormalPopUp.Open();
        Host.StepSeconds(1f);
        // The row's cell is searched among the active views on each lookup, since the scroller may
        // show the row in another view after a redraw. Claim all has one fixed button.
        Component Button() => claimAll
            ? popUp.ClaimAllButton!
            : popUp.ChapterRewardController!.Scroller!.ActiveCellViews.OfType<PassRewardElement>()
                .First(cell => cell.RowChapter == row.chapter && cell.RowStage == row.stage).FreeItemElement!.RecieveButton!;
        return new Press(Button, () => Asset(kind), reward.rewardAmount);
    }

    // The battle's revive offer, on a battle canvas of its own; the run comes back once, for one payment.
    private Press GemRevive()
    {
        SaveCipher.Use(SaveCipherSettings.Generate());
        Give(AssetType.Gem, GameConstants.RevivePrice * 3);
        var canvas = UiBuild.Canvas("BattleUI", 10);
        var battle = canvas.GameObject.AddComponent<Hexstone.Battle.Frame.UIManager>();
        var popUp = Hexstone.BattleUi.PopUps.RevivePopUpBuilder.Add(canvas.Transform);
        // Takes the flow manager's place in the scene before the offer opens, so the revive ends
        // in a counter.
        var flow = new GameObject("flow").AddComponent<CountingFlow>();
        Host.Step();
        battle.OpenPopUp<Hexstone.BattleUi.PopUps.RevivePopUp>(new Hexstone.BattleUi.PopUps.RevivePopUpArgs(2, 3, 0, []));
        Host.StepSeconds(0.5f);
        return new Press(() => popUp.ReviveButton!, () =>
        {
            // Zero is allowed because the measure also runs before the press. A second revive
            // fails here even if the gems were charged once.
            Assert.InRange(flow.Revives, 0, 1);
            return Asset(AssetType.Gem);
        }, -GameConstants.RevivePrice);
    }

    /// <summary>What the player presses, what the press changes, and by how much one press changes it.</summary>
    private sealed record Press(Func<Component> Button, Func<int> Measure, int Change);

    private sealed class CountingFlow : Hexstone.Battle.Frame.FlowManager
    {
        public int Revives { get; private set; }

        public override void Revive() => Revives++;
    }
}
