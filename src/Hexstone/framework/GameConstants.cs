using System.Globalization;
using System.Numerics;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Profile;

namespace Hexstone.Framework;

/// <summary>
/// The game's fixed balance values, limits, prices, timers, rank-game strength tables and backend endpoints.
/// Everything is read-only; the endpoints come from the deployment's settings.
/// </summary>
public static class GameConstants
{
    // Board, heroes and screen.
    public static readonly int ReferenceHeight = 1920;
    public static readonly int ReferenceWidth = 1080;
    public static readonly Vector2 StoneCell = new(2, 2);
    public static readonly int InitialSocketCount = 6;
    public static readonly Vector2 FirstExtraSocketCell = new(4, 0);
    public static readonly float AttackIntervalFactor = 10.0f;
    public static readonly int FullBoardAttackSpeedBonus = 100;
    public static readonly int BaseCriticalProbability = 5;
    public static readonly HeroType StartingExtraHero = HeroType.Copy;
    public static readonly int SelectionRerollLimit = 2;
    public static readonly float GameSpeedNormal = 1.0f;
    public static readonly float GameSpeedFast = 1.5f;
    public static readonly float GameSpeedFastest = 2.0f;

    // Enemies.
    public static readonly float EnemyMinSpeed = 0.4f;
    public static readonly float EnemyMaxSpeed = 4.0f;
    public static readonly float EnemyMaxSpeedUp = 1.5f;
    public static readonly float EnemyMinDamageFactor = 0.2f;

    // The spawn entries pick their speed from these by enemy type, so they are fixed at build time.
    public const float EnemyWalkSpeed = 2.0f;
    public const float SpeedEnemyWalkSpeed = 3.6f;
    public const float HpEnemyWalkSpeed = 1.4f;
    public const float BossWalkSpeed = 0.8f;

    // Wave mode.
    public static readonly float WaveSpawnInterval = 0.4f;
    public static readonly int WaveEnemyCount = 40;
    public static readonly int WaveEnemyLimit = 100;
    public static readonly int WaveEnemyWarningCount = 70;
    public static readonly int TutorialWaveEnemyWarningCount = 40;
    public static readonly int WaveLastWave = 30;
    public static readonly int BossWaveInterval = 10;
    public static readonly int WaveTime = 20;
    public static readonly int BossWaveTime = 60;
    public static readonly int BossWarningTime = 10;
    public static readonly int ReadyCountdown = 5;
    public static readonly int TutorialReadyCountdown = 3;

    // Rounds of Challenge and RankGame.
    public static readonly int RoundEnemyCount = 20;
    public static readonly int RoundEnemyLimit = 50;
    public static readonly int RoundCountdown = 5;
    public static readonly int EndBossRoundInterval = 50;
    public static readonly int MiddleBossRoundInterval = 30;
    public static readonly int RankGameDailyPlays = 5;
    public static readonly int RankGameDailyPlaysSuperTier = 10;
    public static readonly int TierPointsPerTier = 10;
    public static readonly int RouletteChangeCount = 3;
    public static readonly int RouletteBonusChangeCount = 4;
    public static readonly int RouletteAdChangeCount = 3;

    // Rank-game enemy strength, one entry per tier from Bronze to Challenger.
    public static readonly IReadOnlyList<int> RankEnemyBaseHp = [1500, 3000, 5000, 6000, 7000, 9000, 10000];
    public static readonly IReadOnlyList<float> RankEnemyHpGrowth = [1.7f, 2.0f, 3.0f, 3.0f, 4.0f, 4.0f, 7.0f];
    public static readonly IReadOnlyList<int> RankEnemyHpPerRound = [150, 250, 350, 400, 450, 500, 700];
    public static readonly IReadOnlyList<float> RankBossHpGrowth = [1.0f, 2.0f, 2.6f, 3.0f, 3.5f, 4.0f, 7.0f];
    public static readonly IReadOnlyList<int> RankBossHpPerRound = [300, 350, 450, 500, 550, 600, 700];

    // Chapters and ranking.
    public static readonly int NormalChapterCount = 21;
    public static readonly int ChallengeChapterCount = 21;
    public static readonly int LastChapter = 20;
    public static readonly int RankingRefreshMinutes = 10;
    public static readonly int DailyRankPlayCount = 5;
    public static readonly int SuperTierDailyRankPlayCount = 10;
    public static readonly int TierPointCount = 10;

    // Economy.
    public static readonly int EnergyMax = 20;
    public static readonly float EnergyCreationSeconds = 720.0f;
    public static readonly int DailyFreeEnergyCount = 5;
    public static readonly int AdEnergyAmount = 5;
    public static readonly int EnergyPurchasePrice = 100;
    public static readonly int EnergyPurchaseAmount = 20;
    public static readonly int NormalEnergyCost = 5;
    public static readonly int ChallengeEnergyCost = 0;
    public static readonly int LevelUpEnergy = 10;
    public static readonly int FirstPurchaseBonusGems = 100;
    public static readonly int DailyQuestMaxScore = 100;
    public static readonly int LegendaryHeroPrice = 3000;
    public static readonly int FingerprintChestPrice = 30;
    public static readonly int FreeSilverChestSeconds = 86400;
    public static readonly int FreeGoldChestSeconds = 172800;
    public static readonly int SilverChestCycle = 4;
    public static readonly int GoldChestCycle = 10;
    public static readonly GradeType SilverChestCycleGrade = GradeType.Epic;
    public static readonly GradeType GoldChestCycleGrade = GradeType.Legendary;
    public static readonly int EnchantOpenLevel = 1;
    public static readonly int EnchantPrice = 300;
    public static readonly int EnchantProtectPrice = 50;
    public static readonly int EnchantRollbackPrice = 50;
    public static readonly int EnchantEffectCount = 3;
    public static readonly int EnchantEffectMax = 4;
    public static readonly int RevivePrice = 40;
    public static readonly int DailySaleCoinAmount = 100;
    public static readonly int DailySaleGemAmount = 10;
    public static readonly int DailySaleEnergyAmount = 5;
    public static readonly int DailySaleCommonCardPrice = 10;
    public static readonly int DailySaleRareCardPrice = 100;
    public static readonly int DailySaleEpicCardPrice = 1000;
    public static readonly int DailySaleLegendaryCardPrice = 40000;
    public static readonly int DailySaleCoinAdCount = 2;
    public static readonly int DailySaleGemAdCount = 2;
    public static readonly int DailySaleEnergyAdCount = 2;
    public static readonly int DailySaleStarAdCount = 3;

    // Endpoints and paths.
    public static readonly string UserRootPath = "users/";
    private const string BossNamePrefix = "보스이름";
    private const string BossAbilityPrefix = "보스능력";
    private const string StoreListingPrefix = "market://details?id=";

    /// <summary>The configured time endpoint, else the one the game's own backend serves (starting it if need be).</summary>
    public static string ServerTimeUrl =>
        GameEndpoints.Current.ServerTimeUrl is { Length: > 0 } url ? url : GameBackend.Services.ServerTimeUrl;

    public static string TestUserDatabaseUrl => GameEndpoints.Current.TestUserDatabaseUrl;

    public static string IapHistoryDatabaseUrl => GameEndpoints.Current.IapHistoryDatabaseUrl;

    public static string ChapterRankingDatabaseUrl => GameEndpoints.Current.ChapterRankingDatabaseUrl;

    public static string TierRankingDatabaseUrl => GameEndpoints.Current.TierRankingDatabaseUrl;

    /// <summary>Time scale of a game-speed step: 0 normal, 1 fast, anything else fastest.</summary>
    public static float GetSpeedValue(int step) => step switch
    {
        0 => GameSpeedNormal,
        1 => GameSpeedFast,
        _ => GameSpeedFastest,
    };

    /// <summary>The asset kind named like the reward kind; none for Hero, Chest and SuperPass.</summary>
    public static AssetType? ToAssetType(RewardType reward) => AssetRewardNames.ToAssetType(reward);

    /// <summary>The reward kind named like the asset kind.</summary>
    public static RewardType ToRewardType(AssetType asset) => AssetRewardNames.ToRewardType(asset);

    /// <summary>The localized name of a boss kind; empty while no localization manager is found.</summary>
    public static string GetBossName(BossType boss) => BossWord(BossNamePrefix, boss);

    /// <summary>The localized ability text of a boss kind; empty while no localization manager is found.</summary>
    public static string GetBossAbilityText(BossType boss) => BossWord(BossAbilityPrefix, boss);

    /// <summary>The signed-in account's id, or null while no database front provides one.</summary>
    public static string? CurrentUserId => CurrentUser.Id;

    /// <summary>The signed-in user's node: the root, the id and a slash; an absent id contributes nothing.</summary>
    public static string GetUserPath() => GetUserPath(CurrentUserId);

    public static string GetUserPath(string? userId) => UserRootPath + userId + "/";

    /// <summary>The URL of one user database shard; the shard text is its number 0 to 9.</summary>
    public static string UserDatabaseUrl(string shard)
    {
        var endpoints = GameEndpoints.Current;
        return endpoints.UserDatabaseUrlPrefix + shard + endpoints.UserDatabaseUrlSuffix;
    }

    public static string StoreListingLink() => StoreListingPrefix + GameEndpoints.Current.AppPackageId;

    public static string RankingPath() => "ranking";

    private static string BossWord(string prefix, BossType boss) =>
        GlobalManagerTable.LocalizationManager?.GetWord(prefix + ((int)boss).ToString(CultureInfo.InvariantCulture)) ?? "";
}
