using Hexstone.Engine;

namespace Hexstone.OutGame;

/// <summary>What the lobby redraws once a chain of gained rewards has been shown to its end.</summary>
public static class LobbyRefresh
{
    public static void AfterRewards() => GameObject.FindObjectOfType<AssetPanel>()?.RefreshAddButtons();
}
