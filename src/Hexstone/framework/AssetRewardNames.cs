/*
 * Translates between reward kinds and asset kinds through two tables built once, when the class is
 * first used. The first table is found by comparing member names, and the second is its inverse. A
 * reward without a matching asset gives null, while an asset without a matching reward throws.
 */
using Hexstone.Framework.Data;

namespace Hexstone.Framework;

/// <summary>
/// Pairs asset kinds with reward kinds of the same name; the two enumerations number their members differently.
/// </summary>
internal static class AssetRewardNames
{
    /// <summary>
    /// Must stay above RewardByAsset: static fields are initialized in written order, and the
    /// inverse is made from this table.
    /// </summary>
    private static readonly Dictionary<RewardType, AssetType> AssetByReward = BuildAssetByReward();
    private static readonly Dictionary<AssetType, RewardType> RewardByAsset =
        AssetByReward.ToDictionary(pair => pair.Value, pair => pair.Key);

    public static AssetType? ToAssetType(RewardType reward) =>
        AssetByReward.TryGetValue(reward, out var asset) ? asset : null;

    public static RewardType ToRewardType(AssetType asset) =>
        RewardByAsset.TryGetValue(asset, out var reward)
            ? reward
            : throw new ArgumentOutOfRangeException(nameof(asset), asset, "No reward kind carries this asset kind's name.");

    private static Dictionary<RewardType, AssetType> BuildAssetByReward()
    {
        var table = new Dictionary<RewardType, AssetType>();
        foreach (var reward in Enum.GetValues<RewardType>())
        {
            // The names must match in letter case too; a reward whose name no asset shares is left
            // out.
            if (Enum.TryParse<AssetType>(reward.ToString(), ignoreCase: false, out var asset) && Enum.IsDefined(asset))
            {
                // Throws if two reward names share one number, since that value then comes up
                // twice.
                table.Add(reward, asset);
            }
        }

        return table;
    }
}
