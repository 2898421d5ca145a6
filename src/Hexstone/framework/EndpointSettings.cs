using System.Globalization;
using Hexstone.Backend.ServerTime;
using Hexstone.Backend.Settings;

namespace Hexstone.Framework;

/// <summary>
/// Where the backend lives; an empty time endpoint is the one the game's own backend serves. The values are deployment configuration: start-up hands in the backend's settings, and
/// until it does the game talks to the local defaults below.
/// </summary>
public sealed record EndpointSettings(
    string ServerTimeUrl,
    string TestUserDatabaseUrl,
    string IapHistoryDatabaseUrl,
    string ChapterRankingDatabaseUrl,
    string TierRankingDatabaseUrl,
    string UserDatabaseUrlPrefix,
    string UserDatabaseUrlSuffix,
    string AppPackageId)
{
    public static EndpointSettings Defaults { get; } = new(
        ServerTimeUrl: "http://127.0.0.1:48620/time",
        TestUserDatabaseUrl: "local://test-user",
        IapHistoryDatabaseUrl: "local://iap-history",
        ChapterRankingDatabaseUrl: "local://chapter-ranking",
        TierRankingDatabaseUrl: "local://tier-ranking",
        UserDatabaseUrlPrefix: "local://user-",
        UserDatabaseUrlSuffix: "",
        AppPackageId: "com.hexstone.game");

    /// <summary>
    /// The endpoints the backend's settings name. A time endpoint left empty is the backend's own on loopback: at
    /// its fixed port when one is set, else wherever the running backend serves it.
    /// </summary>
    public static EndpointSettings FromBackend(BackendSettings backend)
    {
        var timeUrl = backend.Endpoints switch
        {
            { ServerTimeUrl.Length: > 0 } endpoints => endpoints.ServerTimeUrl,
            { TimeServerPort: > 0 } endpoints =>
                "http://127.0.0.1:" + endpoints.TimeServerPort.ToString(CultureInfo.InvariantCulture) + TimeEndpoint.Path,
            _ => "",
        };
        var databases = backend.Databases;
        return Defaults with
        {
            ServerTimeUrl = timeUrl,
            TestUserDatabaseUrl = databases.TestUserUrl,
            IapHistoryDatabaseUrl = databases.IapHistoryUrl,
            ChapterRankingDatabaseUrl = databases.ChapterRankingUrl,
            TierRankingDatabaseUrl = databases.TierRankingUrl,
            UserDatabaseUrlPrefix = databases.UserUrlPrefix,
            UserDatabaseUrlSuffix = databases.UserUrlSuffix,
        };
    }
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
