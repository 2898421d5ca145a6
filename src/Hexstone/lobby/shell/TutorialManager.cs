using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Tutorial;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Widgets;
using Hexstone.Lobby.Shell.Tutorial;
using Hexstone.Profile;
using EventNames = Hexstone.Framework.ResourceKeys.AnalyticsNames.AnalyticsEventNames;
using ParamNames = Hexstone.Framework.ResourceKeys.AnalyticsNames.AnalyticsParamNames;

namespace Hexstone.Lobby.Shell;

/// <summary>
/// The lobby tutorials: when each starts, its current step and its completion. Only completion is saved; the step
/// is worked out again from the save whenever the lobby starts and at a few moments of a visit.
/// </summary>
public class TutorialManager : Component
{
    private static readonly Type[] StepTypes =
        [typeof(SocketTutorialStep), typeof(ChestTutorialStep), typeof(HeroTutorialStep), typeof(UpgradeTutorialStep)];

    private static readonly int[] CompletedSteps =
    [
        (int)SocketTutorialStep.Completed, (int)ChestTutorialStep.Completed, (int)HeroTutorialStep.Completed,
        (int)UpgradeTutorialStep.Completed,
    ];

    private static readonly string[] EventNamesByTutorial =
        [EventNames.SocketTutorialProcess, EventNames.ChestTutorialProcess, EventNames.HeroTutorialProcess, EventNames.UpgradeTutorialProcess];

    private readonly int[] steps = [-1, -1, -1, -1];
    private bool isRevealing;
    private bool isSocketCompletedNow;

    public List<TutorialSet> SocketTutorialSetList { get; set; } = [];

    public List<TutorialSet> ChestTutorialSetList { get; set; } = [];

    public List<TutorialSet> HeroTutorialSetList { get; set; } = [];

    public List<TutorialSet> UpgradeTutorialSetList { get; set; } = [];

    /// <summary>Blocks touches while a step is being revealed.</summary>
    public GameObject? TouchCover { get; set; }

    /// <summary>Points at the Chapter tab button after the socket tutorial.</summary>
    public GameObject? SocketChapterTapTutorialObj { get; set; }

    /// <summary>Points at the Chapter tab's start button after the socket tutorial.</summary>
    public GameObject? SocketChapterStartTutorialObj { get; set; }

    /// <summary>The whole tutorial layer, faded out while the current step is off its tab or under a pop-up.</summary>
    public CanvasGroup? LayerGroup { get; set; }

    /// <summary>The main tabs, whose shown tab decides whether a step belongs on screen.</summary>
    public TapController? MainTabs { get; set; }

    public bool IsRevealing => isRevealing;

    /// <summary>Whether the layer is on screen now.</summary>
    public bool IsLayerShown => LayerGroup is not { Alpha: 0f };

    public SocketTutorialStep GetSocketStep() => (SocketTutorialStep)steps[0];

    public ChestTutorialStep GetChestStep() => (ChestTutorialStep)steps[1];

    public HeroTutorialStep GetHeroStep() => (HeroTutorialStep)steps[2];

    public UpgradeTutorialStep GetUpgradeStep() => (UpgradeTutorialStep)steps[3];

    public bool IsSocketTutorialCompleted() => GetSocketStep() == SocketTutorialStep.Completed;

    public bool IsChestTutorialCompleted() => GetChestStep() == ChestTutorialStep.Completed;

    public bool IsHeroTutorialCompleted() => GetHeroStep() == HeroTutorialStep.Completed;

    public bool IsSocketTutorialRunning() => IsRunning(LobbyTutorialType.SocketTutorial);

    public bool IsChestTutorialRunning() => IsRunning(LobbyTutorialType.ChestTutorial);

    public bool IsHeroTutorialRunning() => IsRunning(LobbyTutorialType.HeroTutorial);

    public bool IsUpgradeTutorialRunning() => IsRunning(LobbyTutorialType.UpgradeTutorial);

    public bool IsAnyTutorialRunning() =>
        IsSocketTutorialRunning() || IsChestTutorialRunning() || IsHeroTutorialRunning() || IsUpgradeTutorialRunning();

    public bool IsAtStep<TStep>(LobbyTutorialType tutorial, TStep step)
        where TStep : struct, Enum => Compare(tutorial, step) == 0;

    public bool IsPastStep<TStep>(LobbyTutorialType tutorial, TStep step)
        where TStep : struct, Enum => Compare(tutorial, step) > 0;

    public bool IsBeforeStep<TStep>(LobbyTutorialType tutorial, TStep step)
        where TStep : struct, Enum => Compare(tutorial, step) is < 0 and not int.MinValue;

    public bool ShowTutorialIfAtStep<TStep>(LobbyTutorialType tutorial, TStep step)
        where TStep : struct, Enum
    {
        if (!IsAtStep(tutorial, step))
        {
            return false;
        }

        ShowTutorial(tutorial);
        return true;
    }

    public bool ShowTutorialIfAtAnyStep<TStep>(LobbyTutorialType tutorial, IEnumerable<TStep> stepList)
        where TStep : struct, Enum => stepList.Any(step => ShowTutorialIfAtStep(tutorial, step));

    public bool NextStepIfAtStep<TStep>(LobbyTutorialType tutorial, TStep step, bool show)
        where TStep : struct, Enum
    {
        if (!IsAtStep(tutorial, step))
        {
            return false;
        }

        NextStep(tutorial);
        if (show)
        {
            ShowTutorial(tutorial);
        }

        return true;
    }

    public bool NextStepIfAtAnyStep<TStep>(LobbyTutorialType tutorial, IEnumerable<TStep> stepList, bool show)
        where TStep : struct, Enum => stepList.Any(step => NextStepIfAtStep(tutorial, step, show));

    /// <summary>Sets the tutorial's step from the save: done, back at its first step, or not started.</summary>
    public void EvaluateTutorial(LobbyTutorialType tutorial)
    {
        if (!IsKnown(tutorial) || User is not { } user)
        {
            return;
        }

        steps[(int)tutorial] = tutorial switch
        {
            LobbyTutorialType.SocketTutorial => (int)TutorialStart.Socket(user),
            LobbyTutorialType.ChestTutorial => (int)TutorialStart.Chest(user),
            LobbyTutorialType.HeroTutorial => (int)TutorialStart.Hero(user),
            LobbyTutorialType.UpgradeTutorial => (int)TutorialStart.Upgrade(user),
            _ => throw Unlisted(tutorial),
        };
    }

    /// <summary>Advances one step; reaching the end saves the tutorial as completed.</summary>
    public void NextStep(LobbyTutorialType tutorial)
    {
        if (isRevealing || !IsKnown(tutorial))
        {
            return;
        }

        HideAllSets();
        var index = (int)tutorial;
        if (steps[index] >= CompletedSteps[index])
        {
            return;
        }

        steps[index]++;
        if (steps[index] == CompletedSteps[index])
        {
            SaveCompleted(tutorial);
            if (tutorial == LobbyTutorialType.SocketTutorial)
            {
                isSocketCompletedNow = true;
                SetChapterHint(true);
            }
        }
    }

    /// <summary>Reveals the current step: the cover, after its delay the panel and text, then the hand.</summary>
    public void ShowTutorial(LobbyTutorialType tutorial)
    {
        if (isRevealing || !IsKnown(tutorial))
        {
            return;
        }

        HideAllSets();
        var index = (int)tutorial;
        var step = steps[index];
        if (step < 0 || step >= CompletedSteps[index])
        {
            return;
        }

        GlobalManagerTable.AnalyticsManager?.LogEvent(EventNamesByTutorial[index],
            [new AnalyticsParam(ParamNames.TutorialStep, Enum.GetName(StepTypes[index], step) ?? step.ToString())]);
        var sets = SetsOf(tutorial);
        if (step < sets.Count)
        {
            LobbyTasks.Run(() => Reveal(sets[step]));
        }
        else
        {
            // Nothing to reveal: the cover raised at the lobby's start must not hold the screen.
            TouchCover?.SetActive(false);
        }
    }

    public void HideAllSets()
    {
        foreach (var set in SocketTutorialSetList.Concat(ChestTutorialSetList).Concat(HeroTutorialSetList).Concat(UpgradeTutorialSetList))
        {
            set.Hide();
        }
    }

    /// <summary>
    /// After the socket tutorial, until the chest tutorial is done, points at the Chapter tab while another tab is
    /// shown and at the Chapter tab's start button while it is shown.
    /// </summary>
    public void SetChapterHint(bool onTabs)
    {
        if (!isSocketCompletedNow || !IsSocketTutorialCompleted() || IsChestTutorialCompleted())
        {
            return;
        }

        ShowHint(SocketChapterTapTutorialObj, onTabs);
        SetChapterStartHint(!onTabs);
    }

    public void SetChapterStartHint(bool show) => ShowHint(SocketChapterStartTutorialObj, show);

    protected override void Awake()
    {
        HideAllSets();
        foreach (var tutorial in new[]
                 {
                     LobbyTutorialType.SocketTutorial, LobbyTutorialType.ChestTutorial, LobbyTutorialType.HeroTutorial,
                     LobbyTutorialType.UpgradeTutorial,
                 })
        {
            EvaluateTutorial(tutorial);
            var running = IsRunning(tutorial);
            TouchCover?.SetActive(running);
            if (running)
            {
                ShowTutorial(tutorial);
            }
        }

        // The tutorials evaluated after the running one must not lift the cover of its reveal: a tap let through
        // then would be lost, and the lesson would wait for it until the next visit.
        TouchCover?.SetActive(isRevealing);
    }

    protected override void Update()
    {
        if (LayerGroup is not { } group)
        {
            return;
        }

        var shown = BelongsOnScreen(CurrentSet());
        group.Alpha = shown ? 1f : 0f;
        group.BlocksRaycasts = shown;
    }

    /// <summary>The set of the running tutorial's step, shown or being revealed; none between tutorials.</summary>
    private TutorialSet? CurrentSet()
    {
        for (var index = 0; index < steps.Length; index++)
        {
            var tutorial = (LobbyTutorialType)index;
            if (IsRunning(tutorial) && SetsOf(tutorial) is var sets && steps[index] < sets.Count)
            {
                return sets[steps[index]];
            }
        }

        return null;
    }

    /// <summary>A step shows on its own tab only, and never over a pop-up but the one it speaks about.</summary>
    private bool BelongsOnScreen(TutorialSet? set)
    {
        if (set?.Tab is { } tab && MainTabs is { } tabs && tabs.GetCurrentIndex() != (int)tab)
        {
            return false;
        }

        return !PopUp.IsAnyDimmingOpen(popUp => set?.HostPopUp?.IsInstanceOfType(popUp) == true);
    }

    /// <summary>A hint comes up whole, its words written and its guide beside them; their first wake-up hides them.</summary>
    private static void ShowHint(GameObject? hint, bool show)
    {
        if (hint is null)
        {
            return;
        }

        hint.SetActive(show);
        if (!show)
        {
            return;
        }

        foreach (var text in hint.GetComponentsInChildren<TutorialText>())
        {
            text.Init(null, true);
            text.Show(true);
        }

        foreach (var character in hint.GetComponentsInChildren<TutorialCharacter>())
        {
            character.Show(true);
        }
    }

    private async Task Reveal(TutorialSet set)
    {
        if (set is { InvokeButtonGetter: { } getter, HandButton: { } hand })
        {
            if (await getter.GetInvokeButton() is { } target && !IsDestroyed)
            {
                hand.GameObject.SetActive(true);
                hand.OnClick.RemoveAllListeners();
                hand.OnClick.AddListener(() => target.OnClick.Invoke());
            }
        }

        if (IsDestroyed)
        {
            return;
        }

        isRevealing = true;
        TouchCover?.SetActive(true);
        After(set.ShowDelay, () =>
        {
            set.TutorialPanel?.SetActive(true);
            if (set.TutorialText is { } text)
            {
                text.Init(() => RevealDone(set), set.IsTutorialTextImmediate);
                text.Show(set.IsTutorialTextImmediate);
            }
            else
            {
                RevealDone(set);
            }

            set.TutorialCharacter?.Show(set.IsTutorialTextImmediate);
        });
    }

    private void RevealDone(TutorialSet set)
    {
        isRevealing = false;
        TouchCover?.SetActive(false);
        After(set.ShowHandDelay, () => set.HandObj?.SetActive(true));
    }

    private void SaveCompleted(LobbyTutorialType tutorial)
    {
        if (User is not { } user)
        {
            return;
        }

        var profile = user.GetProfile();
        switch (tutorial)
        {
            case LobbyTutorialType.SocketTutorial:
                profile.SetCompletedSocketTutorial(true, null, true);
                break;
            case LobbyTutorialType.ChestTutorial:
                profile.SetCompletedChestTutorial(true, null, true);
                break;
            case LobbyTutorialType.HeroTutorial:
                profile.SetCompletedHeroTutorial(true, null, true);
                break;
            case LobbyTutorialType.UpgradeTutorial:
                profile.SetCompletedUpgradeTutorial(true, null, true);
                break;
            default:
                throw Unlisted(tutorial);
        }
    }

    private List<TutorialSet> SetsOf(LobbyTutorialType tutorial) => tutorial switch
    {
        LobbyTutorialType.SocketTutorial => SocketTutorialSetList,
        LobbyTutorialType.ChestTutorial => ChestTutorialSetList,
        LobbyTutorialType.HeroTutorial => HeroTutorialSetList,
        LobbyTutorialType.UpgradeTutorial => UpgradeTutorialSetList,
        _ => throw Unlisted(tutorial),
    };

    private bool IsRunning(LobbyTutorialType tutorial) =>
        IsKnown(tutorial) && steps[(int)tutorial] >= 0 && steps[(int)tutorial] < CompletedSteps[(int)tutorial];

    /// <summary>The current step against <paramref name="step"/>; <see cref="int.MinValue"/> when the step is not of that tutorial.</summary>
    private int Compare<TStep>(LobbyTutorialType tutorial, TStep step)
        where TStep : struct, Enum
    {
        if (!IsKnown(tutorial) || StepTypes[(int)tutorial] != typeof(TStep))
        {
            return int.MinValue;
        }

        return steps[(int)tutorial].CompareTo(Convert.ToInt32(step, System.Globalization.CultureInfo.InvariantCulture));
    }

    private static bool IsKnown(LobbyTutorialType tutorial) =>
        tutorial != LobbyTutorialType.NotStart && Enum.IsDefined(tutorial);

    // A tutorial added to the type but not to the manager's tables stops here instead of running another's steps.
    private static ArgumentOutOfRangeException Unlisted(LobbyTutorialType tutorial) =>
        new(nameof(tutorial), tutorial, "The lobby tutorial has no start, steps or saved flag.");

    private static UserData? User => LobbySave.User;
}
