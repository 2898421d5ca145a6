using Hexstone.Framework.Flow;
using Hexstone.Framework.Startup;
using Hexstone.Profile;
using Words = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Lobby.Shell.PopUps;

/// <summary>Linking the guest to a Google account and switching to the account that owns it, from the lobby.</summary>
public static class AccountSwitch
{
    /// <summary>Links the signed-in guest; a credential that already has its own save asks before switching to it.</summary>
    public static async Task LinkFromSettings()
    {
        var ui = GlobalManagerTable.UIManager;
        ui?.ShowSubLoading();
        try
        {
            if (GlobalManagerTable.AuthManager is not { } auth)
            {
                return;
            }

            var result = await auth.CheckLink();
            if (result is { isSuccess: true, isExistingAuth: true })
            {
                ManagerTable.GetLobbyUIManager()?.OpenPopUp<CheckAuthLinkPopUp>();
            }
            else if (result.isSuccess)
            {
                LeaveForLogin();
            }
            else
            {
                FailLink();
            }
        }
        finally
        {
            ui?.HideSubLoading();
        }
    }

    /// <summary>Signs in as the account that owns the Google credential, replacing the guest on this device.</summary>
    public static async Task SwitchToLinkedAccount()
    {
        var ui = GlobalManagerTable.UIManager;
        ui?.ShowSubLoading();
        try
        {
            if (GlobalManagerTable.AuthManager is { } auth && await auth.Link())
            {
                LeaveForLogin();
            }
            else
            {
                FailLink();
            }
        }
        finally
        {
            ui?.HideSubLoading();
        }
    }

    /// <summary>Stops watching for another device first, so the next sign-in here is not taken for one.</summary>
    public static void LeaveForLogin()
    {
        LobbySave.User?.UnwatchLastLoginTime();
        GlobalManagerTable.FlowManager?.ChangeScene(SceneId.Login);
    }

    private static void FailLink()
    {
        GlobalAuthManager.GoogleSignOut();
        SystemNotices.ShowToast(Words.ToastFailedLinkAuth);
    }
}
