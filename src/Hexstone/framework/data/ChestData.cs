namespace Hexstone.Framework.Data;

/// <summary>One chest type: its coins, gems, price and hero-card rules in grade order.</summary>
public sealed record ChestData
{
    public string nameKey { get; init; } = "";
    public int minCoinAmount { get; init; }
    public int maxCoinAmount { get; init; }
    public int gemAmount { get; init; }
    public int price { get; init; }
    public ChestType chestType { get; init; }
    public IReadOnlyList<RewardHeroData> rewardHeroDataList { get; init; } = [];

    public string GetName() => GameWords.Get(nameKey);

    public bool HasCoins() => minCoinAmount > 0 || maxCoinAmount > 0;

    public bool HasGems() => gemAmount > 0;

    public bool HasHeroGrade(GradeType grade) => rewardHeroDataList.Any(r => r.gradeType == grade && r.allCount > 0);

    public int GetRewardKindCount() =>
        (HasGems() ? 1 : 0) + Enum.GetValues<GradeType>().Count(HasHeroGrade) + (HasCoins() ? 1 : 0);

    public string GetGemText() => gemAmount.ToString();

    /// <summary>The fingerprint chest's coins follow the player's level; other chests use their own range.</summary>
    public (int min, int max) GetCoinRange(PlayerLevelData? playerLevel)
    {
        if (chestType != ChestType.FingerprintChest) return (minCoinAmount, maxCoinAmount);
        if (playerLevel is null)
            throw new InvalidOperationException("The fingerprint chest needs the player's level row for its coins.");
        return (playerLevel.fingerprintChestMinCoin, playerLevel.fingerprintChestMaxCoin);
    }

    public string GetCoinText(PlayerLevelData? playerLevel)
    {
        var (min, max) = GetCoinRange(playerLevel);
        return min == max ? $"{min}" : $"{min}~{max}";
    }

    /// <summary>The coin text at the player's current level.</summary>
    public string GetCoinText() => GetCoinText(PlayerLevelRow());

    /// <summary>The contents of opening that many chests now, rolled against the player's save.</summary>
    public List<RewardData> Roll(int count) =>
        new ChestRoller(LoadedGameData.Registry, new SaveChestRollState(LoadedGameData.User), Random.Shared).Roll(this, count);

    /// <summary>
    /// Pays for and books the opening in the player's save. Roll the contents first: the roll must see the cycle
    /// count from before this opening, and the opening consumes from it.
    /// </summary>
    public void Open(bool useFree, AssetType payAsset, int count, Action? onDone, bool saveNow) =>
        ChestOpening.Open(this, LoadedGameData.User, useFree, payAsset, count, onDone, saveNow);

    private PlayerLevelData? PlayerLevelRow() =>
        chestType == ChestType.FingerprintChest
            ? LoadedGameData.Registry.playerLevelDataTable.GetValueOrDefault(
                LoadedGameData.User.GetProfile().GetLevelAndExp().GetLevel())
            : null;

    public GainHeroData GetGainHeroData(GradeType grade)
    {
        var rule = rewardHeroDataList.FirstOrDefault(r => r.gradeType == grade);
        if (rule is null) return default;
        return new GainHeroData(rule.chance >= 100 ? rule.allCount : 0, rule.allCount, rule.chance);
    }

    public string GetHeroCountText(GradeType grade)
    {
        var gain = GetGainHeroData(grade);
        if (ChestCycle.IsCycleGrade(chestType, grade)) return $"0~{gain.maxHeroAmount}";
        if (gain.IsCertain) return $"{gain.maxHeroAmount}";
        return $"{gain.minHeroAmount}~{gain.maxHeroAmount}<size=30><color=#D4D4D4>({gain.percentile}%)</color></size>";
    }
}
