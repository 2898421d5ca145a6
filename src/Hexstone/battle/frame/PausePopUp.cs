using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Testing;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Profile;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Battle.Frame;

/// <summary>
/// Stops the battle: the game time freezes while it is open and comes back at its earlier speed once the pop-up
/// has faded out. It lists each hero type's damage in this run, and lets the player resume or give up. While the
/// scene holds the balance-test settings, a tester's panel edits them here.
/// </summary>
public class PausePopUp : PopUp
{
    private float savedTimeScale = 1f;
    private ScheduledCall? resumeTimer;

    public InputField? EnemyDefaultHp { get; set; }

    public InputField? EnemyPer10 { get; set; }

    public InputField? EnemyPer1 { get; set; }

    public InputField? BossDefulatRate { get; set; }

    public InputField? BossPer10 { get; set; }

    public Toggle? UseTestToggle { get; set; }

    public Button? DefaultButton { get; set; }

    public Button? ApplyButton { get; set; }

    /// <summary>The tester's panel, shown only while the scene holds the settings it edits.</summary>
    public GameObject? TestPanelObj { get; set; }

    public Button? GoLobbyButton { get; set; }

    public Button? ReturnInGameButton { get; set; }

    /// <summary>The damage rows in display order.</summary>
    public List<DamageViewerElement> DamageViewerElementList { get; set; } = [];

    /// <summary>The damage of every hero type of the run, the deck's types without damage at 0, highest first.</summary>
    public static List<KeyValuePair<HeroType, int>> RankDamage(IReadOnlyDictionary<HeroType, int> tally, IEnumerable<HeroType> deck)
    {
        var table = new Dictionary<HeroType, int>(tally, new HeroTypeComparer());
        foreach (var type in deck)
        {
            table.TryAdd(type, 0);
        }

        return [.. table.OrderByDescending(entry => entry.Value)];
    }

    public override void OpenPopUp(object? argument = null)
    {
        // Reopened while open or still fading out, the speed saved first stays: the game is frozen by the pause
        // itself then. A game frozen by something else (a tutorial step) is frozen again on resume.
        var isClosing = resumeTimer is { IsPending: true };
        resumeTimer?.Cancel();
        if (!IsOpen && !isClosing)
        {
            savedTimeScale = Time.TimeScale;
        }

        Time.TimeScale = 0f;
        ShowTestValues();
        base.OpenPopUp(argument);
        ShowDamage();
    }

    /// <summary>The settings' current values in the inputs.</summary>
    public void ShowTestValues()
    {
        var settings = TestManager.Instance;
        TestPanelObj?.SetActive(settings is not null);
        if (settings is not null)
        {
            FillTestInputs(settings.EnemyDefaultHp, settings.EnemyHpUpRatePer10Stage, settings.EnemyHpUpPer1Stage, settings.BossDefaultHpRate,
                settings.BossHpUpRatePer10Stage, settings.IsUseTest);
        }
    }

    /// <summary>The authored defaults in the inputs; nothing is written until applied.</summary>
    public void ResetTestValues()
    {
        if (TestManager.Instance is { } settings)
        {
            FillTestInputs(settings.DefaultEnemyDefaultHp, settings.DefaultEnemyHpUpRatePer10Stage, settings.DefaultEnemyHpUpPer1Stage,
                settings.DefaultBossDefaultHpRate, settings.DefaultBossHpUpRatePer10Stage, settings.DefaultIsUseTest);
        }
    }

    /// <summary>
    /// Writes the inputs in order, then the switch, and resumes. An input that is not a number stops there: the
    /// ones before it are written and the game stays paused for the tester to mend it.
    /// </summary>
    public void ApplyTestValues()
    {
        if (TestManager.Instance is not { } settings)
        {
            return;
        }

        var writes = new (InputField? Field, Action<float> Write)[]
        {
            (EnemyDefaultHp, value => settings.EnemyDefaultHp = value),
            (EnemyPer10, value => settings.EnemyHpUpRatePer10Stage = value),
            (EnemyPer1, value => settings.EnemyHpUpPer1Stage = value),
            (BossDefulatRate, value => settings.BossDefaultHpRate = value),
            (BossPer10, value => settings.BossHpUpRatePer10Stage = value),
        };
        foreach (var (field, write) in writes)
        {
            var text = field?.Text ?? "";
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                Log.Warning($"The test value \"{text}\" of {field?.GameObject.Name} is not a number; the values after it are not applied.");
                return;
            }

            write(value);
        }

        settings.IsUseTest = UseTestToggle?.IsOn ?? settings.IsUseTest;
        ClosePopUp();
    }

    public override void ClosePopUp()
    {
        if (!IsOpen)
        {
            return;
        }

        base.ClosePopUp();
        resumeTimer = After(CloseSeconds * 2f, () => Time.TimeScale = savedTimeScale, unscaled: true);
    }

    public void ResumeGame() => ClosePopUp();

    /// <summary>Asks before leaving; the first game's tutorial cannot be left.</summary>
    public void GiveUp()
    {
        PlayClickSound();
        var hud = ManagerTable.GetUIManager();
        if (BattleSave.User?.GetProfile().IsCompletedWaveGameTutorial() != true)
        {
            hud?.ShowToast(LocalizationKeys.ToastBlockBackTutorial);
            return;
        }

        hud?.OpenPopUp<ButtonNoticePopUp>(new ButtonNoticePopUpArgs(
            Say.Word(LocalizationKeys.PopupNoticeToHomeContent),
            Say.Word(LocalizationKeys.PopupNoticeToHomeButton),
            LeaveRun));
    }

    /// <summary>The run ends as a forced exit: the pause folds away at once with the time it froze, and the mode's result opens.</summary>
    public void LeaveRun()
    {
        resumeTimer?.Cancel();
        if (IsOpen)
        {
            base.ClosePopUp();
        }

        Time.TimeScale = savedTimeScale;
        ManagerTable.GetFlowManager()?.ShowResult(false, true);
    }

    protected override void Awake()
    {
        base.Awake();
        Connect(GoLobbyButton, GiveUp);
        Connect(ReturnInGameButton, ResumeGame);
        Connect(DefaultButton, ResetTestValues);
        Connect(ApplyButton, ApplyTestValues);
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private void FillTestInputs(float enemyHp, float enemyPer10, float enemyPer1, float bossRate, float bossPer10, bool useTest)
    {
        EnemyDefaultHp?.SetTextWithoutNotify(Number(enemyHp));
        EnemyPer10?.SetTextWithoutNotify(Number(enemyPer10));
        EnemyPer1?.SetTextWithoutNotify(Number(enemyPer1));
        BossDefulatRate?.SetTextWithoutNotify(Number(bossRate));
        BossPer10?.SetTextWithoutNotify(Number(bossPer10));
        UseTestToggle?.SetIsOnWithoutNotify(useTest);
    }

    private void ShowDamage()
    {
        var tally = ManagerTable.GetDamageManager()?.GetDamageAmounts() ?? new Dictionary<HeroType, int>();
        var deck = ManagerTable.GetHeroManager()?.GetDeckHeroData().Where(data => data is not null).Select(data => data.heroType) ?? [];
        var ranked = RankDamage(tally, deck);
        var top = ranked.Count > 0 ? ranked[0].Value : 0;
        for (var i = 0; i < DamageViewerElementList.Count; i++)
        {
            var row = DamageViewerElementList[i];
            row.GameObject.SetActive(i < ranked.Count);
            if (i < ranked.Count)
            {
                row.Set(ranked[i].Key, ranked[i].Value, top);
            }
        }
    }
}
