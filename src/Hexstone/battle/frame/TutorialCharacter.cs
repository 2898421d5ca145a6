using System.Numerics;
using Hexstone.Engine;

namespace Hexstone.InGame;

/// <summary>The guiding character of a tutorial step, popping in large beside the words.</summary>
public class TutorialCharacter : Component
{
    public const float ShowSeconds = 0.4f;
    public const float ShownScale = 2f;
    public const float HiddenRotation = 20f;

    public void Show(bool immediate) => TutorialPopIn.Show(Transform, new Vector2(ShownScale), ShowSeconds, immediate);

    public void Hide(bool immediate) => TutorialPopIn.Hide(Transform, HiddenRotation);
}
