/*
 * Extends the hero card with a grade background, a price for legendary heroes and a click that
 * opens the hero's info pop-up. Cards may be reused for other heroes, so Set switches the
 * legendary parts both on and off.
 */
using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;

namespace Hexstone.Progression.Heroes;

/// <summary>The card of a hero not owned yet; a legendary one shows its gem price.</summary>
public class InactiveHeroElement : HeroElement
{
    public Button? ElementButton { get; set; }

    public Image? BackImage { get; set; }

    public Image? BackEffectImage { get; set; }

    public Text? LegendaryPriceText { get; set; }

    public GameObject? LegendaryObj { get; set; }

    /// <summary>The plate behind the price, shown with it.</summary>
    public GameObject? PricePanelObj { get; set; }

    /// <summary>
    /// For null only the base part runs, and the background and price keep their last state.
    /// </summary>
    public override void Set(HeroData? data)
    {
        base.Set(data);
        if (data is null)
        {
            return;
        }

        BackImage?.Sprite = ManagerTable.GetResourceManager()?.GetGradeSprite(data.gradeType);
        var legendary = data.gradeType == GradeType.Legendary;
        if (LegendaryPriceText is { } price)
        {
            price.GameObject.SetActive(legendary);
            // Written for other grades too, where the text is hidden.
            price.Value = GameConstants.LegendaryHeroPrice.ToString(CultureInfo.InvariantCulture);
        }

        PricePanelObj?.SetActive(legendary);
        LegendaryObj?.SetActive(legendary);
    }

    protected override void Awake() => UiBuild.Bind(ElementButton, OnClick);

    /// <summary>
    /// Takes the hero from Data at the moment of the click, so a reused card opens the hero it
    /// shows now.
    /// </summary>
    private void OnClick()
    {
        if (Data is { } data)
        {
            HeroCardClicks.OpenHeroInfo(data.heroType, browse: true);
        }
    }
}
