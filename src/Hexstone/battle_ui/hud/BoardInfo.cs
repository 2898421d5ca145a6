using Hexstone.Framework.Startup;

namespace Hexstone.BattleUi.Hud;

/// <summary>What the board's info panels ask of the player's save.</summary>
public static class BoardInfo
{
    /// <summary>Whether the player has reached the level at which sockets carry enchant effects.</summary>
    public static bool IsEnchantOpen() =>
        GlobalManagerTable.DataManager?.UserData is { HasParts: true } user && user.GetProfile().GetLevelAndExp().IsEnchantUnlocked();
}
