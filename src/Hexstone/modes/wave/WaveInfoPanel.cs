using System.Globalization;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Motion;
using Hexstone.Framework.Ui;
using Hexstone.Profile;

namespace Hexstone.Modes.Wave;

/// <summary>
/// The Wave HUD's standing panel: wave timer, wave number, enemies alive against the limit with a gauge, the boss
/// timer, and the markers that fly in when the limit is raised. It only shows what it is told or reads.
/// </summary>
public sealed class WaveInfoPanel : Component
{
    public const float GaugeSeconds = 0.2f;
    public const float MarkerFlightSeconds = 0.5f;
    public const float MarkerGapSeconds = 0.1f;

    private int shownEnemyLimit;

    // The count moves within a few values of the limit, and a gauge change replays one tween.
    private readonly KeptTexts<(int Count, int Limit)> countLines =
        new(256, value => string.Format(CultureInfo.InvariantCulture, "{0} / {1}", value.Count, value.Limit));
    private ValueTween<float>? gaugeFill;

    // A raised limit sends hundreds of markers, a few in flight at a time: landed ones fly again.
    private readonly Stack<GameObject> landedMarkers = new();

    public Text? TimerText { get; set; }

    public Text? NowEnemyCountText { get; set; }

    public Image? GaugeFrontImage { get; set; }

    public Text? NowWaveText { get; set; }

    public Text? BossTimerText { get; set; }

    public Transform? BossTimerTrans { get; set; }

    public Transform? BossTimerTextTrans { get; set; }

    /// <summary>Builds one limit marker; it carries a curve mover.</summary>
    public Func<Transform, GameObject>? OverEnemyCountPrefab { get; set; }

    /// <summary>Where the markers fly: the count's icon.</summary>
    public Transform? EnemyCountIconTrans { get; set; }

    public int ShownEnemyLimit => shownEnemyLimit;

    /// <summary>"Wave 12" in the player's language.</summary>
    public static string WaveLine(int wave) =>
        Say.Word(ResourceKeys.LocalizationKeys.Wave) + " " + wave.ToString(CultureInfo.InvariantCulture);

    public void SetAliveCount(int count, bool immediate)
    {
        if (shownEnemyLimit == 0)
        {
            shownEnemyLimit = GameConstants.WaveEnemyLimit;
        }

        NowEnemyCountText?.Value = countLines.For((count, shownEnemyLimit));
        if (GaugeFrontImage is not { } gauge)
        {
            return;
        }

        var fill = Math.Clamp(count / (float)shownEnemyLimit, 0f, 1f);
        Tween.KillTweensOf(gauge);
        if (immediate)
        {
            gauge.FillAmount = fill;
        }
        else
        {
            gaugeFill = gaugeFill is { } kept && ReferenceEquals(kept.Target, gauge)
                ? kept.PlayAgain(fill, GaugeSeconds)
                : FillTween(gauge, fill);
        }
    }

    public void SetAliveCountAndLimit(int count, int limit)
    {
        shownEnemyLimit = limit;
        SetAliveCount(count, false);
    }

    public void SetTimer(int seconds) => TimerText?.Value = WaveBanner.FormatTime(seconds);

    public void SetBossTimer(int seconds)
    {
        BossTimerText?.Value = WaveBanner.FormatTime(seconds);
        if (BossTimerTextTrans is { } trans)
        {
            trans.KillTweens();
            trans.LocalScale = Vector2.One;
            trans.TweenPunchScale(new Vector2(0.1f), 0.1f, vibrato: 1, elasticity: 1f);
        }
    }

    public void ShowBossTimer(bool show)
    {
        if (BossTimerTrans is not { } block)
        {
            return;
        }

        block.GameObject.SetActive(show);
        if (show)
        {
            block.KillTweens();
            block.LocalScale = Vector2.Zero;
            block.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
        }
    }

    public void ShowWave(int wave) => NowWaveText?.Value = WaveLine(wave);

    /// <summary>
    /// Flies one marker for every enemy the limit was raised by, one every gap, from the point; the shown limit counts
    /// up as each lands.
    /// </summary>
    public void UpdateOverEnemyCount(Vector2 createPos) =>
        new MarkerFlight(this, createPos, (ManagerTable.GetEnemyManager()?.GetAliveLimit() ?? shownEnemyLimit) - shownEnemyLimit).Next();

    protected override void Awake()
    {
        SetAliveCount(0, true);
        ShowBossTimer(false);
    }

    /// <summary>Flies the next marker, if the panel can; false once it cannot.</summary>
    private bool FlyMarker(Vector2 createPos)
    {
        if (OverEnemyCountPrefab is not { } prefab || EnemyCountIconTrans is not { } icon)
        {
            return false;
        }

        var marker = TakeMarker(prefab);
        marker.SetActive(true);
        var mover = marker.GetComponent<MoveBezierCurve>() ?? marker.AddComponent<MoveBezierCurve>();
        mover.MoveFromPosition(createPos, icon, MarkerFlightSeconds, () => Land(marker, icon));
        return true;
    }

    private void Land(GameObject marker, Transform icon)
    {
        shownEnemyLimit++;
        SetAliveCount(ManagerTable.GetEnemyManager()?.GetAliveCount() ?? 0, true);
        icon.KillTweens();
        icon.LocalScale = new Vector2(1.5f);
        icon.TweenPunchScale(new Vector2(0.3f * 1.5f), 0.2f, vibrato: 1, elasticity: 1f);
        UiSounds.Play(ResourceKeys.SoundNames.ItemGain);
        marker.SetActive(false);
        landedMarkers.Push(marker);
    }

    // Apart, so that the closures over the gauge are made with the tween only.
    private static ValueTween<float> FillTween(Image gauge, float fill) =>
        Tween.To(() => gauge.FillAmount, value => gauge.FillAmount = value, fill, GaugeSeconds).SetTarget(gauge);

    /// <summary>A landed marker again, drawn over everything as a new one is, or a new one.</summary>
    private GameObject TakeMarker(Func<Transform, GameObject> prefab)
    {
        while (landedMarkers.TryPop(out var landed))
        {
            if (!landed.IsDestroyed)
            {
                landed.Transform.SetAsLastSibling();
                return landed;
            }
        }

        return prefab(Transform);
    }

    /// <summary>One raise's markers, flown one after another on delayed calls: a raise by hundreds makes no task a marker.</summary>
    private sealed class MarkerFlight
    {
        private readonly WaveInfoPanel panel;
        private readonly Vector2 from;
        private readonly Action next;
        private int left;

        public MarkerFlight(WaveInfoPanel panel, Vector2 from, int count)
        {
            (this.panel, this.from, left) = (panel, from, count);
            next = Next;
        }

        public void Next()
        {
            if (left-- > 0 && panel.FlyMarker(from))
            {
                panel.After(MarkerGapSeconds, next);
            }
        }
    }
}
