/*
 * Supplies built-in localization rows that LocalizationConfigObject.LoadFromSheet appends after
 * the sheet's own. Word makes each entry a LocalizationRow, ToBundle turns that into a bundle, and
 * WordDictionary indexes the bundles by id. The first bundle of an id wins there, so a sheet row
 * with the same id replaces the whole row here, even for languages the sheet leaves blank. An
 * asset that loads normally is used as stored, so an edit here reaches its words only when the
 * asset is rebuilt; when loading fails, the fallback asset is built from these rows alone.
 */
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Framework.Localization;

/// <summary>
/// The five languages of the words the framework itself shows (start-up progress, network notices, the system
/// pop-ups and the loading cover), so they exist whatever the localization sheet holds.
/// </summary>
public static class FrameworkWords
{
    /// <summary>
    /// WordDictionary compares ids ordinally, so case counts: "popup_ok" would miss "Popup_Ok", and
    /// GetWord would log an error and return "Invalid word ID". The ids are also written into the
    /// asset, so renaming one without rebuilding the asset leads to the same miss.
    /// </summary>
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
    /// <summary>
    /// The texts of this id carry the token {a} for the seconds until the next try. GetWord returns
    /// the token untouched, so the number has to be put in after the lookup. Keep {a} in all five
    /// languages; with 5 put in, the English ends "Trying again in 5 s."
    /// </summary>
    public const string ServerTimeRetry = "Toast_ServerTimeRetry";

    /// <summary>
    /// Built once, when the class's static state is initialized, and then shared. Order matters
    /// only if an id repeats, since the earlier row wins. Each row fills all five languages,
    /// because ToBundle drops an empty text: were the Vietnamese of Loading "", its bundle would
    /// hold four words, and a VI lookup would fall back to the default language, giving
    /// "Loading..." when that is EN.
    /// </summary>
    public static IReadOnlyList<LocalizationRow> Rows { get; } =
    [
        Word(
            LocalizationKeys.TitleLoading0,
            "서버에 연결하는 중...",
            "Connecting to the server...",
            "サーバーに接続しています...",
            "正在連線至伺服器...",
            "Đang kết nối máy chủ..."),
        Word(
            LocalizationKeys.TitleLoading1,
            "게임 서비스를 준비하는 중...",
            "Preparing the game services...",
            "ゲームサービスを準備しています...",
            "正在準備遊戲服務...",
            "Đang chuẩn bị dịch vụ trò chơi..."),
        Word(
            LocalizationKeys.TitleLoading2,
            "로그인하는 중...",
            "Signing in...",
            "ログインしています...",
            "正在登入...",
            "Đang đăng nhập..."),
        Word(
            LocalizationKeys.TitleLoading3,
            "저장된 데이터를 불러오는 중...",
            "Loading your save...",
            "セーブデータを読み込んでいます...",
            "正在讀取存檔...",
            "Đang tải dữ liệu lưu..."),
        Word(
            LocalizationKeys.TitleLoading4,
            "로비로 이동하는 중...",
            "Entering the lobby...",
            "ロビーに移動しています...",
            "正在進入大廳...",
            "Đang vào sảnh..."),
        Word(
            LocalizationKeys.ToastNetworkCheck,
            "인터넷 연결을 확인해 주세요.",
            "Please check your internet connection.",
            "インターネット接続を確認してください。",
            "請確認網路連線。",
            "Vui lòng kiểm tra kết nối mạng."),
        Word(
            LocalizationKeys.PopupNetworkCheckContent,
            "서버에 연결할 수 없습니다.\n인터넷 연결을 확인한 뒤 다시 시도해 주세요.",
            "Can't reach the server.\nCheck your internet connection and try again.",
            "サーバーに接続できません。\nインターネット接続を確認して、もう一度お試しください。",
            "無法連線至伺服器。\n請確認網路連線後再試一次。",
            "Không thể kết nối máy chủ.\nHãy kiểm tra kết nối mạng rồi thử lại."),
        Word(
            LocalizationKeys.PopupNetworkCheckRetry,
            "다시 시도",
            "Retry",
            "再試行",
            "重試",
            "Thử Lại"),
        Word(
            Loading,
            "불러오는 중...",
            "Loading...",
            "読み込み中...",
            "讀取中...",
            "Đang tải..."),
        Word(
            NoticeHeader,
            "알림",
            "Notice",
            "お知らせ",
            "通知",
            "Thông Báo"),
        Word(
            Ok,
            "확인",
            "OK",
            "OK",
            "確定",
            "OK"),
        Word(
            AppUpdateHeader,
            "업데이트 안내",
            "Update Available",
            "アップデートのお知らせ",
            "更新通知",
            "Có Bản Cập Nhật"),
        Word(
            AppUpdateContent,
            "새로운 버전이 출시되었습니다.\n스토어에서 게임을 업데이트해 주세요.",
            "A new version of the game is out.\nPlease update it from the store.",
            "新しいバージョンが公開されました。\nストアからゲームをアップデートしてください。",
            "遊戲已推出新版本。\n請至商店更新遊戲。",
            "Đã có phiên bản mới của trò chơi.\nHãy cập nhật từ cửa hàng."),
        Word(
            AppUpdateButton,
            "업데이트",
            "Update",
            "アップデート",
            "更新",
            "Cập Nhật"),
        Word(
            GameQuitHeader,
            "게임 종료",
            "Quit Game",
            "ゲーム終了",
            "離開遊戲",
            "Thoát Trò Chơi"),
        Word(
            GameQuitContent,
            "게임을 종료할까요?",
            "Do you want to leave the game?",
            "ゲームを終了しますか？",
            "要離開遊戲嗎？",
            "Bạn muốn thoát trò chơi?"),
        Word(
            GameQuitButton,
            "종료",
            "Quit",
            "終了",
            "離開",
            "Thoát"),
        Word(
            GameQuitContinue,
            "계속하기",
            "Keep Playing",
            "プレイを続ける",
            "繼續遊戲",
            "Chơi Tiếp"),
        Word(
            DuplicateLoginHeader,
            "중복 로그인",
            "Signed In Elsewhere",
            "重複ログイン",
            "重複登入",
            "Đăng Nhập Nơi Khác"),
        Word(
            DuplicateLoginContent,
            "다른 기기에서 같은 계정으로 로그인했습니다.\n게임을 종료합니다.",
            "This account was signed in on another device.\nThe game will now close.",
            "別の端末で同じアカウントにログインしました。\nゲームを終了します。",
            "此帳號已在其他裝置登入。\n遊戲即將關閉。",
            "Tài khoản này vừa đăng nhập trên thiết bị khác.\nTrò chơi sẽ đóng lại."),
        Word(
            MaintenanceHeader,
            "점검 안내",
            "Maintenance",
            "メンテナンスのお知らせ",
            "維護公告",
            "Bảo Trì"),
        Word(
            MaintenanceContent,
            "더 나은 게임을 위해 서버 점검 중입니다.\n잠시 후 다시 접속해 주세요.",
            "The servers are under maintenance to make the game better.\nPlease come back a little later.",
            "より良いゲームのため、サーバーメンテナンス中です。\nしばらくしてから再度お越しください。",
            "為了提供更好的遊戲體驗，伺服器正在維護中。\n請稍後再回來。",
            "Máy chủ đang bảo trì để trò chơi tốt hơn.\nVui lòng quay lại sau ít phút."),
        Word(
            ServerTimeRetry,
            "서버 시간을 받아오지 못했습니다. {a}초 뒤에 다시 시도합니다.",
            "Couldn't get the server time. Trying again in {a} s.",
            "サーバー時刻を取得できませんでした。{a}秒後に再試行します。",
            "無法取得伺服器時間，將於{a}秒後重試。",
            "Không lấy được giờ máy chủ. Thử lại sau {a} giây."),
    ];

    /// <summary>
    /// The parameter order must match LocalizationRow's KR, EN, JP, TC, VI, as the values are
    /// passed by position. All are strings, so two swapped texts still compile and simply show in
    /// the wrong language. The chinese text lands in TC, which SystemLanguages picks for any "zh"
    /// culture: "zh-Hans-CN" is cut to "zh" and also gets these traditional characters.
    /// </summary>
    private static LocalizationRow Word(string id, string korean, string english, string japanese, string chinese, string vietnamese) =>
        new(id, korean, english, japanese, chinese, vietnamese);
}
