/*
 * Checks the tier display: the row of point cells, its two texts, the gain and promotion
 * animations, and the badge's own animation. The constructor sets up the English words the element
 * looks up, and NewElement then wires a full element whose rank is read from the rank field. Tests
 * start an animation, step the host past its length and look at the end state.
 */
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Widgets;

namespace Hexstone.Tests.Framework.Widgets;

public class TierElementTests : EngineTestFixture
{
    /// <summary>
    /// The element reads this through a lambda; a test that wants another rank sets it before
    /// NewElement, so that the first drawing already uses it.
    /// </summary>
    private (TierType Tier, int Point) rank = (TierType.Gold, 10);

    /// <summary>
    /// Runs before each test, as xUnit makes a new instance for each. The manager is activated only
    /// once its language and word list are set, and it must be there before an element writes its
    /// texts.
    /// </summary>
    public TierElementTests()
    {
        var words = new GameObject("words");
        words.SetActive(false);
        var localization = words.AddComponent<GlobalLocalizationManager>();
        localization.Language = LanguageType.EN;
        localization.Config = new LocalizationConfigObject
        {
            DefaultLanguage = LanguageType.EN,
            TranslatedBundleList =
            [
                new(TierElement.PromotionReadyWordId, [new TranslatedWord(LanguageType.EN, "Promotion match ready!")]),
                new(TierElement.PromotionRemainWordId, [new TranslatedWord(LanguageType.EN, "&x points to the promotion match")]),
            ],
        };
        words.SetActive(true);
    }

    private TierElement NewElement()
    {
        var host = new GameObject("tier");
        host.SetActive(false);
        var element = host.AddComponent<TierElement>();
        element.PlayerRank = () => rank;
        element.GaugeObject = new GameObject("row", host.Transform).Transform;
        // One cell for each point of a tier, which the tests expect to be ten. Each carries an
        // Image, whose alpha is checked after a point pops in.
        element.PointGauge = Enumerable.Range(0, GameConstants.TierPointsPerTier).Select(i =>
        {
            var cell = new GameObject("cell " + i, element.GaugeObject);
            cell.AddComponent<Image>();
            return cell;
        }).ToArray();
        element.PointShowParticle = element.PointGauge.Select(c => new GameObject("show", c.Transform)).ToArray();
        // These hang from the host and not from the cells, so cells that shrink to nothing do not
        // scale them away too.
        element.PointDisappearParticle = element.PointGauge.Select(_ => new GameObject("gone", host.Transform)).ToArray();
        element.PointProgressText = new GameObject("progress", host.Transform).AddComponent<Text>();
        element.PointRemainText = new GameObject("remain", host.Transform).AddComponent<Text>();
        var badgeHost = new GameObject("badge", host.Transform);
        element.TierObject = badgeHost.AddComponent<TierObject>();
        element.TierObject.Badge = new GameObject("badge art", badgeHost.Transform);
        host.SetActive(true);
        Host.Step();
        return element;
    }

    [Fact]
    public void Refresh_with_a_hidden_point_shows_the_points_before_it()
    {
        var element = NewElement();
        // Hiding one of the ten points leaves 9, and the &x in the remaining-points text becomes
        // 10 - 9 = 1.
        element.Refresh(1);
        Assert.Equal(9, element.PointGauge.Count(c => c.ActiveSelf));
        Assert.Equal("9/10", element.PointProgressText!.Value);
        Assert.Equal("1 points to the promotion match", element.PointRemainText!.Value);
        Assert.Equal(TierType.Gold, element.TierObject!.GetTierType());
    }

    /// <summary>
    /// No Refresh is called: the full row comes from the element's own start, which must leave the
    /// show particles off.
    /// </summary>
    [Fact]
    public void A_full_row_reads_as_ready_for_promotion()
    {
        var element = NewElement();
        Assert.Equal(10, element.PointGauge.Count(c => c.ActiveSelf));
        Assert.Equal("Promotion match ready!", element.PointRemainText!.Value);
        Assert.All(element.PointShowParticle, p => Assert.False(p!.ActiveSelf));
    }

    [Fact]
    public void A_gained_point_pops_in_and_the_count_follows()
    {
        rank = (TierType.Silver, 4);
        var element = NewElement();
        // With 4 points and one hidden, the row starts at 3; PlayRoutineB then brings in the
        // fourth, at index 3.
        element.Refresh(1);
        element.PlayRoutineB();
        Host.StepSeconds(1.2f);
        Assert.True(element.PointGauge[3].ActiveSelf);
        Assert.Equal(1f, element.PointGauge[3].Transform.LocalScale.X, 3);
        Assert.Equal(1f, element.PointGauge[3].GetComponent<Image>()!.Color.A, 3);
        Assert.True(element.PointShowParticle[3]!.ActiveSelf);
        Assert.Equal("4/10", element.PointProgressText!.Value);
    }

    [Fact]
    public void After_a_promotion_every_point_shrinks_away_from_the_last()
    {
        var element = NewElement();
        element.PlayRoutineA();
        // Long enough for all ten cells to reach zero scale, with the count down to 0 and each
        // disappear particle switched on.
        Host.StepSeconds(1.5f);
        Assert.All(element.PointGauge, c => Assert.Equal(0f, c.Transform.LocalScale.X, 3));
        Assert.Equal("0/10", element.PointProgressText!.Value);
        Assert.All(element.PointDisappearParticle, p => Assert.True(p!.ActiveSelf));
    }

    [Fact]
    public void A_second_badge_animation_within_a_second_is_ignored()
    {
        var element = NewElement();
        var badge = element.TierObject!;
        // The badge must be idle before the first play, or that call could itself be ignored.
        Host.StepSeconds(1.1f);
        Assert.False(badge.IsBusy);
        badge.PlayAnimation(isPlaySound: false);
        Host.Step(2);
        Assert.True(badge.IsBusy);
        badge.PlayAnimation(isPlaySound: false);
        // A second run queued behind the first would still be busy at this point.
        Host.StepSeconds(1.05f);
        Assert.False(badge.IsBusy);
    }

    [Fact]
    public void The_delayed_badge_animation_runs_once()
    {
        var element = NewElement();
        var badge = element.TierObject!;
        Host.StepSeconds(1.1f);
        badge.PlayAnimationDelayed();
        Host.StepSeconds(0.3f);
        Assert.True(badge.IsBusy);
        Host.StepSeconds(1.1f);
        // The first delayed call was busy 0.3 seconds later; after this one the badge is still
        // idle at the same moment, so the repeat started nothing.
        badge.PlayAnimationDelayed();
        Host.StepSeconds(0.3f);
        Assert.False(badge.IsBusy);
    }
}
