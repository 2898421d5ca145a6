using Hexstone.Backend;
using Hexstone.Framework;

namespace Hexstone.Profile;

/// <summary>Points the game's endpoints at the started backend's settings.</summary>
public static class BackendEndpoints
{
    public static void Apply(BackendServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        var databases = services.Settings.Databases;
        GameEndpoints.Use(GameEndpoints.Current with
        {
            ServerTimeUrl = services.ServerTimeUrl,
            TestUserDatabaseUrl = databases.TestUserUrl,
            IapHistoryDatabaseUrl = databases.IapHistoryUrl,
            UserDatabaseUrlPrefix = databases.UserUrlPrefix,
            UserDatabaseUrlSuffix = databases.UserUrlSuffix,
        });
    }
}
