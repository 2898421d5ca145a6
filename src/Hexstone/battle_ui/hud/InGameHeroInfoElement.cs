using Hexstone.Engine;
using Hexstone.Engine.UI;

namespace Hexstone.BattleUi.Hud;

/// <summary>One stat row of the hero panels: its label and its value.</summary>
public sealed class InGameHeroInfoElement : Component
{
    public Text? HeaderText { get; set; }

    public Text? ValueText { get; set; }

    public void Set(string label, string value)
    {
        HeaderText?.Value = label;
        ValueText?.Value = value;
    }
}
