/*
 * Keeps a mark on a moving anchor and fades it on request. Attach picks the icon and places it but
 * leaves its alpha alone, so ShowNow must follow to make the mark visible. FadeOut only starts the
 * fades, and Animate plays them frame by frame. Disabling drops the anchor and zeroes the alphas.
 */
using Hexstone.Battle.Enemies;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;

namespace Hexstone.BattleUi.Hud;

/// <summary>The small defence or poison mark beside a damage number; it follows its number and leaves with it.</summary>
public sealed class DamageStatusIcon : OverlayFollower, IDamageStatusIcon
{
    /// <summary>
    /// DamageText fades over the same 0.2 s and calls FadeOut as it starts, at 0.1 s for a plain
    /// hit, so both end near 0.3 s; change the two together.
    /// </summary>
    public const float FadeSeconds = 0.2f;

    private Transform? target;

    // The fade is played by the mark itself: a busy battle fades hundreds a second.
    private EasedValue defenseFade;
    private EasedValue poisonFade;

    public Image? DefenseIcon { get; set; }

    public Image? PosionIcon { get; set; }

    public void Attach(Transform target, DamageStatusKind kind)
    {
        this.target = target;
        DefenseIcon?.GameObject.SetActive(kind == DamageStatusKind.Defense);
        PosionIcon?.GameObject.SetActive(kind == DamageStatusKind.Poison);
        Transform.LocalScale = System.Numerics.Vector2.One;
        Follow();
        PlaceView();
    }

    public void ShowNow() => SetStill(1f);

    public void FadeOut()
    {
        defenseFade.Start(DefenseIcon?.Color.A ?? 0f, 0f, FadeSeconds);
        poisonFade.Start(PosionIcon?.Color.A ?? 0f, 0f, FadeSeconds);
    }

    public void Inactive() => GameObject.SetActive(false);

    protected override void Follow()
    {
        // DamageText's anchor is a child of the number's object, so hiding the number fails the
        // last test here.
        if (target is null || target.GameObject.IsDestroyed || !target.GameObject.ActiveInHierarchy)
        {
            GameObject.SetActive(false);
            return;
        }

        MoveTo(target.Position);
    }

    protected override void Animate(float delta)
    {
        Play(DefenseIcon, ref defenseFade, delta);
        Play(PosionIcon, ref poisonFade, delta);
    }

    protected override void OnDisable()
    {
        target = null;
        SetStill(0f);
        base.OnDisable();
    }

    private static void Play(Image? image, ref EasedValue fade, float delta)
    {
        if (image is not null && fade.IsPlaying)
        {
            image.Color = image.Color.WithAlpha(fade.Advance(delta));
        }
    }

    private void SetStill(float alpha)
    {
        // A fade left playing would overwrite the new alpha on the next Animate.
        defenseFade.Stop();
        poisonFade.Stop();
        DefenseIcon?.Color = DefenseIcon.Color.WithAlpha(alpha);
        PosionIcon?.Color = PosionIcon.Color.WithAlpha(alpha);
    }
}
