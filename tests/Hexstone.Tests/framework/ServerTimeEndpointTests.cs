/*
 * Starts a headless backend, installs it as the game's own and blanks the configured server time
 * address, then checks that the time manager fetches a plausible time from that backend.
 */
using Hexstone.Backend;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Time;
using Hexstone.Profile;

namespace Hexstone.Tests.Framework;

public sealed class ServerTimeEndpointTests : EngineTestFixture
{
    [Fact]
    public void Without_a_configured_endpoint_the_time_manager_asks_the_game_s_own_backend()
    {
        // The endpoints are shared static state, so the old value is kept here and put back in the
        // finally block even when an assertion fails.
        var before = GameEndpoints.Current;
        var services = BackendServices.Start(BackendOptions.Headless(DataDir));
        GameBackend.Use(services);
        try
        {
            GameEndpoints.Use(before with { ServerTimeUrl = "" });
            Assert.Equal(services.TimeEndpoint.Url, GameConstants.ServerTimeUrl);
            var manager = new GameObject("time").AddComponent<GlobalTimeManager>();
            var done = false;

            manager.FetchServerTime(() => done = true);

            // The request runs on the network, so frames are stepped against the wall clock.
            StepUntilInRealTime(() => done, "the time was never fetched from the backend's endpoint");
            // A minute's leeway on both sides absorbs the delay of the request.
            Assert.InRange(manager.Now, DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow.AddMinutes(1));
        }
        finally
        {
            // Letting go of the services also shuts them down.
            GameBackend.Use(null);
            GameEndpoints.Use(before);
        }
    }
}
