/*
 * Takes the player from the title screen to the first game scene, at first in a coroutine and then
 * through callbacks. StartSequence applies the backend and waits for the server time;
 * OnBackendReady then reads the common configuration, and OnCommonConfigLoaded stops at a needed
 * update or at maintenance, or else signs in. A successful sign-in goes through LoadUserData and
 * OnUserDataLoaded to EnterGame. Failed backend starts and configuration reads are tried again
 * after a delay, while a refused sign-in brings the buttons back.
 */
using System.Collections;
using System.Text.Json.Nodes;
using Hexstone.Backend.Common;
using Hexstone.Backend.Database;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Flow;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Ui.PopUps;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Profile;

/// <summary>
/// The login scene's start sequence: server time, backend start, the app configuration with its update and
/// maintenance checks, sign-in by the stored type or the buttons, the save step, and the way into the game.
/// </summary>
public sealed class UIManager_Login : UIManager
{
    /// <summary>
    /// Names both the member read from the loaded configuration and the path watched for later
    /// changes, so the two checks stay on the same value.
    /// </summary>
    private const string MaintenanceKey = "maintenance";
    private const string SeventeenZeros = "00000000000000000";
    private const float ConfigRetrySeconds = 3f;
    private const float BackendRetrySeconds = 3f;
    /// <summary>
    /// Static and created once, so each login scene passes the same delegate; as its target is a
    /// static method, it keeps no scene object alive.
    /// </summary>
    private static Action<DataSnapshot>? maintenanceHandler;
    private bool serverTimeFetched;

    public Button? copyUidButton { get; set; }

    public Button? guestLoginButton { get; set; }

    public Button? googleLoginButton { get; set; }

    public Button? appleLoginButton { get; set; }

    public Text? progressText { get; set; }

    public Text? uidText { get; set; }

    public GameObject? guestLoginButtonObj { get; set; }

    public GameObject? aosLoginButtonObj { get; set; }

    public GameObject? iosLoginButtonObj { get; set; }

    public GameObject? titleKrObj { get; set; }

    public GameObject? titleEnObj { get; set; }

    /// <summary>The word id shown last, for what a player sees at each step.</summary>
    public string ProgressWordId { get; private set; } = "";

    /// <summary>
    /// The guest button can stand for the others because ShowSignInButtons switches it together
    /// with the aosLoginButtonObj.
    /// </summary>
    public bool AreSignInButtonsShown => guestLoginButtonObj?.ActiveSelf == true;

    private static FirebaseAuthManager? Auth => FirebaseCoreManager.Instance?.AuthManager;

    protected override void Start()
    {
        Bind(copyUidButton, OnClickCopyUid);
        Bind(guestLoginButton, OnClickGuestLogin);
        Bind(googleLoginButton, OnClickGoogleLogin);
        Bind(appleLoginButton, OnClickAppleLogin);
        StartRoutine(StartSequence());
    }

    // The back key closes the latest pop-up, or asks whether to quit when none is open.
    protected override void Update()
    {
        if (Input.BackPressed && !CloseTopPopUpByBackKey())
        {
            OpenPopUp<GameQuitPopUp>();
        }
    }

    private IEnumerator StartSequence()
    {
        uidText?.GameObject.SetActive(false);
        var korean = GlobalManagerTable.LocalizationManager?.GetLanguage() == LanguageType.KR;
        titleKrObj?.SetActive(korean);
        titleEnObj?.SetActive(!korean);
        // The buttons stay hidden while a stored sign-in is tried; ShowSignInButtons(true) brings
        // them up when the player has to choose.
        guestLoginButtonObj?.SetActive(false);
        iosLoginButtonObj?.SetActive(false);
        aosLoginButtonObj?.SetActive(false);
        ShowProgress(LocalizationKeys.TitleLoading0);
        yield return new WaitForSeconds(0.5f);
        ShowProgress(LocalizationKeys.TitleLoading1);
        // Left in two ways: break once Apply has returned, or yield break for a damaged file,
        // which ends the whole sequence before any sign-in. File, access and invalid-operation
        // errors fall through to the wait and another try.
        while (true)
        {
            try
            {
                BackendEndpoints.Apply(GameBackend.Services);
                break;
            }
            catch (DamagedDataFileException error)
            {
                // Going on would sign in over an empty file and write a new profile under the player's id.
                Log.Exception(error, "Backend start");
                GameDataErrorScreen.Build(Transform, DamagedSaveScreen.Title, error.File, DamagedSaveScreen.Advice);
                yield break;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                Log.Exception(error, "Backend start");
                SystemNotices.ShowToast(LocalizationKeys.ToastNetworkCheck);
            }

            // The wait stands outside the try because C# allows no yield return in a try block
            // that has a catch.
            yield return new WaitForSecondsRealtime(BackendRetrySeconds);
        }

        // The player reads what was restored before the game goes on to another scene.
        var restored = ShowRestoredFiles(GameBackend.Services.Recovery);
        // Null, when nothing was restored, fails the pattern and lets the sequence go on at once.
        while (restored is { IsOpen: true })
        {
            yield return null;
        }

        // Cleared before the fetch starts; clearing it afterwards could wipe out an answer that
        // had already come.
        serverTimeFetched = false;
        if (GlobalManagerTable.TimeManager is not { } time)
        {
            Log.Error("No time manager exists; the login cannot go on.");
            yield break;
        }

        time.FetchServerTime(() => serverTimeFetched = true, _ => SystemNotices.ShowToast(LocalizationKeys.ToastNetworkCheck));
        // Only the success callback sets the flag. The failure callback shows a toast and leaves
        // the sequence waiting here.
        while (!serverTimeFetched)
        {
            yield return null;
        }

        StartBackend();
    }

    // A failed start tells the player and tries again, as the server-time step does.
    private void StartBackend() =>
        GlobalManagerTable.FirebaseManager?.StartFirebase(OnBackendReady, () =>
        {
            SystemNotices.ShowToast(LocalizationKeys.ToastNetworkCheck);
            // Each failure schedules one more attempt, with no limit on their number.
            After(BackendRetrySeconds, StartBackend, unscaled: true);
        });

    private SimpleNoticePopUp? ShowRestoredFiles(DataFileRecovery recovery)
    {
        if (recovery.TakeUnannounced() is not { Count: > 0 } restored)
        {
            return null;
        }

        // With several files restored, the oldest backup tells the player how far back the data
        // may go: for backups from 10:00 and 12:00 the notice names 10:00.
        var oldest = restored.Min(file => file.BackupTimeUtc).ToLocalTime();
        // The word serves as a format string with the time as argument {0}, so a translation must
        // keep that placeholder for the time to show.
        var text = string.Format(GlobalManagerTable.LocalizationManager?.GetWord(LoginWords.SaveRestored) ?? LoginWords.SaveRestored,
            oldest.ToString("g", System.Globalization.CultureInfo.CurrentCulture));
        return OpenPopUp<SimpleNoticePopUp>(new SimpleNoticePopUpArgs(text));
    }

    public void OnBackendReady()
    {
        ShowProgress(LocalizationKeys.TitleLoading2);
        uidText?.GameObject.SetActive(true);
        // With no user id, or one containing the run of zeros, the label keeps the text it had.
        if (Auth?.GetUserId() is { } userId && !userId.Contains(SeventeenZeros, StringComparison.Ordinal) && uidText is not null)
        {
            uidText.Value = "UID: " + userId;
        }

        GlobalManagerTable.AnalyticsManager?.MarkInitialized();
        ReadConfig();
    }

    // A failed read tells the player to check the network and asks again.
    private void ReadConfig() =>
        GlobalManagerTable.FirebaseManager?.ReadOnce(GlobalFirebaseManager.CommonDatabase, "", OnCommonConfigLoaded, null, () =>
        {
            SystemNotices.ShowToast(LocalizationKeys.ToastNetworkCheck);
            After(ConfigRetrySeconds, ReadConfig, unscaled: true);
        });

    public void OnCommonConfigLoaded(DataSnapshot snapshot)
    {
        if (!snapshot.Exists || snapshot.Value is not JsonObject config)
        {
            // Without a configuration object neither check can run. The player then signs in by
            // button even if a type is stored, and the maintenance watch is not started.
            ShowSignInButtons(true);
            return;
        }

        // The update check comes first, so when both conditions hold the player sees only the
        // update notice. Either notice ends the sequence here, before sign-in.
        if (NeedsAppUpdate(config))
        {
            SystemNotices.OpenAppUpdate();
            return;
        }

        if (IsMaintenance(config))
        {
            SystemNotices.OpenMaintenance();
            return;
        }

        SignInWithStoredType();
        maintenanceHandler ??= OnMaintenanceChanged;
        // Sign-in may still be running at this point, since the methods that start it do not wait
        // for its end. The watch is what reports maintenance that begins after the check above.
        GlobalManagerTable.FirebaseManager?.WatchValue(GlobalFirebaseManager.CommonDatabase, MaintenanceKey, maintenanceHandler);
    }

    /// <summary>The app is older than the lowest allowed version; a missing or unreadable requirement asks for none.</summary>
    public static bool NeedsAppUpdate(JsonObject config)
    {
        var required = JsonGetOrDefault.GetString(JsonGetOrDefault.GetObject(config, "version", null), "aosVer", "");
        if (!AppVersion.TryParse(required, out var requiredParts))
        {
            Log.Warning($"The required app version \"{required}\" is not a version; no update is asked for.");
            return false;
        }

        // An app version that cannot be parsed also asks for no update. An equal version passes:
        // with 1.2.0 required, 1.2.0 goes on and 1.1.9 does not.
        return AppVersion.TryParse(Application.Version, out var current) && AppVersion.Compare(current, requiredParts) < 0;
    }

    public static bool IsMaintenance(JsonObject config) => JsonGetOrDefault.GetBool(config, MaintenanceKey, false);

    public void SignInWithStoredType()
    {
        switch (FirebaseAuthManager.GetSignInType())
        {
            case SignInType.SignedOut:
                ShowSignInButtons(true);
                break;
            case SignInType.GoogleSignIn:
                TryGoogleLogin(true);
                break;
            case SignInType.AppleSignIn:
                TryAppleLogin(true);
                break;
            // Unknown and Guest both end here, so a player with no stored type is signed in as a
            // guest without being asked.
            default:
                TryGuestLogin();
                break;
        }
    }

    public void TryGuestLogin() => Run(GuestLogin());

    public void TryGoogleLogin(bool isAuto) => Run(GoogleLogin(isAuto));

    /// <summary>No Apple sign-in service exists; the Apple entry runs the Google flow.</summary>
    public void TryAppleLogin(bool isAuto) => Run(GoogleLogin(isAuto));

    public void ShowSignInButtons(bool show)
    {
        guestLoginButtonObj?.SetActive(show);
        aosLoginButtonObj?.SetActive(show);
        // Stays hidden even when show is true.
        iosLoginButtonObj?.SetActive(false);
    }

    public void ShowSignInButtons() => ShowSignInButtons(true);

    public void LoadUserData()
    {
        ShowProgress(LocalizationKeys.TitleLoading3);
        if (GlobalManagerTable.FirebaseManager is not { } front)
        {
            ShowSignInButtons(true);
            return;
        }

        front.LoadUser(OnUserDataLoaded, () => { }, ShowSignInButtons);
    }

    public void OnUserDataLoaded(DataSnapshot snapshot)
    {
        if (GlobalManagerTable.DataManager?.UserData is not { } user)
        {
            Log.Error("The game data are not loaded; the save cannot be read.");
            ShowSignInButtons(true);
            return;
        }

        // The order of these cases protects the player's progress. Just after linking, the data in
        // memory are saved and the snapshot is ignored; loading it first would replace them. A
        // stored value that is not an object is refused, so that CreateNew is reached only when no
        // save exists.
        if (GlobalManagerTable.AuthManager is { IsJustLinked: true })
        {
            user.SaveAll(EnterGame);
        }
        else if (snapshot.Value is JsonObject node)
        {
            user.LoadFromJson(node, EnterGame);
        }
        else if (snapshot.Exists)
        {
            Log.Error("The player's save is not a JSON object; it is left untouched.");
            ShowSignInButtons(true);
        }
        else
        {
            user.CreateNew(EnterGame);
        }
    }

    public void EnterGame()
    {
        // Cleared only here, after SaveAll has called back; left set, it would make the next login
        // save over the stored data instead of loading them.
        if (GlobalManagerTable.AuthManager is { IsJustLinked: true } auth)
        {
            auth.IsJustLinked = false;
        }

        ShowProgress(LocalizationKeys.TitleLoading4);
        SystemNotices.ShowFullLoading();
        // A missing data manager gives null, which counts as an unfinished tutorial and leads to
        // the wave scene.
        var tutorialDone = GlobalManagerTable.DataManager?.UserData.GetProfile().IsCompletedWaveGameTutorial() == true;
        var target = tutorialDone ? SceneId.Lobby : SceneId.InGame_Wave;
        GlobalManagerTable.FlowManager?.ChangeScene(target, () =>
            GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.CompletedInGameSceneLoadWithoutStone, this));
    }

    public void OnClickCopyUid() => GameClipboard.SetText(GameConstants.CurrentUserId ?? "");

    public void OnClickGuestLogin()
    {
        // Hidden before the attempt so that a second sign-in cannot be started by button while
        // this one runs; a refused attempt shows them again.
        ShowSignInButtons(false);
        TryGuestLogin();
    }

    public void OnClickGoogleLogin()
    {
        ShowSignInButtons(false);
        TryGoogleLogin(false);
    }

    public void OnClickAppleLogin()
    {
        ShowSignInButtons(false);
        TryAppleLogin(false);
    }

    public static void OnMaintenanceChanged(DataSnapshot snapshot)
    {
        // Only the JSON value true opens the notice. False, a missing value, or the text "true"
        // does nothing.
        if (snapshot.Value is JsonValue value && value.GetValueKind() == System.Text.Json.JsonValueKind.True)
        {
            SystemNotices.OpenMaintenance();
        }
    }

    private async Task GuestLogin()
    {
        ShowProgress(LocalizationKeys.TitleLoading2);
        if (Auth is { } auth && await auth.SignInGuestAsync())
        {
            GlobalManagerTable.AnalyticsManager?.SetUserId(auth.GetUserId());
            LoadUserData();
        }
        else
        {
            ShowSignInButtons(true);
        }
    }

    private async Task GoogleLogin(bool isAuto)
    {
        if (GlobalManagerTable.AuthManager is { } front && await front.TrySignIn(isAuto))
        {
            GlobalManagerTable.AnalyticsManager?.SetUserId(GameConstants.CurrentUserId);
            LoadUserData();
        }
        else
        {
            ShowSignInButtons(true);
        }
    }

    /// <summary>
    /// Nobody awaits these tasks, so an exception in one would go unnoticed without this
    /// continuation. It is scheduled on the thread pool, so it should do no more than log and must
    /// not touch scene objects.
    /// </summary>
    private static void Run(Task task) =>
        task.ContinueWith(t => GameUtil.LogAsyncException(t.Exception), CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);

    private void ShowProgress(string wordId)
    {
        // Set even when no text component is assigned, so the current step can be read without a
        // screen.
        ProgressWordId = wordId;
        if (progressText is not null)
        {
            progressText.Value = GlobalManagerTable.LocalizationManager?.GetWord(wordId) ?? wordId;
        }
    }

    private static void Bind(Button? button, Action handler)
    {
        if (button is null)
        {
            return;
        }

        // Removes the listeners added in code by others as well, so that binding a button again
        // does not run its handler twice per click.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(handler);
    }
}
