namespace Hexstone.Framework;

/// <summary>
/// Where the backend lives. The values are deployment configuration: start-up hands in the backend's settings, and
/// until it does the game talks to the local defaults below.
/// </summary>
public sealed record EndpointSettings(
    string ServerTimeUrl,
    string TestUserDatabaseUrl,
    string IapHistoryDatabaseUrl,
    string UserDatabaseUrlPrefix,
    string UserDatabaseUrlSuffix,
    string AppPackageId)
{
    public static EndpointSettings Defaults { get; } = new(
        ServerTimeUrl: "http://127.0.0.1:48620/time",
        TestUserDatabaseUrl: "local://test-user",
        IapHistoryDatabaseUrl: "local://iap-history",
        UserDatabaseUrlPrefix: "local://user-",
        UserDatabaseUrlSuffix: "",
        AppPackageId: "com.hexstone.game");
}

/// <summary>The endpoints in force; start-up replaces the defaults once with the backend's settings.</summary>
public static class GameEndpoints
{
    private static EndpointSettings current = EndpointSettings.Defaults;

    public static EndpointSettings Current => Volatile.Read(ref current);

    public static void Use(EndpointSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Volatile.Write(ref current, settings);
    }
}
