using Hexstone.Backend.Settings;
using Hexstone.Engine;
using Hexstone.Profile;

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

    /// <summary>
    /// Indexes the registry of the content folder into the data manager; a missing or damaged registry is reported
    /// and leaves the data manager absent, so the scenes that need it say so instead of showing wrong data.
    /// </summary>
    public static void LoadGameData(string contentFolder)
    {
        try
        {
            GlobalManagerTable.DataManager = GameDataFile.Load(Path.Combine(contentFolder, GameDataFile.FileName));
        }
        catch (GameDataException error)
        {
            GlobalManagerTable.DataManager = null;
            Log.Error(error.Message);
        }
    }
}
