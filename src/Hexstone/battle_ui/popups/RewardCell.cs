/*
 * Shows one reward as a picture and an amount. SetReward picks the sprite by the kind of reward
 * and can be called again to reuse the cell for another one.
 */
using System.Globalization;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.BattleUi.PopUps;

/// <summary>One reward of a battle result: the picture of the hero, asset or chest and the amount.</summary>
public sealed class RewardCell : Component
{
    public Image? IconImage { get; set; }

    public Text? AmountText { get; set; }

    public void SetReward(RewardData reward, bool showAmount)
    {
        ArgumentNullException.ThrowIfNull(reward);
        if (IconImage is not null)
        {
            // Assigned even when no sprite is found, so a reused cell does not keep the previous
            // reward's picture.
            IconImage.Sprite = Sprite(reward);
        }

        if (AmountText is not null)
        {
            // Hiding the amount only deactivates its object; the text is still written.
            AmountText.GameObject.SetActive(showAmount);
            AmountText.Value = "x" + reward.gainAmount.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static Hexstone.Engine.Rendering.Sprite? Sprite(RewardData reward)
    {
        var resources = ManagerTable.GetResourceManager();
        // Heroes and chests are looked up by their own type. Other kinds go through their asset
        // type, and one that maps to no asset gets no picture.
        return reward.rewardType switch
        {
            RewardType.Hero => resources?.GetHeroSprite(reward.heroType),
            RewardType.Chest => resources?.GetChestSprite(reward.chestType),
            _ => GameConstants.ToAssetType(reward.rewardType) is { } asset ? resources?.GetAssetSprite(asset) : null,
        };
    }
}
