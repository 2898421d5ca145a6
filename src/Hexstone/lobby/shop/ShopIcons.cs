using Hexstone.Framework.Data;
using Hexstone.Lobby.Rewards;

namespace Hexstone.Lobby.Shop;

/// <summary>Fills a product cell's reward icons: one per reward, the rest hidden.</summary>
public static class ShopIcons
{
    public static void Show(IReadOnlyList<ItemElement> icons, IReadOnlyList<RewardData> rewards)
    {
        for (var i = 0; i < icons.Count; i++)
        {
            icons[i].GameObject.SetActive(i < rewards.Count);
            if (i < rewards.Count)
            {
                icons[i].SetReward(rewards[i], false);
            }
        }
    }
}
