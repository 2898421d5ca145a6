/*
 * Shows one reward of a daily package as a picture and an amount. SetReward picks the picture's
 * source by reward type: assets and chests go through ShowAsset, while heroes have an image of
 * their own. Either path switches both image objects, so a reused cell does not show two pictures.
 */
using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Shell;

namespace Hexstone.Lobby.Shop;

/// <summary>One small content cell of a daily package: an asset, chest or hero picture with the amount.</summary>
public class DailyProductItemElement : Component
{
    public Text? AmountText { get; set; }

    public Image? HeroImage { get; set; }

    public Image? AssetImage { get; set; }

    /// <summary>An asset without a picture of its own keeps the one the cell has.</summary>
    public void SetAsset(AssetType asset, int amount) =>
        ShowAsset(ManagerTable.GetResourceManager()?.GetAssetSprite(asset), amount);

    public void SetChest(ChestType chest, int amount) =>
        ShowAsset(ManagerTable.GetResourceManager()?.GetChestSprite(chest), amount);

    /// <summary>
    /// The sprite is assigned even when it is null, so a hero without a picture does not keep the
    /// previous one, unlike ShowAsset.
    /// </summary>
    public void SetHero(HeroType hero, int amount)
    {
        AmountText?.Value = Amount(amount);
        HeroImage?.Sprite = ManagerTable.GetResourceManager()?.GetHeroSprite(hero);
        AssetImage?.GameObject.SetActive(false);
        HeroImage?.GameObject.SetActive(true);
    }

    /// <summary>Fills the cell with one reward of a package's list.</summary>
    public void SetReward(RewardData reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        switch (reward.rewardType)
        {
            case RewardType.Hero:
                SetHero(reward.heroType, reward.gainAmount);
                break;
            case RewardType.Chest:
                SetChest(reward.chestType, reward.gainAmount);
                break;
            default:
                // A reward type that maps to no asset leaves the cell as it was, amount and
                // picture included.
                if (GameConstants.ToAssetType(reward.rewardType) is { } asset)
                {
                    SetAsset(asset, reward.gainAmount);
                }

                break;
        }
    }

    private void ShowAsset(Sprite? sprite, int amount)
    {
        AmountText?.Value = Amount(amount);
        if (sprite is not null)
        {
            AssetImage?.Sprite = sprite;
        }

        AssetImage?.GameObject.SetActive(true);
        HeroImage?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Invariant digits without grouping, so 1500 gives "x1500" in every culture.
    /// </summary>
    private static string Amount(int amount) => "x" + amount.ToString(CultureInfo.InvariantCulture);
}
