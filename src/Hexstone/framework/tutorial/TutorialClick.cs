using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Framework.Startup;

namespace Hexstone.Framework.Tutorial;

/// <summary>The pointing hand of a tutorial step, held on the control it points at and bobbing to draw the eye.</summary>
public class TutorialClick : Component
{
    public const float BobSeconds = 0.5f;
    public const float BobDistance = 24f;

    public Transform? HandTrans { get; set; }

    // The hero card's hand finds its card at run time; the tutorial check holds every other hand to its target.
    [OptionalWire]
    public Transform? SetPos { get; set; }

    protected override void OnEnable()
    {
        Place();
        if (HandTrans is { ChildCount: > 0 } hand && hand.GetChild(0) is var finger)
        {
            finger.KillTweens();
            finger.LocalPosition = Vector2.Zero;
            finger.TweenLocalMoveY(-BobDistance, BobSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    protected override void Update() => Place();

    private void Place()
    {
        if (HandTrans is { } hand && SetPos is { IsDestroyed: false } target)
        {
            hand.Position = target.Position;
        }
    }
}
