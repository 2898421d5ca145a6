using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Tables;

namespace Hexstone.Profile;

/// <summary>
/// The profile's part of "00.Load": the game data the save is built on, and one persistent object with the
/// profile's global managers and the backend wrappers.
/// </summary>
public static class ProfileStartup
{
    public static void Build()
    {
        LoadRegistry();
        var root = new GameObject("ProfileManagers");
        root.AddComponent<DontDestroy>();
        root.AddComponent<GlobalAnalyticsManager>();
        root.AddComponent<GlobalFirebaseManager>();
        root.AddComponent<GlobalAuthManager>();
        root.AddComponent<GlobalAdManager>();
        root.AddComponent<GlobalIapManager>();
        root.AddComponent<FirebaseAuthManager>();
        root.AddComponent<FirebaseDBManager>();
        root.AddComponent<FirebaseCoreManager>();
    }

    // The authored registry file; before one has been authored, the design workbooks read directly.
    private static void LoadRegistry()
    {
        var content = Application.ContentPath;
        var path = Path.Combine(content, GameDataFile.FileName);
        try
        {
            GlobalManagerTable.DataManager ??= File.Exists(path)
                ? GameDataFile.Load(path)
                : new GlobalDataManager(GameDataAuthoring.LoadAllData(new GameSheets(new MemoryWorkbookStore(
                    Workbooks.All.ToDictionary(w => w, w => WorkbookExporter.Export(w, Path.Combine(content, "workbooks", w)))))));
        }
        catch (Exception error) when (error is GameDataException or SheetDataException)
        {
            Log.Exception(error, "Game data");
        }
    }
}
