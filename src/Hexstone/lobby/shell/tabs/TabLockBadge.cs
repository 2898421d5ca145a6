using Hexstone.Engine;

namespace Hexstone.Lobby.Shell.Tabs;

/// <summary>A lock on a tab's picture while a tap on the tab would be refused.</summary>
public sealed class TabLockBadge : Component
{
    public LobbyTab Tab { get; set; }

    protected override void LateUpdate()
    {
        // While the lobby is built behind another scene, its managers cannot be found yet.
        if (!GameObject.Scene.IsLoaded)
        {
            return;
        }

        var locked = !TapController_Main.IsOpenable(Tab, ManagerTable.GetTutorialManager());
        foreach (var graphic in GetComponents<Engine.UI.Graphic>())
        {
            graphic.Enabled = locked;
        }
    }
}
