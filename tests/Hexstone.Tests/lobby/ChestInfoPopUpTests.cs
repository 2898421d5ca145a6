/*
 * Checks the chest pop up from its layout through payment to the opening of the bought chests.
 * Tests save the needed currency with SetAsset, open the pop up with Open, and call the purchase
 * methods directly instead of tapping buttons. A purchase runs through the reward manager and then
 * the chest show, so results are read only after stepping until the balance or the follow-up pop
 * up has arrived. The last two tests enter from a reward icon, whose tap opens the chest or hero
 * information with no way to buy or browse.
 */
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shop;
using Hexstone.Profile;
using Hexstone.Progression.Heroes;

namespace Hexstone.Tests.Lobby;

public sealed class ChestInfoPopUpTests : LobbyFixture
{
    /// <summary>
    /// Opens through the lobby and steps two frames, so the layout and button states are settled
    /// before a caller reads them.
    /// </summary>
    private ChestInfoPopUp Open(ChestType chest, bool buttons)
    {
        var popUp = Lobby.OpenPopUp<ChestInfoPopUp>(new ChestInfoPopUpArgs(chest, buttons))!;
        Host.Step(2);
        return popUp;
    }

    /// <summary>
    /// Sets the balance to an absolute amount, not a change, and waits for the save, because
    /// purchases are checked against it.
    /// </summary>
    private void SetAsset(AssetType asset, int amount)
    {
        User.GetAsset().ChangeAsset(asset, amount, false, null, false);
        FlushAndWait();
    }

    /// <summary>
    /// The button area is worth 275 for the gold chest (1030 - 755) but 278 for the wooden one (900
    /// - 622), so the heights are not one fixed offset apart and each combination needs its own
    /// row.
    /// </summary>
    [Theory]
    [InlineData(ChestType.GoldChest, true, 1030)]
    [InlineData(ChestType.GoldChest, false, 755)]
    [InlineData(ChestType.WoodenChest, true, 900)]
    [InlineData(ChestType.WoodenChest, false, 622)]
    public void The_frame_grows_with_the_number_of_reward_kinds_and_with_the_buttons(ChestType chest, bool buttons, float height)
    {
        var popUp = Open(chest, buttons);

        Assert.Equal(height, popUp.PopUpRectTrans!.SizeDelta.Y);
        // The gem cell follows the chest's data table, so a chest without gems must hide it as the
        // frame shrinks.
        Assert.Equal(Registry.GetChestData(chest).HasGems(), popUp.GemChestRewardElement!.ContentObject!.ActiveSelf);
    }

    /// <summary>
    /// A single key is enough to switch to the key buttons, even though ten chests then read 1/10
    /// and cannot be paid. With no key the gem buttons replace them and ten chests cost 1500; that
    /// row does not compare tenText.
    /// </summary>
    [Theory]
    [InlineData(0, false, "")]
    [InlineData(1, true, "1/10")]
    public void A_silver_chest_offers_its_keys_while_the_player_has_one_and_else_gems(int keys, bool keyButtons, string tenText)
    {
        SetAsset(AssetType.SilverKey, keys);

        var popUp = Open(ChestType.SilverChest, true);

        Assert.Equal((keyButtons, !keyButtons), (popUp.KeyBuyButtonObj!.ActiveSelf, popUp.GemBuyButtonObj!.ActiveSelf));
        Assert.True(popUp.ConfirmedRewardPanel!.ActiveSelf);
        Assert.Contains(GameConstants.SilverChestCycle.ToString(), popUp.ConfirmedRewardDescriptionText!.Value);
        Assert.Equal(keyButtons ? tenText : "1500", keyButtons ? popUp.KeyBuy10ButtonPriceText!.Value : popUp.GemBuy10ButtonPriceText!.Value);
    }

    [Fact]
    public void Information_only_shows_no_purchase_buttons_and_a_chest_the_save_cannot_charge_is_not_sold()
    {
        var info = Open(ChestType.SilverChest, false);
        Assert.False(info.KeyBuyButtonObj!.ActiveSelf || info.GemBuyButtonObj!.ActiveSelf);
        info.ClosePopUp();
        // Gives the closing time to finish before the same kind of pop up is opened again with
        // other arguments.
        Host.StepSeconds(0.3f);

        var wooden = Open(ChestType.WoodenChest, true);

        Assert.False(wooden.GemBuyButtonObj!.ActiveSelf);
        SetAsset(AssetType.Gem, 1000);
        // The gem button is hidden, but the method can still be called. With 1000 gems at hand it
        // must charge nothing and queue no reward, so the refusal does not depend on the button's
        // visibility.
        wooden.BuyWithGem(1);
        Host.StepSeconds(0.5f);
        Assert.Equal(1000, User.GetAsset().GetGem());
        Assert.False(Rewards.HasPendingRewards());
    }

    /// <summary>
    /// Starting from 12 keys, one purchase leaves 11 and ten leave 2. One chest ends in the card by
    /// card ChestGainPopUp, ten in the ItemGainPopUp list, and the achievement counts chests rather
    /// than purchases.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(10, true)]
    public void Ten_keys_open_ten_chests_listed_at_once_while_one_key_opens_one_card_by_card(int count, bool listedAtOnce)
    {
        SetAsset(AssetType.GoldKey, 12);
        var closedEvents = Listen(GlobalEventType.UpdateChestProductPanel);
        var popUp = Open(ChestType.GoldChest, true);

        popUp.BuyWithKey(count);
        // The wait needs both conditions: the chest show must be over and its object inactive, and
        // one of the two result pop ups must be open. Checking the first alone could already hold
        // before the show has begun.
        StepUntilInRealTime(() => !PopUp<ChestShowPopUp>().IsShowingChest && !PopUp<ChestShowPopUp>().GameObject.ActiveSelf
            && (PopUp<ChestGainPopUp>().IsOpen || PopUp<ItemGainPopUp>().IsOpen));

        Assert.Equal(12 - count, User.GetAsset().GetGoldKey());
        Assert.False(popUp.IsOpen);
        // The product panel is told exactly once, also when ten chests were bought.
        Assert.Single(closedEvents);
        Assert.Equal(listedAtOnce, PopUp<ItemGainPopUp>().IsOpen);
        Assert.Equal(count, User.GetQuest().GetAchievementProgress(AchievementType.OpenChest).current);
    }

    [Fact]
    public void Lacking_keys_or_fingerprints_show_their_toasts_and_lacking_gems_the_missing_gem_pop_up()
    {
        var gold = Open(ChestType.GoldChest, true);
        gold.BuyWithKey(1);
        // SystemNotices keeps the latest notice in Last, so the key toast has to be checked before
        // the fingerprint purchase replaces it.
        Assert.Equal(ResourceKeys.LocalizationKeys.ToastRequiredKey, SystemNotices.Last);
        gold.BuyWithGem(1);
        Assert.True(PopUp<AssetlessPopUp>().IsOpen);

        var fingerprint = Open(ChestType.FingerprintChest, true);
        fingerprint.BuyWithFingerprint(10);
        Assert.Equal(ResourceKeys.LocalizationKeys.ToastRequiredFingerprint, SystemNotices.Last);
        Assert.False(Rewards.HasPendingRewards());
    }

    /// <summary>
    /// 70 fingerprints less 30 for one chest leave 40. The listener is attached after the starting
    /// amount is saved, so what it records stems from the purchase.
    /// </summary>
    [Fact]
    public void A_fingerprint_chest_costs_thirty_fingerprints_a_chest_and_tells_the_fingerprint_counter()
    {
        SetAsset(AssetType.Fingerprint, 70);
        var raised = Listen(GlobalEventType.UpdateAssetAmount);
        var popUp = Open(ChestType.FingerprintChest, true);

        popUp.BuyWithFingerprint(1);
        StepUntilInRealTime(() => User.GetAsset().GetFingerprint() == 40);

        Assert.Contains(raised, r => Equals(r.argument, AssetType.Fingerprint));
    }

    /// <summary>
    /// One icon is given a coin and then a chest, which also shows that setting a new reward
    /// changes what a tap does. The coin tap must leave the chest pop up closed.
    /// </summary>
    [Fact]
    public void A_chest_reward_icon_opens_the_chest_without_purchase_buttons_and_an_asset_icon_ignores_taps()
    {
        var icon = ItemElementBuilder.Create(Canvas.Transform, "Icon", new System.Numerics.Vector2(180, 180));
        Host.Step();
        icon.SetReward(new RewardData(RewardType.Coin, 50), true);
        icon.InfoButton!.OnClick.Invoke();
        Assert.False(PopUp<ChestInfoPopUp>().IsOpen);

        icon.SetReward(new RewardData(ChestType.SilverChest, 1), true);
        icon.InfoButton.OnClick.Invoke();
        Host.Step(2);

        var popUp = PopUp<ChestInfoPopUp>();
        Assert.Equal((true, ChestType.SilverChest), (popUp.IsOpen, popUp.ChestType));
        Assert.False(popUp.GemBuyButtonObj!.ActiveSelf || popUp.KeyBuyButtonObj!.ActiveSelf);
    }

    [Fact]
    public void A_hero_reward_icon_opens_the_heros_information_without_browsing()
    {
        var icon = ItemElementBuilder.Create(Canvas.Transform, "Icon", new System.Numerics.Vector2(180, 180));
        Host.Step();

        icon.SetReward(new RewardData(HeroType.Sword, 2), true);
        icon.InfoButton!.OnClick.Invoke();

        // The arguments are inspected because they carry the choice: the tapped hero with Browse
        // off.
        var args = Assert.IsType<HeroInfoPopUpArgs>(PopUp<HeroInfoPopUp>().Args);
        Assert.Equal((HeroType.Sword, false), (args.HeroType, args.Browse));
    }
}
