/*
 * Describes an enemy about to be spawned: kind, boss behaviour, hit points and speed. ChapterData
 * keeps instances without hit points as templates and asks WithHp for a filled copy per spawn, so
 * templates must not be changed through SetHp.
 */
namespace Hexstone.Framework.Data;

/// <summary>One enemy to spawn; its walking speed follows from its kind.</summary>
public sealed class EnemySpawnData(EnemyType enemyType, BossType bossType)
{
    public EnemyType enemyType { get; } = enemyType;

    public BossType bossType { get; } = bossType;

    public int hp { get; private set; }

    public float speed { get; private init; } = enemyType switch
    {
        EnemyType.SpeedType => GameConstants.SpeedEnemyWalkSpeed,
        EnemyType.HpType => GameConstants.HpEnemyWalkSpeed,
        EnemyType.Boss => GameConstants.BossWalkSpeed,
        _ => GameConstants.EnemyWalkSpeed,
    };

    public bool IsBoss => enemyType == EnemyType.Boss;

    public void SetHp(int value) => hp = value;

    public EnemySpawnData WithHp(int value)
    {
        // A new object, because the template is shared by every stage that reads the same place.
        var copy = new EnemySpawnData(enemyType, bossType) { speed = speed };
        copy.SetHp(value);
        return copy;
    }

    /// <summary>
    /// For an enemy whose hit points are set by the caller instead of being worked out from a
    /// stage.
    /// </summary>
    public static EnemySpawnData Divided(int hp)
    {
        var divided = new EnemySpawnData(EnemyType.Devided, BossType.NotBoss) { speed = GameConstants.EnemyWalkSpeed };
        divided.SetHp(hp);
        return divided;
    }

    public static string GetEnemyDescriptionKey(EnemyType type) => ResourceKeys.LocalizationKeys.EnemyDescription((int)type);

    public static string GetBossDescriptionKey(BossType type) => ResourceKeys.LocalizationKeys.BossDescription((int)type);

    public static string GetEnemyDescription(EnemyType type) => GameWords.Get(GetEnemyDescriptionKey(type));

    public static string GetBossDescription(BossType type) => GameWords.Get(GetBossDescriptionKey(type));
}
