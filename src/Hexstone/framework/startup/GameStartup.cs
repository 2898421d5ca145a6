using Hexstone.Backend.Settings;
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Profile;

namespace Hexstone.Framework.Startup;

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

    /// <summary>
    /// Indexes the registry of the content folder into the data manager. A missing or damaged registry is logged
    /// and leaves the data manager absent; the reason is returned so the load scene can show it and stop there.
    /// </summary>
    public static string? LoadGameData(string contentFolder)
    {
        try
        {
            GlobalManagerTable.DataManager = GameDataFile.Load(Path.Combine(contentFolder, GameDataFile.FileName));
            return null;
        }
        catch (GameDataException error)
        {
            GlobalManagerTable.DataManager = null;
            Log.Error(error.Message);
            return error.Message;
        }
    }
}
