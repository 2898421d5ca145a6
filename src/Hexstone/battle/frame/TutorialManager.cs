using Hexstone.Engine;
using Hexstone.Framework.Startup;
using Hexstone.Profile;
using static Hexstone.Framework.ResourceKeys.AnalyticsNames;

namespace Hexstone.Battle.Frame;

/// <summary>
/// Runs a battle scene's guided first game one step at a time: it knows the current step, presents a step's set
/// (panel, typed words, character, hand, an optional freeze) when asked and moves on when the step completes. When
/// a step is due is for the battle code to decide; it asks through the step checks.
/// </summary>
public class TutorialManager : Component
{
    private static readonly WaveTutorialStep[] WaveStoneSteps = [WaveTutorialStep.FullHero, WaveTutorialStep.StoneStackDescription];
    private static readonly StageTutorialStep[] StageStoneSteps = [StageTutorialStep.FullHeroDescription, StageTutorialStep.StoneLevelUpDescription];
    private static TutorialManager? current;

    private readonly List<ScheduledCall> timers = [];
    private int currentStep = (int)Frame.TutorialStep.NotStart;
    private bool isPresenting;
    private bool isStepShowing;
    private float savedTimeScale = 1f;
    private ScheduledCall? pendingFreeze;
    private TutorialSet? presentingSet;
    private bool isFrozen;

    /// <summary>Scene setting: the steps' sets, indexed by step value.</summary>
    public List<TutorialSet> TutorialSetList { get; set; } = [];

    /// <summary>Scene setting: the set shown when the player loses while the tutorial runs.</summary>
    public TutorialSet DeadTutorialSet { get; set; } = new();

    /// <summary>Scene setting: swallows touches while a set is being presented.</summary>
    public GameObject? TouchCover { get; set; }

    public TutorialHelper? TutorialHelper { get; set; }

    public TutorialType TutorialType { get; set; }

    public int CurrentStep => currentStep;

    /// <summary>The scene's running tutorial, found once per scene; none where the scene has no runner.</summary>
    public static TutorialManager? Current => ManagerTable.Find(ref current);

    /// <summary>
    /// The tutorial explains the full board or the stone: what belongs to the board then draws above the dimming.
    /// </summary>
    public static bool IsPointingAtStone()
    {
        if (Current is not { } tutorial || !tutorial.IsTutorialRunning())
        {
            return false;
        }

        return ManagerTable.GetFlowManager()?.GetInGameType() == InGameType.Wave
            ? tutorial.IsCurrentStepAny(WaveStoneSteps)
            : tutorial.IsCurrentStepAny(StageStoneSteps);
    }

    /// <summary>The profile flag that tells whether this scene's tutorial still runs; read anew at every call.</summary>
    public virtual bool IsTutorialRunning() => BattleSave.User?.GetProfile().IsCompletedSocketTutorial() == false;

    public bool IsPresenting() => isPresenting;

    public bool IsStepShowing() => isStepShowing;

    public TutorialHelper? GetTutorialHelper() => TutorialHelper;

    public bool IsCurrentStep<TStep>(TStep step)
        where TStep : struct, Enum =>
        MatchesStepKind<TStep>() && Value(step) == currentStep;

    public bool IsStepPassed<TStep>(TStep step)
        where TStep : struct, Enum =>
        MatchesStepKind<TStep>() && Value(step) < currentStep;

    public bool IsStepAhead<TStep>(TStep step)
        where TStep : struct, Enum =>
        MatchesStepKind<TStep>() && Value(step) > currentStep;

    public bool IsCurrentStepAny<TStep>(IEnumerable<TStep> steps)
        where TStep : struct, Enum =>
        steps.Any(IsCurrentStep);

    public bool ShowStepIfCurrent<TStep>(TStep step)
        where TStep : struct, Enum
    {
        var isCurrent = IsCurrentStep(step);
        if (isCurrent)
        {
            ShowCurrentStep();
        }

        return isCurrent;
    }

    public bool ShowStepIfCurrentAny<TStep>(IEnumerable<TStep> steps)
        where TStep : struct, Enum =>
        steps.Any(ShowStepIfCurrent);

    /// <summary>True when the step was current, also when a set still being presented kept it in place.</summary>
    public bool CompleteStepIfCurrent<TStep>(TStep step, bool showNext)
        where TStep : struct, Enum
    {
        var isCurrent = IsCurrentStep(step);
        if (isCurrent)
        {
            CompleteCurrentStep();
            if (showNext)
            {
                ShowCurrentStep();
            }
        }

        return isCurrent;
    }

    /// <summary>Completes at most one step: the first of the list that is current.</summary>
    public bool CompleteStepIfCurrentAny<TStep>(IEnumerable<TStep> steps, bool showNext)
        where TStep : struct, Enum =>
        steps.Any(step => CompleteStepIfCurrent(step, showNext));

    /// <summary>Every declared step of the enumeration below the completed mark lies before the index.</summary>
    public static bool IsPastLastStep<TStep>(int index)
        where TStep : struct, Enum =>
        LastStepOf<TStep>() < index;

    /// <summary>Shows the current step's set; a set still being presented goes on undisturbed.</summary>
    public void ShowCurrentStep()
    {
        isStepShowing = true;
        if (isPresenting)
        {
            return;
        }

        HideAll();
        if (currentStep < 0 || currentStep >= TutorialSetList.Count)
        {
            return;
        }

        GlobalManagerTable.AnalyticsManager?.LogEvent(
            TutorialType == TutorialType.Stage ? AnalyticsEventNames.IngameTutorialProcess : AnalyticsEventNames.WaveTutorialProcess,
            [new AnalyticsParam(AnalyticsParamNames.TutorialStep, StepName(currentStep))]);
        ShowSet(TutorialSetList[currentStep]);
    }

    /// <summary>
    /// Ends the current step, unless its set is still being presented; a freeze always ends, also one still pending,
    /// which would otherwise stop the game after the step it belonged to.
    /// </summary>
    public void CompleteCurrentStep()
    {
        pendingFreeze?.Cancel();
        pendingFreeze = null;

        // Only the tutorial's own freeze ends here: a pop-up that stops the game keeps it stopped.
        if (isFrozen && Time.TimeScale == 0f)
        {
            Time.TimeScale = savedTimeScale;
        }

        isFrozen = false;

        isStepShowing = false;
        if (isPresenting)
        {
            return;
        }

        HideAll();
        currentStep++;

        // Reported once, by the completion of the last step: completing further (or a finished tutorial) is silent.
        if (currentStep == LastStep() + 1)
        {
            GlobalManagerTable.AnalyticsManager?.LogEvent(
                TutorialType == TutorialType.Stage ? AnalyticsEventNames.IngameTutorialEnd : AnalyticsEventNames.WaveTutorialEnd);
        }
    }

    /// <summary>
    /// Presents a set: the panel after its delay, then the words typed out, the character and, after the words, the
    /// hand; the freeze comes on its own timer. Presenting another set cancels this one's pending timers.
    /// </summary>
    public void ShowSet(TutorialSet set)
    {
        isPresenting = true;
        presentingSet = set;
        TouchCover?.SetActive(true);
        KillTimers();
        AfterUnscaled(set.ShowDelay, () =>
        {
            set.TutorialPanel?.SetActive(true);
            if (set.TutorialText is { } text)
            {
                text.Init(() => OnSetShown(set), set.IsTutorialTextImmediate);
                text.Show(set.IsTutorialTextImmediate);
            }
            else
            {
                OnSetShown(set);
            }

            set.TutorialCharacter?.Show(set.IsTutorialTextImmediate);
        });
        if (!set.IsTimescaleZero)
        {
            return;
        }

        pendingFreeze = AfterUnscaled(set.TimescaleZeroDelay, () =>
        {
            pendingFreeze = null;
            isFrozen = true;

            // A game already frozen (a pause, or this set shown again) keeps the speed saved before, so that
            // completing the step never leaves the game frozen.
            if (Time.TimeScale > 0f)
            {
                savedTimeScale = Time.TimeScale;
            }

            Time.TimeScale = 0f;
        });
    }

    public void ShowDeadTutorial() => ShowSet(DeadTutorialSet);

    /// <summary>
    /// Completes a step that the player did by the very action it asks for (its next button, the effect or hero
    /// picked), also while its set is still being presented: the presentation ends at once, since a completion held
    /// back would never come again and the tutorial would wait for ever.
    /// </summary>
    public bool CompleteStepDoneByPlayer<TStep>(TStep step, bool showNext)
        where TStep : struct, Enum
    {
        if (IsCurrentStep(step) && isPresenting)
        {
            KillTimers();
            OnSetShown(presentingSet!, showHand: false);
        }

        return CompleteStepIfCurrent(step, showNext);
    }

    public void HideAll()
    {
        foreach (var set in TutorialSetList.Append(DeadTutorialSet))
        {
            set.TutorialPanel?.SetActive(false);
            set.HandObj?.SetActive(false);
            set.TutorialCharacter?.Hide();
            set.TutorialText?.Hide();
        }
    }

    /// <summary>True for the step enumeration of this runner's mode only.</summary>
    protected virtual bool MatchesStepKind<TStep>()
        where TStep : struct, Enum =>
        false;

    protected override void Start() => OnSceneStart();

    protected virtual void OnSceneStart()
    {
        HideAll();
        var running = IsTutorialRunning();
        currentStep = running ? 0 : (int)Frame.TutorialStep.Completed;
        TouchCover?.SetActive(running);
        if (running)
        {
            ShowCurrentStep();
        }
    }

    private static int Value<TStep>(TStep step)
        where TStep : struct, Enum =>
        Convert.ToInt32(step, System.Globalization.CultureInfo.InvariantCulture);

    private static int LastStepOf<TStep>()
        where TStep : struct, Enum =>
        Enum.GetValues<TStep>().Select(Value).Where(v => v < (int)Frame.TutorialStep.Completed).Max();

    private int LastStep() => TutorialType == TutorialType.Stage ? LastStepOf<StageTutorialStep>() : LastStepOf<WaveTutorialStep>();

    private string StepName(int step) => TutorialType == TutorialType.Stage
        ? ((StageTutorialStep)step).ToString()
        : ((WaveTutorialStep)step).ToString();

    /// <summary>The set's words are out; a presentation ended early by the player ignores its typing's late end.</summary>
    private void OnSetShown(TutorialSet set, bool showHand = true)
    {
        if (presentingSet != set)
        {
            return;
        }

        isPresenting = false;
        presentingSet = null;
        TouchCover?.SetActive(false);
        if (showHand)
        {
            AfterUnscaled(set.ShowHandDelay, () => set.HandObj?.SetActive(true));
        }
    }

    private void KillTimers()
    {
        foreach (var timer in timers)
        {
            timer.Cancel();
        }

        timers.Clear();
        pendingFreeze = null;
    }

    /// <summary>A call on real time, kept so that presenting the next set can cancel it.</summary>
    private ScheduledCall AfterUnscaled(float seconds, Action action)
    {
        timers.RemoveAll(static timer => !timer.IsPending);
        var timer = After(seconds, action, unscaled: true);
        timers.Add(timer);
        return timer;
    }
}
