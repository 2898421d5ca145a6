using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Lobby.Shell;

namespace Hexstone.Progression.Heroes;

/// <summary>The base hero card: the hero's picture on its grade's colour and its level. Every part is optional.</summary>
public class HeroElement : Component
{
    // The hero pop-up's card takes its grade colour from the pop-up.
    [OptionalWire]
    public Image? GradeBackImage { get; set; }

    public Image? HeroImage { get; set; }

    public Text? LevelText { get; set; }

    public HeroData? Data { get; private set; }

    /// <summary>Shows the hero; none only forgets the one shown.</summary>
    public virtual void Set(HeroData? data)
    {
        Data = data;
        if (data is null)
        {
            return;
        }

        var resources = ManagerTable.GetResourceManager();
        HeroImage?.Sprite = resources?.GetHeroSprite(data.heroType);
        GradeBackImage?.Color = resources?.GetGradeSubColor(data.gradeType) ?? Color.White;
        LevelText?.Value = string.Format(CultureInfo.InvariantCulture, "Lv. {0}", data.GetLevel());
    }
}
