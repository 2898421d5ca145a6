using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;

namespace Hexstone.OutGame;

/// <summary>A tutorial's speech text: grows in, then types its words out and says when it is done.</summary>
public sealed class TutorialText : Component
{
    public const float ShowSeconds = 0.5f;
    public const float CharactersPerSecond = 40f;

    private string fullText = "";

    public Text? ContentText { get; set; }

    /// <summary>Reveals the text letter by letter, or at once, and then runs <paramref name="onDone"/>.</summary>
    public void Init(Action? onDone, bool immediate)
    {
        if (ContentText is not { } text)
        {
            onDone?.Invoke();
            return;
        }

        // The words set on the text when it was built; a second reveal starts from them again.
        if (fullText.Length == 0)
        {
            fullText = text.Value;
        }

        Tween.KillTweensOf(this);
        if (immediate || fullText.Length == 0)
        {
            text.Value = fullText;
            onDone?.Invoke();
            return;
        }

        text.Value = "";
        var shown = 0;
        Tween.To(() => shown, count =>
            {
                shown = count;
                text.Value = fullText[..Math.Min(count, fullText.Length)];
            }, fullText.Length, fullText.Length / CharactersPerSecond)
            .SetEase(Ease.Linear).SetTarget(this).OnComplete(() => onDone?.Invoke());
    }

    public void Show(bool immediate)
    {
        GameObject.SetActive(true);
        Transform.KillTweens();
        if (immediate)
        {
            Transform.LocalScale = Vector2.One;
            return;
        }

        Transform.LocalScale = Vector2.Zero;
        Transform.TweenScale(1f, ShowSeconds).SetEase(Ease.OutBack);
    }
}

/// <summary>The character that speaks a tutorial's text; it pops in beside it.</summary>
public sealed class TutorialCharacter : Component
{
    public const float ShowSeconds = 0.4f;

    public float ShownScale { get; set; } = 1f;

    public void Show(bool immediate)
    {
        GameObject.SetActive(true);
        Transform.KillTweens();
        if (immediate)
        {
            Transform.LocalScale = new Vector2(ShownScale);
            return;
        }

        Transform.LocalScale = Vector2.Zero;
        Transform.TweenScale(ShownScale, ShowSeconds).SetEase(Ease.OutBack);
    }
}

/// <summary>The pointing hand of a tutorial step, held on the control it points at and bobbing to draw the eye.</summary>
public class TutorialClick : Component
{
    public const float BobSeconds = 0.5f;
    public const float BobDistance = 24f;

    public Transform? HandTrans { get; set; }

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
