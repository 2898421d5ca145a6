using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Widgets;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shop;
using Hexstone.Progression.Heroes;

namespace Hexstone.Lobby.Rewards;

/// <summary>
/// The reward icon every list shows: a hero, asset or chest picture on its grade plate with the amount. A chest
/// or hero icon opens its information when tapped.
/// </summary>
public class ItemElement : Component
{
    /// <summary>The tap target; whoever builds the icon connects it to <see cref="OnClickInfo"/>.</summary>
    public Button? InfoButton { get; set; }

    public ControlScaleOnClick? ClickShow { get; set; }

    public Text? ItemAmountText { get; set; }

    public Image? AssetImage { get; set; }

    public Image? ChestImage { get; set; }

    public Image? HeroImage { get; set; }

    public Image? BackImage { get; set; }

    public Image? ColliderImage { get; set; }

    /// <summary>Whether the back plate takes the grade's plate.</summary>
    public bool IsChangeBackImage { get; set; } = true;

    public RewardData? Reward { get; private set; }

    public bool IsClickable { get; private set; }

    /// <summary>Shows the reward; <paramref name="raycastOnBack"/> lets the plate take touches (for scrolling lists).</summary>
    public void SetReward(RewardData reward, bool raycastOnBack)
    {
        ArgumentNullException.ThrowIfNull(reward);
        Reward = reward;
        AssetImage?.GameObject.SetActive(false);
        ChestImage?.GameObject.SetActive(false);
        HeroImage?.GameObject.SetActive(false);
        var resources = Sprites();
        switch (reward.rewardType)
        {
            case RewardType.Hero:
                IsClickable = true;
                ShowHero(reward.heroType, resources);
                break;
            case RewardType.Chest:
                IsClickable = true;
                Show(ChestImage, resources?.GetChestSprite(reward.chestType));
                SetCommonPlate(resources);
                break;
            default:
                if (ShownAsset(reward.rewardType) is { } asset)
                {
                    IsClickable = false;
                    Show(AssetImage, resources?.GetAssetSprite(asset));
                    SetCommonPlate(resources);
                }

                break;
        }

        ClickShow?.Enabled = IsClickable;
        BackImage?.RaycastTarget = raycastOnBack;
        ColliderImage?.RaycastTarget = IsClickable;
        ItemAmountText?.Value = reward.gainAmount.ToString();
    }

    public void SetAsset(AssetType asset, int amount) => SetReward(new RewardData(asset, amount), true);

    public void SetHero(HeroType hero, int amount) => SetReward(new RewardData(hero, amount), true);

    public void SetChest(ChestType chest, int amount) => SetReward(new RewardData(chest, amount), true);

    /// <summary>A chest shows what it may hold and a hero its information; assets ignore the tap.</summary>
    public void OnClickInfo()
    {
        if (!IsClickable || Reward is not { } reward || ManagerTable.GetLobbyUIManager() is not { } ui)
        {
            return;
        }

        if (reward.rewardType == RewardType.Chest)
        {
            ui.OpenPopUp<ChestInfoPopUp>(new ChestInfoPopUpArgs(reward.chestType, false));
        }
        else if (reward.rewardType == RewardType.Hero)
        {
            ui.OpenPopUp<HeroInfoPopUp>(new HeroInfoPopUpArgs(reward.heroType, false));
        }
    }

    // The pass and the daily score have no picture of their own in a reward icon; stars show theirs, as a pass row's
    // star reward would otherwise be an empty plate.
    private static AssetType? ShownAsset(RewardType reward) =>
        reward is RewardType.SuperPass or RewardType.DailyQuestScore ? null : GameConstants.ToAssetType(reward);

    private static Framework.Images.ResourceManager? Sprites() => Framework.Images.ResourceManager.OfScene;

    private static void Show(Image? image, Sprite? sprite)
    {
        if (image is null)
        {
            return;
        }

        image.GameObject.SetActive(true);
        if (sprite is not null)
        {
            image.Sprite = sprite;
        }
    }

    private void ShowHero(HeroType hero, Framework.Images.ResourceManager? resources)
    {
        if (GlobalManagerTable.DataManager?.heroDataTable.TryGetValue(hero, out var data) != true)
        {
            HeroImage?.GameObject.SetActive(true);
            return;
        }

        Show(HeroImage, resources?.GetHeroSprite(hero));
        if (IsChangeBackImage && BackImage is not null && resources?.GetGradeIconSprite(data!.gradeType) is { } plate)
        {
            BackImage.Sprite = plate;
        }
    }

    private void SetCommonPlate(Framework.Images.ResourceManager? resources)
    {
        if (IsChangeBackImage && BackImage is not null && resources?.GetGradeIconSprite(GradeType.Common) is { } plate)
        {
            BackImage.Sprite = plate;
        }
    }
}
