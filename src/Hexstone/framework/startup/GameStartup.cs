using Hexstone.Backend.Settings;
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Profile;

namespace Hexstone.Framework.Startup;

/// <summary>The settings the game reads from its data folder before any scene runs.</summary>
public static class GameStartup
{
    /// <summary>Gives the save cipher its key and check bytes and the backend's endpoints their constants, as read.</summary>
    public static void ApplySettings(StartupFiles files)
    {
        SaveCipher.Use(files.Cipher);
        GameEndpoints.Use(EndpointSettings.FromBackend(files.Backend));
    }

    /// <summary>
    /// Reads the settings files of the data folder (creating them, with the cipher's key, on the first start) and the
    /// registry; touches no game state, so it may run on another thread.
    /// </summary>
    public static StartupFiles ReadFiles(string dataFolder, string contentFolder) =>
        new(SaveCipherSettingsFile.LoadOrCreate(dataFolder),
            BackendSettingsFile.LoadOrCreate(dataFolder, EngineBackendLog.Instance),
            ReadGameData(contentFolder));

    /// <summary>
    /// Indexes the registry of the content folder into the data manager. A missing or damaged registry is logged
    /// and leaves the data manager absent; the reason is returned so the load scene can show it and stop there.
    /// </summary>
    public static string? LoadGameData(string contentFolder) => UseGameData(ReadGameData(contentFolder));

    /// <summary>Makes a registry read the data manager, or logs why there is none; the reason is returned.</summary>
    public static string? UseGameData(GameDataRead read)
    {
        GlobalManagerTable.DataManager = read.Data;
        if (read.Error is { } error)
        {
            Log.Error(error);
        }

        return read.Error;
    }

    private static GameDataRead ReadGameData(string contentFolder)
    {
        try
        {
            return new GameDataRead(GameDataFile.Load(Path.Combine(contentFolder, GameDataFile.FileName)), null);
        }
        catch (GameDataException error)
        {
            return new GameDataRead(null, error.Message);
        }
    }
}
