/*
 * Holds the enchant effects of one board cell, draws new ones, sums those that apply to a hero and
 * turns the socket to and from JSON. Drawing changes only this object in memory; to store the
 * result a caller passes the socket on, for example to SocketBoardSaveData.UpdateSocket. The order
 * of the effect list matters, because a re-enchant picks the effect to keep by its index.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;

namespace Hexstone.Profile;

/// <summary>One socket of the board: its cell, its skin and its enchant effects in order.</summary>
public sealed class SocketElementData
{
    private readonly List<EnchantEffectData> enchantEffectDataList = [];

    public SocketElementData(Vector2 cell) => grid = cell;

    /// <summary>
    /// Builds a new effect object from each one given, so this socket's list and its entries are
    /// its own.
    /// </summary>
    public SocketElementData(Vector2 cell, IEnumerable<EnchantEffectData> effects)
        : this(cell) => enchantEffectDataList.AddRange(effects.Select(e => new EnchantEffectData(e)));

    public SocketElementData(SocketElementData source)
        : this(source.grid, source.enchantEffectDataList)
    {
    }

    public SocketElementData(JsonObject json)
        : this(new Vector2(JsonGetOrDefault.GetInt(json, "gridX", 0), JsonGetOrDefault.GetInt(json, "gridY", 0)))
    {
        skin = JsonGetOrDefault.GetInt(json, "skin", 0);
        foreach (var effect in JsonGetOrDefault.GetArray(json, "enchantData", null) ?? [])
        {
            // An element that is not an object is skipped, and the effects after it move down one
            // index.
            if (effect is JsonObject effectJson)
            {
                enchantEffectDataList.Add(new EnchantEffectData(effectJson));
            }
        }
    }

    public Vector2 grid { get; private set; }

    public int skin { get; }

    public IReadOnlyList<EnchantEffectData> GetEnchantEffects() => enchantEffectDataList;

    public void SetGrid(Vector2 cell) => grid = cell;

    public bool HasNoEnchant() => enchantEffectDataList.Count == 0;

    public bool IsEnchantFull() => enchantEffectDataList.Count >= GameConstants.EnchantEffectMax;

    /// <summary>Adds one drawn effect unless the socket already holds the most for that kind.</summary>
    public void AddEnchantEffect(bool isPermanent, bool isForceGood = false, IReadOnlyList<EnchantEffectGrade>? enchantGradePool = null,
        Random? random = null)
    {
        // Either limit is compared with the length of the whole list, permanent and other effects
        // together.
        var limit = isPermanent ? GameConstants.EnchantEffectCount : GameConstants.EnchantEffectMax;
        if (enchantEffectDataList.Count < limit)
        {
            enchantEffectDataList.Add(new EnchantEffectData(isPermanent, isForceGood, enchantGradePool, random));
        }
    }

    /// <summary>
    /// The lobby's enchant. The first enchant of a board carries one strong effect; a re-enchant replaces every
    /// effect but the kept one.
    /// </summary>
    public void RollEnchantEffects(int keepIndex, SocketBoardSaveData savedBoard, Random? random = null)
    {
        ArgumentNullException.ThrowIfNull(savedBoard);
        var draw = random ?? Random.Shared;
        var count = GameConstants.EnchantEffectCount;
        // Decided before anything is drawn, since the new effects could themselves make the board
        // count as enchanted. -1 matches no slot, so nothing is forced; otherwise the slot lies
        // from 0 to count - 1, as Next leaves out its upper bound.
        var forcedSlot = savedBoard.AnySocketEnchanted() ? -1 : draw.Next(0, count);
        if (HasNoEnchant())
        {
            enchantEffectDataList.Clear();
            for (var i = 0; i < count; i++)
            {
                enchantEffectDataList.Add(new EnchantEffectData(true, i == forcedSlot, null, draw));
            }

            return;
        }

        // Only the first count entries are drawn again, and entries beyond them stay. A keepIndex
        // outside that range, such as -1, keeps none of them.
        for (var i = 0; i < count && i < enchantEffectDataList.Count; i++)
        {
            if (i != keepIndex)
            {
                enchantEffectDataList[i] = new EnchantEffectData(true, false, null, draw);
            }
        }
    }

    public float GetEnchantEffectSum(EnchantEffectType type, GradeType heroGrade) =>
        enchantEffectDataList.Where(e => e.enchantEffectType == type && AppliesToGrade(e, heroGrade)).Sum(e => e.enchantEffectAmount);

    /// <summary>
    /// The two enums are compared by number, so their values must stay equal from Common to
    /// Legendary. A hero grade outside that range gets only the effects of grade All.
    /// </summary>
    public static bool AppliesToGrade(EnchantEffectData effect, GradeType heroGrade) =>
        effect.enchantEffectGrade == EnchantEffectGrade.All
        || (heroGrade is >= GradeType.Common and <= GradeType.Legendary && (int)effect.enchantEffectGrade == (int)heroGrade);

    public JsonObject ToJson() => new()
    {
        ["gridX"] = (int)grid.X,
        ["gridY"] = (int)grid.Y,
        ["skin"] = skin,
        ["enchantData"] = EnchantEffectData.ListToJson(enchantEffectDataList),
    };
}
