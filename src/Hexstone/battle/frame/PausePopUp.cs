using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Profile;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.InGame;

/// <summary>
/// Stops the battle: the game time freezes while it is open and comes back at its earlier speed once the pop-up
/// has faded out. It lists each hero type's damage in this run, and lets the player resume or give up.
/// </summary>
public class PausePopUp : PopUp
{
    private float savedTimeScale = 1f;
    private Tween? resumeTimer;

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
        var isClosing = resumeTimer is { IsActive: true };
        resumeTimer?.Kill();
        if (!IsOpen && !isClosing)
        {
            savedTimeScale = Time.TimeScale;
        }

        Time.TimeScale = 0f;
        base.OpenPopUp(argument);
        ShowDamage();
    }

    public override void ClosePopUp()
    {
        if (!IsOpen)
        {
            return;
        }

        base.ClosePopUp();
        resumeTimer = Tween.Sequence().AppendInterval(CloseSeconds * 2f).SetUnscaledTime().OnComplete(() => Time.TimeScale = savedTimeScale);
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
        resumeTimer?.Kill();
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
    }

    protected override void OnDestroy() => resumeTimer?.Kill();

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
