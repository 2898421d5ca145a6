using Hexstone.Backend.Settings;

namespace Hexstone.Framework;

/// <summary>The settings the game reads from its data folder before any scene runs.</summary>
public static class GameStartup
{
    /// <summary>
    /// Gives the save cipher its key and check bytes (creating them on the first start) and the constants the
    /// backend's endpoints.
    /// </summary>
    public static void ApplySettings(string dataFolder)
    {
        SaveCipher.Use(SaveCipherSettingsFile.LoadOrCreate(dataFolder));
        GameEndpoints.Use(EndpointSettings.FromBackend(BackendSettingsFile.LoadOrCreate(dataFolder, EngineBackendLog.Instance)));
    }
}
