/*
 * Builds a plain screen that takes the place of the lobby or the Wave battle in login tests. Build
 * lays out the canvas and its buttons, then Start hides the loading cover, fills in the summary
 * and, in the lobby, begins watching the saved login time. A later login time opens the duplicate
 * login notice. The account buttons lead back to the login scene through ReturnToLogin, which ends
 * the watch first, and the Wave button completes the tutorial and opens the lobby.
 */
using System.Globalization;
using System.Numerics;
using Hexstone.Backend.Database;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Flow;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Profile;

namespace Hexstone.Tests.Profile;

/// <summary>
/// A light stand-in for the lobby and the Wave battle, so the login flow is tested without them: who is signed in
/// and what the save holds, with the account actions; like the lobby it watches for the account signing in elsewhere.
/// </summary>
public sealed class SaveSummaryScene : Component
{
    /// <summary>
    /// Null until Build has made the label. Refresh does nothing and SummaryText is empty until
    /// then.
    /// </summary>
    private Text? summary;

    /// <summary>
    /// Decides whether the login time is watched, so it must be set before Start and keep its value
    /// until OnDestroy, or the watch and its removal no longer match.
    /// </summary>
    public bool IsLobby { get; set; }

    public string SummaryText => summary?.Value ?? "";

    public static void BuildLobby() => Build(true);

    public static void BuildWave() => Build(false);

    private static void Build(bool lobby)
    {
        var canvas = UiBuild.Canvas(lobby ? "LobbyUI" : "WaveUI", 0);
        var root = canvas.Transform;
        UiBuild.Image(UiBuild.Fill(root, "Background"), lobby ? UiPalette.Panel : UiPalette.CoverAccent);
        // The manager sits on the same object as this component because Link finds it with
        // GetComponent when it opens the account question.
        canvas.GameObject.AddComponent<UIManager>();
        var view = canvas.GameObject.AddComponent<SaveSummaryScene>();
        view.IsLobby = lobby;
        UiBuild.Label(UiBuild.Node(root, "Title", new Vector2(1000, 140), new Vector2(0, 760)),
            lobby ? Text("로비", "Lobby") : Text("웨이브 튜토리얼", "Wave tutorial"), 84, UiPalette.Header);
        view.summary = UiBuild.Label(UiBuild.Node(root, "Summary", new Vector2(980, 900), new Vector2(0, 200)), "", 40,
            UiPalette.BodyText);
        // The account actions belong to the lobby only. The Wave screen offers just the step that
        // ends the tutorial.
        if (lobby)
        {
            UiBuild.Button(root, "LinkGoogle", new Vector2(640, 130), new Vector2(0, -500), UiPalette.Primary,
                Text("Google 계정 연결", "Link Google account")).Button.OnClick.AddListener(view.OnClickLink);
            UiBuild.Button(root, "SignOut", new Vector2(640, 130), new Vector2(0, -670), UiPalette.Secondary,
                Text("로그아웃", "Sign out")).Button.OnClick.AddListener(view.OnClickSignOut);
        }
        else
        {
            UiBuild.Button(root, "FinishTutorial", new Vector2(640, 130), new Vector2(0, -500), UiPalette.Primary,
                Text("튜토리얼 완료", "Finish tutorial")).Button.OnClick.AddListener(view.OnClickFinishTutorial);
        }

        SystemPopUpBuilder.AddNotices(root);
    }

    // The stand-in's few labels need no table.
    private static string Text(string korean, string english) =>
        GlobalManagerTable.LocalizationManager?.GetLanguage() == LanguageType.KR ? korean : english;

    /// <summary>
    /// Null while there is no data manager or the save has no parts yet, so callers skip their work
    /// instead of reading parts that do not exist.
    /// </summary>
    private static UserData? User => GlobalManagerTable.DataManager?.UserData is { HasParts: true } user ? user : null;

    protected override void Start()
    {
        GlobalManagerTable.UIManager?.HideFullLoading();
        Refresh();
        // Without a loaded save there is no login time of this device to compare with, so no watch
        // is started.
        if (IsLobby && User is { } user)
        {
            user.WatchLastLoginTime(OnLastLoginTime);
        }
    }

    public void Refresh()
    {
        if (summary is null || User is not { } user)
        {
            return;
        }

        var profile = user.GetProfile();
        var asset = user.GetAsset();
        var deck = user.GetDeckList().GetDecks()[profile.GetNowDeckIndex()].heroTypeList;
        // Numbers use the invariant culture so that the text is the same on every machine. The
        // hero line counts only the entries HasHero confirms, since having an entry does not by
        // itself mean the hero is owned.
        summary.Value = string.Join("\n",
            "UID: " + GameConstants.CurrentUserId,
            Text("이름", "Name") + ": " + profile.GetUserName(),
            Text("레벨", "Level") + ": " + profile.GetLevelAndExp().GetLevel().ToString(CultureInfo.InvariantCulture),
            Text("코인", "Coins") + ": " + asset.GetCoin().ToString(CultureInfo.InvariantCulture)
                + "   " + Text("젬", "Gems") + ": " + asset.GetGem().ToString(CultureInfo.InvariantCulture)
                + "   " + Text("에너지", "Energy") + ": " + asset.GetEnergy().ToString(CultureInfo.InvariantCulture),
            Text("덱", "Deck") + ": " + string.Join(", ", deck),
            Text("영웅", "Heroes") + ": " + user.GetInventory().GetHeroEntries().Keys.Count(user.GetInventory().HasHero)
                .ToString(CultureInfo.InvariantCulture),
            Text("가입", "Signed up") + ": " + user.GetSignUpTimeText(),
            Text("접속", "Last login") + ": " + user.GetLastLoginTimeText());
    }

    /// <summary>A login stamp later than this device's own means the account was loaded elsewhere.</summary>
    public static void OnLastLoginTime(DataSnapshot snapshot)
    {
        // A missing value or one that is not a JSON string is ignored, because it holds no time to
        // compare.
        if (User is not { } user || snapshot.Value is not System.Text.Json.Nodes.JsonValue value
            || value.GetValueKind() != System.Text.Json.JsonValueKind.String)
        {
            return;
        }

        // The comparison is strict, so the stamp this device wrote itself raises nothing. With an
        // own stamp of 14:05:09, a snapshot of 14:05:09 is ignored and one of 14:06:00 opens the
        // notice.
        if (SavedTime.Parse(value.GetValue<string>()) > SavedTime.Parse(user.GetLastLoginTimeText()))
        {
            SystemNotices.OpenDuplicateLogin();
        }
    }

    protected override void OnDestroy()
    {
        // Only the lobby started a watch. After ReturnToLogin this can be the second call to end
        // it.
        if (IsLobby)
        {
            User?.UnwatchLastLoginTime();
        }
    }

    /// <summary>
    /// The scene changes in the completion callback, so the lobby does not open before the change
    /// to the tutorial flag has completed. Without a loaded save the click does nothing.
    /// </summary>
    public void OnClickFinishTutorial() =>
        User?.GetProfile().SetCompletedWaveGameTutorial(true,
            () => GlobalManagerTable.FlowManager?.ChangeScene(SceneId.Lobby), true);

    public void OnClickSignOut()
    {
        GlobalManagerTable.AuthManager?.SignOut();
        ReturnToLogin();
    }

    /// <summary>
    /// A click handler cannot await the task, so a continuation that runs only on failure logs the
    /// exception, which would otherwise go unnoticed.
    /// </summary>
    public void OnClickLink() => Link().ContinueWith(t => GameUtil.LogAsyncException(t.Exception), CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);

    private async Task Link()
    {
        if (GlobalManagerTable.AuthManager is not { } auth)
        {
            return;
        }

        // Three outcomes follow: a fresh link returns to login, an account that already has a game
        // asks the player, and anything else shows the failure toast.
        var result = await auth.CheckLink();
        if (result is { isSuccess: true, isExistingAuth: false })
        {
            ReturnToLogin();
            return;
        }

        // Both remaining outcomes drop the Google sign-in, so a later attempt starts by choosing
        // an account again.
        GlobalAuthManager.GoogleSignOut();
        if (result.isExistingAuth)
        {
            // The switch asks for the Google account again; closing the question keeps the guest.
            GetComponent<UIManager>()?.OpenPopUp<ButtonNoticePopUp>(new ButtonNoticePopUpArgs(
                Text("이 Google 계정에는 이미 저장된 게임이 있어요.\n그 계정으로 바꿀까요?",
                    "This Google account already has a saved game.\nSwitch to that account?"),
                Text("계정 바꾸기", "Switch account"),
                () => SwitchAccount(auth).ContinueWith(t => GameUtil.LogAsyncException(t.Exception), CancellationToken.None,
                    TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default)));
            return;
        }

        SystemNotices.ShowToast(ResourceKeys.LocalizationKeys.ToastFailedLinkAuth);
    }

    /// <summary>
    /// Runs only after the player has confirmed the question. On failure the scene stays open,
    /// Google is signed out again and the toast is shown.
    /// </summary>
    private async Task SwitchAccount(GlobalAuthManager auth)
    {
        if (await auth.Link())
        {
            ReturnToLogin();
            return;
        }

        GlobalAuthManager.GoogleSignOut();
        SystemNotices.ShowToast(ResourceKeys.LocalizationKeys.ToastFailedLinkAuth);
    }

    private void ReturnToLogin()
    {
        // The watch ends before the scene changes, so a login stamp written by the coming login
        // cannot be taken for another device's.
        User?.UnwatchLastLoginTime();
        GlobalManagerTable.FlowManager?.ChangeScene(SceneId.Login);
    }
}
