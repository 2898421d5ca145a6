/*
 * Tests the typed event path: handlers are registered by event id in an EventActionTable, the
 * table subscribes to a GlobalEventManager, and Dispatch carries the argument to them. Argument
 * types are checked at two points, when a handler is added to the table and when an event is
 * raised on the bus. A mismatch at either point is logged as an error and goes no further, so the
 * tests read both what was heard and the collected error lines.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Tests.Framework;

public sealed class EventActionTableTests : IDisposable
{
    private readonly GlobalEventManager bus = new();
    private readonly EventActionTable table = new();
    private readonly List<string> errors = [];

    /// <summary>
    /// Log.Written outlives the test object, so Dispose has to remove the same handler; otherwise
    /// errors logged by later tests would still reach this list.
    /// </summary>
    public EventActionTableTests() => Log.Written += Keep;

    public void Dispose() => Log.Written -= Keep;

    private void Keep(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            errors.Add(entry.Message);
        }
    }

    [Fact]
    public void The_table_routes_each_id_to_its_handler_typed_until_it_unsubscribes()
    {
        var seen = new List<string>();
        table.On<AssetType>(GlobalEventType.UpdateAssetAmount, asset => seen.Add($"asset {asset}"));
        table.On<HeroType>(GlobalEventType.ChangeHeroData, hero => seen.Add($"hero {hero}"));
        table.On(GlobalEventType.ChangeLanguage, () => seen.Add("language"));
        table.Subscribe(bus);

        bus.Dispatch(GlobalEventType.UpdateAssetAmount, argument: AssetType.Coin);
        bus.Dispatch(GlobalEventType.ChangeHeroData, argument: HeroType.Sword);
        bus.Dispatch(GlobalEventType.ChangeLanguage);
        // An id without a handler in the table is simply not heard, and raises no error.
        bus.Dispatch(GlobalEventType.UpdateHeroPanel);
        table.Unsubscribe();
        bus.Dispatch(GlobalEventType.UpdateAssetAmount, argument: AssetType.Gem);

        Assert.Equal(["asset Coin", "hero Sword", "language"], seen);
        Assert.Equal(0, bus.CountListeners());
        Assert.Empty(errors);
    }

    /// <summary>
    /// The different steps show which handler went wrong: 1 + 10 = 11 is right, 12 would mean the
    /// first ran twice and 21 the second. The table remembers its bus, so the late On registers
    /// there at once.
    /// </summary>
    [Fact]
    public void Subscribing_again_hears_each_raise_once_and_an_id_added_while_subscribed_is_heard()
    {
        var calls = 0;
        table.On(GlobalEventType.UpdateDailyQuestList, () => calls++);
        table.Subscribe(bus);
        table.Subscribe(bus);
        table.On(GlobalEventType.UpdateAchievementList, () => calls += 10);

        bus.Dispatch(GlobalEventType.UpdateDailyQuestList);
        bus.Dispatch(GlobalEventType.UpdateAchievementList);

        Assert.Equal(11, calls);
        Assert.Equal(2, bus.CountListeners());
    }

    [Fact]
    public void Clearing_the_table_takes_it_off_the_bus()
    {
        var calls = 0;
        table.On(GlobalEventType.UpdateDailyQuestList, () => calls++);
        table.Subscribe(bus);
        table.Clear();
        // Clear has to end the subscription as well as drop the handlers; a table still tied to
        // the bus would register this new id and hear it.
        table.On(GlobalEventType.UpdateAchievementList, () => calls++);

        bus.Dispatch(GlobalEventType.UpdateDailyQuestList);
        bus.Dispatch(GlobalEventType.UpdateAchievementList);

        Assert.Equal(0, calls);
        Assert.False(table.IsSubscribed);
        Assert.Equal(0, bus.CountListeners());
    }

    /// <summary>
    /// A null third value means the raise is accepted. An id may require an argument, allow one or
    /// forbid one: null is refused for UpdateAssetAmount, accepted for ActiveInGameBossInfoPanel,
    /// and the 3 is refused for ChangeLanguage.
    /// </summary>
    public static TheoryData<GlobalEventType, object?, string?> Raises => new()
    {
        { GlobalEventType.UpdateAssetAmount, AssetType.Coin, null },
        { GlobalEventType.UpdateAssetAmount, "Coin", "UpdateAssetAmount carries AssetType, not String" },
        { GlobalEventType.UpdateAssetAmount, null, "UpdateAssetAmount carries AssetType, not no argument" },
        { GlobalEventType.SetInGameCameraFirstPos, new Vector2(1, 2), "SetInGameCameraFirstPos carries Vector3, not Vector2" },
        { GlobalEventType.ActiveInGameBossInfoPanel, BossType.ActiveDevideOnce, null },
        { GlobalEventType.ActiveInGameBossInfoPanel, null, null },
        { GlobalEventType.InactiveInGameSocketInfoPanel, new Vector2(1, 2), null },
        { GlobalEventType.ChangeSocketData, null, null },
        { GlobalEventType.ChangeLanguage, null, null },
        { GlobalEventType.ChangeLanguage, 3, "ChangeLanguage carries no argument, not Int32" },
    };

    [Theory]
    [MemberData(nameof(Raises))]
    public void A_raise_whose_argument_does_not_fit_its_id_reaches_no_one_and_names_the_event_and_both_types(
        GlobalEventType eventType, object? argument, string? disagreement)
    {
        var heard = new List<object?>();
        // The listener sits directly on the bus, without the table, so the refusal has to come
        // from Dispatch itself. The sender passed below supplies the type name at the end of the
        // error line.
        bus.AddListener(eventType, (_, _, payload) => heard.Add(payload));

        bus.Dispatch(eventType, this, argument);

        if (disagreement is null)
        {
            Assert.Equal([argument], heard);
            Assert.Empty(errors);
        }
        else
        {
            Assert.Empty(heard);
            Assert.Equal([$"Event not raised: {disagreement} (from {nameof(EventActionTableTests)})."], errors);
        }
    }

    [Fact]
    public void A_handler_that_cannot_take_its_id_s_argument_is_reported_when_added_and_left_out()
    {
        var calls = 0;
        table.On<string>(GlobalEventType.UpdateAssetAmount, _ => calls++);
        // The type matches, but this id may also come without an argument, and a plain BossType
        // cannot hold null, so the handler is refused.
        table.On<BossType>(GlobalEventType.ActiveInGameBossInfoPanel, _ => calls++);
        table.On<int>(GlobalEventType.ChangeLanguage, _ => calls++);
        // Any argument fits object, so this handler is kept, and its step of 10 is the whole
        // expected total.
        table.On<object>(GlobalEventType.ChangeHeroData, _ => calls += 10);
        table.Subscribe(bus);

        // These four raises are all valid for their ids, so the errors below come from adding the
        // handlers alone.
        bus.Dispatch(GlobalEventType.UpdateAssetAmount, argument: AssetType.Coin);
        bus.Dispatch(GlobalEventType.ActiveInGameBossInfoPanel);
        bus.Dispatch(GlobalEventType.ChangeLanguage);
        bus.Dispatch(GlobalEventType.ChangeHeroData, argument: HeroType.Sword);

        Assert.Equal(10, calls);
        Assert.Equal(
        [
            "Event handler not added: UpdateAssetAmount carries AssetType, not String.",
            "Event handler not added: ActiveInGameBossInfoPanel carries BossType or none, not BossType.",
            "Event handler not added: ChangeLanguage carries no argument, not Int32.",
        ], errors);
    }
}
