using Hexstone.Engine;
using Hexstone.Framework.Startup;
using Hexstone.Profile;

namespace Hexstone.Framework.Data;

/// <summary>
/// Pays for and books opening chests: quest progress, the fingerprints, the free-chest timer or the price in gems or
/// keys, and the cycle count. The chest bundle is rolled before, so its roll sees the cycle count from before this opening.
/// </summary>
public static class ChestOpening
{
    /// <summary>One chest press at a time: each pays and moves the cycle count the next one builds on.</summary>
    public const string OpenAction = "chest-open";

    /// <summary>An unsupported payment or chest type is refused before anything is queued, quest progress included.</summary>
    public static void Open(ChestData chest, UserData user, bool useFree, AssetType payAsset, int count, Action? onDone, bool saveNow)
    {
        if (!IsSupported(chest.chestType, useFree, payAsset))
        {
            Log.Error($"A {chest.chestType} cannot be opened with {payAsset}; nothing is booked.");
            return;
        }

        void Completion()
        {
            onDone?.Invoke();
            GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateDailyQuestList);
            GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateAchievementList);
        }

        var quest = user.GetQuest();
        quest.AddDailyQuestProgress(DailyQuestType.OpenChest, count, null, saveNow);
        quest.AddAchievementProgress(AchievementType.OpenChest, count, null, saveNow);
        var asset = user.GetAsset();
        switch (chest.chestType)
        {
            case ChestType.FingerprintChest:
                asset.ChangeAsset(AssetType.Fingerprint, -count * GameConstants.FingerprintChestPrice, true, Completion, false);
                break;
            case ChestType.GoldChest:
                Pay(asset, chest, useFree, payAsset, count, asset.SetFreeGoldChestPossibleIn, GameConstants.FreeGoldChestSeconds);
                asset.ConsumeGoldChestRemainCount(count, Completion, saveNow);
                break;
            case ChestType.SilverChest:
                Pay(asset, chest, useFree, payAsset, count, asset.SetFreeSilverChestPossibleIn, GameConstants.FreeSilverChestSeconds);
                asset.ConsumeSilverChestRemainCount(count, Completion, saveNow);
                break;
        }
    }

    private static bool IsSupported(ChestType chest, bool useFree, AssetType payAsset) => chest switch
    {
        ChestType.FingerprintChest => true,
        ChestType.GoldChest => useFree || payAsset is AssetType.Gem or AssetType.GoldKey,
        ChestType.SilverChest => useFree || payAsset is AssetType.Gem or AssetType.SilverKey,
        _ => false,
    };

    // The payment was checked as supported before anything was queued: the free timer, gems, or the chest's keys.
    private static void Pay(
        AssetSaveData asset, ChestData chest, bool useFree, AssetType payAsset, int count,
        Action<float, Action?, bool> startFreeTimer, int freeSeconds)
    {
        if (useFree)
        {
            startFreeTimer(freeSeconds, null, false);
        }
        else if (payAsset == AssetType.Gem)
        {
            asset.ChangeAsset(AssetType.Gem, -count * chest.price, true, null, false);
        }
        else
        {
            asset.ChangeAsset(payAsset, -count, true, null, false);
        }
    }
}
