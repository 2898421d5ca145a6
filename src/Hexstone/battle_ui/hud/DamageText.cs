using System.Globalization;
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Ui;

namespace Hexstone.BattleUi.Hud;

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

    /// <summary>The number, on the view itself: the view rises from the point over the object and scales.</summary>
    public Text? DamageTextLabel { get; set; }

    /// <summary>Where the number starts and ends its rise, above the point over the object, in canvas units.</summary>
    public float TextFirstY { get; set; }

    public float TextMoveY { get; set; } = 60f;

    /// <summary>A child of the world object beside the number, which the status mark follows.</summary>
    public Transform? StatusIconPos { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color CriticalColor { get; set; } = UiPalette.Gold;

    public Color HealColor { get; set; } = UiPalette.Gain;

    public Color DefenseColor { get; set; } = UiPalette.Silver;

    // The show is evaluated at its elapsed game time each frame, so the hundreds of numbers a busy battle shows make
    // no tweens, waits or tasks of their own.
    private const float PopSeconds = 0.2f;
    private const float PlainFadeStart = 0.1f;
    private const float RiseSeconds = 0.3f;
    private const float FadeSeconds = 0.2f;
    private const float CriticalStartScale = 2.5f;
    private const float CriticalScale = 1.3f;

    private const string NumberCharacters = "0123456789+";
    private const int PopSamples = 64;

    private const int MaxKeptLabels = 4096;
    // Per thread: each engine runs its frames on one thread, and tests run engines side by side.
    [ThreadStatic]
    private static KeptTexts<int>? labels;

    private float elapsed = -1f;
    private (TextSettings? From, TextSettings? To) resized;
    private bool critical;
    private bool fading;

    /// <summary>
    /// Asks the display for the numbers' glyphs in the label's look at every size a number shows at, so the battle's
    /// first hits do not make them: plain ones at their size, critical ones at every size their pop passes through.
    /// </summary>
    public static void PrepareGlyphs(TextSettings settings)
    {
        var fonts = Fonts.Service;
        var style = new TextRunStyle(settings.Font ?? fonts.DefaultFont, NormalFontSize, settings.Bold, settings.Outline, settings.Shadow);
        fonts.Prepare(style, NormalFontSize, NormalFontSize, NumberCharacters);
        var (smallest, largest) = (1f, 1f);
        for (var i = 0; i <= PopSamples; i++)
        {
            var scale = PopScale(i / (float)PopSamples);
            (smallest, largest) = (Math.Min(smallest, scale), Math.Max(largest, scale));
        }

        fonts.Prepare(style with { Size = BigFontSize }, BigFontSize * smallest, BigFontSize * largest, NumberCharacters);
    }

    public void Init(int damage, bool isCritical, bool isDefense, bool isPoison, Enemy enemy)
    {
        if ((enemy?.IsDead ?? true) || DamageTextLabel is not { } label || View is not { } number)
        {
            GameObject.SetActive(false);
            return;
        }

        var heal = damage < 0;
        var kind = heal || isDefense == isPoison ? (DamageStatusKind?)null : isDefense ? DamageStatusKind.Defense : DamageStatusKind.Poison;
        if (kind is { } mark && StatusIconPos is { } anchor)
        {
            statusIcon = ManagerTable.GetEnemyManager()?.ShowDamageStatusIcon(anchor.Position, anchor, mark) as DamageStatusIcon;
        }

        var size = heal || isCritical ? BigFontSize : NormalFontSize;
        if (label.Settings is var present && present.Size != size)
        {
            // Numbers switch between two sizes; the label's settings at the other size are kept for the way back.
            label.Settings = ReferenceEquals(resized.From, present) && resized.To is { } kept && kept.Size == size
                ? kept
                : present with { Size = size };
            resized = (label.Settings, present);
        }

        Transform.LocalScale = Vector2.One;
        (label.Color, label.Value) = (isCritical, heal, kind) switch
        {
            (true, _, _) => (CriticalColor, Label(damage)),
            (false, true, _) => (HealColor, Label(damage)),
            (false, false, DamageStatusKind.Defense) => (DefenseColor, Label(damage)),
            _ => (NormalColor, Label(damage)),
        };

        (critical, fading, elapsed) = (isCritical, false, 0f);
        ViewOffset = new Vector2(0, isCritical ? TextFirstY + ((TextMoveY - TextFirstY) * 0.9f) : TextFirstY);
        PlaceView();
        number.LocalScale = new Vector2(isCritical ? CriticalStartScale : 1f);
        label.Color = label.Color.WithAlpha(1f);
        statusIcon?.ShowNow();
    }

    protected override void Update()
    {
        if (elapsed < 0f || DamageTextLabel is not { } label || View is not { } number)
        {
            return;
        }

        elapsed += Time.DeltaTime;
        if (critical)
        {
            number.LocalScale = new Vector2(PopScale(Progress(elapsed, PopSeconds)));
        }
        else
        {
            ViewOffset = new Vector2(0, Lerp(TextFirstY, TextMoveY, Easing.Evaluate(Ease.OutQuad, Progress(elapsed, RiseSeconds))));
        }

        var fadeStart = critical ? PopSeconds : PlainFadeStart;
        if (elapsed < fadeStart)
        {
            return;
        }

        if (!fading)
        {
            fading = true;
            statusIcon?.FadeOut();
        }

        label.Color = label.Color.WithAlpha(1f - Easing.Evaluate(Ease.OutQuad, Progress(elapsed - fadeStart, FadeSeconds)));
        if (elapsed >= fadeStart + FadeSeconds)
        {
            Finish(label, number);
        }
    }

    protected override void OnDisable()
    {
        elapsed = -1f;
        statusIcon?.Inactive();
        statusIcon = null;
        base.OnDisable();
    }

    /// <summary>The number's text, a heal with "+"; the same amounts come again and again, so their strings are kept.</summary>
    private static string Label(int damage) => (labels ??= new KeptTexts<int>(MaxKeptLabels, MakeLabel)).For(damage);

    private static string MakeLabel(int damage) =>
        damage < 0 ? "+" + (-damage).ToString(CultureInfo.InvariantCulture) : damage.ToString(CultureInfo.InvariantCulture);

    private static float PopScale(float progress) => Lerp(CriticalStartScale, CriticalScale, Easing.Evaluate(Ease.OutBack, progress));

    private static float Progress(float seconds, float duration) => Math.Clamp(seconds / duration, 0f, 1f);

    private static float Lerp(float from, float to, float t) => from + ((to - from) * t);

    private void Finish(Text label, RectTransform number)
    {
        elapsed = -1f;
        ViewOffset = new Vector2(0, TextFirstY);
        number.LocalScale = Vector2.Zero;
        label.Color = label.Color.WithAlpha(0f);
        GameObject.SetActive(false);
    }
}
