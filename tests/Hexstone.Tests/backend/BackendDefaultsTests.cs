/*
 * Compares the addresses the game uses by default with those the backend uses by default. The two
 * sides hold their own settings, so changing a default on one side alone makes a test fail here.
 */
using Hexstone.Backend.Settings;

namespace Hexstone.Tests.Backend;

public sealed class BackendDefaultsTests
{
    private static readonly BackendSettings Backend = new();
    private static readonly global::Hexstone.Framework.EndpointSettings Game = global::Hexstone.Framework.EndpointSettings.Defaults;

    [Fact]
    public void The_games_default_time_address_is_the_endpoint_the_backend_serves_by_default()
    {
        var address = new Uri(Game.ServerTimeUrl);

        // The address is compared in parts, because the backend's settings give only a port and
        // its endpoint a path.
        Assert.Equal("127.0.0.1", address.Host);
        Assert.Equal(Backend.Endpoints.TimeServerPort, address.Port);
        Assert.Equal(Hexstone.Backend.ServerTime.TimeEndpoint.Path, address.AbsolutePath);
    }

    [Fact]
    public void The_games_default_database_addresses_are_the_backends()
    {
        Assert.Equal(Backend.Databases.TestUserUrl, Game.TestUserDatabaseUrl);
        Assert.Equal(Backend.Databases.IapHistoryUrl, Game.IapHistoryDatabaseUrl);
        Assert.Equal(Backend.Databases.ChapterRankingUrl, Game.ChapterRankingDatabaseUrl);
        Assert.Equal(Backend.Databases.TierRankingUrl, Game.TierRankingDatabaseUrl);
        // The game builds a shard's address as prefix, shard, suffix; "7" is a sample shard that
        // shows both sides join them alike.
        Assert.Equal(Backend.Databases.UserShardUrl("7"), Game.UserDatabaseUrlPrefix + "7" + Game.UserDatabaseUrlSuffix);
    }
}
