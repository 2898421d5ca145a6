using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;

namespace Hexstone.Lobby.Shell.Widgets;

/// <summary>
/// Drifts two copies of the backdrop pattern without end: while one slides off by the target offset, the other
/// slides into its place, then they swap.
/// </summary>
public sealed class LobbyBack : Component
{
    public const float PhaseSeconds = 60f;

    public float TargetX { get; set; }

    public float TargetY { get; set; }

    public RectTransform? PoolRect1 { get; set; }

    public RectTransform? PoolRect2 { get; set; }

    protected override void Start() => StartRoutine(Drift());

    private IEnumerator Drift()
    {
        var target = new Vector2(TargetX, TargetY);
        while (true)
        {
            Slide(PoolRect1, Vector2.Zero, target);
            Slide(PoolRect2, -target, Vector2.Zero);
            yield return new WaitForSeconds(PhaseSeconds);
            Slide(PoolRect1, -target, Vector2.Zero);
            Slide(PoolRect2, Vector2.Zero, target);
            yield return new WaitForSeconds(PhaseSeconds);
        }
    }

    private static void Slide(RectTransform? rect, Vector2 from, Vector2 to)
    {
        if (rect is null)
        {
            return;
        }

        Tween.KillTweensOf(rect);
        rect.AnchoredPosition = from;
        Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, to, PhaseSeconds).SetEase(Ease.Linear).SetTarget(rect);
    }
}
