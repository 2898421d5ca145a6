using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;

namespace Hexstone.Lobby.Shell.Widgets;

/// <summary>
/// A toast that flies to a place, pops open, stays two seconds and fades away, then switches itself off ready for
/// the next text. The lobby's own notices use the toast pop-up; this one is for a scene that wants its toast at a spot.
/// </summary>
public sealed class ToastMessage : Component
{
    public const float FadeInSeconds = 0.5f;
    public const float MoveSeconds = 1f;
    public const float StaySeconds = 2f;
    public const float FadeOutSeconds = 0.4f;

    private Routine? show;

    public Text? ContentText { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public void Show(string text, Vector2 position)
    {
        GameObject.SetActive(true);
        ContentText?.Value = text;
        StopRoutine(show);
        show = StartRoutine(Play(position));
    }

    protected override void OnDisable()
    {
        show = null;
        CanvasGroup?.Alpha = 0f;
        Transform.LocalScale = new Vector2(1f, 0f);
    }

    private IEnumerator Play(Vector2 position)
    {
        Transform.SetAsLastSibling();
        CanvasGroup?.TweenFade(1f, FadeInSeconds);
        Transform.TweenMove(position, MoveSeconds);
        Transform.TweenScale(1f, FadeInSeconds).SetEase(Ease.OutBack);
        yield return new WaitForSeconds(StaySeconds);
        CanvasGroup?.TweenFade(0f, FadeOutSeconds);
        yield return new WaitForSeconds(FadeOutSeconds);
        GameObject.SetActive(false);
    }
}
