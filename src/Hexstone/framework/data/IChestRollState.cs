namespace Hexstone.Framework;

/// <summary>What a chest roll reads of the player's save.</summary>
public interface IChestRollState
{
    /// <summary>The saved remaining count of the current silver or gold cycle.</summary>
    int GetCycleRemainCount(ChestType chest);

    bool IsCompletedChestTutorial { get; }

    int PlayerLevel { get; }
}
