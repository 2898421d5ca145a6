using System.Globalization;

namespace Hexstone.Framework.Data;

/// <summary>One hero type: grade, targeting, stats at level 1 and their growth per level.</summary>
public sealed record HeroData
{
    public HeroType heroType { get; init; }
    public TargetType targetType { get; init; }
    public GradeType gradeType { get; init; }
    public string nameKey { get; init; } = "";
    public string descriptionKey { get; init; } = "";
    public bool isAttack { get; init; }
    public bool isReveal { get; init; }
    public float attackRange { get; init; }
    public float attackPower { get; init; }
    public float attackSpeed { get; init; }
    public float effectValue1 { get; init; }
    public float effectValue2 { get; init; }
    public float attackPowerLevelUp { get; init; }
    public float attackSpeedLevelUp { get; init; }
    public float effectValue1LevelUp { get; init; }
    public float effectValue2LevelUp { get; init; }

    public string GetName() => GameWords.Get(nameKey);

    public string GetDescription() => GameWords.Get(descriptionKey);

    public string GetGradeName() => gradeType switch
    {
        GradeType.Common => GameWords.Get(ResourceKeys.LocalizationKeys.Common),
        GradeType.Rare => GameWords.Get(ResourceKeys.LocalizationKeys.Rare),
        GradeType.Epic => GameWords.Get(ResourceKeys.LocalizationKeys.Epic),
        GradeType.Legendary => GameWords.Get(ResourceKeys.LocalizationKeys.Legendary),
        _ => "",
    };

    public static string GetStatLabel1() => GameWords.Get(ResourceKeys.LocalizationKeys.AttackPower);

    public static string GetStatLabel2() => GameWords.Get(ResourceKeys.LocalizationKeys.AttackSpeed);

    public static string GetStatLabel3() => GameWords.Get(ResourceKeys.LocalizationKeys.CriticalDamage);

    public static string GetStatLabel4() => GameWords.Get(ResourceKeys.LocalizationKeys.CriticalProbability);

    /// <summary>Prickle hurts enemies that touch it, so it counts as an attacker though it never fires.</summary>
    public bool IsAttacker() => isAttack || heroType == HeroType.Prickle;

    public int GetSummonWeight() => IsAttacker() ? 10 : 7;

    /// <summary>The hero's level in the player's inventory; 0 when the hero has no entry.</summary>
    public int GetLevel() => LoadedGameData.User.GetInventory().GetHeroLevel(heroType);

    public int GetCardCount() => LoadedGameData.User.GetInventory().GetHeroCount(heroType);

    public float GetAttackPower() => GetAttackPower(GetLevel());

    public float GetAttackSpeed() => GetAttackSpeed(GetLevel());

    public float GetEffectValue1() => GetEffectValue1(GetLevel());

    public float GetEffectValue2() => GetEffectValue2(GetLevel());

    public static HeroLevelUpData? GetLevelUpData(int level) =>
        LoadedGameData.Registry.heroLevelUpDataTable.GetValueOrDefault(level);

    /// <summary>The cards the next level takes at the current level; 0 without a level-up row.</summary>
    public int GetRequiredCards() => GetLevelUpData(GetLevel())?.GetRequiredCards(gradeType) ?? 0;

    public int GetRequiredCoins() => GetLevelUpData(GetLevel())?.GetRequiredCoins(gradeType) ?? 0;

    public int GetCriticalRise() => GetLevelUpData(GetLevel())?.GetCriticalRise(gradeType) ?? 0;

    /// <summary>
    /// Levels the hero up in one batch: the critical-damage rise, the next level with the cards spent and the coins
    /// paid. The caller has checked the cap, the cards and the coins; the getters answer for the old level until the
    /// batch is written. A second level-up before that builds on the queued level, so it is paid for and gained too.
    /// </summary>
    public void LevelUp(Action? onDone)
    {
        var user = LoadedGameData.User;
        var level = user.GetInventory().GetPendingHeroLevel(heroType);
        var row = GetLevelUpData(level);
        var (cards, coins, rise) =
            (row?.GetRequiredCards(gradeType) ?? 0, row?.GetRequiredCoins(gradeType) ?? 0, row?.GetCriticalRise(gradeType) ?? 0);
        var profile = user.GetProfile();
        profile.SetCriticalDamage(profile.GetPendingCriticalDamage() + rise, null, false);
        user.GetInventory().UpdateHero(heroType, level + 1, -cards, true, null, false);
        user.GetAsset().ChangeAsset(AssetType.Coin, -coins, true, onDone, true);
    }

    public float GetAttackPower(int level) => attackPower + attackPowerLevelUp * (level - 1);

    public float GetAttackSpeed(int level) => attackSpeed + attackSpeedLevelUp * (level - 1);

    public float GetEffectValue1(int level) => effectValue1 + effectValue1LevelUp * (level - 1);

    public float GetEffectValue2(int level) => effectValue2 + effectValue2LevelUp * (level - 1);

    public string GetAttackPowerUpText() => attackPowerLevelUp == 0 ? "" : "+" + Shortest(attackPowerLevelUp);

    public string GetAttackSpeedUpText() => attackSpeedLevelUp == 0 ? "" : Shortest(attackSpeedLevelUp);

    public string GetEffectValue1UpText() => SignedUpText(effectValue1LevelUp);

    public string GetEffectValue2UpText() => SignedUpText(effectValue2LevelUp);

    private static string SignedUpText(float value) => value switch
    {
        > 0 => "+" + Shortest(value),
        < 0 => Shortest(value),
        _ => "",
    };

    private static string Shortest(float value) => value.ToString(CultureInfo.InvariantCulture);
}
