/*
 * Holds one immutable enchant effect and the rules for rolling it. A new effect is either forced
 * good, with a fixed type and an amount near the top of its range, or rolled at random through
 * RollEffect. Both ways take their limits from GetRange, draw with Uniform and round to a whole
 * number. The other constructors take their values from the caller, another effect or saved JSON,
 * without checking them against those ranges.
 */
using System.Text.Json.Nodes;
using Hexstone.Framework;
using Hexstone.Framework.Selection;

namespace Hexstone.Profile;

/// <summary>One enchant effect of a socket: the stat it raises, the grade it applies to and the amount.</summary>
public sealed class EnchantEffectData
{
    /// <summary>
    /// Share of the range a forced good roll skips: permanent AttackPower runs from 30 to 100, so
    /// the draw starts at 30 + 70 * 0.95 = 96.5.
    /// </summary>
    public const float ForceGoodShare = 0.95f;

    /// <summary>
    /// None is left out, so a roll cannot produce it.
    /// </summary>
    private static readonly EnchantEffectType[] RollableTypes =
        [EnchantEffectType.AttackPower, EnchantEffectType.AttackSpeed, EnchantEffectType.CriticalDamage, EnchantEffectType.CriticalPercentile];

    private static readonly EnchantEffectGrade[] DefaultGradePool =
        [EnchantEffectGrade.All, EnchantEffectGrade.Common, EnchantEffectGrade.Rare, EnchantEffectGrade.Epic, EnchantEffectGrade.Legendary];

    /// <summary>
    /// The grade pool matters only for a random roll; a forced good effect has grade All whatever
    /// the pool holds.
    /// </summary>
    public EnchantEffectData(bool isPermanent, bool isForceGood, IReadOnlyList<EnchantEffectGrade>? enchantGradePool, Random? random = null)
    {
        var draw = random ?? Random.Shared;
        if (isForceGood)
        {
            enchantEffectType = isPermanent ? EnchantEffectType.AttackPower : EnchantEffectType.AttackSpeed;
            enchantEffectGrade = EnchantEffectGrade.All;
            var (min, max) = GetRange(enchantEffectType, isPermanent);
            enchantEffectAmount = Round(Uniform(min + ((max - min) * ForceGoodShare), max, draw));
        }
        else
        {
            (enchantEffectType, enchantEffectGrade, enchantEffectAmount) = RollEffect(isPermanent, enchantGradePool, draw);
        }
    }

    public EnchantEffectData(EnchantEffectType type, EnchantEffectGrade grade, float amount) =>
        (enchantEffectType, enchantEffectGrade, enchantEffectAmount) = (type, grade, amount);

    public EnchantEffectData(EnchantEffectData targetData)
        : this(targetData.enchantEffectType, targetData.enchantEffectGrade, targetData.enchantEffectAmount)
    {
    }

    /// <summary>
    /// The numbers are cast to the enums unchecked, so a stored number with no matching name is
    /// kept as it is.
    /// </summary>
    public EnchantEffectData(JsonObject parsingData)
        : this(
            (EnchantEffectType)JsonGetOrDefault.GetInt(parsingData, "enchantEffectType", (int)EnchantEffectType.None),
            (EnchantEffectGrade)JsonGetOrDefault.GetInt(parsingData, "enchantEffectGrade", (int)EnchantEffectGrade.All),
            JsonGetOrDefault.GetFloat(parsingData, "enchantEffectAmount", 0))
    {
    }

    public EnchantEffectType enchantEffectType { get; }

    public EnchantEffectGrade enchantEffectGrade { get; }

    public float enchantEffectAmount { get; }

    /// <summary>
    /// Type, grade and amount are drawn in that order; changing it would change what a seeded
    /// Random yields.
    /// </summary>
    public static (EnchantEffectType, EnchantEffectGrade, float) RollEffect(
        bool isPermanent, IReadOnlyList<EnchantEffectGrade>? enchantGradePool, Random random)
    {
        var type = RollableTypes[random.Next(RollableTypes.Length)];
        // A null or empty pool falls back to all five grades, since indexing an empty one would
        // throw. A grade listed twice in a pool is twice as likely.
        var pool = enchantGradePool is { Count: > 0 } ? enchantGradePool : DefaultGradePool;
        var grade = pool[random.Next(pool.Count)];
        return (type, grade, RollAmount(type, isPermanent, random));
    }

    /// <summary>
    /// The limits are whole numbers, so rounding cannot leave the range. Each end value comes up
    /// about half as often as an inner one: from 2 to 10, only 2 to 2.5 rounds to 2, while 2.5 to
    /// 3.5 rounds to 3.
    /// </summary>
    public static float RollAmount(EnchantEffectType type, bool isPermanent, Random random)
    {
        var (min, max) = GetRange(type, isPermanent);
        return Round(Uniform(min, max, random));
    }

    /// <summary>
    /// Each range that is not permanent is three times the permanent one, at both ends. Any other
    /// type, None included, gets 0 to 0 and so an amount of 0.
    /// </summary>
    public static (float min, float max) GetRange(EnchantEffectType type, bool isPermanent) => (type, isPermanent) switch
    {
        (EnchantEffectType.AttackPower, true) => (30, 100),
        (EnchantEffectType.AttackPower, false) => (90, 300),
        (EnchantEffectType.AttackSpeed, true) => (3, 40),
        (EnchantEffectType.AttackSpeed, false) => (9, 120),
        (EnchantEffectType.CriticalDamage, true) => (2, 20),
        (EnchantEffectType.CriticalDamage, false) => (6, 60),
        (EnchantEffectType.CriticalPercentile, true) => (2, 10),
        (EnchantEffectType.CriticalPercentile, false) => (6, 30),
        _ => (0, 0),
    };

    /// <summary>
    /// Enums are stored as numbers, so renumbering their members would change the meaning of
    /// existing saves; the member names must match those the JSON constructor reads.
    /// </summary>
    public JsonObject ToJson() => new()
    {
        ["enchantEffectType"] = (int)enchantEffectType,
        ["enchantEffectGrade"] = (int)enchantEffectGrade,
        ["enchantEffectAmount"] = enchantEffectAmount,
    };

    /// <summary>
    /// Keeps the order of the effects and builds a new object for each, as a JSON node can have
    /// only one parent.
    /// </summary>
    public static JsonArray ListToJson(IEnumerable<EnchantEffectData> effects) => [.. effects.Select(e => (JsonNode?)e.ToJson())];

    /// <summary>Nearest whole number, halves to the even neighbour.</summary>
    public static float Round(float value) => GameUtil.RoundToInt(value);

    // Both ends possible: the draw covers [min, max] by scaling a closed unit interval.
    private static float Uniform(float min, float max, Random random) =>
        min + ((max - min) * (float)(random.NextInt64(0, (1L << 24) + 1) / (double)(1 << 24)));
}
