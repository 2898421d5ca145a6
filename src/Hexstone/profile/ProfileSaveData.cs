using System.Globalization;
using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework;
using static Hexstone.Framework.ResourceKeys.AnalyticsNames;

namespace Hexstone.Profile;

/// <summary>The player's name, upgrade levels, deck choice, play count, purchase and tutorial flags and level, under "state".</summary>
public sealed class ProfileSaveData
{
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
    private JsonObject? loaded;

    public ProfileSaveData(string partPath, Random? random = null)
    {
        PartPath = partPath;
        var number = (random ?? Random.Shared).Next(10000, 100000);
        userName = new SavedString(partPath + "userName/", string.Format(CultureInfo.InvariantCulture, "USER{0}", number));
        criticalDamage = new SavedInt(partPath + "criticalDamage/", 120);
        startSummonCount = new SavedInt(partPath + "startSummonCount/", 2);
        mergeUpLevel = new SavedInt(partPath + "mgergeUpLevel/", 1);
        nowDeckIndex = new SavedInt(partPath + "nowDeckIndex/", 0);
        chapterPlayTotalCount = new SavedInt(partPath + "chapterPlayTotalCount/", 0);
        isNoAds = new SavedBool(partPath + "isNoAds/");
        isActivePremiumPass = new SavedBool(partPath + "isActivePremiumPass/");
        isPurchasedFirstGem = new SavedBool(partPath + "isPurchasedFirstGem/");
        isCompletedSetName = new SavedBool(partPath + "isCompletedSetName/");
        isCompletedStageGameTutorial = new SavedBool(partPath + "isCompletedStageGameTutorial/");
        isCompletedWaveGameTutorial = new SavedBool(partPath + "isCompletedWaveGameTutorial/");
        isCompletedSocketTutorial = new SavedBool(partPath + "isCompletedSocketTutorial/");
        isCompletedChestTutorial = new SavedBool(partPath + "isCompletedChestTutorial/");
        isCompletedHeroTutorial = new SavedBool(partPath + "isCompletedHeroTutorial/");
        isCompletedUpgradeTutorial = new SavedBool(partPath + "isCompletedUpgradeTutorial/");
        levelAndExp = new LevelExpValue(partPath + "levelAndExp/");
    }

    public string PartPath { get; }

    private IEnumerable<(string key, SavedInt value)> Numbers() =>
    [
        ("criticalDamage", criticalDamage), ("startSummonCount", startSummonCount), ("mgergeUpLevel", mergeUpLevel),
        ("nowDeckIndex", nowDeckIndex), ("chapterPlayTotalCount", chapterPlayTotalCount),
    ];

    private IEnumerable<(string key, SavedBool value)> Flags() =>
    [
        ("isNoAds", isNoAds), ("isActivePremiumPass", isActivePremiumPass), ("isPurchasedFirstGem", isPurchasedFirstGem),
        ("isCompletedSetName", isCompletedSetName), ("isCompletedStageGameTutorial", isCompletedStageGameTutorial),
        ("isCompletedWaveGameTutorial", isCompletedWaveGameTutorial), ("isCompletedSocketTutorial", isCompletedSocketTutorial),
        ("isCompletedChestTutorial", isCompletedChestTutorial), ("isCompletedHeroTutorial", isCompletedHeroTutorial),
        ("isCompletedUpgradeTutorial", isCompletedUpgradeTutorial),
    ];

    public void Load(JsonObject? json)
    {
        if (json is null)
        {
            return;
        }

        loaded = json;
        userName.SetLocal(JsonGetOrDefault.GetString(json, "userName", userName.Get()));
        foreach (var (key, value) in Numbers())
        {
            value.SetLocal(JsonGetOrDefault.GetInt(json, key, value.Get()));
        }

        foreach (var (key, value) in Flags())
        {
            value.SetLocal(JsonGetOrDefault.GetBool(json, key, value.Get()));
        }

        levelAndExp.Load(JsonGetOrDefault.GetObject(json, "levelAndExp", null));
    }

    public JsonObject ToJson()
    {
        var json = new JsonObject { ["userName"] = userName.Get() };
        foreach (var (key, value) in Numbers())
        {
            json[key] = value.Get();
        }

        foreach (var (key, value) in Flags())
        {
            json[key] = value.Get();
        }

        json["levelAndExp"] = levelAndExp.ToJson();
        return JsonRead.KeepUnknown(json, loaded);
    }

    public string GetUserName() => userName.Get();

    public int GetCriticalDamage() => criticalDamage.Get();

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

    public LevelExpValue GetLevelAndExp() => levelAndExp;

    public void SetUserName(string value, Action? onDone, bool saveNow) => userName.Write(value, onDone, saveNow);

    public void SetCriticalDamage(int value, Action? onDone, bool saveNow) => criticalDamage.Write(value, onDone, saveNow);

    public void SetStartSummonCount(int value, Action? onDone, bool saveNow) => startSummonCount.Write(value, onDone, saveNow);

    public void SetMergeUpLevel(int value, Action? onDone, bool saveNow) => mergeUpLevel.Write(value, onDone, saveNow);

    public void SetNowDeckIndex(int value, Action? onDone, bool saveNow) => nowDeckIndex.Write(value, onDone, saveNow);

    /// <summary>A stored deck index outside the decks goes back to the first deck, written with the next send.</summary>
    public void KeepDeckIndexWithin(int deckCount)
    {
        if (nowDeckIndex.Get() >= 0 && nowDeckIndex.Get() < deckCount)
        {
            return;
        }

        Log.Warning($"The stored deck index {nowDeckIndex.Get()} names no deck; the first deck is used.");
        nowDeckIndex.SetLocal(0);
        nowDeckIndex.Write(0, null, false);
    }

    public void SetChapterPlayTotalCount(int value, Action? onDone, bool saveNow) =>
        chapterPlayTotalCount.Write(value, SaveWrites.Then(onDone, () =>
            GlobalManagerTable.AnalyticsManager?.SetDefaultParams([new AnalyticsParam(AnalyticsParamNames.TotalPlayChapter, value)])),
            saveNow);

    public void SetNoAds(bool value, Action? onDone, bool saveNow) => isNoAds.Write(value, onDone, saveNow);

    public void SetActivePremiumPass(bool value, Action? onDone, bool saveNow) => isActivePremiumPass.Write(value, onDone, saveNow);

    public void SetPurchasedFirstGem(bool value, Action? onDone, bool saveNow) => isPurchasedFirstGem.Write(value, onDone, saveNow);

    public void SetCompletedSetName(bool value, Action? onDone, bool saveNow) => isCompletedSetName.Write(value, onDone, saveNow);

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

    public void SetLevelAndExp(int level, int exp, Action? onDone, bool saveNow) =>
        levelAndExp.Write(level, exp, SaveWrites.Then(onDone, () =>
            GlobalManagerTable.AnalyticsManager?.SetDefaultParams(
            [
                new AnalyticsParam(AnalyticsParamNames.PlayerLevel, level),
                new AnalyticsParam(AnalyticsParamNames.PlayerLevelString, level.ToString(CultureInfo.InvariantCulture)),
            ])), saveNow);
}
