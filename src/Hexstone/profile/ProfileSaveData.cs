/*
 * Declares the player's stored values with their keys and start values, and gives typed access to
 * each one. The constructor creates them all through one SavedValues, which then loads and writes
 * the whole part, so Load and ToJson need no list of their own. Getters read the single handles,
 * and setters pass the value, the callback and the saveNow choice on to them.
 * SetChapterPlayTotalCount and SetLevelAndExp also update the analytics default parameters from
 * the write's callback.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework.Startup;
using static Hexstone.Framework.ResourceKeys.AnalyticsNames;

namespace Hexstone.Profile;

/// <summary>The player's name, upgrade levels, deck choice, play count, purchase and tutorial flags and level, under "state".</summary>
public sealed class ProfileSaveData
{
    /// <summary>
    /// The handles below are all created from this object; a value made elsewhere would be left out
    /// of Load and ToJson.
    /// </summary>
    private readonly SavedValues values;
    private readonly SavedString userName;
    private readonly SavedInt criticalDamage;
    private readonly SavedInt startSummonCount;
    private readonly SavedInt mergeUpLevel;
    private readonly SavedInt nowDeckIndex;
    private readonly SavedInt chapterPlayTotalCount;
    private readonly SavedBool isNoAds;
    private readonly SavedBool isActivePremiumPass;
    private readonly SavedBool isPurchasedFirstGem;
    private readonly SavedBool isCompletedSetName;
    private readonly SavedBool isCompletedStageGameTutorial;
    private readonly SavedBool isCompletedWaveGameTutorial;
    private readonly SavedBool isCompletedSocketTutorial;
    private readonly SavedBool isCompletedChestTutorial;
    private readonly SavedBool isCompletedHeroTutorial;
    private readonly SavedBool isCompletedUpgradeTutorial;
    private readonly LevelExpValue levelAndExp;

    /// <summary>
    /// Passing a seeded Random makes the generated name repeatable; null uses the shared generator.
    /// </summary>
    public ProfileSaveData(string partPath, Random? random = null)
    {
        values = new SavedValues(partPath);
        // The upper bound is exclusive, so the number runs from 10000 to 99999 and has five
        // digits, as in USER48213. It is drawn at random, so two players can get the same one.
        var number = (random ?? Random.Shared).Next(10000, 100000);
        userName = values.Text("userName", string.Format(CultureInfo.InvariantCulture, "USER{0}", number));
        // The string is the key in the stored JSON. Renaming a key would leave values saved under
        // the old one unread, while the field name can change freely.
        criticalDamage = values.Int("criticalDamage", 120);
        startSummonCount = values.Int("startSummonCount", 2);
        // The key is spelled differently from the field; saved data is found by the key, so keep
        // it exactly as it stands.
        mergeUpLevel = values.Int("mgergeUpLevel", 1);
        nowDeckIndex = values.Int("nowDeckIndex");
        chapterPlayTotalCount = values.Int("chapterPlayTotalCount");
        isNoAds = values.Bool("isNoAds");
        isActivePremiumPass = values.Bool("isActivePremiumPass");
        isPurchasedFirstGem = values.Bool("isPurchasedFirstGem");
        isCompletedSetName = values.Bool("isCompletedSetName");
        isCompletedStageGameTutorial = values.Bool("isCompletedStageGameTutorial");
        isCompletedWaveGameTutorial = values.Bool("isCompletedWaveGameTutorial");
        isCompletedSocketTutorial = values.Bool("isCompletedSocketTutorial");
        isCompletedChestTutorial = values.Bool("isCompletedChestTutorial");
        isCompletedHeroTutorial = values.Bool("isCompletedHeroTutorial");
        isCompletedUpgradeTutorial = values.Bool("isCompletedUpgradeTutorial");
        // Level and experience share one stored object, so a single write carries both.
        levelAndExp = values.LevelExp("levelAndExp");
    }

    public string PartPath => values.PartPath;

    public SavedValues Values => values;

    public void Load(JsonObject? json) => values.Load(json);

    public JsonObject ToJson() => values.ToJson();

    public string GetUserName() => userName.Get();

    public int GetCriticalDamage() => criticalDamage.Get();

    /// <summary>
    /// Counterpart of GetPendingHeroLevel in the inventory: an upgrade worked out while an earlier
    /// write is still queued has to start from this value, or it would repeat the same step.
    /// </summary>
    public int GetPendingCriticalDamage() => criticalDamage.GetPending();

    public int GetStartSummonCount() => startSummonCount.Get();

    public int GetMergeUpLevel() => mergeUpLevel.Get();

    public int GetNowDeckIndex() => nowDeckIndex.Get();

    public int GetChapterPlayTotalCount() => chapterPlayTotalCount.Get();

    public bool IsNoAds() => isNoAds.Get();

    public bool IsActivePremiumPass() => isActivePremiumPass.Get();

    public bool IsPurchasedFirstGem() => isPurchasedFirstGem.Get();

    public bool IsCompletedSetName() => isCompletedSetName.Get();

    public bool IsCompletedStageGameTutorial() => isCompletedStageGameTutorial.Get();

    public bool IsCompletedWaveGameTutorial() => isCompletedWaveGameTutorial.Get();

    public bool IsCompletedSocketTutorial() => isCompletedSocketTutorial.Get();

    public bool IsCompletedChestTutorial() => isCompletedChestTutorial.Get();

    public bool IsCompletedHeroTutorial() => isCompletedHeroTutorial.Get();

    public bool IsCompletedUpgradeTutorial() => isCompletedUpgradeTutorial.Get();

    /// <summary>
    /// Returns the live object, not a copy. Writing through it directly skips the analytics update
    /// that SetLevelAndExp adds.
    /// </summary>
    public LevelExpValue GetLevelAndExp() => levelAndExp;

    /// <summary>
    /// Like the other plain setters, this passes the value on as given, so keeping it within a
    /// sensible range is up to the caller.
    /// </summary>
    public void SetUserName(string value, Action? onDone, bool saveNow) => userName.Write(value, onDone, saveNow);

    public void SetCriticalDamage(int value, Action? onDone, bool saveNow) => criticalDamage.Write(value, onDone, saveNow);

    public void SetStartSummonCount(int value, Action? onDone, bool saveNow) => startSummonCount.Write(value, onDone, saveNow);

    public void SetMergeUpLevel(int value, Action? onDone, bool saveNow) => mergeUpLevel.Write(value, onDone, saveNow);

    /// <summary>
    /// The index is not compared with the number of decks here; KeepDeckIndexWithin does that.
    /// </summary>
    public void SetNowDeckIndex(int value, Action? onDone, bool saveNow) => nowDeckIndex.Write(value, onDone, saveNow);

    /// <summary>A stored deck index outside the decks goes back to the first deck, written with the next send.</summary>
    public void KeepDeckIndexWithin(int deckCount)
    {
        // Valid indexes run from 0 to deckCount - 1. With 5 decks, 4 is kept, while 5 and -1 go
        // back to 0; with no decks, no index passes.
        if (nowDeckIndex.Get() >= 0 && nowDeckIndex.Get() < deckCount)
        {
            return;
        }

        // Logged before the reset, because the message reads the index that is about to be
        // replaced.
        Log.Warning($"The stored deck index {nowDeckIndex.Get()} names no deck; the first deck is used.");
        // Set locally first so that code reading the index right after this call gets 0 without
        // waiting for the queued write.
        nowDeckIndex.SetLocal(0);
        nowDeckIndex.Write(0, null, false);
    }

    /// <summary>
    /// The analytics total is set from the write's callback and not at the call, so it follows what
    /// was saved. The caller's onDone is joined with it and may be null.
    /// </summary>
    public void SetChapterPlayTotalCount(int value, Action? onDone, bool saveNow) =>
        chapterPlayTotalCount.Write(value, SaveWrites.Then(onDone, () =>
            GlobalManagerTable.AnalyticsManager?.SetDefaultParams([new AnalyticsParam(AnalyticsParamNames.TotalPlayChapter, value)])),
            saveNow);

    public void SetNoAds(bool value, Action? onDone, bool saveNow) => isNoAds.Write(value, onDone, saveNow);

    public void SetActivePremiumPass(bool value, Action? onDone, bool saveNow) => isActivePremiumPass.Write(value, onDone, saveNow);

    public void SetPurchasedFirstGem(bool value, Action? onDone, bool saveNow) => isPurchasedFirstGem.Write(value, onDone, saveNow);

    public void SetCompletedSetName(bool value, Action? onDone, bool saveNow) => isCompletedSetName.Write(value, onDone, saveNow);

    /// <summary>
    /// The tutorial setters take either value, so a flag can be cleared as well as set.
    /// </summary>
    public void SetCompletedStageGameTutorial(bool value, Action? onDone, bool saveNow) =>
        isCompletedStageGameTutorial.Write(value, onDone, saveNow);

    public void SetCompletedWaveGameTutorial(bool value, Action? onDone, bool saveNow) =>
        isCompletedWaveGameTutorial.Write(value, onDone, saveNow);

    public void SetCompletedSocketTutorial(bool value, Action? onDone, bool saveNow) =>
        isCompletedSocketTutorial.Write(value, onDone, saveNow);

    public void SetCompletedChestTutorial(bool value, Action? onDone, bool saveNow) =>
        isCompletedChestTutorial.Write(value, onDone, saveNow);

    public void SetCompletedHeroTutorial(bool value, Action? onDone, bool saveNow) =>
        isCompletedHeroTutorial.Write(value, onDone, saveNow);

    public void SetCompletedUpgradeTutorial(bool value, Action? onDone, bool saveNow) =>
        isCompletedUpgradeTutorial.Write(value, onDone, saveNow);

    /// <summary>
    /// Once written, the level goes to analytics both as a number and as text, so level 12 is sent
    /// as 12 and "12"; the experience is saved but not reported. The invariant culture keeps the
    /// text the same on devices of every region.
    /// </summary>
    public void SetLevelAndExp(int level, int exp, Action? onDone, bool saveNow) =>
        levelAndExp.Write(level, exp, SaveWrites.Then(onDone, () =>
            GlobalManagerTable.AnalyticsManager?.SetDefaultParams(
            [
                new AnalyticsParam(AnalyticsParamNames.PlayerLevel, level),
                new AnalyticsParam(AnalyticsParamNames.PlayerLevelString, level.ToString(CultureInfo.InvariantCulture)),
            ])), saveNow);
}
