using Hexstone.Framework.Startup;
using Hexstone.Profile;

namespace Hexstone.Battle.Frame;

/// <summary>The player's loaded save as the battle reads it; none before a save is loaded (a bare test scene).</summary>
public static class BattleSave
{
    public static UserData? User => GlobalManagerTable.DataManager?.UserData is { HasParts: true } user ? user : null;

    /// <summary>The first-purchase reward was taken: it unlocks the third game speed step.</summary>
    public static bool HasFirstIapReward() => User?.GetPurchase().IsGainedFirstIapReward() == true;
}
