using Hexstone.Engine;

namespace Hexstone.Framework.Tutorial;

/// <summary>The guide of a tutorial step, turning upright and popping in beside the words.</summary>
public sealed class TutorialCharacter : Component
{
    public const float ShowSeconds = 0.4f;
    public const float ShownScale = 2f;
    public const float HiddenRotation = -50f;

    public void Show(bool isImmediate) => TutorialPopIn.Show(Transform, ShownScale, ShowSeconds, isImmediate);

    public void Hide() => TutorialPopIn.Hide(Transform, HiddenRotation);

    protected override void Awake() => Hide();
}
