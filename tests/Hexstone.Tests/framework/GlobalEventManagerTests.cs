/*
 * Pins the call order of GlobalEventManager and what happens when listeners change the bus, throw
 * or raise again during a dispatch. Listen subscribes a Probe that appends its name to the shared
 * calls list, and Raise clears that list, dispatches and joins the names, so an order reads as
 * text such as "CBA". A probe's WhenCalled action runs in the middle of the dispatch and is how
 * the tests interfere with it. xUnit creates a new instance of the class for each test case, so
 * the bus and the list start empty.
 */
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Tests.Framework;

public class GlobalEventManagerTests
{
    private const GlobalEventType Event = GlobalEventType.UpdateHeroPanel;

    private readonly GlobalEventManager bus = new();
    private readonly List<string> calls = [];

    /// <summary>A listener owner that records its calls and may act on the bus while it is being called.</summary>
    private sealed class Probe(string name, List<string> calls)
    {
        public Action? WhenCalled { get; set; }

        public void Handle(GlobalEventType eventType, object? sender, object? argument)
        {
            // Recorded before the action runs, so a probe that throws or raises again still
            // appears, and in its true place.
            calls.Add(name);
            WhenCalled?.Invoke();
        }
    }

    private Probe Listen(string name)
    {
        var probe = new Probe(name, calls);
        bus.AddListener(Event, probe.Handle);
        return probe;
    }

    private string Raise()
    {
        // Nested raises in the tests call bus.Dispatch directly, since going through here would
        // wipe the names the outer raise has collected.
        calls.Clear();
        bus.Dispatch(Event);
        return string.Join("", calls);
    }

    [Fact]
    public void Latest_subscriber_is_called_first()
    {
        Listen("A");
        Listen("B");
        Listen("C");

        Assert.Equal("CBA", Raise());
    }

    [Fact]
    public void A_listener_subscribed_twice_is_called_twice_and_stays_after_one_unsubscribe()
    {
        var a = new Probe("A", calls);
        bus.Subscribe([Event, Event], a.Handle);

        Assert.Equal("AA", Raise());

        bus.RemoveListener(Event, a.Handle);
        Assert.Equal("A", Raise());
    }

    /// <summary>
    /// A change reads as actor, sign, target: "C-B" removes B while C is being called. Removal
    /// counts at once for listeners not yet reached, so B is missing from "DCA". An addition waits
    /// for the next raise, where E, as the latest, comes first.
    /// </summary>
    public static TheoryData<string, string, string, string> ChangesDuringRaise => new()
    {
        { "C removes itself", "C-C", "DCBA", "DBA" },
        { "C removes B, not yet called", "C-B", "DCA", "DCA" },
        { "C removes A, the last to be called", "C-A", "DCB", "DCB" },
        { "C removes D, already called", "C-D", "DCBA", "CBA" },
        { "D removes B and C", "D-B,D-C", "DA", "DA" },
        { "C adds E", "C+E", "DCBA", "EDCBA" },
        { "C removes every listener", "C-*", "DC", "" },
    };

    [Theory]
    [MemberData(nameof(ChangesDuringRaise))]
    public void Changes_during_a_raise_never_skip_or_repeat_another_listener(
        string scenario, string changes, string firstRaise, string secondRaise)
    {
        var probes = new[] { "A", "B", "C", "D" }.ToDictionary(name => name, Listen);
        var done = false;
        foreach (var change in changes.Split(','))
        {
            var actor = probes[change[..1]];
            var target = change[2..];
            Action act = change[1] == '+'
                ? () => Listen(target)
                : target == "*" ? () => bus.RemoveAllListeners(Event) : () => bus.RemoveListener(Event, probes[target].Handle);
            // Added with += because one actor may carry several changes, as D does in "D-B,D-C".
            actor.WhenCalled += () =>
            {
                // Once done is set, the second raise only reads the list that the first one left
                // behind.
                if (!done)
                {
                    act();
                }
            };
        }

        var first = Raise();
        done = true;

        Assert.True(firstRaise == first, $"{scenario}: first raise called {first}");
        Assert.True(secondRaise == Raise(), $"{scenario}: second raise");
    }

    [Fact]
    public void A_listener_that_throws_ends_the_raise_and_the_error_reaches_the_raiser()
    {
        var thrown = false;
        Listen("A");
        Listen("B").WhenCalled = () =>
        {
            if (!thrown)
            {
                thrown = true;
                throw new InvalidOperationException("listener failed");
            }
        };
        var c = Listen("C");
        c.WhenCalled = () => bus.RemoveListener(Event, c.Handle);

        Assert.Throws<InvalidOperationException>(() => bus.Dispatch(Event));
        // C ran and removed itself, B threw, and A was never reached. The next raise gives "BA",
        // so the removal has to hold even though the dispatch ended in an exception; B throws only
        // once to let that raise finish.
        Assert.Equal(["C", "B"], calls);
        Assert.Equal("BA", Raise());
    }

    [Fact]
    public void A_raise_inside_a_raise_sees_the_same_listeners_and_removals_settle_afterwards()
    {
        var nested = false;
        Listen("A");
        var b = Listen("B");
        b.WhenCalled = () =>
        {
            // Guards against endless recursion should the inner raise still call B after its
            // removal.
            if (!nested)
            {
                nested = true;
                bus.RemoveListener(Event, b.Handle);
                bus.Dispatch(Event);
            }
        };

        // The outer raise calls B, which removes itself and raises again; the inner raise skips B
        // and calls A, then the outer one goes on to A.
        Assert.Equal("BAA", Raise());
        Assert.Equal("A", Raise());
    }

    [Fact]
    public void A_fresh_delegate_of_the_same_owner_and_handler_unsubscribes()
    {
        var a = new Probe("A", calls);
        bus.Subscribe([Event, GlobalEventType.ChangeLanguage], a.Handle);

        // A separate delegate object that is equal only by target and method, so matching
        // listeners by reference would not find it.
        bus.Unsubscribe([Event, GlobalEventType.ChangeLanguage], new GlobalEventManager.OnEvent(a.Handle));

        Assert.Equal("", Raise());
        bus.Dispatch(GlobalEventType.ChangeLanguage);
        Assert.Empty(calls);
    }

    [Fact]
    public void Raising_or_unsubscribing_where_nothing_listens_does_nothing()
    {
        var a = new Probe("A", calls);

        bus.Dispatch(GlobalEventType.DamageToEnemy);
        bus.RemoveListener(GlobalEventType.DamageToEnemy, a.Handle);
        bus.Subscribe(null, a.Handle);
        bus.Unsubscribe(null, a.Handle);
        Listen("B");
        // A's handler was never added for this event, and removing it must not take B away.
        bus.RemoveListener(Event, a.Handle);

        Assert.Equal("B", Raise());
    }

    [Fact]
    public void Sender_and_argument_reach_the_listener()
    {
        (GlobalEventType, object?, object?)? seen = null;
        var sender = new object();
        bus.AddListener(GlobalEventType.UpdateAssetAmount, (id, from, argument) => seen = (id, from, argument));

        bus.Dispatch(GlobalEventType.UpdateAssetAmount, sender, AssetType.Gem);

        Assert.Equal((GlobalEventType.UpdateAssetAmount, sender, (object)AssetType.Gem), seen);
    }

    [Fact]
    public void Event_ids_run_from_0_to_58_without_gaps() =>
        Assert.Equal(Enumerable.Range(0, 59), Enum.GetValues<GlobalEventType>().Select(id => (int)id));
}
