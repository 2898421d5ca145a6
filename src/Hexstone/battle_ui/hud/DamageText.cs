using System.Globalization;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;

namespace Hexstone.InGame;

/// <summary>
/// The floating number of one hit or heal. A plain hit rises and fades in 0.3 s; a critical one starts higher,
/// pops from big to 1.3 and fades in 0.4 s; a heal shows "+" in the heal colour. Hits the enemy blocked or
/// poisoned carry a mark.
/// </summary>
public sealed class DamageText : OverlayFollower, IDamageText
{
    public const float NormalFontSize = 36f;
    public const float BigFontSize = 60f;

    private DamageStatusIcon? statusIcon;

    public Text? DamageTextLabel { get; set; }

    /// <summary>The number inside the view, moved and scaled in canvas units.</summary>
    public RectTransform? TextTrans { get; set; }

    public float TextFirstY { get; set; }

    public float TextMoveY { get; set; } = 60f;

    /// <summary>A child of the world object beside the number, which the status mark follows.</summary>
    public Transform? StatusIconPos { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color CriticalColor { get; set; } = Color.FromHex("#FFD23F");

    public Color HealColor { get; set; } = Color.FromHex("#5CFF7A");

    public Color DefenseColor { get; set; } = Color.FromHex("#9FB4C8");

    public void Init(int damage, bool isCritical, bool isDefense, bool isPoison, Enemy enemy) =>
        Play(damage, isCritical, isDefense, isPoison, enemy?.IsDead ?? true).Forget();

    protected override void OnDisable()
    {
        statusIcon?.Inactive();
        statusIcon = null;
        base.OnDisable();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private async Task Play(int damage, bool isCritical, bool isDefense, bool isPoison, bool enemyDead)
    {
        if (enemyDead || DamageTextLabel is not { } label || TextTrans is not { } number)
        {
            GameObject.SetActive(false);
            return;
        }

        var token = DestroyCancellationToken;
        var heal = damage < 0;
        var kind = heal || isDefense == isPoison ? (DamageStatusKind?)null : isDefense ? DamageStatusKind.Defense : DamageStatusKind.Poison;
        if (kind is { } mark && StatusIconPos is { } anchor)
        {
            statusIcon = ManagerTable.GetEnemyManager()?.ShowDamageStatusIcon(anchor.Position, anchor, mark) as DamageStatusIcon;
        }

        label.Settings = label.Settings with { Size = heal || isCritical ? BigFontSize : NormalFontSize };
        Transform.LocalScale = Vector2.One;
        (label.Color, label.Value) = (isCritical, heal, kind) switch
        {
            (true, true, _) => (CriticalColor, "+" + Number(-damage)),
            (true, false, _) => (CriticalColor, Number(damage)),
            (false, true, _) => (HealColor, "+" + Number(-damage)),
            (false, false, DamageStatusKind.Defense) => (DefenseColor, Number(damage)),
            _ => (NormalColor, Number(damage)),
        };

        number.KillTweens();
        number.AnchoredPosition = new Vector2(0, isCritical ? TextFirstY + ((TextMoveY - TextFirstY) * 0.9f) : TextFirstY);
        number.LocalScale = new Vector2(isCritical ? 2.5f : 1f);
        label.Color = label.Color.WithAlpha(1f);
        statusIcon?.ShowNow();
        if (isCritical)
        {
            number.TweenScale(1.3f, 0.2f).SetEase(Ease.OutBack);
            await GameTask.Delay(0.2f, ct: token);
        }
        else
        {
            Tween.To(() => number.AnchoredPosition.Y, y => number.AnchoredPosition = number.AnchoredPosition with { Y = y }, TextMoveY, 0.3f)
                .SetTarget(number);
            await GameTask.Delay(0.1f, ct: token);
        }

        label.TweenFade(0f, 0.2f);
        statusIcon?.FadeOut();
        await GameTask.Delay(0.2f, ct: token);
        number.KillTweens();
        number.AnchoredPosition = new Vector2(0, TextFirstY);
        number.LocalScale = Vector2.Zero;
        label.Color = label.Color.WithAlpha(0f);
        GameObject.SetActive(false);
    }
}
