using System.Globalization;
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework.Startup;

namespace Hexstone.BattleUi.Hud;

/// <summary>
/// The health bar over one enemy. The front fill drops at once; the middle fill trails it down over as many
/// seconds as the fraction lost, so a big hit reads as a big hit. An ordinary enemy's bar stays hidden until its
/// first HP change; a boss's shows from its spawn.
/// </summary>
public sealed class EnemyHpBar : EnemyFollower, IEnemyHpBar
{
    public const float MiddleFadeSeconds = 0.1f;

    /// <summary>Canvas units a kept-in-view bar stays inside the screen's edges.</summary>
    public const float ScreenMargin = 8f;

    private const int ImageCount = 3;

    private bool isShown;

    // Played by the bar itself rather than by tweens: every hit on every enemy restarts both.
    private EasedValue middleFade;
    private EasedValue middleTrail;

    // The bar shows again after every hiding; each of its images keeps its fade-in.
    private readonly Tween?[] fadeIns = new Tween?[ImageCount];
    private Action? putAway;

    public Image? EnemyHpBarFront { get; set; }

    public Image? EnemyHpBarMiddle { get; set; }

    public Image? EnemyHpBarBack { get; set; }

    // Only the bosses' bars show their hit points in figures.
    [OptionalWire]
    public Text? HpText { get; set; }

    /// <summary>World offset of the bar above the enemy: just clear of its head.</summary>
    public Vector2 BarOffset { get; set; } = new(0, 0.6f);

    /// <summary>
    /// A boss's bar stays whole inside the screen and out from under the boss panel, standing just below the panel
    /// while the panel would cover it.
    /// </summary>
    public bool IsKeptInView { get; set; }

    /// <summary>World offset, from the bar, where the enemy's damage numbers appear.</summary>
    public Vector2 DamageTextOffset { get; set; } = new(0, 0.35f);

    public bool IsShown => isShown;

    protected override Vector2 TargetOffset => BarOffset;

    public void Init(Enemy enemy, bool isBoss)
    {
        Transform.LocalScale = Vector2.One;
        FollowEnemy(enemy);
        SetFill(EnemyHpBarFront, 1f);
        SetFill(EnemyHpBarMiddle, 1f);
        SetHp(enemy.Hp, enemy.MaxHp);
        PlaceView();
        if (isBoss)
        {
            Show(true);
        }
        else
        {
            Hide(true);
        }
    }

    public void SetHp(int current, int max)
    {
        HpText?.Value = current.ToString(CultureInfo.InvariantCulture);
        Show(false);
        var fraction = max > 0 ? Math.Clamp(current / (float)max, 0f, 1f) : 0f;
        var oldFront = EnemyHpBarFront?.FillAmount ?? 1f;
        SetFill(EnemyHpBarFront, fraction);
        if (EnemyHpBarMiddle is not { } middle)
        {
            return;
        }

        StopMiddle();
        middleFade.Start(middle.Color.A, 1f, MiddleFadeSeconds);
        var drop = oldFront - fraction;
        if (drop <= 0f)
        {
            middle.FillAmount = fraction;
            return;
        }

        middleTrail.Start(middle.FillAmount, fraction, drop);
    }

    public Vector2 GetDamageTextPosition() => Transform.Position + DamageTextOffset;

    /// <summary>Hides the bar now and returns it to its pool on the next frame.</summary>
    public void Inactive()
    {
        Hide(true);
        MainThread.PostNextFrame(putAway ??= PutAway);
    }

    public void Show(bool force)
    {
        if (isShown && !force)
        {
            return;
        }

        isShown = true;
        StopMiddle();
        for (var i = 0; i < ImageCount; i++)
        {
            if (ImageAt(i) is not { } image)
            {
                continue;
            }

            Tween.KillTweensOf(image);
            fadeIns[i] = fadeIns[i] is { } kept && ReferenceEquals(kept.Target, image)
                ? kept.PlayAgain()
                : image.TweenFade(1f, MiddleFadeSeconds);
        }

        HpText?.Color = HpText.Color.WithAlpha(1f);
    }

    public void Hide(bool force)
    {
        if (!isShown && !force)
        {
            return;
        }

        isShown = false;
        StopMiddle();
        for (var i = 0; i < ImageCount; i++)
        {
            if (ImageAt(i) is { } image)
            {
                Tween.KillTweensOf(image);
                image.Color = image.Color.WithAlpha(0f);
            }
        }

        HpText?.Color = HpText.Color.WithAlpha(0f);
    }


    protected override void Animate(float delta)
    {
        if (EnemyHpBarMiddle is not { } middle)
        {
            return;
        }

        if (middleFade.IsPlaying)
        {
            middle.Color = middle.Color.WithAlpha(middleFade.Advance(delta));
        }

        if (middleTrail.IsPlaying)
        {
            middle.FillAmount = middleTrail.Advance(delta);
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (IsKeptInView)
        {
            KeepInView();
        }
    }

    private static void SetFill(Image? image, float fraction) => image?.FillAmount = fraction;

    private void StopMiddle()
    {
        if (EnemyHpBarMiddle is { } middle)
        {
            Tween.KillTweensOf(middle);
        }

        middleFade.Stop();
        middleTrail.Stop();
    }

    private void KeepInView()
    {
        if (View is not { } view || WorldOverlay.Current is not { Canvas: { } canvas })
        {
            return;
        }

        if (WorldOverlay.BossPanel() is { WorldRect: var panel } && view.WorldRect is var covered && covered.Overlaps(panel))
        {
            view.AnchoredPosition -= new Vector2(0, covered.Y + covered.Height - panel.Y + ScreenMargin);
        }

        var screen = canvas.RectTransform.WorldRect;
        var rect = view.WorldRect;
        var shift = new Vector2(
            Math.Max(screen.X + ScreenMargin - rect.X, 0f) + Math.Min(screen.X + screen.Width - ScreenMargin - (rect.X + rect.Width), 0f),
            Math.Max(screen.Y + ScreenMargin - rect.Y, 0f) + Math.Min(screen.Y + screen.Height - ScreenMargin - (rect.Y + rect.Height), 0f));
        view.AnchoredPosition += shift;
    }

    private Image? ImageAt(int index) => index switch
    {
        0 => EnemyHpBarFront,
        1 => EnemyHpBarMiddle,
        _ => EnemyHpBarBack,
    };

    private void PutAway()
    {
        if (!IsDestroyed)
        {
            GameObject.SetActive(false);
        }
    }
}
