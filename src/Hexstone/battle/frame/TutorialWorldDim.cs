using Hexstone.Engine;

namespace Hexstone.InGame;

/// <summary>
/// Dims the battlefield itself while its panel is up: drawn among the world's sprites, below the top sorting layer,
/// so the board parts a step lifts there stay bright above it.
/// </summary>
public class TutorialWorldDim : Component
{
    public GameObject? Dim { get; set; }

    protected override void OnEnable() => Dim?.SetActive(true);

    protected override void OnDisable() => Dim?.SetActive(false);
}
