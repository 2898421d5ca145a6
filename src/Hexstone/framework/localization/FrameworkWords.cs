using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Framework;

/// <summary>
/// Korean and English for the words the framework itself shows (start-up progress, network notices), so they exist
/// whatever the localization sheet holds. The other three languages fall back to English until they are authored.
/// </summary>
public static class FrameworkWords
{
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
    ];

    private static LocalizationRow Word(string id, string korean, string english) => new(id, korean, english, "", "", "");
}
