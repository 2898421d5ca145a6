/*
 * Checks which events a press on the board's back collider raises and how an ignore request
 * silences it for a time. The tests send the request through the event hub, move the host clock on
 * and then read IsIgnoringClick or the Raised log.
 */
using Hexstone.Battle.Board;
using Hexstone.Engine;
using static Hexstone.Framework.GlobalEventType;

namespace Hexstone.Tests.Battle.Board;

public sealed class SocketBackColliderTests : BoardFixture
{
    private readonly SocketBackCollider back;

    public SocketBackColliderTests() => back = new GameObject("back").AddComponent<SocketBackCollider>();

    [Fact]
    public void A_press_closes_every_panel_and_ends_a_pick_up()
    {
        back.OnPressed();

        Assert.Equal([InactiveInGameSocketInfoPanel, InactiveInGameHeroInfoPanel, InactiveInGameStoneInfoPanel, PickDownHero],
            Raised.Select(e => e.Type));
        Assert.All(Raised, e => Assert.Null(e.Payload));
    }

    [Fact]
    public void Presses_are_ignored_for_the_time_asked_and_a_newer_request_restarts_the_wait()
    {
        Events.Dispatch(IgnoreClickSocketBackCollider, null, 1.5f);
        Host.StepSeconds(1f);
        Events.Dispatch(IgnoreClickSocketBackCollider, null, 1.5f);
        Host.StepSeconds(1f);
        Assert.True(back.IsIgnoringClick);
        Raised.Clear();
        back.OnPressed();
        Assert.Empty(Raised);

        // The second request came at 1 s, so its 1.5 s end at 2.5 s; the clock stands at 2 s here,
        // and another 0.6 s passes that end.
        Host.StepSeconds(0.6f);
        back.OnPressed();
        Assert.Equal(4, Raised.Count);
    }

    [Fact]
    public void A_paused_game_keeps_ignoring_presses_until_play_resumes_and_the_time_has_passed()
    {
        Events.Dispatch(IgnoreClickSocketBackCollider, null, 1.5f);
        // Three seconds at time scale 0 use up none of the 1.5 s, so the wait counts game time.
        Time.TimeScale = 0;
        Host.StepSeconds(3f);
        Assert.True(back.IsIgnoringClick);

        Time.TimeScale = 1;
        Host.StepSeconds(1.6f);
        Assert.False(back.IsIgnoringClick);
    }
}
