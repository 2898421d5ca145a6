/*
 * Adds the game's global service components to the one persistent object and then creates the
 * notice board, which lives on a canvas of its own. Call it once, since each call adds a further
 * full set and another board.
 */
using Hexstone.Engine;

namespace Hexstone.Profile;

/// <summary>Puts the profile's global managers and backend wrappers on the persistent object.</summary>
public static class ProfileManagers
{
    public static void AddTo(GameObject persistent)
    {
        ArgumentNullException.ThrowIfNull(persistent);
        persistent.AddComponent<GlobalAnalyticsManager>();
        persistent.AddComponent<GlobalFirebaseManager>();
        persistent.AddComponent<GlobalAuthManager>();
        persistent.AddComponent<GlobalAdManager>();
        persistent.AddComponent<GlobalIapManager>();
        persistent.AddComponent<FirebaseAuthManager>();
        persistent.AddComponent<FirebaseDBManager>();
        persistent.AddComponent<FirebaseCoreManager>();
        NoticeBoardView.Create();
    }
}
