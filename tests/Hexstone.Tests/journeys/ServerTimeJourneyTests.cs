using Hexstone.Framework.Startup;
using Hexstone.Profile;
using Hexstone.Profile.Screens;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Journeys;

/// <summary>The game's clock at sign-in: asked over HTTP of the local backend's time endpoint, never the device.</summary>
public sealed class ServerTimeJourneyTests : JourneyFixture
{
    private static readonly TimeSpan Ahead = TimeSpan.FromDays(3);

    /// <summary>The backend's clock, days ahead of the device's, so an answer from it cannot pass for the device's time.</summary>
    private sealed class AheadClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => TimeProvider.System.GetUtcNow() + Ahead;
    }

    [Fact]
    public void A_first_launch_takes_the_game_clock_from_the_backend_time_endpoint()
    {
        GameBackend.Configure(() => GameScreens.Attach(GameBackend.HeadlessOptions()) with { Clock = new AheadClock() });

        StartGame();
        PlayUntilScene(SceneNames.InGameWave);

        var time = GlobalManagerTable.TimeManager!;
        Assert.True(time.HasServerTime);
        var expected = DateTime.UtcNow + Ahead;
        Assert.InRange(time.Now, expected.AddHours(-1), expected.AddHours(1));
    }
}
