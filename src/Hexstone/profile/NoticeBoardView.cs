/*
 * Builds one canvas that outlives scene changes, holding a loading cover, a pop-up with one button
 * and a toast, and registers it with SystemNotices. Create is the way to get a working view: it
 * builds the widgets, and without them the show and open methods do nothing. The Open methods
 * share the single pop-up, so a newer notice replaces the text and action of an older one. The
 * cover drops when a scene has loaded, and a toast hides itself after a delay.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;

namespace Hexstone.Profile;

/// <summary>
/// The persistent layer that shows the system pop-ups (update, maintenance, duplicate login), toasts and the full
/// loading cover over whatever scene is open.
/// </summary>
public sealed class NoticeBoardView : Component, INoticeBoard
{
    private const float ToastSeconds = 2f;
    private Image? cover;
    private Image? popUp;
    private Text? popUpText;
    private Button? popUpButton;
    private Text? popUpButtonText;
    private Image? toast;
    private Text? toastText;
    /// <summary>
    /// The running hide timer, kept so that the next toast can cancel it.
    /// </summary>
    private Routine? toastRoutine;

    public static NoticeBoardView Create()
    {
        var canvas = UiBuild.Canvas("SystemNotices", 100);
        // Without this the canvas would go away with the scene it was created in.
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var view = canvas.GameObject.AddComponent<NoticeBoardView>();
        var root = canvas.Transform;
        view.cover = UiBuild.Panel(root, "FullLoading", Vector2.Zero, new Vector2(1080, 1920), UiBuild.Ink);
        UiBuild.Label(view.cover.Transform, "Text", Vector2.Zero, new Vector2(900, 120), 56, UiBuild.Paper,
            Say.Text("불러오는 중...", "Loading..."));
        view.popUp = UiBuild.Panel(root, "PopUp", Vector2.Zero, new Vector2(900, 640), UiBuild.Paper);
        view.popUpText = UiBuild.Label(view.popUp.Transform, "Message", new Vector2(0, 80), new Vector2(820, 360), 46, UiBuild.Ink);
        view.popUpButton = UiBuild.Button(view.popUp.Transform, "Button", new Vector2(0, -220), new Vector2(420, 120), UiBuild.Accent, "");
        // Looked up once here so that OpenPopUp can change the caption for each notice.
        view.popUpButtonText = view.popUpButton.GetComponentInChildren<Text>();
        view.toast = UiBuild.Panel(root, "Toast", new Vector2(0, -600), new Vector2(900, 120), UiBuild.Ink.WithAlpha(0.85f));
        view.toastText = UiBuild.Label(view.toast.Transform, "Text", Vector2.Zero, new Vector2(860, 110), 40, UiBuild.Paper);
        view.cover.GameObject.SetActive(false);
        view.popUp.GameObject.SetActive(false);
        view.toast.GameObject.SetActive(false);
        // The arguments are ignored: the load of whichever scene comes next takes the cover down.
        SceneManager.SceneLoaded += (_, _) => view.HideCover();
        // Registered last, so that a notice cannot reach a view whose widgets are still missing.
        SystemNotices.Use(view);
        return view;
    }

    /// <summary>
    /// Null when the pop-up is hidden as well as when it was never built.
    /// </summary>
    public string? PopUpMessage => popUp is { GameObject.ActiveSelf: true } ? popUpText?.Value : null;

    public void OpenAppUpdate() => OpenPopUp(
        Say.Text("새 버전이 나왔어요.\n업데이트 후 계속할 수 있어요.", "A new version is out.\nPlease update to keep playing."),
        Say.Text("업데이트", "Update"),
        () => Log.Info("Store page: " + GameConstants.StoreListingLink()));

    public void OpenMaintenance() => OpenPopUp(
        Say.Text("지금은 점검 중이에요.\n잠시 후 다시 찾아 주세요.", "The game is under maintenance.\nPlease come back a little later."),
        Say.Text("종료", "Quit"),
        Application.Quit);

    public void OpenDuplicateLogin() => OpenPopUp(
        Say.Text("다른 기기에서 같은 계정으로 접속했어요.\n게임을 종료합니다.", "This account was signed in on another device.\nThe game will close."),
        Say.Text("확인", "OK"),
        Application.Quit);

    /// <summary>
    /// Takes a word id and looks the text up, unlike the pop-ups, which carry their text in both
    /// languages.
    /// </summary>
    public void ShowToast(string wordId)
    {
        if (toast is null || toastText is null)
        {
            return;
        }

        toastText.Value = Say.Word(wordId);
        toast.GameObject.SetActive(true);
        // Stops the earlier timer first. With toasts at 0 and 1.5 seconds, the old timer would
        // otherwise hide the second at 2 seconds; now it stays until 3.5.
        StopRoutine(toastRoutine);
        toastRoutine = StartRoutine(HideToastLater());
    }

    public void ShowFullLoading() => cover?.GameObject.SetActive(true);

    /// <summary>
    /// Clears the registration so that later notices are not sent to a destroyed view.
    /// </summary>
    protected override void OnDestroy() => SystemNotices.Use(null);

    private void HideCover() => cover?.GameObject.SetActive(false);

    private System.Collections.IEnumerator HideToastLater()
    {
        // Waits in real time, so a paused game clock does not keep the toast on screen.
        yield return new WaitForSecondsRealtime(ToastSeconds);
        toast?.GameObject.SetActive(false);
    }

    private void OpenPopUp(string message, string buttonCaption, Action onButton)
    {
        if (popUp is null || popUpText is null || popUpButton is null || popUpButtonText is null)
        {
            return;
        }

        popUpText.Value = message;
        popUpButtonText.Value = buttonCaption;
        // Listeners of an earlier notice must go first, or one press would run its action as well
        // as the new one.
        popUpButton.OnClick.RemoveAllListeners();
        popUpButton.OnClick.AddListener(onButton);
        popUp.GameObject.SetActive(true);
    }
}
