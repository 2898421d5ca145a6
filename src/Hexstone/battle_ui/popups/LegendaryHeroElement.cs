using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;

namespace Hexstone.BattleUi.PopUps;

/// <summary>Where a hero of the legendary choice's row stands: none picked yet, the one picked, or passed over.</summary>
public enum LegendaryHeroElementState
{
    Empty = 0,
    Seleted = 1,
    Unselected = 2,
}

/// <summary>
/// One hero of the legendary choice's row, taken from its pool: a tap picks it; the picked one grows and the others
/// shrink and fade until the pick is dropped.
/// </summary>
public sealed class LegendaryHeroElement : Component
{
    public const float ScaleSeconds = 0.1f;
    public const float SelectedScale = 1.1f;
    public const float UnselectedScale = 0.9f;
    public const float UnselectedAlpha = 0.4f;

    private Action<HeroType>? onPick;

    public Button? ElementButton { get; set; }

    /// <summary>What grows and shrinks with the pick.</summary>
    public Transform? Content { get; set; }

    public Image? HeroImage { get; set; }

    public GameObject? HeroPanel { get; set; }

    /// <summary>Shown over the hero that will be summoned; hidden while nothing is picked.</summary>
    public GameObject? SummonPanel { get; set; }

    public HeroData? HeroData { get; private set; }

    public LegendaryHeroElementState State { get; private set; }

    public void Set(HeroData? hero, Action<HeroType> pick)
    {
        if (hero is null)
        {
            return;
        }

        SetEmpty();
        (HeroData, onPick) = (hero, pick);
        HeroImage?.Sprite = ManagerTable.GetResourceManager()?.GetHeroSprite(hero.heroType);
    }

    public void SetEmpty()
    {
        State = LegendaryHeroElementState.Empty;
        SummonPanel?.SetActive(false);
        SetLook(1f, 1f);
    }

    public void SetSelected(bool selected)
    {
        State = selected ? LegendaryHeroElementState.Seleted : LegendaryHeroElementState.Unselected;
        SummonPanel?.SetActive(selected);
        SetLook(selected ? 1f : UnselectedAlpha, selected ? SelectedScale : UnselectedScale);
    }

    /// <summary>A tap picks this hero; tapping the picked one again only sounds.</summary>
    public void OnClickElement()
    {
        ManagerTable.GetUIManager()?.PlayButtonSound();
        if (State != LegendaryHeroElementState.Seleted && HeroData is { } hero)
        {
            onPick?.Invoke(hero.heroType);
        }
    }

    protected override void Awake()
    {
        ElementButton?.OnClick.RemoveAllListeners();
        ElementButton?.OnClick.AddListener(OnClickElement);
    }

    private void SetLook(float alpha, float scale)
    {
        HeroImage?.Color = HeroImage.Color.WithAlpha(alpha);
        if (Content is { } content)
        {
            content.KillTweens();
            content.TweenScale(new Vector2(scale), ScaleSeconds).SetUnscaledTime();
        }
    }
}
