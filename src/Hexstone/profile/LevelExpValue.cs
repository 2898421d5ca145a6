using System.Text.Json.Nodes;
using Hexstone.Framework;

namespace Hexstone.Profile;

/// <summary>A saved level and experience, always written and confirmed as one object {"level", "exp"}.</summary>
public sealed class LevelExpValue(string? path, int level = 1, int exp = 0)
{
    private int level = level;
    private int exp = exp;

    public string? Path { get; } = path;

    public int GetLevel() => level;

    public int GetExp() => exp;

    public void SetLocal(int newLevel, int newExp) => (level, exp) = (newLevel, newExp);

    public void Load(JsonObject? json)
    {
        if (json is not null)
        {
            SetLocal(JsonGetOrDefault.GetInt(json, "level", level), JsonGetOrDefault.GetInt(json, "exp", exp));
        }
    }

    public JsonObject ToJson() => ToJson(level, exp);

    public static JsonObject ToJson(int level, int exp) => new() { ["level"] = level, ["exp"] = exp };

    public void Write(int newLevel, int newExp, Action? onDone, bool saveNow)
    {
        if (string.IsNullOrEmpty(Path))
        {
            return;
        }

        SaveWrites.Write(Path, ToJson(newLevel, newExp), () =>
        {
            SetLocal(newLevel, newExp);
            onDone?.Invoke();
        }, saveNow);
    }

    public bool IsEnchantUnlocked() => level >= GameConstants.EnchantOpenLevel;
}
