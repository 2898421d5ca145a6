/*
 * Covers the lookups and conversions in GameConstants, the endpoint settings behind its addresses,
 * and the enumeration comparers. Most checks call a pure function with fixed input. The endpoint
 * test instead swaps the settings held by GameEndpoints, which GameConstants reads on each call,
 * and puts them back afterwards.
 */
using Hexstone.Backend.Settings;
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Tests.Framework;

public class GameConstantsTests
{
    /// <summary>
    /// Steps 0 and 1 have their own speeds; others tried here, even -1, get 2.0.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0f)]
    [InlineData(1, 1.5f)]
    [InlineData(2, 2.0f)]
    [InlineData(5, 2.0f)]
    [InlineData(-1, 2.0f)]
    public void Speed_step_maps_to_time_scale(int step, float expected) =>
        Assert.Equal(expected, GameConstants.GetSpeedValue(step));

    [Theory]
    [InlineData("abc123", "users/abc123/")]
    [InlineData(null, "users//")]
    public void User_path_joins_root_id_and_slash(string? userId, string expected) =>
        Assert.Equal(expected, GameConstants.GetUserPath(userId));

    /// <summary>
    /// A given address wins over the port. Without one, a port builds a loopback address, and port
    /// 0 leaves the endpoint empty.
    /// </summary>
    [Theory]
    [InlineData("https://time.example.org/api/time", 48700, "https://time.example.org/api/time")]
    [InlineData("", 48700, "http://127.0.0.1:48700/time")]
    [InlineData("", 0, "")]
    public void The_backend_settings_give_the_time_endpoint_and_the_databases(string url, int port, string expected)
    {
        // Both imported namespaces declare an EndpointSettings, so each use has to be fully
        // qualified to compile.
        var backend = new BackendSettings
        {
            Endpoints = new Hexstone.Backend.Settings.EndpointSettings { ServerTimeUrl = url, TimeServerPort = port },
            Databases = new DatabaseSettings { UserUrlPrefix = "local://shard-", UserUrlSuffix = ".db", TestUserUrl = "local://tester" },
        };

        var endpoints = Hexstone.Framework.EndpointSettings.FromBackend(backend);

        Assert.Equal(expected, endpoints.ServerTimeUrl);
        Assert.Equal(("local://shard-", ".db", "local://tester"), (endpoints.UserDatabaseUrlPrefix, endpoints.UserDatabaseUrlSuffix, endpoints.TestUserDatabaseUrl));
        // The backend settings set no package id here, so the default must come through.
        Assert.Equal(Hexstone.Framework.EndpointSettings.Defaults.AppPackageId, endpoints.AppPackageId);
    }

    [Fact]
    public void Endpoints_follow_the_settings_in_force()
    {
        // The current settings are shared by the whole process; without the restore in finally, a
        // failed assert would leave these values to later tests.
        var before = GameEndpoints.Current;
        try
        {
            GameEndpoints.Use(before with
            {
                ServerTimeUrl = "http://127.0.0.1:9/time",
                UserDatabaseUrlPrefix = "db://shard-",
                UserDatabaseUrlSuffix = ".json",
                AppPackageId = "org.example.hexstone",
            });

            Assert.Equal("http://127.0.0.1:9/time", GameConstants.ServerTimeUrl);
            Assert.Equal("db://shard-7.json", GameConstants.UserDatabaseUrl("7"));
            Assert.Equal("market://details?id=org.example.hexstone", GameConstants.StoreListingLink());
        }
        finally
        {
            GameEndpoints.Use(before);
        }
    }

    /// <summary>
    /// Hero, Chest and SuperPass have no asset kind of the same name, so they convert to null.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Coin, AssetType.Coin)]
    [InlineData(RewardType.Fingerprint, AssetType.Fingerprint)]
    [InlineData(RewardType.GoldKey, AssetType.GoldKey)]
    [InlineData(RewardType.DailyQuestScore, AssetType.DailyQuestScore)]
    [InlineData(RewardType.Hero, null)]
    [InlineData(RewardType.Chest, null)]
    [InlineData(RewardType.SuperPass, null)]
    public void Reward_kind_converts_to_asset_kind_by_name(RewardType reward, AssetType? expected) =>
        Assert.Equal(expected, GameConstants.ToAssetType(reward));

    /// <summary>
    /// Going through all enumeration values means an asset kind added without its reward kind fails
    /// here.
    /// </summary>
    [Fact]
    public void Every_asset_kind_round_trips_through_its_reward_kind() =>
        Assert.All(
            Enum.GetValues<AssetType>(),
            asset => Assert.Equal(asset, GameConstants.ToAssetType(GameConstants.ToRewardType(asset))));

    /// <summary>
    /// Casting 2 finds the Gold entry because the comparer works on the number, and None hashes to
    /// its own value, -1.
    /// </summary>
    [Fact]
    public void Enumeration_comparers_key_by_integer_value()
    {
        var byTier = new Dictionary<TierType, string>(new TierTypeComparer()) { [TierType.Gold] = "gold" };

        Assert.Equal("gold", byTier[(TierType)2]);
        Assert.Equal(-1, new EnchantEffectTypeComparer().GetHashCode(EnchantEffectType.None));
        Assert.False(new BossTypeComparer().Equals(BossType.NotBoss, BossType.GeneralBoss));
    }
}
