/*
 * Plays the login from the start of the scene to the scene it leads to, over a backend kept in the
 * test's data folder. A test first prepares what the login will find, such as the stored sign-in
 * type, the configuration, the connection or damaged files, then calls StartLogin and steps the
 * game until a scene, a notice or the sign-in buttons appear. A player with an unfinished tutorial
 * goes on to the wave scene and one who finished it to the lobby. Tests that need an earlier
 * player run the login once and then start it again, either in the same game or after Restart.
 */
using System.Text.Json.Nodes;
using Hexstone.Backend;
using Hexstone.Backend.Common;
using Hexstone.Backend.Database;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Time;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Profile;

namespace Hexstone.Tests.Profile;

public sealed class LoginFlowTests : ProfileFixture
{
    /// <summary>
    /// The login scene is the one under test. The lobby and the wave scene are both built by
    /// SaveSummaryScene, which shows the save as text and offers the finish-tutorial, sign-out and
    /// link actions the tests press.
    /// </summary>
    public LoginFlowTests()
    {
        SceneManager.Register(ResourceKeys.SceneNames.Login, LoginScene.Build);
        SceneManager.Register(ResourceKeys.SceneNames.Lobby, SaveSummaryScene.BuildLobby);
        SceneManager.Register(ResourceKeys.SceneNames.InGameWave, SaveSummaryScene.BuildWave);
    }

    /// <summary>
    /// Looked up at each use, because loading the login again builds a new object. Use it while the
    /// login is up: elsewhere it gives null.
    /// </summary>
    private UIManager_Login Login => GameObject.FindObjectOfType<UIManager_Login>()!;

    /// <summary>
    /// Answers false when there is no login in the scene, so it can be polled across a scene
    /// change. Both the progress word and the visible buttons must match.
    /// </summary>
    private bool ButtonsOffered() =>
        GameObject.FindObjectOfType<UIManager_Login>() is { ProgressWordId: ResourceKeys.LocalizationKeys.TitleLoading2, AreSignInButtonsShown: true };

    private bool InScene(string name) => SceneManager.ActiveScene.Name == name;

    private void StartLogin() => SceneManager.LoadScene(ResourceKeys.SceneNames.Login);

    /// <summary>
    /// Writes both values in one update to the default database, where the login reads its
    /// configuration. It waits for success, so a failed write stops the test here and not in a
    /// later, less clear step.
    /// </summary>
    private void SetConfig(string aosVer, bool maintenance)
    {
        var root = Services.Databases.DefaultInstance.RootReference;
        var write = root.UpdateChildrenAsync([new("version/aosVer", aosVer), new("maintenance", maintenance)]);
        StepUntilInRealTime(() => write.IsCompletedSuccessfully);
    }

    /// <summary>
    /// No sign-in type is stored on a fresh device, and the login then signs in as a guest without
    /// asking.
    /// </summary>
    [Fact]
    public void A_first_start_signs_in_as_a_guest_creates_the_save_and_enters_the_wave_tutorial()
    {
        StartLogin();

        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.InGameWave));
        var userId = Auth.GetUserId()!;
        Assert.Equal(SignInType.Guest, FirebaseAuthManager.GetSignInType());
        // The save lives in the shard named after the first digit of the user id.
        Assert.Equal("User" + GameUtil.ParseFirstDigit(userId), Front.CurrentUserDatabase);
        // An empty relative path reads the whole user node, to show that the new save was really
        // written and not just built in memory.
        var node = Assert.IsType<JsonObject>(ReadUserNode(""));
        Assert.True(node.ContainsKey("lastLoginTime") && node.ContainsKey("signUpTime") && node.ContainsKey("quest"));
        var summary = GameObject.FindObjectOfType<SaveSummaryScene>()!;
        Assert.Contains("UID: " + userId, summary.SummaryText);
    }

    [Fact]
    public void A_returning_player_who_finished_the_tutorial_loads_the_same_save_and_enters_the_lobby()
    {
        StartLogin();
        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.InGameWave));
        var userId = Auth.GetUserId();
        var summary = GameObject.FindObjectOfType<SaveSummaryScene>()!;
        // Marks the tutorial as finished in the save, which is what sends the next login to the
        // lobby.
        summary.OnClickFinishTutorial();
        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.Lobby));
        var name = User.GetProfile().GetUserName();

        StartLogin();
        // The name of the active scene does not tell whether the login's objects are gone, so both
        // are asked for.
        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.Lobby) && GameObject.FindObjectOfType<UIManager_Login>() is null);

        Assert.Equal(userId, Auth.GetUserId());
        Assert.Equal(name, User.GetProfile().GetUserName());
        Assert.True(User.GetProfile().IsCompletedWaveGameTutorial());
    }

    [Fact]
    public void A_signed_out_player_gets_the_buttons_without_the_apple_one()
    {
        // A stored signed-out type keeps the login from signing in by itself, which is the
        // difference from a first start.
        FirebaseAuthManager.SetSignInType(SignInType.SignedOut);
        StartLogin();

        StepUntilInRealTime(ButtonsOffered);
        Assert.False(Login.iosLoginButtonObj!.ActiveSelf);
        Assert.Null(Auth.GetUserId());

        Login.OnClickGoogleLogin();
        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.InGameWave));
        Assert.Equal(SignInType.GoogleSignIn, FirebaseAuthManager.GetSignInType());
    }

    /// <summary>
    /// The app is 1.0.9 in both rows. A required 99.0.0 stops it as too old; a required 0.0.1
    /// passes that check, so that the second row is stopped by the maintenance flag.
    /// </summary>
    [Theory]
    [InlineData("99.0.0", false, "AppUpdate")]
    [InlineData("0.0.1", true, "Maintenance")]
    public void An_old_app_or_maintenance_stops_before_sign_in(string aosVer, bool maintenance, string notice)
    {
        Application.Version = "1.0.9";
        SetConfig(aosVer, maintenance);
        StartLogin();

        StepUntilInRealTime(() => SystemNotices.Last == notice);
        // Runs on after the notice, so that a sign-in started in spite of it would have time to
        // show.
        Host.Step(30);
        Assert.Null(Auth.GetUserId());
        Assert.Equal(ResourceKeys.LocalizationKeys.TitleLoading2, Login.ProgressWordId);
    }

    [Fact]
    public void A_missing_configuration_offers_the_buttons_instead_of_signing_in()
    {
        // Removes everything under the root of the default database, so the login finds neither a
        // version nor a maintenance flag.
        var clear = Services.Databases.DefaultInstance.RootReference.RemoveValueAsync();
        StepUntilInRealTime(() => clear.IsCompletedSuccessfully);
        StartLogin();

        StepUntilInRealTime(ButtonsOffered);
        Host.Step(30);
        Assert.Null(Auth.GetUserId());

        // The player can still go on by choice: the missing configuration holds back the automatic
        // sign-in and not the buttons.
        Login.OnClickGuestLogin();
        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.InGameWave));
    }

    [Fact]
    public void Maintenance_turned_on_during_play_opens_its_pop_up()
    {
        StartLogin();
        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.InGameWave));

        // The required version stays low, so the change that matters to the running game is the
        // maintenance flag.
        SetConfig("0.0.1", true);

        StepUntil(() => SystemNotices.Last == "Maintenance");
    }

    /// <summary>
    /// Goes through the login twice in one game. If each pass left a watch of its own, one change
    /// of the flag would be announced twice.
    /// </summary>
    [Fact]
    public void Coming_back_to_the_login_keeps_one_maintenance_watch()
    {
        var lobby = EnterLobbyAsGuest();
        lobby.OnClickSignOut();
        StepUntilInRealTime(ButtonsOffered);
        Login.OnClickGuestLogin();
        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.InGameWave));
        // Cleared after the second sign-in, so that the count below covers just the notices caused
        // by the change.
        Logs.Clear();

        SetConfig("0.0.1", true);

        StepUntil(() => SystemNotices.Last == "Maintenance");
        // A second watch might answer some frames after the first, so the count waits for it.
        Host.Step(10);
        Assert.Single(Lines(LogLevel.Info), l => l == "Notice: Maintenance");
    }

    [Fact]
    public void Offline_at_start_waits_for_the_time_and_tells_the_player()
    {
        // Set before the login starts, so the very first step, getting the server time, is the one
        // that fails.
        Services.Connectivity.IsOffline = true;
        Time.Source = ServerTimeClient.ForEndpoint(Services.ServerTimeUrl);
        // Short waits between tries, so that the test sees the notice and the later success
        // quickly.
        Time.RetryPolicy = new ServerTimeRetryPolicy(0.1f, 0.2f);
        StartLogin();

        StepUntilInRealTime(() => SystemNotices.Last == ResourceKeys.LocalizationKeys.ToastNetworkCheck);
        // The login is still at its first progress word: without the server time it does not go on
        // to the configuration.
        Assert.Equal(ResourceKeys.LocalizationKeys.TitleLoading1, Login.ProgressWordId);

        // Nothing restarts the login here; its own next try has to find the connection and carry
        // on.
        Services.Connectivity.IsOffline = false;
        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.InGameWave));
    }

    /// <summary>
    /// With a backup the save comes back and the player is told; without one the login stops with
    /// an error and leaves the damaged file as it is.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_save_is_restored_from_its_backup_with_a_notice_or_else_stops_the_game_and_keeps_the_file(bool backedUp)
    {
        StartLogin();
        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.InGameWave));
        var userId = Auth.GetUserId()!;
        // Remembered to tell a restored save from a new one, which would carry its own sign-up
        // time.
        var signUp = (string)ReadUserNode("signUpTime")!;
        // The file to damage is the shard that holds this user, found from the first digit of the
        // id in the same way as the game does.
        var shard = GameConstants.UserDatabaseUrl(GameUtil.ParseFirstDigit(userId).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var file = Path.Combine(DataDir, DatabaseLocation.Folder, DatabaseLocation.FileName(shard));
        byte[] damaged = [];

        Restart(() =>
        {
            damaged = File.ReadAllBytes(file);
            // Overwrites the first 4096 bytes and keeps the rest and the length, so the file is
            // there but cannot be read as a database.
            Array.Fill(damaged, (byte)'#', 0, 4096);
            File.WriteAllBytes(file, damaged);
            if (!backedUp)
            {
                // Without the backups there is nothing to restore from, which leads to the error
                // branch below.
                Directory.Delete(Path.Combine(DataDir, DatabaseLocation.Folder, "backups"), recursive: true);
            }
        }, startServices: false);
        StartLogin();

        if (!backedUp)
        {
            StepUntil(() => GameObject.Find("LoginUI/GameDataError") is not null);
            Host.Step(60);
            Assert.True(InScene(ResourceKeys.SceneNames.Login));
            // No user database was chosen, so nothing in the game can write a fresh save over the
            // damaged one.
            Assert.Null(Front.CurrentUserDatabase);
            // The bytes must be the same as after the damage: the file is kept and not replaced by
            // an empty one.
            Assert.Equal(damaged, File.ReadAllBytes(file));
            return;
        }

        StepUntil(() => GameObject.FindObjectOfType<SimpleNoticePopUp>() is { IsOpen: true });
        // The restored game waits behind the notice: after 60 more frames it is still in the
        // login, and closing the pop-up lets it go on.
        Host.Step(60);
        Assert.True(InScene(ResourceKeys.SceneNames.Login));
        GameObject.FindObjectOfType<SimpleNoticePopUp>()!.ClosePopUp();
        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.InGameWave));
        Assert.Equal(userId, Auth.GetUserId());
        Assert.Equal(signUp, (string)ReadUserNode("signUpTime")!);
        // The notice used up the announcement, so the same recovery would not be told again.
        Assert.Empty(Services.Recovery.TakeUnannounced());
    }

    [Fact]
    public void A_backend_that_fails_to_start_is_told_and_tried_again()
    {
        // The services are left stopped, so that the login has to start them itself and meets the
        // failure.
        Restart(startServices: false);
        var failures = 1;
        // The counter is compared before it drops: the first call sees 1 and throws, the second
        // sees 0 and returns working options.
        GameBackend.Configure(() => failures-- > 0
            ? throw new IOException("the data folder is not ready")
            : new BackendOptions(DataDir, NullBackendLog.Instance, GooglePicker, AdPresenter, StorePresenter)
            {
                Dispatcher = MainThreadDispatcher.Instance,
            });

        StartLogin();

        StepUntil(() => SystemNotices.Last == ResourceKeys.LocalizationKeys.ToastNetworkCheck);
        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.InGameWave));
    }

    /// <summary>
    /// Both ways of signing in must recover from a lost connection in the same way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Offline_during_sign_in_offers_the_buttons_again_and_a_later_try_signs_in(bool google)
    {
        FirebaseAuthManager.SetSignInType(SignInType.SignedOut);
        StartLogin();
        StepUntilInRealTime(ButtonsOffered);
        // Cut after the buttons appear, so the start-up checks have passed and the sign-in itself
        // is what fails.
        Services.Connectivity.IsOffline = true;
        // Binds to the login object of this moment. It can be used for the second try because a
        // failed sign-in stays in the same login scene.
        Action signIn = google ? Login.OnClickGoogleLogin : Login.OnClickGuestLogin;

        signIn();

        // The buttons were already showing before the try, so the wait also asks that the sign-in
        // is no longer running.
        StepUntilInRealTime(() => !Auth.IsProcessing && ButtonsOffered());
        Host.Step(5);
        Assert.True(ButtonsOffered());
        Assert.Null(Auth.GetUserId());
        Services.Connectivity.IsOffline = false;
        signIn();
        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.InGameWave));
        Assert.Equal(google ? SignInType.GoogleSignIn : SignInType.Guest, FirebaseAuthManager.GetSignInType());
    }

    [Fact]
    public void A_stored_google_sign_in_whose_account_is_gone_offers_the_buttons_instead()
    {
        // A stored Google type makes the login try that account by itself; a picker that answers
        // null leaves it without one.
        FirebaseAuthManager.SetSignInType(SignInType.GoogleSignIn);
        GooglePicker.Answer = null;

        StartLogin();

        StepUntilInRealTime(ButtonsOffered);
        Assert.Null(Auth.GetUserId());
        Login.OnClickGuestLogin();
        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.InGameWave));
        Assert.Equal(SignInType.Guest, FirebaseAuthManager.GetSignInType());
    }

    /// <summary>
    /// Unlike a lost Google account, a lost guest account cannot be chosen again, so the login
    /// makes a new guest without offering the buttons.
    /// </summary>
    [Fact]
    public void A_stored_guest_sign_in_whose_account_is_gone_starts_a_new_player()
    {
        StartLogin();
        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.InGameWave));
        var goneId = Auth.GetUserId();

        Restart(() =>
        {
            // The pattern also takes files whose names go on after accounts.db, so nothing of the
            // old accounts is left beside it. The databases with the saves stay.
            foreach (var accounts in Directory.GetFiles(DataDir, "accounts.db*"))
            {
                File.Delete(accounts);
            }
        });
        StartLogin();

        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.InGameWave) && GameObject.FindObjectOfType<UIManager_Login>() is null);
        Assert.NotNull(Auth.GetUserId());
        Assert.NotEqual(goneId, Auth.GetUserId());
        Assert.Equal(SignInType.Guest, FirebaseAuthManager.GetSignInType());
        // The new id has a save of its own with a sign-up time, so the player was really created
        // and not just signed in.
        Assert.True(Assert.IsType<JsonObject>(ReadUserNode("")).ContainsKey("signUpTime"));
    }

    [Fact]
    public void The_same_account_loaded_elsewhere_shows_the_duplicate_login_pop_up_in_the_lobby()
    {
        StartLogin();
        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.InGameWave));
        GameObject.FindObjectOfType<SaveSummaryScene>()!.OnClickFinishTutorial();
        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.Lobby));
        Host.Step(10);

        // Five minutes after the login time this game loaded, as if the account had been loaded
        // somewhere else since. The game compares the stored time with its own and takes a later
        // one as a second login.
        var later = SavedTime.Format(SavedTime.Parse(User.GetLastLoginTimeText()).AddMinutes(5));
        var node = Database.GetNode(Front.CurrentUserDatabase, GameConstants.GetUserPath() + "lastLoginTime");
        var write = node.SetValueAsync(later);
        StepUntilInRealTime(() => write.IsCompletedSuccessfully);

        StepUntil(() => SystemNotices.Last == "DuplicateLogin");
    }

    /// <summary>
    /// After a link the account stays the same but the save in memory is the one that counts, so
    /// the next login writes it out instead of loading the node.
    /// </summary>
    [Fact]
    public void A_linked_guest_writes_the_save_in_memory_over_the_node_and_keeps_the_same_account()
    {
        StartLogin();
        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.InGameWave));
        var guestId = Auth.GetUserId();
        var authFront = GlobalManagerTable.AuthManager!;

        var result = Await(authFront.CheckLink());

        // The first flag says that the check went through, the second that the Google account
        // already has a save of its own. Here it has none, so the guest is linked at once.
        Assert.Equal(new LinkCheckResult(true, false), result);
        Assert.True(authFront.IsJustLinked);
        Assert.Equal(SignInType.Guest, FirebaseAuthManager.GetSignInType());
        // Changed in memory and not written, so 77 can reach the database just through the write
        // made by the next login.
        User.GetAsset().SetAssetLocal(AssetType.Gem, 77);
        StartLogin();
        // The wave scene was already active before this login, so the cleared flag is what shows
        // that the login has dealt with the link.
        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.InGameWave) && !authFront.IsJustLinked);
        Assert.Equal(guestId, Auth.GetUserId());
        Assert.Equal(77, (long)ReadUserNode("asset/gem")!);
    }

    [Fact]
    public void Linking_to_a_google_account_that_has_its_own_save_offers_the_switch_and_nothing_else_does()
    {
        var googleId = SignInWithGoogleThenSignOut();
        // A fresh guest, different from the Google player that was just signed out.
        Assert.True(Await(Auth.SignInGuestAsync()));
        var authFront = GlobalManagerTable.AuthManager!;

        var existing = Await(authFront.CheckLink());
        // The check finds the other save and changes nothing yet; Link is the step that switches
        // to the Google account.
        Assert.Equal(new LinkCheckResult(true, true), existing);
        Assert.True(Await(authFront.Link()));
        Assert.Equal(googleId, Auth.GetUserId());

        Services.Connectivity.IsOffline = true;
        var offline = Await(authFront.CheckLink());
        // A check that fails for lack of a connection must not look like an account with a save,
        // or the player would be offered a switch that is not there.
        Assert.Equal(new LinkCheckResult(false, false), offline);
    }

    /// <summary>A Google account with its own save, then signed out; returns its user id.</summary>
    private string? SignInWithGoogleThenSignOut()
    {
        // Stored first so that the login offers its buttons instead of signing in as a guest.
        FirebaseAuthManager.SetSignInType(SignInType.SignedOut);
        StartLogin();
        StepUntilInRealTime(ButtonsOffered);
        Login.OnClickGoogleLogin();
        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.InGameWave));
        var googleId = Auth.GetUserId();
        GlobalManagerTable.AuthManager!.SignOut();
        // Lets the sign-out reach the main thread before the caller starts the next sign-in.
        Host.Step(2);
        return googleId;
    }

    /// <summary>
    /// Works when the login will sign in a guest by itself and the tutorial is still open, since it
    /// goes through the wave scene first.
    /// </summary>
    private SaveSummaryScene EnterLobbyAsGuest()
    {
        StartLogin();
        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.InGameWave));
        GameObject.FindObjectOfType<SaveSummaryScene>()!.OnClickFinishTutorial();
        StepUntilInRealTime(() => InScene(ResourceKeys.SceneNames.Lobby));
        Host.Step(2);
        // Looked up again because the lobby has its own summary object; the one used above
        // belonged to the wave scene.
        return GameObject.FindObjectOfType<SaveSummaryScene>()!;
    }

    [Fact]
    public void Signing_out_in_the_lobby_brings_back_the_sign_in_buttons()
    {
        EnterLobbyAsGuest().OnClickSignOut();

        // Signing out leads back to the login, where the stored signed-out type keeps it from
        // signing the guest in again.
        StepUntilInRealTime(ButtonsOffered);
        Assert.Equal(SignInType.SignedOut, FirebaseAuthManager.GetSignInType());
    }

    [Fact]
    public void Linking_in_the_lobby_to_an_account_with_its_own_save_asks_first_then_switches_to_it()
    {
        var googleId = SignInWithGoogleThenSignOut();
        // The helper leaves the signed-out type behind, with which the login would stop at its
        // buttons; the guest type lets it go on by itself.
        FirebaseAuthManager.SetSignInType(SignInType.Guest);
        var lobby = EnterLobbyAsGuest();
        Assert.NotEqual(googleId, Auth.GetUserId());

        lobby.OnClickLink();
        // The account already has a save, so the link opens a question first. The test answers it
        // by pressing the confirm button.
        StepUntilInRealTime(() => GameObject.FindObjectOfType<ButtonNoticePopUp>() is { IsOpen: true });
        GameObject.FindObjectOfType<ButtonNoticePopUp>()!.InvokeButton!.OnClick.Invoke();

        // The switch goes through the login again. The id, the scene and the missing login object
        // together show that it has finished; the Google player's tutorial is still open, so it
        // ends in the wave scene.
        StepUntilInRealTime(() => Auth.GetUserId() == googleId && InScene(ResourceKeys.SceneNames.InGameWave)
            && GameObject.FindObjectOfType<UIManager_Login>() is null);
        Assert.Equal(SignInType.GoogleSignIn, FirebaseAuthManager.GetSignInType());
    }
}
