using Hexstone.Engine;
using Hexstone.Framework.Startup;

namespace Hexstone.Profile;

/// <summary>
/// The profile's part of "00.Load": one persistent object with the profile's global managers and the backend
/// wrappers. The game data they build the save on is loaded by the load scene before them.
/// </summary>
public static class ProfileStartup
{
    public static void Build()
    {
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
}
