using Hexstone.Framework;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Widgets;
using Hexstone.Lobby.Shell.Tutorial;
using Hexstone.Profile;
using Hexstone.Progression.Chapter;
using Words = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Lobby.Shell.Tabs;

/// <summary>
/// Switches the lobby's main tabs: refuses the tabs that are not open yet, feeds the tutorials' tab steps and
/// drives the bar, the background and the panels' open and close hooks.
/// </summary>
public sealed class TapController_Main : TapController
{
    public BottomTapButtonList? BottomTapButtonList { get; set; }

    /// <summary>The tab panels in tab order.</summary>
    public List<MainTapPanel?> MainTapPanelList { get; set; } = [];

    /// <summary>Whether the first two tutorials are done, which opens the Shop and Hero tabs.</summary>
    public static bool AreFirstTutorialsDone(TutorialManager? tutorial) =>
        tutorial is null || (tutorial.IsSocketTutorialCompleted() && tutorial.IsChestTutorialCompleted());

    /// <summary>Whether a tap on the tab may open it now; the refused ones explain themselves with a toast.</summary>
    public static bool IsOpenable(LobbyTab tab, TutorialManager? tutorial) => tab switch
    {
        LobbyTab.Shop or LobbyTab.Hero => AreFirstTutorialsDone(tutorial),
        LobbyTab.RankGame => false,
        LobbyTab.Chapter or LobbyTab.Socket => true,
        _ => throw new ArgumentOutOfRangeException(nameof(tab), tab, "The tab has no opening rule."),
    };

    public override bool SelectTap(int index, bool isForce = false)
    {
        var tutorial = ManagerTable.GetTutorialManager();
        var tab = (LobbyTab)index;
        if (!IsOpenable(tab, tutorial))
        {
            var word = tab == LobbyTab.RankGame ? Words.ToastComingSoonContent : Words.ToastNotOpenContents;
            SystemNotices.ShowToast(word);
            return false;
        }

        tutorial?.SetChapterHint(tab != LobbyTab.Chapter);
        if (!base.SelectTap(index, isForce))
        {
            return false;
        }

        if (tutorial is not null)
        {
            AdvanceTutorials(tab, tutorial);
        }

        var lobby = ManagerTable.GetLobbyUIManager();
        lobby?.FadeBackground(index < (int)LobbyTab.Socket);
        for (var i = 0; i < MainTapPanelList.Count; i++)
        {
            if (MainTapPanelList[i] is not { } panel)
            {
                continue;
            }

            if (i == index)
            {
                panel.OnOpen();
            }
            else
            {
                panel.OnClose();
            }
        }

        var challenge = tab == LobbyTab.Chapter && lobby?.GetPanel(LobbyTab.Chapter) is MainChapterPanel { } chapter
            && chapter.GetMode() == ChapterModeType.Challenge;
        lobby?.SetModeBackground(!challenge);
        return true;
    }

    /// <summary>The bar follows a tap only to a tab that opens; the selection itself runs first.</summary>
    public void OnTabButtonClick(int index)
    {
        UiSounds.Play(ResourceKeys.SoundNames.ButtonClick);
        if (IsOpenable((LobbyTab)index, ManagerTable.GetTutorialManager()))
        {
            BottomTapButtonList?.Select(index);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        for (var i = 0; i < TapButtonList.Count; i++)
        {
            var index = i;
            TapButtonList[i].GetButton()?.OnClick.AddListener(() => OnTabButtonClick(index));
        }
    }

    private static void AdvanceTutorials(LobbyTab tab, TutorialManager tutorial)
    {
        if (tutorial.IsSocketTutorialRunning())
        {
            if (tab == LobbyTab.Socket)
            {
                AdvanceSocketTutorial(tutorial);
            }
        }
        else if (tab == LobbyTab.Hero && tutorial.IsHeroTutorialRunning())
        {
            tutorial.NextStepIfAtStep(LobbyTutorialType.HeroTutorial, HeroTutorialStep.ClickHeroTap, true);
        }

        if (tab == LobbyTab.Socket && tutorial.IsUpgradeTutorialRunning())
        {
            AdvanceUpgradeTutorial(tutorial);
        }
    }

    /// <summary>A socket already made on an earlier visit skips the step that asks for it.</summary>
    private static void AdvanceSocketTutorial(TutorialManager tutorial)
    {
        const LobbyTutorialType socket = LobbyTutorialType.SocketTutorial;
        if (User is { } user && TutorialStart.CellCount(user) > GameConstants.InitialSocketCount)
        {
            tutorial.NextStepIfAtStep(socket, SocketTutorialStep.ClickSocketTap, false);
            tutorial.NextStepIfAtStep(socket, SocketTutorialStep.CreateSocket, true);
            return;
        }

        tutorial.NextStepIfAtStep(socket, SocketTutorialStep.ClickSocketTap, true);
    }

    /// <summary>Upgrades already bought skip the steps that ask for them.</summary>
    private static void AdvanceUpgradeTutorial(TutorialManager tutorial)
    {
        const LobbyTutorialType upgrade = LobbyTutorialType.UpgradeTutorial;
        tutorial.NextStepIfAtStep(upgrade, UpgradeTutorialStep.ClickSocketTap, false);
        if (User is not { } user)
        {
            return;
        }

        var profile = user.GetProfile();
        if (profile.GetStartSummonCount() > TutorialStart.FirstRowStartSummonCount(user))
        {
            if (profile.GetMergeUpLevel() >= 2)
            {
                tutorial.NextStepIfAtStep(upgrade, UpgradeTutorialStep.UpgradeSummonCount, false);
                tutorial.NextStepIfAtStep(upgrade, UpgradeTutorialStep.UpgradeMergePower, true);
            }
            else
            {
                tutorial.NextStepIfAtStep(upgrade, UpgradeTutorialStep.UpgradeSummonCount, true);
            }

            return;
        }

        tutorial.ShowTutorialIfAtStep(upgrade, UpgradeTutorialStep.UpgradeSummonCount);
    }

    private static UserData? User => LobbySave.User;
}
