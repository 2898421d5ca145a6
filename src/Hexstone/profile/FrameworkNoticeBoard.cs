/*
 * Opens pop-ups on one of two UI managers: the update pop-up and toasts use the UIManager found in
 * the scene, the rest the global one. The links are null-conditional, so a request made while a
 * manager is missing is dropped silently.
 */
using Hexstone.Engine;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Ui.PopUps;

namespace Hexstone.Profile;

/// <summary>The system pop-ups of the framework: the scene's update pop-up and toast, the global maintenance and duplicate-login pop-ups.</summary>
public sealed class FrameworkNoticeBoard : INoticeBoard
{
    public static readonly FrameworkNoticeBoard Instance = new();

    /// <summary>
    /// Looked up on each call, so no reference to a manager of an earlier scene is kept.
    /// </summary>
    private static UIManager? SceneUI => GameObject.FindObjectOfType<UIManager>();

    public void OpenAppUpdate() => SceneUI?.OpenPopUp<AppUpdatePopUp>();

    public void OpenMaintenance() => GlobalManagerTable.UIManager?.GetMaintenancePopUp()?.OpenPopUp();

    public void OpenDuplicateLogin() => GlobalManagerTable.UIManager?.GetDuplicateLoginPopUp()?.OpenPopUp();

    public void ShowToast(string wordId) => SceneUI?.OpenPopUp<ToastMessagePopUp>(new ToastMessagePopUpArgs(Say.Word(wordId)));

    public void ShowFullLoading() => GlobalManagerTable.UIManager?.ShowFullLoading();
}
