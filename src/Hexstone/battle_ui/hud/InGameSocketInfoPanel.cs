using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Startup;
using Hexstone.Profile;

namespace Hexstone.BattleUi.Hud;

/// <summary>
/// The slide-in list of the enchant effects of the socket the player touches. With a hero on the socket the rows
/// that serve the hero's grade are lit and the others dimmed; the panel then sits in its with-hero place.
/// </summary>
public sealed class InGameSocketInfoPanel : Component
{
    private readonly EventActionTable eventActions = new();

    /// <summary>At least as many rows as a socket can hold effects.</summary>
    public List<InGameSocketInfoElement> SocketEffectElementList { get; set; } = [];

    public Vector2 BeforePos { get; set; }

    public Vector2 AfterPosWithHero { get; set; }

    public Vector2 AfterPosWithoutHero { get; set; }

    // The panel's rows show the socket; nothing draws its picture here.
    [OptionalWire]
    public Image? SocketImage { get; set; }

    public bool WithHero { get; private set; }

    public bool IsShown { get; private set; }

    public void ShowSocket(Vector2 cell, bool onHero)
    {
        var board = ManagerTable.GetHeroManager();
        SocketElementData? data = null;
        if (board?.GetSocketsByCell().TryGetValue(cell, out var socket) == true)
        {
            data = socket.GetData();
        }

        if (data is null || data.HasNoEnchant())
        {
            SetShown(false, WithHero);
            return;
        }

        var heroGrade = EnchantEffectGrade.All;
        if (onHero && board!.GetHeroesByCell().TryGetValue(cell, out var hero))
        {
            var grade = hero.GetHeroData().gradeType;
            heroGrade = grade > GradeType.Legendary ? EnchantEffectGrade.All : (EnchantEffectGrade)(int)grade;
        }

        HideRows();
        var effects = data.GetEnchantEffects();
        for (var i = 0; i < effects.Count && i < SocketEffectElementList.Count; i++)
        {
            SocketEffectElementList[i].Set(effects[i], onHero, heroGrade);
            SocketEffectElementList[i].GameObject.SetActive(true);
        }

        SetShown(true, onHero);
    }

    public void SetShown(bool show, bool onHero)
    {
        if (show == IsShown && onHero == WithHero || Transform is not RectTransform rect)
        {
            return;
        }

        rect.KillTweens();
        if (show)
        {
            GameObject.SetActive(true);
            var target = onHero ? AfterPosWithHero : AfterPosWithoutHero;
            if (WithHero)
            {
                rect.AnchoredPosition = target;
            }
            else
            {
                Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, target, onHero ? 0.25f : 0.2f)
                    .SetEase(Ease.OutCubic).SetTarget(rect);
            }
        }
        else
        {
            rect.AnchoredPosition = BeforePos;
            GameObject.SetActive(false);
        }

        IsShown = show;
        WithHero = onHero;
    }

    public void HideRows()
    {
        foreach (var row in SocketEffectElementList)
        {
            row.GameObject.SetActive(false);
        }
    }

    /// <summary>Below the enchant level the board has no effects to tell about, so the panel never listens.</summary>
    protected override void Awake()
    {
        if (BoardInfo.IsEnchantOpen())
        {
            eventActions.On(GlobalEventType.ActiveInGameHeroInfoPanel, () => WithHero = true);
            eventActions.On<Vector2>(GlobalEventType.ActiveInGameSocketInfoPanelWithHero, cell => ShowSocket(cell, true));
            eventActions.On<Vector2>(GlobalEventType.ActiveInGameSocketInfoPanelWithoutHero, cell => ShowSocket(cell, false));
            eventActions.On(GlobalEventType.InactiveInGameSocketInfoPanel, () => SetShown(false, false));
            eventActions.Subscribe();
        }

        IsShown = true;
        SetShown(false, false);
    }

    protected override void OnDestroy() => eventActions.Unsubscribe();
}
