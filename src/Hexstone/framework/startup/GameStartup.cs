namespace Hexstone.Framework;

/// <summary>The settings the game reads from its data folder before any scene runs.</summary>
public static class GameStartup
{
    /// <summary>Gives the save cipher its key and check bytes, creating them on the first start.</summary>
    public static void ApplySettings(string dataFolder) => SaveCipher.Use(SaveCipherSettingsFile.LoadOrCreate(dataFolder));
}
