using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;

namespace Hexstone.Framework.Widgets;

/// <summary>
/// The player's tier: the badge, a row of tier-point cells, the progress and remaining texts, and the animations of
/// a gained point and of the row emptying after a promotion.
/// </summary>
public sealed class TierElement : Component
{
    public const string PromotionReadyWordId = "승급전가능";
    public const string PromotionRemainWordId = "승급전까지남은수";
    private const string RemainPlaceholder = "&x";

    /// <summary>Set in the scene, as are the fields below.</summary>
    // Nothing writes the tier's title through the element; the result's banner stands for it.
    [OptionalWire]
    public Text? TierTitle { get; set; }

    public Transform? GaugeObject { get; set; }

    public GameObject[] PointGauge { get; set; } = [];

    public GameObject?[] PointShowParticle { get; set; } = [];

    public GameObject?[] PointDisappearParticle { get; set; } = [];

    public TierObject? TierObject { get; set; }

    public Text? PointProgressText { get; set; }

    public Text? PointRemainText { get; set; }

    /// <summary>Where the player's tier and tier points are read.</summary>
    public Func<(TierType Tier, int Point)> PlayerRank { get; set; } = static () => (TierType.Bronze, 0);

    private static int PerTier => GameConstants.TierPointsPerTier;

    /// <summary>Shows the tier and its points, <paramref name="hiddenPoints"/> of them held back to be revealed later.</summary>
    public void Refresh(int hiddenPoints)
    {
        var (tier, points) = PlayerRank();
        TierObject?.SetTierType(tier);
        var shown = points - hiddenPoints;
        for (var i = 0; i < PointGauge.Length; i++)
        {
            PointGauge[i].SetActive(i < shown);
        }

        ShowProgress(shown);
        if (PointRemainText is not null)
        {
            var remain = PerTier - shown;
            PointRemainText.Value = remain <= 0
                ? Word(PromotionReadyWordId)
                : Word(PromotionRemainWordId).Replace(RemainPlaceholder, remain.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
    }

    /// <summary>The newest point appears with an animation.</summary>
    public void PlayRoutineB() => StartRoutine(PointGainRoutine());

    /// <summary>All points vanish, as after a promotion.</summary>
    public void PlayRoutineA() => StartRoutine(PointsResetRoutine());

    protected override void Start()
    {
        Refresh(0);
        for (var i = 0; i < PointGauge.Length; i++)
        {
            At(PointShowParticle, i)?.SetActive(false);
            At(PointDisappearParticle, i)?.SetActive(false);
        }
    }

    protected override void OnEnable() => TierObject?.PlayAnimation(isPlaySound: true);

    private IEnumerator PointGainRoutine()
    {
        var i = PlayerRank().Point - 1;
        if (i < 0 || i >= PointGauge.Length)
        {
            yield break;
        }

        var cell = PointGauge[i];
        var image = cell.GetComponent<Image>();
        cell.Transform.LocalScale = new Vector2(3);
        if (image is not null)
        {
            image.Color = image.Color.WithAlpha(0);
        }

        yield return null;
        GaugeObject?.TweenPunchPosition(new Vector2(0, 20), 0.5f, 40, 1f);
        yield return new WaitForSeconds(0.5f);
        cell.SetActive(true);
        cell.Transform.TweenScale(1f, 0.4f);
        image?.TweenFade(1f, 0.2f);
        yield return new WaitForSeconds(0.2f);
        At(PointShowParticle, i)?.SetActive(true);
        ShowProgress(i + 1);
    }

    private IEnumerator PointsResetRoutine()
    {
        var count = PerTier;
        foreach (var cell in PointGauge)
        {
            cell.Transform.LocalScale = Vector2.One;
            cell.SetActive(true);
        }

        yield return null;
        GaugeObject?.TweenPunchPosition(new Vector2(0, 20), 0.5f, 40, 1f);
        yield return new WaitForSeconds(0.5f);
        for (var i = PointGauge.Length - 1; i >= 0; i--)
        {
            At(PointDisappearParticle, i)?.SetActive(true);
            PointGauge[i].Transform.TweenScale(0f, 0.1f);
            yield return new WaitForSeconds(0.05f);
            count--;
            ShowProgress(count);
        }
    }

    private void ShowProgress(int points)
    {
        if (PointProgressText is not null)
        {
            PointProgressText.Value = string.Create(CultureInfo.InvariantCulture, $"{points}/{PerTier}");
        }
    }

    private static string Word(string id) => GlobalManagerTable.LocalizationManager?.GetWord(id) ?? id;

    private static GameObject? At(GameObject?[] objects, int index) => index < objects.Length ? objects[index] : null;
}
