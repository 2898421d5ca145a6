using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;

namespace Hexstone.Lobby.Rewards;

/// <summary>
/// Advertises the bonus gems of the first store purchase: before any purchase it leads to the Shop, after the
/// first one it lets the player claim the gems once.
/// </summary>
public class FirstIapPopUp : PopUp
{
    public Button? GoShopButton { get; set; }

    public Button? GainRewardButton { get; set; }

    public Text? GemAmountText { get; set; }

    public Text? GemDescriptionText { get; set; }

    public GameObject? GoShopButtonObj { get; set; }

    public GameObject? GainRewardButtonObj { get; set; }

    public bool IsClaimable { get; private set; }

    public override void OpenPopUp(object? argument = null)
    {
        base.OpenPopUp(argument);
        var gems = GameConstants.FirstPurchaseBonusGems.ToString(CultureInfo.InvariantCulture);
        GemAmountText?.Value = gems;
        var purchases = LobbySave.User?.GetPurchase();
        IsClaimable = purchases is not null && purchases.HasAnyPurchase() && !purchases.IsGainedFirstIapReward();
        GoShopButtonObj?.SetActive(!IsClaimable);
        GainRewardButtonObj?.SetActive(IsClaimable);
        GemDescriptionText?.Value = GameWords.Get(ResourceKeys.LocalizationKeys.PopupFirstIapReward0).Replace("{a}", gems, StringComparison.Ordinal);
    }

    public void OnClickGoShop()
    {
        ClosePopUp();
        ManagerTable.GetLobbyUIManager()?.OpenTab(LobbyTab.Shop);
    }

    /// <summary>The flag and the gems go in one batch; the celebration follows once the flag is written.</summary>
    public void OnClickGainReward()
    {
        PlayClickSound();
        if (!IsClaimable || ManagerTable.GetLobbyUIManager() is not { } ui || !ui.CheckInternet(true) || LobbySave.User is not { } user)
        {
            return;
        }

        IsClaimable = false;
        SaveWrites.RunOnce("first-purchase-reward", () =>
        {
            user.GetPurchase().SetGainedFirstIapReward(true, () =>
            {
                ClosePopUp();
                ui.OpenPopUp<FirstIapGainPopUp>();
            }, false);
            user.GetAsset().ChangeAsset(AssetType.Gem, GameConstants.FirstPurchaseBonusGems, true, null, false);
        });
    }

    protected override void Awake()
    {
        base.Awake();
        Connect(GoShopButton, OnClickGoShop);
        Connect(GainRewardButton, OnClickGainReward);
    }
}
