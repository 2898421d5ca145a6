using Hexstone.Framework;

namespace Hexstone.Profile;

/// <summary>A saved level and experience, stored as the object {"level", "exp"}.</summary>
public sealed class LevelExpValue(string path, string key, int level = 1, int exp = 0)
    : SavedPair(path, key, (level, exp), "level", "exp", null)
{
    public int GetLevel() => Get().First;

    public int GetExp() => Get().Second;

    public bool IsEnchantUnlocked() => GetLevel() >= GameConstants.EnchantOpenLevel;
}
