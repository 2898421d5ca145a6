using System.Text.Json.Nodes;
using Hexstone.Framework;
using Hexstone.Profile;

namespace Hexstone.Battle;

/// <summary>A chosen hero-type effect as the interrupted run keeps it: the hero type, one effect and its amount.</summary>
public sealed record SavedSelectionEffect(HeroType heroType, int effectType1, float effectAmount1)
{
    public JsonObject ToJson() => new()
    {
        ["heroType"] = (int)heroType,
        ["effectType1"] = effectType1,
        ["effectAmount1"] = effectAmount1,
    };

    public static SavedSelectionEffect FromJson(JsonObject json) => new(
        (HeroType)JsonGetOrDefault.GetInt(json, "heroType", 0),
        JsonGetOrDefault.GetInt(json, "effectType1", 0),
        JsonGetOrDefault.GetFloat(json, "effectAmount1", 0));
}
