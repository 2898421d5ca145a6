namespace Hexstone.Framework.Data;

/// <summary>What a chest roll reads of the player's save.</summary>
public interface IChestRollState
{
    /// <summary>The remaining count of the current silver or gold cycle, openings not yet written included.</summary>
    int GetCycleRemainCount(ChestType chest);

    bool IsCompletedChestTutorial { get; }

    int PlayerLevel { get; }
}
