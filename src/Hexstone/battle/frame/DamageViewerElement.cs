using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;

namespace Hexstone.Battle.Frame;

/// <summary>One row of the pause pop-up's damage list: the hero, its total and a gauge against the top total.</summary>
public class DamageViewerElement : Component
{
    public Color Top1Color { get; set; } = Color.White;

    public Color Top2Color { get; set; } = Color.White;

    public Color GeneralColor { get; set; } = Color.White;

    public Image? HeroImage { get; set; }

    public Image? HeroBackImage { get; set; }

    public Image? DamageGaugeFront { get; set; }

    public Text? DamageText { get; set; }

    /// <summary>The first and second rows take the top colours, unless their damage is 0.</summary>
    public void Set(HeroType heroType, int damage, int topDamage)
    {
        if (HeroImage is not null)
        {
            HeroImage.Sprite = ManagerTable.GetResourceManager()?.GetHeroSprite(heroType);
        }

        if (DamageText is not null)
        {
            DamageText.Value = damage.ToString("N0", CultureInfo.InvariantCulture);
        }

        var color = damage == 0 ? GeneralColor : Transform.SiblingIndex switch
        {
            0 => Top1Color,
            1 => Top2Color,
            _ => GeneralColor,
        };
        if (DamageGaugeFront is not null)
        {
            DamageGaugeFront.FillAmount = topDamage == 0 ? 0f : (float)damage / topDamage;
            DamageGaugeFront.Color = color;
        }

        if (HeroBackImage is not null)
        {
            HeroBackImage.Color = color;
        }
    }
}
