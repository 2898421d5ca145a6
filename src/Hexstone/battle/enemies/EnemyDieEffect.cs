/*
 * Play tints the sprite and starts a coroutine that pops it up from zero scale, holds it, fades it
 * out and switches the object off, about 1.6 s after the first frame.
 */
using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;

namespace Hexstone.Battle.Enemies;

/// <summary>The tinted burst a dying enemy leaves where it fell; a boss's is twice as large.</summary>
public class EnemyDieEffect : Component
{
    private const float GrowSeconds = 0.1f;
    private const float HoldSeconds = 1f;
    private const float FadeSeconds = 0.5f;
    private const float BossScale = 2f;

    public SpriteRenderer? SpriteRenderer { get; set; }

    public void Play(Color color, bool isBoss)
    {
        if (SpriteRenderer is not null)
        {
            SpriteRenderer.Color = color;
        }

        StartRoutine(Burst(isBoss));
    }

    protected override void Awake() => SpriteRenderer ??= GetComponentInChildren<SpriteRenderer>(includeInactive: true);

    /// <summary>
    /// Zero scale on switch-off keeps the next activation from showing a full-size burst before its
    /// own growth begins.
    /// </summary>
    protected override void OnDisable() => Transform.LocalScale = Vector2.Zero;

    private IEnumerator Burst(bool isBoss)
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector2.Zero;
        if (SpriteRenderer is not null)
        {
            SpriteRenderer.KillTweens();
            // The last fade left alpha at 0, so it is restored here; the tint set by Play stays.
            SpriteRenderer.Color = SpriteRenderer.Color with { A = 1f };
        }

        yield return null;
        Transform.TweenScale(isBoss ? BossScale : 1f, GrowSeconds);
        yield return new WaitForSeconds(GrowSeconds);
        yield return new WaitForSeconds(HoldSeconds);
        SpriteRenderer?.TweenFade(0f, FadeSeconds);
        yield return new WaitForSeconds(FadeSeconds);
        // Switching off also runs OnDisable, which resets the scale.
        GameObject.SetActive(false);
    }
}
