using Hexstone.Engine;

namespace Hexstone.Profile;

/// <summary>The system pop-ups and toasts the profile code opens.</summary>
public interface INoticeBoard
{
    void OpenAppUpdate();

    void OpenMaintenance();

    void OpenDuplicateLogin();

    void ShowToast(string wordId);

    void ShowFullLoading();
}

/// <summary>
/// Where the profile code opens its system pop-ups: the framework's board. The last notice is kept so a headless
/// run can tell what a player would have seen.
/// </summary>
public static class SystemNotices
{
    private static readonly INoticeBoard board = FrameworkNoticeBoard.Instance;

    public static string? Last { get; private set; }

    public static void OpenAppUpdate() => Show("AppUpdate", b => b.OpenAppUpdate());

    public static void OpenMaintenance() => Show("Maintenance", b => b.OpenMaintenance());

    public static void OpenDuplicateLogin() => Show("DuplicateLogin", b => b.OpenDuplicateLogin());

    public static void ShowToast(string wordId) => Show(wordId, b => b.ShowToast(wordId));

    public static void ShowFullLoading() => board.ShowFullLoading();

    public static void Clear() => Last = null;

    private static void Show(string notice, Action<INoticeBoard> open)
    {
        Last = notice;
        Log.Info("Notice: " + notice);
        open(board);
    }
}
