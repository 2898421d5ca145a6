using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Shell;

namespace Hexstone.Lobby.Shop;

/// <summary>One row of a chest's contents: the amount of coins, gems or cards of one grade it may give.</summary>
public class ChestRewardElement : Component
{
    private Color originColor = Color.White;

    public Text? AmountText { get; set; }

    public Image? BackImage { get; set; }

    public GameObject? ContentObject { get; set; }

    public void SetGradeText(GradeType grade, string text)
    {
        AmountText?.Value = text;
        BackImage?.Color = ManagerTable.GetResourceManager()?.GetGradeColor(grade) ?? originColor;
    }

    public void SetAssetText(AssetType asset, string text)
    {
        AmountText?.Value = text;
        BackImage?.Color = originColor;
    }

    public void SetVisible(bool visible) => ContentObject?.SetActive(visible);

    protected override void Awake() => originColor = BackImage?.Color ?? Color.White;
}
