using Hexstone.Profile;

namespace Hexstone.Framework.Data;

/// <summary>
/// What a chest roll reads of the player's save: the cycle counts as the openings queued so far leave them (the same
/// counts the next opening consumes from), the chest tutorial and the level.
/// </summary>
public sealed class SaveChestRollState(UserData user) : IChestRollState
{
    public int GetCycleRemainCount(ChestType chest) => chest switch
    {
        ChestType.SilverChest => user.GetAsset().GetPendingSilverChestRemainCount(),
        ChestType.GoldChest => user.GetAsset().GetPendingGoldChestRemainCount(),
        _ => 0,
    };

    public bool IsCompletedChestTutorial => user.GetProfile().IsCompletedChestTutorial();

    public int PlayerLevel => user.GetProfile().GetLevelAndExp().GetLevel();
}
