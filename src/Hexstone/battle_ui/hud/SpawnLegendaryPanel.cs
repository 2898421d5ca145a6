/*
 * Plays a timed banner of about two seconds for one hero. SetHero fills in the picture and name,
 * then Show starts Showing, which switches the panel on, runs overlapping tweens separated by
 * delays and ends in ResetBanner. ResetBanner, also called from Awake, puts the parts back in the
 * small, flat or transparent poses the tweens start from.
 */
using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Profile;

namespace Hexstone.BattleUi.Hud;

/// <summary>The banner that announces a legendary hero just summoned: its picture spins in under a burst and its name fades up.</summary>
public sealed class SpawnLegendaryPanel : Component
{
    public GameObject? Panel { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public Image? HeroImage { get; set; }

    public Transform? LegendaryImage { get; set; }

    public Transform? HeroNameBackTrans { get; set; }

    public Text? HeroNameText { get; set; }

    public void SetHero(HeroType heroType)
    {
        // The closing fade leaves the group at 0 and ResetBanner doesn't restore it, so SetHero
        // has to come before each Show or a repeated banner stays invisible.
        CanvasGroup?.Alpha = 1f;
        HeroImage?.Sprite = ManagerTable.GetResourceManager()?.GetHeroSprite(heroType);
        HeroNameText?.Value = Say.Word(ResourceKeys.LocalizationKeys.SummonLegendaryHero)
            .Replace("{a}", SelectionElement.HeroName(heroType), StringComparison.Ordinal);
    }

    public void Show() => Showing().Forget();

    protected override void Awake() => ResetBanner();

    private async Task Showing()
    {
        var token = DestroyCancellationToken;
        Panel?.SetActive(true);
        await GameTask.Delay(0.2f, ct: token);
        LegendaryImage?.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        await GameTask.Delay(0.4f, ct: token);
        HeroImage?.Transform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        HeroImage?.Transform.TweenLocalRotate(0f, 0.4f).SetEase(Ease.OutBack);
        // The burst, which came down from scale 5 to 1, now shrinks away while the hero grows in
        // its place.
        LegendaryImage?.TweenScale(0f, 0.2f);
        HeroNameBackTrans?.TweenScale(Vector2.One, 0.2f).SetEase(Ease.OutBack);
        await GameTask.Delay(0.1f, ct: token);
        HeroNameText?.TweenFade(1f, 0.2f);
        await GameTask.Delay(1f, ct: token);
        CanvasGroup?.TweenFade(0f, 0.3f);
        // Waits as long as the fade lasts, because ResetBanner switches the panel off and would
        // cut it short.
        await GameTask.Delay(0.3f, ct: token);
        ResetBanner();
    }

    private void ResetBanner()
    {
        if (HeroImage is { } hero)
        {
            hero.Transform.LocalScale = Vector2.Zero;
            hero.Transform.LocalRotation = -30f;
        }

        LegendaryImage?.LocalScale = new Vector2(5f);
        // Full width but no height, so the name's backing opens vertically.
        HeroNameBackTrans?.LocalScale = new Vector2(1f, 0f);
        HeroNameText?.Color = HeroNameText.Color.WithAlpha(0f);
        Panel?.SetActive(false);
    }
}
