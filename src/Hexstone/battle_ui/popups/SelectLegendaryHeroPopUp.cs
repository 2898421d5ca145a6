using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Profile;
using Keys = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.BattleUi.PopUps;

/// <param name="socketTrans">The socket kept for the legendary hero.</param>
/// <param name="socketPosition">Its cell.</param>
/// <param name="showAtOnce">The socket was kept from an earlier opening.</param>
public sealed record SelectLegendaryHeroPopUpArgs(Transform socketTrans, Vector2 socketPosition, bool showAtOnce) : PopUpArgs;

/// <summary>
/// The legendary summon: a scrolling row of the player's legendary heroes and a blinking marker on the socket the hero
/// will stand on. Tapping a hero picks it, shows it large with its stats, and the summon button puts it on the socket.
/// Holding the view area lets the player look under the pop-up. The game stands still while the choice is open.
/// </summary>
public sealed class SelectLegendaryHeroPopUp : PopUp
{
    public const float FadeSeconds = 0.2f;
    public const float PeekSeconds = 0.1f;
    public const float PeekBackAlpha = 0.2f;
    public const float BlinkSeconds = 0.1f;
    public const int BlinkCount = 3;
    public const float BackdropAlpha = 0.95f;

    private CancellationTokenSource? blinkSource;
    private HeroType selectedHeroType;
    private bool isRowBuilt;

    public Button? CancelSelectButton { get; set; }

    public Button? SummonButton { get; set; }

    /// <summary>The press-and-hold area that lets the player look under the pop-up.</summary>
    public EventTrigger? ViewTrigger { get; set; }

    public Text? HeaderText { get; set; }

    public GameObject? SummonButtonObj { get; set; }

    public GameObject? CloseButtonObj { get; set; }

    public Dictionary<HeroType, LegendaryHeroElement> LegendaryHeroElementDict { get; } = new(new HeroTypeComparer());

    /// <summary>The row's content, where its elements go.</summary>
    public RectTransform? ContentPos { get; set; }

    /// <summary>The picked hero, large.</summary>
    public Image? HeroImage { get; set; }

    public LegendaryHeroInfoPanel? LegendaryHeroInfoPanel { get; set; }

    /// <summary>The marker group, moved onto the kept socket.</summary>
    public RectTransform? SelectPanelTrans { get; set; }

    public CanvasGroup? BackImageCanvas { get; set; }

    public CanvasGroup? HeroInfoPanel { get; set; }

    public CanvasGroup? SelectContent { get; set; }

    public CanvasGroup? AllContentCanvas { get; set; }

    public ScrollRect? HeroScrollRect { get; set; }

    /// <summary>The blinking marker on the socket.</summary>
    public GameObject? SelectedObject { get; set; }

    /// <summary>The bubble beside the marker.</summary>
    public Transform? SelectedDescriptionTrans { get; set; }

    public HeroType? SelectedHeroType => SummonButtonObj?.ActiveSelf == true ? selectedHeroType : null;

    /// <summary>The legendary heroes the player owns, in the table's order.</summary>
    public static List<HeroType> OwnedLegendaries() =>
        BattleSave.User is { } user && GlobalManagerTable.DataManager?.heroTypesByGrade.GetValueOrDefault(GradeType.Legendary) is { } legendary
            ? legendary.Where(user.GetInventory().HasHero).ToList()
            : [];

    public override void OpenPopUp(object? argument = null)
    {
        if (IsOpen)
        {
            return;
        }

        BuildRow();
        Time.TimeScale = 0f;
        base.OpenPopUp(argument);
        CancelSelection();
        LegendaryHeroInfoPanel?.Hide();
        if (Args is SelectLegendaryHeroPopUpArgs args)
        {
            PlaceMarker(args.socketTrans.Position);
        }

        HeroScrollRect?.HorizontalNormalizedPosition = 0f;
        Fade(AllContentCanvas, 1f, FadeSeconds);
        GameUtil.ResetCancellation(ref blinkSource);
        ShowMarker(Args is SelectLegendaryHeroPopUpArgs { showAtOnce: true }, blinkSource!.Token).Forget();
    }

    public override void ClosePopUp()
    {
        if (!IsOpen)
        {
            return;
        }

        base.ClosePopUp();
        GameUtil.CancelAndDispose(ref blinkSource);
        if (ManagerTable.GetFlowManager() is { } flow)
        {
            flow.SetGameSpeed(flow.GetGameSpeedStep());
        }

        SelectedObject?.SetActive(false);
        SelectedDescriptionTrans?.KillTweens();
        SelectedDescriptionTrans?.LocalScale = Vector2.Zero;
        SetAlpha(AllContentCanvas, 0f);
    }

    /// <summary>A row element's pick: the hero large with its stats, and the summon button in place of the close button.</summary>
    public void SelectHero(HeroType heroType)
    {
        if (HeroImage is { } image)
        {
            image.Sprite = ManagerTable.GetResourceManager()?.GetHeroSprite(heroType);
            image.GameObject.SetActive(true);
        }

        foreach (var (type, element) in LegendaryHeroElementDict)
        {
            element.SetSelected(type == heroType);
        }

        if (GlobalManagerTable.DataManager?.heroDataTable.GetValueOrDefault(heroType) is { } hero)
        {
            LegendaryHeroInfoPanel?.SetHero(hero);
        }

        selectedHeroType = heroType;
        HeaderText?.Value = Say.Word(Keys.PopupSelectLegendaryHeroHeader2);
        CloseButtonObj?.SetActive(false);
        if (SummonButtonObj is { } summon)
        {
            summon.SetActive(true);
            summon.Transform.KillTweens();
            summon.Transform.LocalScale = Vector2.One;
            summon.Transform.TweenPunchScale(new Vector2(0.1f), 0.2f, vibrato: 1, elasticity: 1f).SetUnscaledTime();
        }

        Hexstone.Modes.Wave.WaveTutorial.Active()?.CompleteStepDoneByPlayer(WaveTutorialStep.LegendarySummonSelectHero, true);
    }

    /// <summary>Drops the pick: back to the row alone, and the close button.</summary>
    public void CancelSelection()
    {
        HeaderText?.Value = Say.Word(Keys.PopupSelectLegendaryHeroHeader1);
        CloseButtonObj?.SetActive(true);
        SummonButtonObj?.SetActive(false);
        HeroImage?.GameObject.SetActive(false);
        LegendaryHeroInfoPanel?.Show(false);
        foreach (var element in LegendaryHeroElementDict.Values)
        {
            element.SetEmpty();
        }
    }

    public void Summon()
    {
        if (SelectedHeroType is not { } type || Args is not SelectLegendaryHeroPopUpArgs args)
        {
            return;
        }

        ClosePopUp();
        ManagerTable.GetHeroManager()?.CreateSelectedLegendary(type, args.socketPosition);
        Hexstone.Modes.Wave.WaveTutorial.Active()?.CompleteStepDoneByPlayer(WaveTutorialStep.LegendarySummonClickButton, false);
    }

    /// <summary>While the finger rests on the view area the choice fades away and the board shows through.</summary>
    public void SetContentVisible(bool visible)
    {
        Fade(HeroInfoPanel, visible ? 1f : 0f, PeekSeconds);
        Fade(SelectContent, visible ? 1f : 0f, PeekSeconds);
        Fade(PopUpCanvasGroup, visible ? 1f : 0f, PeekSeconds);
        Fade(BackImageCanvas, visible ? 1f : PeekBackAlpha, PeekSeconds);
    }

    protected override void Awake()
    {
        base.Awake();
        SelectedObject?.SetActive(false);
        SelectedDescriptionTrans?.LocalScale = Vector2.Zero;
        SetAlpha(AllContentCanvas, 0f);
        PopUpBackImage?.Color = PopUpBackImage.Color.WithAlpha(BackdropAlpha);
        ConnectOpenWithArgument();
        Connect(CancelSelectButton, CancelSelection);
        Connect(SummonButton, Summon);
        if (ViewTrigger is { } view)
        {
            foreach (var type in new[] { EventTriggerType.PointerDown, EventTriggerType.PointerUp, EventTriggerType.PointerExit })
            {
                view.Entry(type).RemoveAllListeners();
            }

            view.Entry(EventTriggerType.PointerDown).AddListener(_ => SetContentVisible(false));
            view.Entry(EventTriggerType.PointerUp).AddListener(_ => SetContentVisible(true));
            view.Entry(EventTriggerType.PointerExit).AddListener(_ => SetContentVisible(true));
        }
    }

    protected override void OnDestroy() => GameUtil.CancelAndDispose(ref blinkSource);

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group is not null)
        {
            Tween.KillTweensOf(group);
            group.Alpha = alpha;
        }
    }

    private static void Fade(CanvasGroup? group, float alpha, float seconds)
    {
        if (group is not null)
        {
            Tween.KillTweensOf(group);
            group.TweenFade(alpha, seconds).SetUnscaledTime();
        }
    }

    /// <summary>The row is built at the first opening from the element pool and kept for the scene.</summary>
    private void BuildRow()
    {
        if (isRowBuilt || ContentPos is not { } content)
        {
            return;
        }

        isRowBuilt = true;
        var table = GlobalManagerTable.DataManager?.heroDataTable;
        foreach (var type in OwnedLegendaries())
        {
            var element = ManagerTable.GetPoolManager()?.Spawn<LegendaryHeroElement>(ResourceKeys.PoolKeys.UIPoolKeys.LegendaryHeroElement,
                content.Position);
            if (element is null || table?.GetValueOrDefault(type) is not { } hero)
            {
                Log.Error("[ERROR] The legendary choice has no row element for " + type);
                continue;
            }

            element.Transform.SetParent(content, worldPositionStays: false);
            element.Transform.LocalScale = Vector2.One;
            element.Set(hero, SelectHero);
            LegendaryHeroElementDict[type] = element;
        }
    }

    /// <summary>Puts the marker group over the kept socket, as the battle camera shows it.</summary>
    private void PlaceMarker(Vector2 world)
    {
        if (SelectPanelTrans is { } marker && GetComponentInParent<Canvas>() is { } canvas && Camera2D.Main is { } camera)
        {
            marker.AnchoredPosition = canvas.ViewToCanvas(camera.WorldToViewPoint(world, canvas.ViewSize));
        }
    }

    /// <summary>The marker blinks three times on a first opening, then stays with its bubble; a reopening shows both at once.</summary>
    private async Task ShowMarker(bool atOnce, CancellationToken token)
    {
        if (!atOnce)
        {
            for (var i = 0; i < BlinkCount; i++)
            {
                SelectedObject?.SetActive(true);
                await GameTask.Delay(BlinkSeconds, ignoreTimeScale: true, token);
                SelectedObject?.SetActive(false);
                await GameTask.Delay(BlinkSeconds, ignoreTimeScale: true, token);
            }
        }

        SelectedObject?.SetActive(true);
        SelectedDescriptionTrans?.KillTweens();
        SelectedDescriptionTrans?.TweenScale(1f, FadeSeconds).SetEase(Ease.OutBack).SetUnscaledTime();
    }
}
