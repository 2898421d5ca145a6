using Hexstone.Framework.Startup;
using Hexstone.Profile;

namespace Hexstone.Lobby.Shell;

/// <summary>The signed-in player's save as the lobby reads it; none before a save is loaded.</summary>
public static class LobbySave
{
    public static UserData? User => GlobalManagerTable.DataManager?.UserData is { HasParts: true } user ? user : null;
}
