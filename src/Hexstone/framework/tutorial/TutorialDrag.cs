using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Framework.Startup;

namespace Hexstone.Framework.Tutorial;

/// <summary>A hand that shows a drag: from its start it moves to the end, over and over, on real time.</summary>
public class TutorialDrag : Component
{
    public const float MoveSeconds = 0.8f;

    public Transform? HandTrans { get; set; }

    // The merge hand takes the pair it shows when its step comes.
    [OptionalWire]
    public Transform? BeforePos { get; set; }

    [OptionalWire]
    public Transform? AfterPos { get; set; }

    protected override void Start() => PlayDrag();

    protected override void OnEnable() => PlayDrag();

    protected override void OnDisable()
    {
        if (HandTrans is { } hand && BeforePos is { } start)
        {
            hand.KillTweens();
            hand.Position = start.Position;
        }
    }

    /// <summary>The hand jumps to the start and loops towards where the end stands now.</summary>
    protected void PlayDrag()
    {
        if (HandTrans is not { } hand)
        {
            return;
        }

        if (BeforePos is { } start)
        {
            hand.Position = start.Position;
        }

        if (AfterPos is { } end)
        {
            hand.KillTweens();
            hand.TweenMove(end.Position, MoveSeconds).SetLoops(-1, LoopType.Restart).SetUnscaledTime();
        }
    }
}
