/*
 * Opening stores the missing asset from the arguments, then picks the text, picture and button
 * that suit it. Coins and gems show the shop button, stars the one to the chapters. The click
 * handlers are connected once in Awake and read AssetType when pressed, so they follow the latest
 * opening. Both lead to their lobby screen and then close the pop-ups.
 */
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;

namespace Hexstone.Lobby.Rewards;

public sealed record AssetlessPopUpArgs(AssetType assetType) : PopUpArgs;

/// <summary>Says that coins, gems or stars are missing and leads to where they are found: the shop, or the chapters.</summary>
public class AssetlessPopUp : PopUp
{
    public Button? GoGainStarButton { get; set; }

    public Button? GoAssetPurchasePanelButton { get; set; }

    public Image? AssetImage { get; set; }

    public Text? ContentText { get; set; }

    public GameObject? GoStoreButtonObject { get; set; }

    public GameObject? GainStarButtonObject { get; set; }

    public AssetType AssetType { get; private set; }

    /// <summary>Energy and fingerprints have their own offers, so the pop-up does not open for them.</summary>
    public override void OpenPopUp(object? argument = null)
    {
        // The arguments are read before the base call, because the asset decides whether the
        // pop-up opens at all. Missing arguments, or ones of another type, count as Coin.
        SetArgs(argument);
        AssetType = (Args as AssetlessPopUpArgs)?.assetType ?? AssetType.Coin;
        if (AssetType is AssetType.Energy or AssetType.Fingerprint)
        {
            return;
        }

        base.OpenPopUp(argument);
        var content = AssetType switch
        {
            AssetType.Coin => ResourceKeys.LocalizationKeys.PopupAssetlessCoinContent,
            AssetType.Gem => ResourceKeys.LocalizationKeys.PopupAssetlessGemContent,
            AssetType.Star => ResourceKeys.LocalizationKeys.PopupAssetlessStarContent,
            _ => null,
        };
        if (content is null)
        {
            return;
        }

        if (ManagerTable.GetResourceManager()?.GetAssetSprite(AssetType) is { } sprite)
        {
            AssetImage?.Sprite = sprite;
        }

        ContentText?.Value = GameWords.Get(content);
        // The two objects are switched as opposites, so a reused pop-up does not keep the button
        // of its last opening.
        GoStoreButtonObject?.SetActive(AssetType != AssetType.Star);
        GainStarButtonObject?.SetActive(AssetType == AssetType.Star);
    }

    protected override void Awake()
    {
        base.Awake();
        ConnectOpenWithArgument();
        Connect(GoAssetPurchasePanelButton, () =>
        {
            PlayClickSound();
            // Coins open the shop at 0 and gems at 1, the same positions AssetPanel uses for its
            // add buttons.
            ManagerTable.GetLobbyUIManager()?.OpenShopAt(AssetType == AssetType.Coin ? 0 : 1);
            ManagerTable.GetLobbyUIManager()?.CloseAllPopUps();
        });
        Connect(GoGainStarButton, () =>
        {
            PlayClickSound();
            var ui = ManagerTable.GetLobbyUIManager();
            ui?.OpenTab(LobbyTab.Chapter);
            ui?.CloseAllPopUps();
        });
    }
}
