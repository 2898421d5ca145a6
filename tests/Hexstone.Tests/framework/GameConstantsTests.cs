using Hexstone.Framework;

namespace Hexstone.Tests.Framework;

public class GameConstantsTests
{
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

    [Fact]
    public void Endpoints_follow_the_settings_in_force()
    {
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
}
