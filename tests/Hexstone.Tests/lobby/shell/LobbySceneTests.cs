/*
 * Exercises the lobby scene as a whole: mounting of registered panels, tab changes, the back key,
 * and the work done on entry such as analytics, the daily login and the resume offer. Panels and
 * saved state have to be set up before EnterLobby, because loading the scene builds from them.
 * After that the tests tap tabs, press keys or invoke buttons, and step frames so that the result
 * can settle. Notices are cleared before an action whenever the last toast is what gets checked.
 */
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.PopUps;
using Hexstone.Lobby.Shell.Tabs;
using Hexstone.Lobby.Shop;
using Hexstone.Profile;
using Words = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Tests.Lobby.Shell;

public sealed class LobbySceneTests() : LobbyFixture(wholeScene: true)
{
    private sealed class MountedPanel : MainTapPanel
    {
        public int Refreshes { get; private set; }

        public override void Refresh() => Refreshes++;
    }

    [Fact]
    public void The_lobby_opens_on_the_chapter_tab_with_registered_contents_mounted_and_titled_empty_panels_elsewhere()
    {
        MountedPanel? socket = null;
        RectTransform? assetBar = null;
        LobbyLayout? layout = null;
        // Registrations come before EnterLobby because the scene builder consumes them while the
        // lobby loads. Tabs without one, such as the shop here, get an EmptyTabPanel.
        LobbyPanels.Register(LobbyTab.Socket, root => socket = root.GameObject.AddComponent<MountedPanel>());
        LobbyPanels.RegisterAssetBar(strip => assetBar = strip);
        LobbyPanels.RegisterMount("test", built => layout = built);
        PrepareSave();

        EnterLobby();

        Assert.Equal((int)LobbyTab.Chapter, Tabs.GetCurrentIndex());
        Assert.NotNull(socket);
        Assert.Same(socket, Lobby.GetPanel(LobbyTab.Socket));
        Assert.Equal("AssetBar", assetBar!.GameObject.Name);
        Assert.Same(Lobby, layout!.Lobby);
        Assert.IsType<EmptyTabPanel>(Lobby.GetPanel(LobbyTab.Shop));
        Assert.True(Lobby.GetPanel(LobbyTab.Chapter)!.GameObject.ActiveSelf);
        Assert.False(socket!.GameObject.ActiveSelf);
        Assert.False(Lobby.TouchIgnoreObj!.ActiveSelf);

        // The socket tab is visited twice with the chapter in between, yet Refreshes ends at 1, so
        // coming back to a panel does not refresh it again.
        TapTab(LobbyTab.Socket);
        TapTab(LobbyTab.Chapter);
        TapTab(LobbyTab.Socket);

        Assert.True(socket.GameObject.ActiveSelf);
        Assert.Equal(1, socket.Refreshes);
        // The panel must be fully opaque again 0.3 seconds after the tap, the time TapTab steps.
        Assert.Equal(1f, socket.CanvasGroup!.Alpha, 3);
        Assert.Equal((int)LobbyTab.Socket, GameObject.FindObjectOfType<BottomTapButtonList>()!.SelectedIndex);
    }

    /// <summary>
    /// A null toast means that the tab opens. The shop and hero tabs depend on the first tutorials,
    /// while the rank game answers with its own toast whether they are done or not.
    /// </summary>
    [Theory]
    [InlineData(LobbyTab.Shop, false, Words.ToastNotOpenContents)]
    [InlineData(LobbyTab.Hero, false, Words.ToastNotOpenContents)]
    [InlineData(LobbyTab.RankGame, false, Words.ToastComingSoonContent)]
    [InlineData(LobbyTab.RankGame, true, Words.ToastComingSoonContent)]
    [InlineData(LobbyTab.Shop, true, null)]
    [InlineData(LobbyTab.Hero, true, null)]
    public void A_tab_that_is_not_open_yet_explains_itself_and_leaves_tab_and_bar_alone(LobbyTab tab, bool tutorialsDone, string? toast)
    {
        PrepareSave(tutorialsDone);
        EnterLobby();
        SystemNotices.Clear();

        TapTab(tab);

        var bar = GameObject.FindObjectOfType<BottomTapButtonList>()!;
        // A refused tap must leave the chapter selected in both the tab controller and the bar,
        // which keep separate indexes that have to agree.
        var expected = toast is null ? tab : LobbyTab.Chapter;
        Assert.Equal(toast, SystemNotices.Last);
        Assert.Equal((int)expected, Tabs.GetCurrentIndex());
        Assert.Equal((int)expected, bar.SelectedIndex);
        Assert.True(Lobby.GetPanel(expected)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Tapping_the_tab_already_shown_runs_no_panel_hook_again()
    {
        MountedPanel? socket = null;
        LobbyPanels.Register(LobbyTab.Socket, root => socket = root.GameObject.AddComponent<MountedPanel>());
        PrepareSave();
        EnterLobby();
        TapTab(LobbyTab.Socket);
        var group = socket!.CanvasGroup!;
        // Half opacity serves as a marker: if the second tap ran the opening again, the fade would
        // overwrite it.
        group.Alpha = 0.5f;

        TapTab(LobbyTab.Socket);

        Assert.Equal(1, socket.Refreshes);
        Assert.Equal(0.5f, group.Alpha);
        Assert.Equal((int)LobbyTab.Socket, GameObject.FindObjectOfType<BottomTapButtonList>()!.SelectedIndex);
    }

    [Fact]
    public void The_bar_gives_the_chosen_tab_one_and_a_half_times_the_width_of_the_others()
    {
        // The chosen tab counts as 1.5 shares and the other four as one each, so a share is 1080 /
        // 5.5 = 196.36 and the chosen tab gets 196.36 * 1.5 = 294.55. Together they fill the bar
        // exactly.
        var (inactive, active) = BottomTapButtonList.ComputeWidths(1080, 5, 1.5f);

        Assert.Equal(196.36f, inactive, 2);
        Assert.Equal(294.55f, active, 2);
        Assert.Equal(1080f, (4 * inactive) + active, 2);
    }

    /// <summary>
    /// Section 1 is already in view at the top, so the list stays put, while section 5 has to be
    /// scrolled to.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    public void Opening_the_shop_at_a_section_brings_it_into_view(int section, bool scrolls)
    {
        // Without this registration the shop tab would hold an EmptyTabPanel and the cast below
        // would fail.
        LobbyRewardsMount.Register();
        PrepareSave();
        EnterLobby();
        var scroll = ((MainShopPanel)Lobby.GetPanel(LobbyTab.Shop)!).ScrollRect!;

        Lobby.OpenShopAt(section);
        Host.StepSeconds(1.5f);

        Assert.Equal((int)LobbyTab.Shop, Tabs.GetCurrentIndex());
        // A normalized position of 1 is the top of the list, so anything below 0.99 counts as
        // having scrolled.
        Assert.Equal(scrolls, scroll.VerticalNormalizedPosition < 0.99f);
    }

    [Fact]
    public void Opening_a_tab_beyond_the_bar_does_nothing()
    {
        PrepareSave();
        EnterLobby();

        // An index of 7 has no tab. The valid call after it shows that the lobby neither threw nor
        // stopped responding.
        Lobby.OpenTab((LobbyTab)7);
        Lobby.OpenTab(LobbyTab.Socket);
        Host.Step();

        Assert.Equal((int)LobbyTab.Socket, Tabs.GetCurrentIndex());
    }

    [Fact]
    public void The_back_key_closes_the_top_pop_up_then_asks_to_quit_and_is_ignored_during_a_tutorial()
    {
        PrepareSave();
        EnterLobby();
        var settings = Lobby.OpenPopUp<SettingPopUp>()!;
        // Time passes between the actions so that opening, key press and closing are handled in
        // separate frames, and one press cannot both close the settings and ask to quit.
        Host.StepSeconds(0.3f);

        Host.Input.PressKey(Key.Back);
        Host.StepSeconds(0.3f);
        Assert.False(settings.IsOpen);
        Assert.False(Lobby.GetPopUp<GameQuitPopUp>()!.IsOpen);

        Host.Input.PressKey(Key.Back);
        Host.StepSeconds(0.3f);
        Assert.True(Lobby.GetPopUp<GameQuitPopUp>()!.IsOpen);
    }

    [Fact]
    public void During_the_socket_tutorial_the_back_key_closes_nothing_and_opens_nothing()
    {
        // Leaving the socket and chest tutorials undone makes the socket tutorial start on entry.
        PrepareSave(firstTutorialsDone: false);
        EnterLobby();
        Assert.True(Tutorial.IsSocketTutorialRunning());
        // The pop-up is opened from code to give the back key something it would normally close.
        var settings = Lobby.OpenPopUp<SettingPopUp>()!;
        Host.StepSeconds(0.3f);

        Host.Input.PressKey(Key.Back);
        Host.StepSeconds(0.3f);

        Assert.True(settings.IsOpen);
        Assert.False(Lobby.GetPopUp<GameQuitPopUp>()!.IsOpen);
    }

    [Fact]
    public void Entering_sets_the_default_analytics_parameters_and_logs_the_entry()
    {
        PrepareSave(more: user => user.GetAsset().ChangeAsset(AssetType.Coin, 1234, false, null, false));

        EnterLobby();

        // Single also fails on a duplicate, so the entry must be logged exactly once.
        var entry = Assert.Single(Events, e => e.Name == ResourceKeys.AnalyticsNames.AnalyticsEventNames.EnterLobby);
        Assert.Equal(1234L, entry.Parameters["coin"]);
        // Chapter and wave are sent as text, whereas coins and the play count are sent as long
        // values. A fresh save reports chapter 1 and wave 0.
        Assert.Equal("1", entry.Parameters["best_chapter_string"]);
        Assert.Equal("0", entry.Parameters["best_wave_string"]);
        Assert.Equal(0L, entry.Parameters["total_play_chapter"]);
    }

    [Fact]
    public void The_first_entry_of_a_day_counts_the_login_once_and_a_second_entry_the_same_day_writes_nothing()
    {
        PrepareSave();
        EnterLobby();
        // The day's login is counted once the backend has confirmed its write.
        StepUntilInRealTime(() => User.GetQuest().GetDailyQuestProgress(DailyQuestType.LogIn).current == 1,
            "the day's first entry never counted the login");
        Assert.Equal(ServerDate, User.GetQuest().GetDailyQuestLastLoginTime().Date);

        // The counter is attached after the first entry, so it sees only what the second one
        // raises.
        var listRefreshes = 0;
        GlobalManagerTable.EventManager!.Subscribe([GlobalEventType.UpdateDailyQuestList], (_, _, _) => listRefreshes++);
        EnterLobby();

        Assert.Equal(1, User.GetQuest().GetDailyQuestProgress(DailyQuestType.LogIn).current);
        Assert.Equal(0, listRefreshes);
        // An empty queue shows that the second entry left no write waiting to be sent.
        Assert.Equal(0, Front.Queue.PendingCount);
    }

    [Fact]
    public void A_failure_during_the_entry_is_logged_and_the_lobby_still_takes_touches()
    {
        PrepareSave();
        // A fresh save's first entry counts the login and raises this event, so the exception
        // strikes in the middle of the entry sequence.
        GlobalManagerTable.EventManager!.Subscribe([GlobalEventType.UpdateDailyQuestList],
            (_, _, _) => throw new InvalidOperationException("a broken list"));

        // EnterLobby itself asserts that the entry finishes, so an exception that stopped the
        // sequence would already fail here.
        EnterLobby();

        Assert.False(Lobby.TouchIgnoreObj!.ActiveSelf);
        Assert.Contains(Lines(LogLevel.Error), line => line.Contains("a broken list", StringComparison.Ordinal));
    }

    [Fact]
    public void A_saved_run_is_offered_for_resuming_and_discarding_it_deletes_it()
    {
        PrepareSave();
        // A stored value under this key is enough to bring up the offer; the text does not have to
        // be a real run for this test.
        Preferences.SetString(OngoingGame.PreferenceKey, "saved run");
        EnterLobby();
        var offer = Lobby.GetPopUp<OnGoingGamePopUp>()!;
        Assert.True(offer.IsOpen);

        offer.CancelButton!.OnClick.Invoke();
        Host.StepSeconds(0.3f);

        Assert.False(OngoingGame.HasSaved());
        Assert.False(offer.IsOpen);
    }

    [Fact]
    public void Resuming_a_saved_run_covers_the_screen_and_tells_the_normal_battle_once_it_has_loaded()
    {
        PrepareSave();
        Preferences.SetString(OngoingGame.PreferenceKey, "saved run");
        EnterLobby();
        var loaded = 0;
        // The handler is attached before the button is clicked, so the event cannot slip past
        // while the battle scene loads.
        GlobalManagerTable.EventManager!.Subscribe([GlobalEventType.CompletedInGameSceneLoadWithoutStone], (_, _, _) => loaded++);

        Lobby.GetPopUp<OnGoingGamePopUp>()!.ContinueGameButton!.OnClick.Invoke();

        StepUntil(() => loaded == 1);
        Assert.Equal(ResourceKeys.SceneNames.InGameNormal, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_sign_in_elsewhere_after_this_one_opens_the_duplicate_login_notice()
    {
        PrepareSave();
        EnterLobby();
        SystemNotices.Clear();

        // The new time is derived from the stored login, five minutes on, so it is later than this
        // session's whatever the clock says.
        var later = SavedTime.Format(SavedTime.Parse(User.GetLastLoginTimeText()).AddMinutes(5));
        var node = Database.GetNode(Front.CurrentUserDatabase, GameConstants.GetUserPath() + UserData.LastLoginTimeKey);
        // Writing straight to the database node bypasses the local user data, so the change
        // arrives as another device's would.
        var write = node.SetValueAsync(later);
        // The write has to be confirmed first; only then do the frames below wait for the lobby to
        // react.
        StepUntilInRealTime(() => write.IsCompletedSuccessfully);

        StepUntil(() => SystemNotices.Last == "DuplicateLogin");
    }

    [Fact]
    public void Without_a_connection_the_network_check_says_so_only_when_asked()
    {
        PrepareSave();
        EnterLobby();
        Assert.True(Lobby.CheckInternet(true));
        Services.Connectivity.IsOffline = true;
        SystemNotices.Clear();

        // The argument decides only whether a toast appears; the result is false either way.
        Assert.False(Lobby.CheckInternet(false));
        Assert.Null(SystemNotices.Last);
        Assert.False(Lobby.CheckInternet(true));
        Assert.Equal(Words.ToastNetworkCheck, SystemNotices.Last);
    }

    /// <summary>
    /// The expected day comes from the fixture's server time in UTC, not the machine's clock, so
    /// the local time zone cannot shift it.
    /// </summary>
    private static DateTime ServerDate => DateTimeOffset.FromUnixTimeMilliseconds(ServerMilliseconds).UtcDateTime.Date;
}
