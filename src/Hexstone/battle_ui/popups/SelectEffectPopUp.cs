using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Profile;
using static Hexstone.Framework.ResourceKeys.AnalyticsNames;

namespace Hexstone.BattleUi.PopUps;

/// <summary>
/// The base of the effect choices: a row of cards, a reroll paid by a rewarded ad and a button that, held, shows
/// the board under the pop-up. The modes draw the options, reveal the cards and apply the pick.
/// </summary>
public class SelectEffectPopUp : PopUp
{
    public const float PeekSeconds = 0.1f;
    public const float PeekBackOpacity = 0.2f;

    private readonly EventActionTable eventActions = new();

    public Button? RerollButton { get; set; }

    public SelectEffectViewButton? SelectEffectViewButton { get; set; }

    public GameObject? ViewButtonObj { get; set; }

    public GameObject? RerollButtonObj { get; set; }

    public Text? RerollButtonText { get; set; }

    public CanvasGroup? RerollButtonCanvas { get; set; }

    public CanvasGroup? BackImageCanvas { get; set; }

    public CanvasGroup? HeaderCanvas { get; set; }

    public CanvasGroup? ViewCanvas { get; set; }

    public List<SelectionElement> SelectionElementList { get; set; } = [];

    /// <summary>Cards take a pick only while set; the variants clear it while they reveal.</summary>
    public bool IsSelectable { get; protected set; }

    public override void OpenPopUp(object? argument = null)
    {
        base.OpenPopUp(argument);
        Show();
    }

    /// <summary>Asks for the rewarded ad that pays a new draw.</summary>
    public void Reroll()
    {
        GlobalManagerTable.AnalyticsManager?.LogEvent(AnalyticsEventNames.AdClick,
            [new AnalyticsParam(AnalyticsParamNames.AdsRewardType, nameof(RewardAdsType.RerollSelection))]);
        GlobalManagerTable.AdManager?.ShowRewarded(RewardAdsType.RerollSelection);
    }

    /// <summary>A paid reroll counts on the flow and draws the cards anew.</summary>
    public void OnRewardAdsCompleted(RewardAdsType placement)
    {
        if (placement is not RewardAdsType.RerollSelection)
        {
            return;
        }

        ManagerTable.GetFlowManager()?.OnSelectionRerolled();
        Regenerate();
        Show();
    }

    /// <summary>Everything but the view button fades out while it is held, and back when it is let go.</summary>
    public void SetContentVisible(bool visible)
    {
        foreach (var group in new[] { RerollButtonCanvas, HeaderCanvas, PopUpCanvasGroup })
        {
            Fade(group, visible ? 1f : 0f, PeekSeconds);
        }

        Fade(BackImageCanvas, visible ? 1f : PeekBackOpacity, PeekSeconds);
    }

    /// <summary>Fills and reveals the cards.</summary>
    public virtual void Show()
    {
    }

    /// <summary>Refreshes the reroll button.</summary>
    public virtual void Regenerate()
    {
    }

    /// <summary>A card was tapped.</summary>
    public virtual void Select(ISelectionEffect option, int index)
    {
    }

    protected static void Fade(CanvasGroup? group, float alpha, float seconds)
    {
        if (group is null)
        {
            return;
        }

        Tween.KillTweensOf(group);
        group.TweenFade(alpha, seconds).SetUnscaledTime();
    }

    protected IEnumerable<CanvasGroup> AllCanvases()
    {
        foreach (var group in new[] { RerollButtonCanvas, BackImageCanvas, HeaderCanvas, PopUpCanvasGroup, ViewCanvas })
        {
            if (group is not null)
            {
                yield return group;
            }
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Connect(RerollButton, Reroll);
        if (SelectEffectViewButton is { } view)
        {
            view.Pressed.RemoveAllListeners();
            view.Released.RemoveAllListeners();
            view.Pressed.AddListener(() => SetContentVisible(false));
            view.Released.AddListener(() => SetContentVisible(true));
        }

        foreach (var group in AllCanvases())
        {
            Tween.KillTweensOf(group);
            group.Alpha = 0f;
        }
    }

    protected override void OnEnable()
    {
        eventActions.Clear();
        eventActions.On<RewardAdsType>(GlobalEventType.CompleteRewardAds, OnRewardAdsCompleted);
        eventActions.Subscribe();
    }

    protected override void OnDisable()
    {
        eventActions.Unsubscribe();
    }
}
