using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Framework;

/// <summary>
/// Korean and English for the words the framework itself shows (start-up progress, network notices, the system
/// pop-ups and the loading cover), so they exist whatever the localization sheet holds. The other three languages
/// fall back to English until they are authored.
/// </summary>
public static class FrameworkWords
{
    public const string Loading = "Loading";
    public const string NoticeHeader = "Popup_NoticeHeader";
    public const string Ok = "Popup_Ok";
    public const string AppUpdateHeader = "Popup_AppUpdateHeader";
    public const string AppUpdateContent = "Popup_AppUpdateContent";
    public const string AppUpdateButton = "Popup_AppUpdateButton";
    public const string GameQuitHeader = "Popup_GameQuitHeader";
    public const string GameQuitContent = "Popup_GameQuitContent";
    public const string GameQuitButton = "Popup_GameQuitButton";
    public const string GameQuitContinue = "Popup_GameQuitContinue";
    public const string DuplicateLoginHeader = "Popup_DuplicateLoginHeader";
    public const string DuplicateLoginContent = "Popup_DuplicateLoginContent";
    public const string MaintenanceHeader = "Popup_MaintenanceHeader";
    public const string MaintenanceContent = "Popup_MaintenanceContent";
    public const string ServerTimeRetry = "Toast_ServerTimeRetry";

    public static IReadOnlyList<LocalizationRow> Rows { get; } =
    [
        Word(LocalizationKeys.TitleLoading0, "서버에 연결하는 중...", "Connecting to the server..."),
        Word(LocalizationKeys.TitleLoading1, "게임 서비스를 준비하는 중...", "Preparing the game services..."),
        Word(LocalizationKeys.TitleLoading2, "로그인하는 중...", "Signing in..."),
        Word(LocalizationKeys.TitleLoading3, "저장된 데이터를 불러오는 중...", "Loading your save..."),
        Word(LocalizationKeys.TitleLoading4, "로비로 이동하는 중...", "Entering the lobby..."),
        Word(LocalizationKeys.ToastNetworkCheck, "인터넷 연결을 확인해 주세요.", "Please check your internet connection."),
        Word(
            LocalizationKeys.PopupNetworkCheckContent,
            "서버에 연결할 수 없습니다.\n인터넷 연결을 확인한 뒤 다시 시도해 주세요.",
            "Can't reach the server.\nCheck your internet connection and try again."),
        Word(LocalizationKeys.PopupNetworkCheckRetry, "다시 시도", "Retry"),
        Word(Loading, "불러오는 중...", "Loading..."),
        Word(NoticeHeader, "알림", "Notice"),
        Word(Ok, "확인", "OK"),
        Word(AppUpdateHeader, "업데이트 안내", "Update Available"),
        Word(
            AppUpdateContent,
            "새로운 버전이 출시되었습니다.\n스토어에서 게임을 업데이트해 주세요.",
            "A new version of the game is out.\nPlease update it from the store."),
        Word(AppUpdateButton, "업데이트", "Update"),
        Word(GameQuitHeader, "게임 종료", "Quit Game"),
        Word(GameQuitContent, "게임을 종료할까요?", "Do you want to leave the game?"),
        Word(GameQuitButton, "종료", "Quit"),
        Word(GameQuitContinue, "계속하기", "Keep Playing"),
        Word(DuplicateLoginHeader, "중복 로그인", "Signed In Elsewhere"),
        Word(
            DuplicateLoginContent,
            "다른 기기에서 같은 계정으로 로그인했습니다.\n게임을 종료합니다.",
            "This account was signed in on another device.\nThe game will now close."),
        Word(MaintenanceHeader, "점검 안내", "Maintenance"),
        Word(
            MaintenanceContent,
            "더 나은 게임을 위해 서버 점검 중입니다.\n잠시 후 다시 접속해 주세요.",
            "The servers are under maintenance to make the game better.\nPlease come back a little later."),
        Word(
            ServerTimeRetry,
            "서버 시간을 받아오지 못했습니다. {a}초 뒤에 다시 시도합니다.",
            "Couldn't get the server time. Trying again in {a} s."),
    ];

    private static LocalizationRow Word(string id, string korean, string english) => new(id, korean, english, "", "", "");
}
