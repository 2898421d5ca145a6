/*
 * Checks the GameUtil helpers that need a running engine: time measured against the server clock,
 * and whether the pointer is over the interface. The clock test gets its server time from a fixed
 * source, and the pointer test steps the host after each change before it looks at the result.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Time;
using Hexstone.Framework.Ui;

namespace Hexstone.Tests.Framework;

public sealed class ServerClockHelperTests : EngineTestFixture
{
    /// <summary>
    /// Twelve hours after the epoch: 12 * 3,600,000 ms.
    /// </summary>
    private const long Noon = 43_200_000;

    private sealed class FixedAnswer : IServerTimeSource
    {
        public Task<ServerTimeAnswer> GetAsync(CancellationToken cancellation) => Task.FromResult(ServerTimeAnswer.Success(Noon));
    }

    /// <summary>
    /// The source is replaced before the fetch, so the answer is known, and the host is stepped
    /// until the callback has run.
    /// </summary>
    private void AnswerNoon()
    {
        var time = new GameObject("time").AddComponent<GlobalTimeManager>();
        time.Source = new FixedAnswer();
        var done = false;
        time.FetchServerTime(() => done = true);
        StepUntil(() => done, "the fetch never finished", 0.2f);
    }

    [Fact]
    public void Seconds_until_and_instants_after_count_from_the_server_clock()
    {
        AnswerNoon();

        // The clock runs on after the answer, so the range allows for 0.2 seconds having passed.
        Assert.InRange(GameUtil.SecondsUntil(Noon + 60_000), 59.8f, 60f);
        Assert.True(GameUtil.SecondsUntil(Noon - 1_000) < 0);
        Assert.InRange(GameUtil.EpochMillisecondsAfter(30f), Noon + 30_000, Noon + 30_200);
    }

    [Fact]
    public void The_pointer_is_over_the_interface_only_above_a_widget_that_takes_it()
    {
        var canvas = UiBuild.Canvas("ui", 0);
        UiBuild.Image(UiBuild.Node(canvas.Transform, "button", new Vector2(200, 200)), Color.White);
        Host.Step();

        // (540, 960) falls on the button, while (100, 100) lies beside it.
        Host.Input.Move(new Vector2(540, 960));
        Host.Step();
        Assert.True(GameUtil.IsPointerOverUI());

        Host.Input.Move(new Vector2(100, 100));
        Host.Step();
        Assert.False(GameUtil.IsPointerOverUI());
    }
}
