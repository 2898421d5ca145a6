/*
 * Wraps one set of saved values that is loaded and serialised as a whole, while changes are
 * written value by value. Amounts are read in two ways: Get, and GetPending, which counts queued
 * writes and is what arithmetic has to build on. A change made with saveNow false stays queued
 * until a later call sends it, so several changes can leave together. Changing energy also starts
 * or stops the regeneration clock, and lowering coins or gems feeds achievement progress in the
 * quest data.
 */
using System.Text.Json.Nodes;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using static Hexstone.Framework.ResourceKeys.AnalyticsNames;

namespace Hexstone.Profile;

/// <summary>
/// The player's currencies and countable items, chest cycles, free-chest and free-energy limits and energy
/// regeneration, under the node "asset". Every grant and spend goes through <see cref="ChangeAsset"/>.
/// </summary>
public sealed class AssetSaveData
{
    /// <summary>
    /// Asked at the moment of a spend rather than stored as an object, so the quest data may be
    /// created after this one. While it returns null, spending goes on without achievement
    /// progress.
    /// </summary>
    private readonly Func<QuestSaveData?> quest;
    private readonly SavedValues values;
    private readonly SavedInt coin;
    private readonly SavedInt gem;
    private readonly SavedInt energy;
    private readonly SavedInt fingerprint;
    private readonly SavedInt star;
    private readonly SavedInt silverKey;
    private readonly SavedInt goldKey;
    private readonly SavedInt silverChestRemainCount;
    private readonly SavedInt goldChestRemainCount;
    private readonly SavedBool isCreatingEnergy;
    private readonly SavedInt freeEnergyRemainCount;
    private readonly SavedTime createEnergyCompleteTime;
    private readonly SavedTime freeEnergyLastUpdateTime;
    private readonly SavedTime freeSilverChestPossibleTime;
    private readonly SavedTime freeGoldChestPossibleTime;

    /// <summary>
    /// The strings are the keys inside the saved node, so renaming one separates the value from
    /// what players have already saved. The second argument is the default: a new player starts
    /// with full energy, enough stars for one EnchantPrice, full chest cycles and the daily number
    /// of free energy claims.
    /// </summary>
    public AssetSaveData(string partPath, Func<QuestSaveData?> quest)
    {
        this.quest = quest;
        values = new SavedValues(partPath);
        coin = values.Int("coin");
        gem = values.Int("gem");
        energy = values.Int("energy", GameConstants.EnergyMax);
        fingerprint = values.Int("fingerprint");
        star = values.Int("star", GameConstants.EnchantPrice);
        silverKey = values.Int("silverKey");
        goldKey = values.Int("goldKey");
        silverChestRemainCount = values.Int("silverChestRemainCount", GameConstants.SilverChestCycle);
        goldChestRemainCount = values.Int("goldChestRemainCount", GameConstants.GoldChestCycle);
        isCreatingEnergy = values.Bool("isCreatingEnergy");
        freeEnergyRemainCount = values.Int("freeEnergyRemainCount", GameConstants.DailyFreeEnergyCount);
        createEnergyCompleteTime = values.Time("createEnergyCompleteTime");
        freeEnergyLastUpdateTime = values.Time("freeEnergyLastUpdateTime");
        freeSilverChestPossibleTime = values.Time("freeSilverChestPossibleTime");
        freeGoldChestPossibleTime = values.Time("freeGoldChestPossibleTime");
    }

    public string PartPath => values.PartPath;

    public SavedValues Values => values;

    public void Load(JsonObject? json) => values.Load(json);

    public JsonObject ToJson() => values.ToJson();

    public int GetCoin() => coin.Get();

    public int GetGem() => gem.Get();

    public int GetEnergy() => energy.Get();

    public int GetFingerprint() => fingerprint.Get();

    public int GetStar() => star.Get();

    public int GetSilverKey() => silverKey.Get();

    public int GetGoldKey() => goldKey.Get();

    public int GetSilverChestRemainCount() => silverChestRemainCount.Get();

    public int GetGoldChestRemainCount() => goldChestRemainCount.Get();

    /// <summary>The cycle counts with openings still waiting for their write: what the next roll and opening use.</summary>
    public int GetPendingSilverChestRemainCount() => silverChestRemainCount.GetPending();

    public int GetPendingGoldChestRemainCount() => goldChestRemainCount.GetPending();

    public int GetFreeEnergyRemainCount() => freeEnergyRemainCount.Get();

    public bool IsCreatingEnergy() => isCreatingEnergy.Get();

    public DateTime GetFreeSilverChestPossibleTime() => freeSilverChestPossibleTime.GetTime();

    public DateTime GetFreeGoldChestPossibleTime() => freeGoldChestPossibleTime.GetTime();

    /// <summary>
    /// The one mapping from kind to saved amount. A kind missing here reads as 0, ignores
    /// SetAssetLocal and makes ChangeAsset write nothing, so a new currency needs its own line.
    /// </summary>
    private SavedInt? Amount(AssetType kind) => kind switch
    {
        AssetType.Coin => coin,
        AssetType.Gem => gem,
        AssetType.Energy => energy,
        AssetType.Fingerprint => fingerprint,
        AssetType.Star => star,
        AssetType.SilverKey => silverKey,
        AssetType.GoldKey => goldKey,
        _ => null,
    };

    public int GetAsset(AssetType kind) => Amount(kind)?.Get() ?? 0;

    /// <summary>The amount with every change queued and not yet confirmed; adds and affordability read this.</summary>
    public int GetPendingAsset(AssetType kind) => Amount(kind)?.GetPending() ?? 0;

    public void SetAssetLocal(AssetType kind, int amount) => Amount(kind)?.SetLocal(amount);

    /// <summary>
    /// Sets or adds to an amount, never below 0. An add builds on the newest queued amount, so two quick adds keep
    /// both. A kind without an amount writes nothing and completes at once.
    /// </summary>
    public void ChangeAsset(AssetType kind, int amount, bool add, Action? onDone, bool saveNow)
    {
        // No amount belongs to this kind, but saveNow is still honoured so that changes the caller
        // queued earlier are sent, and onDone still runs so that the caller's flow continues.
        if (Amount(kind) is not { } target)
        {
            if (saveNow)
            {
                SaveWrites.SendNow();
            }

            onDone?.Invoke();
            return;
        }

        // Both modes compare against the pending amount. With 100 coins pending, adding -30 gives
        // 70 and counts 30 as spent; adding -150 stops at 0 and counts 100, what was really taken;
        // setting 40 counts 60.
        var current = target.GetPending();
        var newAmount = Math.Max(0, add ? current + amount : amount);
        if (kind == AssetType.Energy)
        {
            // Decided from the new amount before that amount is queued, so the clock's writes and
            // the energy's write are in the queue together when SendNow runs.
            SwitchEnergyCreation(newAmount);
        }

        if (kind is AssetType.Coin or AssetType.Gem)
        {
            var name = kind == AssetType.Coin ? AnalyticsParamNames.Coin : AnalyticsParamNames.Gem;
            // Chained to the write's completion, so analytics gets the new balance after the write
            // is done. The closure holds this call's newAmount, not whatever the balance has
            // become by then.
            onDone = SaveWrites.Then(onDone, () =>
                GlobalManagerTable.AnalyticsManager?.SetDefaultParams([new AnalyticsParam(name, newAmount)]));
            if (newAmount < current)
            {
                onDone = SaveWrites.Then(onDone, () =>
                    GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateAchievementList));
                // Queued without sending and ahead of the amount, so the SendNow below covers the
                // progress as well as the payment.
                quest()?.AddAchievementProgress(
                    kind == AssetType.Coin ? AchievementType.SpendCoin : AchievementType.SpendGem, current - newAmount, null, false);
            }
        }

        target.Write(newAmount, onDone, false);
        if (saveNow)
        {
            SaveWrites.SendNow();
        }
    }

    /// <summary>
    /// Regeneration runs while energy is below EnergyMax. If it is already running and the new
    /// amount is still below the maximum, neither branch applies and the due time stays, so
    /// spending more energy does not restart the wait. Reading the pending flag keeps a second
    /// quick spend from starting the clock again.
    /// </summary>
    private void SwitchEnergyCreation(int newAmount)
    {
        if (!isCreatingEnergy.GetPending() && newAmount < GameConstants.EnergyMax)
        {
            isCreatingEnergy.Write(true, null, false);
            SetCreateEnergyCompleteIn(GameConstants.EnergyCreationSeconds, null, false);
        }
        else if (newAmount >= GameConstants.EnergyMax)
        {
            // The flag alone marks regeneration as stopped; the old due time stays behind and is
            // replaced at the next start.
            isCreatingEnergy.Write(false, null, false);
        }
    }

    public void SetEnergy(int amount, bool saveNow)
    {
        // The local value is set first so that readers need not wait for the write; ChangeAsset
        // then queues the same amount as an absolute value and adjusts the regeneration clock.
        energy.SetLocal(amount);
        ChangeAsset(AssetType.Energy, amount, false, null, saveNow);
    }

    public void SetCreatingEnergy(bool flag, Action? onDone, bool saveNow) => isCreatingEnergy.Write(flag, onDone, saveNow);

    public void SetCreateEnergyCompleteIn(float seconds, Action? onDone, bool saveNow) =>
        createEnergyCompleteTime.Write(ServerTime.Now.AddSeconds(seconds), onDone, saveNow);

    /// <summary>When the next energy point is due; asking starts regeneration when it is not running.</summary>
    public DateTime GetCreateEnergyCompleteTime()
    {
        // Reads the flag without queued changes, unlike SwitchEnergyCreation. Check
        // IsEnergyClockPending first if a start may still be on its way, because a false flag here
        // queues a new due time.
        if (isCreatingEnergy.Get())
        {
            return createEnergyCompleteTime.GetTime();
        }

        isCreatingEnergy.Write(true, null, false);
        // The flag above is queued without sending; this write passes saveNow true, so both go
        // out. The return value is computed anew rather than read back, because the write may
        // still be pending.
        SetCreateEnergyCompleteIn(GameConstants.EnergyCreationSeconds, null, true);
        return ServerTime.Now.AddSeconds(GameConstants.EnergyCreationSeconds);
    }

    /// <summary>A change of the regeneration clock is waiting for its write.</summary>
    public bool IsEnergyClockPending() => createEnergyCompleteTime.IsPending() || isCreatingEnergy.IsPending();

    public void SetFreeEnergyRemainCountLocal(int count) => freeEnergyRemainCount.SetLocal(count);

    public void SetFreeEnergyRemainCount(int count, Action? onDone, bool saveNow) =>
        freeEnergyRemainCount.Write(count, onDone, saveNow);

    public void MarkFreeEnergyUpdatedNow(Action? onDone, bool saveNow) => freeEnergyLastUpdateTime.WriteNow(onDone, saveNow);

    public void SetFreeSilverChestPossibleIn(float seconds, Action? onDone, bool saveNow) =>
        freeSilverChestPossibleTime.Write(ServerTime.Now.AddSeconds(seconds), onDone, saveNow);

    public void SetFreeGoldChestPossibleIn(float seconds, Action? onDone, bool saveNow) =>
        freeGoldChestPossibleTime.Write(ServerTime.Now.AddSeconds(seconds), onDone, saveNow);

    /// <summary>
    /// Counts from the pending value, so two openings in quick succession both move the cycle on.
    /// </summary>
    public void ConsumeSilverChestRemainCount(int chests, Action? onDone, bool saveNow) =>
        silverChestRemainCount.Write(
            NextCycleCount(silverChestRemainCount.GetPending(), chests, GameConstants.SilverChestCycle), onDone, saveNow);

    public void ConsumeGoldChestRemainCount(int chests, Action? onDone, bool saveNow) =>
        goldChestRemainCount.Write(
            NextCycleCount(goldChestRemainCount.GetPending(), chests, GameConstants.GoldChestCycle), onDone, saveNow);

    /// <summary>The count left in the chest cycle after opening some chests; a finished cycle restarts full.</summary>
    public static int NextCycleCount(int remaining, int chests, int cycle)
    {
        // Opening nothing leaves the count as it is. The check for a positive cycle also
        // guarantees that the loop ends, since every pass after the first takes a whole cycle off
        // chests.
        if (chests <= 0 || cycle <= 0)
        {
            return remaining;
        }

        while (true)
        {
            if (chests < remaining)
            {
                return remaining - chests;
            }

            // Landing exactly on the end gives a full cycle, not 0: with 3 left, opening 3 in a
            // cycle of 10 returns 10.
            if (chests == remaining)
            {
                return cycle;
            }

            // Uses up the rest of this cycle and carries the surplus into a full one. With 3 left,
            // 5 chests and a cycle of 10, chests becomes 2, remaining 10, and the next pass
            // returns 8. A negative remaining counts as 0.
            chests -= Math.Max(remaining, 0);
            remaining = cycle;
        }
    }

    /// <summary>Runs onLacking when the amount, counting changes not yet confirmed, is below the price.</summary>
    public void CheckAffordable(AssetType kind, int price, Action? onEnough, Action? onLacking)
    {
        // An amount equal to the price is enough. This only chooses a callback and reserves
        // nothing, so the spend has to be made by the caller through ChangeAsset.
        if (GetPendingAsset(kind) < price)
        {
            onLacking?.Invoke();
        }
        else
        {
            onEnough?.Invoke();
        }
    }

    /// <summary>The free energy claims restored for the new day, queued without sending.</summary>
    public void ResetDailyFreeEnergy()
    {
        // Both writes wait in the queue, so the caller has to trigger a send for the new day's
        // state to be stored.
        freeEnergyRemainCount.Write(GameConstants.DailyFreeEnergyCount, null, false);
        freeEnergyLastUpdateTime.WriteNow(null, false);
    }
}
