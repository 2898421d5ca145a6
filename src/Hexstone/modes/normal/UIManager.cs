using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;

namespace Hexstone.Modes.Normal;

/// <summary>
/// The Normal heads-up display: the play button that starts each stage, the auto-play switch, the speed hint of the
/// tutorial and the three stage panels. The play button and the speed button share one place: one slides in as the
/// other slides out.
/// </summary>
public class UIManager : Battle.Frame.UIManager
{
    public const float SlideSeconds = 0.2f;
    public const float PlayHudSeconds = 0.4f;
    public const float HintInSeconds = 0.1f;
    public const float HintOutSeconds = 0.2f;
    public const float HintDelaySeconds = 0.2f;

    // A button's slide and its scale run side by side: a slide started while the button scales in (or the other
    // way round) must not stop the other half way.
    private readonly Dictionary<GameObject, Tween> slides = [];
    private readonly Dictionary<GameObject, Tween> scales = [];

    public Button? AutoOnButton { get; set; }

    public Button? AutoOffButton { get; set; }

    public Button? PlayButton { get; set; }

    /// <summary>The tutorial's hint at the speed button.</summary>
    public GameObject? FastTutorialObj { get; set; }

    /// <summary>Where the button of the shared place goes when hidden.</summary>
    public Transform? PlayButtonBeforePos { get; set; }

    /// <summary>Where the button of the shared place goes when shown.</summary>
    public Transform? PlayButtonAfterPos { get; set; }

    public GameObject? AutoButtonObj { get; set; }

    public GameObject? AutoOnObj { get; set; }

    public GameObject? AutoOffObj { get; set; }

    public GameObject? PlayButtonObj { get; set; }

    public StageClearPanel? StageClearPanel { get; set; }

    public StageGaugePanel? StageGaugePanel { get; set; }

    /// <summary>The enemy gate with the count of enemies still to come.</summary>
    public StageSpawner? EnemySpawner { get; set; }

    public void ShowStageHud(int chapter, int stage)
    {
        StageGaugePanel?.Build(chapter, stage);
        SlideFastButton(false);
        SlidePlayButton(true);
        StageGaugePanel?.SetStage(chapter, stage, true);
        EnemySpawner?.HideEnemyCount();
    }

    public void SlidePlayButton(bool show) => Slide(PlayButtonObj, show);

    public void SlideFastButton(bool show)
    {
        Slide(FastButtonObj, show);
        if (!show)
        {
            SetFastTutorialVisible(false);
        }
    }

    /// <summary>The switch shows only to a player with the first-purchase reward; its face follows the state.</summary>
    public void RefreshAutoButton(bool on)
    {
        AutoButtonObj?.SetActive(BattleSave.HasFirstIapReward());
        AutoOnObj?.SetActive(on);
        AutoOffObj?.SetActive(!on);
    }

    public override void SetPlayHudVisible(bool isVisible)
    {
        foreach (var item in new[] { AutoButtonObj, PlayButtonObj, FastButtonObj, CreateButtonObj, PauseButtonObj })
        {
            if (item is null)
            {
                continue;
            }

            Restart(scales, item, item.Transform.TweenScale(isVisible ? 1f : 0f, PlayHudSeconds).SetEase(isVisible ? Ease.OutBack : Ease.InBack));
        }
    }

    public void SetFastTutorialVisible(bool visible)
    {
        if (FastTutorialObj is not { } hint)
        {
            return;
        }

        hint.Transform.KillTweens();
        if (visible)
        {
            hint.SetActive(true);
            hint.Transform.TweenScale(1f, HintInSeconds).SetEase(Ease.OutBack);
        }
        else
        {
            hint.Transform.TweenScale(0f, HintOutSeconds).SetEase(Ease.InBack).OnComplete(() => hint.SetActive(false));
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Wire(AutoOnButton, OnAutoOnButton);
        Wire(AutoOffButton, OnAutoOffButton);
        Wire(PlayButton, OnPlayButton);
        SetFastTutorialVisible(false);
    }

    protected override void OnGameSpeedButton()
    {
        base.OnGameSpeedButton();
        UpdateFastTutorial();
    }

    private static void Wire(Button? button, Action handler)
    {
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(handler);
    }

    private static void Restart(Dictionary<GameObject, Tween> running, GameObject item, Tween tween)
    {
        if (running.TryGetValue(item, out var previous))
        {
            previous.Kill();
        }

        running[item] = tween;
    }

    private void Slide(GameObject? item, bool show)
    {
        if (item is null || (show ? PlayButtonAfterPos : PlayButtonBeforePos) is not { } to)
        {
            return;
        }

        Restart(slides, item, item.Transform.TweenLocalMove(to.LocalPosition, SlideSeconds).SetEase(Ease.OutCubic).SetUnscaledTime());
    }

    private void OnAutoOnButton()
    {
        PlayButtonSound();
        ManagerTable.GetFlowManager()?.SetAutoPlay(false);
    }

    private void OnAutoOffButton()
    {
        PlayButtonSound();
        ManagerTable.GetFlowManager()?.SetAutoPlay(true);
    }

    private void OnPlayButton()
    {
        PlayButtonSound();
        ManagerTable.GetFlowManager()?.StartPlay();
        UpdateFastTutorial();
    }

    /// <summary>During the tutorial, while a stage runs at the first speed, the hint points at the speed button.</summary>
    public void UpdateFastTutorial()
    {
        var flow = ManagerTable.GetFlowManager();
        if (flow is null || flow.GetGameSpeedStep() != 0 || ManagerTable.GetRunningTutorial() is null)
        {
            SetFastTutorialVisible(false);
            return;
        }

        After(HintDelaySeconds, () =>
        {
            if (flow.IsPlaying())
            {
                SetFastTutorialVisible(true);
            }
        });
    }
}
