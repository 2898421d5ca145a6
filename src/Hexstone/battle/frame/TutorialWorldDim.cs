using Hexstone.BattleUi.Hud;
using Hexstone.Engine;

namespace Hexstone.Battle.Frame;

/// <summary>
/// Dims the battlefield itself while its panel is up: drawn among the world's sprites, below the top sorting layer,
/// so the board parts a step lifts there stay bright above it. The health bars and numbers over the map fade with it.
/// </summary>
public class TutorialWorldDim : Component
{
    public GameObject? Dim { get; set; }

    protected override void OnEnable() => SetDimmed(true);

    protected override void OnDisable() => SetDimmed(false);

    private void SetDimmed(bool dimmed)
    {
        Dim?.SetActive(dimmed);
        WorldOverlay.Current?.SetDimmed(dimmed);
    }
}
