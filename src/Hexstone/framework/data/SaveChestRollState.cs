using Hexstone.Profile;

namespace Hexstone.Framework;

/// <summary>What a chest roll reads of the player's save: the saved cycle counts, the chest tutorial and the level.</summary>
public sealed class SaveChestRollState(UserData user) : IChestRollState
{
    public int GetCycleRemainCount(ChestType chest) => chest switch
    {
        ChestType.SilverChest => user.GetAsset().GetSilverChestRemainCount(),
        ChestType.GoldChest => user.GetAsset().GetGoldChestRemainCount(),
        _ => 0,
    };

    public bool IsCompletedChestTutorial => user.GetProfile().IsCompletedChestTutorial();

    public int PlayerLevel => user.GetProfile().GetLevelAndExp().GetLevel();
}
