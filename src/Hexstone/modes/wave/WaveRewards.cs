using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;

namespace Hexstone.Modes.Wave;

/// <summary>
/// What a Wave game pays. The wave being played counts only when the chapter was cleared; the tutorial game always
/// pays the same small start.
/// </summary>
public static class WaveRewards
{
    /// <summary>One short of a fingerprint chest, so the tutorial's first chest comes with the next game.</summary>
    public static readonly int TutorialFingerprintReward = GameConstants.FingerprintChestPrice - 1;

    /// <summary>The coins of a game: a fixed amount in the tutorial, else the completed waves times the chapter plus one.</summary>
    public static int GetCoinReward(int chapter, int wave, bool isClear, bool tutorial) =>
        tutorial ? GlobalManagerTable.DataManager?.playerLevelDataTable.GetValueOrDefault(1)?.createSocketPrice ?? 0
            : Completed(wave, isClear) * (chapter + 1);

    public static int GetFingerprintReward(int wave, bool isClear, bool tutorial) =>
        tutorial ? TutorialFingerprintReward : Completed(wave, isClear);

    public static int GetExpReward(int chapter, int wave, bool isClear, bool tutorial) =>
        tutorial ? 1
            : (int)(GlobalManagerTable.DataManager?.waveDataTable.GetValueOrDefault(chapter)?.waveExp ?? 0) * Completed(wave, isClear);

    /// <summary>The coin and fingerprint rewards of a game, each only when it pays something.</summary>
    public static List<RewardData> BuildRewards(int chapter, int wave, bool isClear, bool tutorial)
    {
        var rewards = new List<RewardData>();
        if (GetCoinReward(chapter, wave, isClear, tutorial) is var coin and > 0)
        {
            rewards.Add(new RewardData(AssetType.Coin, coin));
        }

        if (GetFingerprintReward(wave, isClear, tutorial) is var fingerprint and > 0)
        {
            rewards.Add(new RewardData(AssetType.Fingerprint, fingerprint));
        }

        return rewards;
    }

    private static int Completed(int wave, bool isClear) => Math.Max(0, isClear ? wave : wave - 1);
}
