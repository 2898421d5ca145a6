/*
 * Starts the whole backend headless over a temporary folder and checks how its parts work
 * together: settings file, databases, accounts, connectivity and the local server-time address.
 * Most tests dispose one set of services and start another over the same folder to see what
 * survives. Others change the settings file, directly or through the command, and watch the
 * services follow it. The HTTP client belongs to the test class and is separate from the services.
 */
using System.Text.Json.Nodes;
using Hexstone.Backend.Auth;
using Hexstone.Backend.Database;
using Hexstone.Backend.Settings;

namespace Hexstone.Backend.Tests;

public sealed class BackendServicesTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    /// <summary>
    /// The short timeout turns a server that never answers into a failed test instead of a long
    /// hang.
    /// </summary>
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(5) };

    public void Dispose()
    {
        _http.Dispose();
        _folder.Dispose();
    }

    private BackendServices Start() => BackendServices.Start(BackendOptions.Headless(_folder.Path));

    [Fact]
    public async Task A_first_start_lays_down_the_app_configuration_and_a_later_start_keeps_its_changes()
    {
        // The block disposes the first services before the second start, so the two never have the
        // folder open together here.
        using (var first = Start())
        {
            var common = await first.Databases.DefaultInstance.RootReference.GetValueAsync();
            Assert.Equal("""{"maintenance":false,"version":{"aosVer":"1.0.0"}}""", common.GetRawJsonValue());
            // The value is changed away from its initial false, so a second start that laid down
            // the defaults again would show.
            await first.Databases.DefaultInstance.GetReference("maintenance").SetValueAsync(true);
        }

        using var second = Start();
        var maintenance = await second.Databases.DefaultInstance.GetReference("maintenance").GetValueAsync();
        Assert.True(maintenance.Value!.GetValue<bool>());
        Assert.True(File.Exists(Path.Combine(_folder.Path, BackendSettingsFile.FileName)));
    }

    [Fact]
    public void The_offline_switch_flipped_by_the_command_reaches_running_services_both_ways()
    {
        // The latency of 7 is a marker. The command rewrites the same settings file, and the last
        // assertion checks that switching offline on and off kept this unrelated value.
        BackendSettingsFile.Save(_folder.Path, new BackendSettings { Ads = new AdSettings { LoadLatencyMs = 7 } });
        using var services = Start();
        Assert.True(services.Connectivity.IsOnline);

        Assert.Equal(0, BackendCommand.Run(["offline", "on"], _folder.Path, TextWriter.Null));
        // The command only returns an exit code and the running services pick up the change later,
        // so the test polls in place of asserting at once.
        WallClock.Until(() => services.Connectivity.IsOffline, "the running services never went offline");
        Assert.Equal(0, BackendCommand.Run(["offline", "off"], _folder.Path, TextWriter.Null));
        WallClock.Until(() => services.Connectivity.IsOnline, "the running services never came back online");

        // Started while the first services still run, to show that the file itself ended up online
        // with the marker intact.
        using var next = Start();
        Assert.True(next.Connectivity.IsOnline);
        Assert.Equal(7, next.Settings.Ads.LoadLatencyMs);
    }

    [Fact]
    public async Task A_player_signs_in_reads_the_configuration_creates_a_save_and_finds_it_at_the_next_start()
    {
        string userId;
        using (var services = Start())
        {
            var time = long.Parse(await _http.GetStringAsync(services.ServerTimeUrl));
            // The answer is Unix time in milliseconds. The upper bound is taken after the response
            // arrived, so it cannot lie before the served time on the same clock. The lower bound
            // allows a minute.
            Assert.InRange(time, DateTimeOffset.UtcNow.AddMinutes(-1).ToUnixTimeMilliseconds(), DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
            userId = (await services.Auth.SignInAnonymouslyAsync()).User.UserId;
            Assert.True((await services.Databases.DefaultInstance.RootReference.GetValueAsync()).HasChild("version/aosVer"));

            var user = UserNode(services, userId);
            Assert.False((await user.GetValueAsync()).Exists);
            // Two steps up from users/ID is the root of the player's shard, so the paths below are
            // relative to that root. Both are written by one update, giving the save its assets
            // and name together.
            await user.Parent.Parent.UpdateChildrenAsync(new Dictionary<string, JsonNode?>
            {
                [$"users/{userId}/asset"] = new JsonObject { ["coin"] = 0, ["gem"] = 0 },
                [$"users/{userId}/profile/name"] = "손님",
            });
        }

        using var next = Start();
        // The guest is still signed in after the restart, so the same id leads to the same shard
        // and the save is found there.
        Assert.Equal(userId, next.Auth.CurrentUserId);
        var save = await UserNode(next, userId).GetValueAsync();
        Assert.Equal("""{"coin":0,"gem":0}""", save.Child("asset").GetRawJsonValue());
        Assert.Equal("손님", save.Child("profile/name").Value!.GetValue<string>());
    }

    // The shard of a player is the first digit of the id, 0 without one, as the game chooses it.
    private static DatabaseReference UserNode(BackendServices services, string userId)
    {
        // For example, "ab7c2" gives shard 7 and "abc" gives shard 0. Reading and writing must
        // both go through this choice, or a save would be looked for in another database.
        var digit = userId.FirstOrDefault(char.IsAsciiDigit, '0');
        return services.Databases.GetInstance(services.Settings.Databases.UserShardUrl(digit.ToString())).GetReference("users/" + userId);
    }

    [Fact]
    public async Task The_offline_setting_makes_every_network_service_fail_as_without_internet()
    {
        // Written before the start, so the services are offline from the beginning and the
        // settings not named here must fall back to defaults.
        File.WriteAllText(Path.Combine(_folder.Path, BackendSettingsFile.FileName), """{"offline": true}""");
        using var services = Start();

        Assert.True(services.Connectivity.IsOffline);
        var auth = await Assert.ThrowsAsync<AuthException>(() => services.Auth.SignInAnonymouslyAsync());
        var read = await Assert.ThrowsAsync<DatabaseException>(() => services.Databases.DefaultInstance.RootReference.GetValueAsync());
        // The time address is fetched with a plain HTTP client that knows nothing of the switch,
        // so the server side has to make the request fail.
        await Assert.ThrowsAsync<HttpRequestException>(() => _http.GetStringAsync(services.ServerTimeUrl));
        Assert.Equal(AuthErrorCode.NetworkRequestFailed, auth.Code);
        Assert.Equal(DatabaseErrorCode.NetworkError, read.Code);
    }
}
