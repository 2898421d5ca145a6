using Hexstone.Framework.Selection;

namespace Hexstone.Battle.Frame;

/// <summary>
/// The HUD's strip of the effect choices taken so far, as the HUD forwards to it: a buff icon per hero type or
/// grade that counts up, and an icon of its own for the other choices that reach the strip.
/// </summary>
public interface ISelectedEffectIconPanel
{
    void AddHeroTypeBuff(SelectionHeroTypeBuff selection);

    void AddGradeBuff(SelectionGradeTypeBuff selection);

    void AddSelection(ISelectionEffect selection);
}
