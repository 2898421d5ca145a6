using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Tests.Framework;

public class EventActionTableTests
{
    [Fact]
    public void The_table_routes_each_id_to_its_handler_until_it_unsubscribes()
    {
        var bus = new GlobalEventManager();
        var table = new EventActionTable();
        var seen = new List<object?>();
        table.Set(GlobalEventType.UpdateAssetAmount, argument => seen.Add(argument));
        table.Set(GlobalEventType.ChangeHeroData, argument => seen.Add("hero " + argument));
        table.Subscribe(bus);

        bus.Dispatch(GlobalEventType.UpdateAssetAmount, argument: AssetType.Coin);
        bus.Dispatch(GlobalEventType.ChangeHeroData, argument: HeroType.Sword);
        bus.Dispatch(GlobalEventType.ChangeLanguage);
        table.Unsubscribe(bus);
        bus.Dispatch(GlobalEventType.UpdateAssetAmount, argument: AssetType.Gem);

        Assert.Equal([AssetType.Coin, "hero Sword"], seen);
    }

    [Fact]
    public void Refilling_the_table_between_subscriptions_leaves_no_stale_listener()
    {
        var bus = new GlobalEventManager();
        var table = new EventActionTable();
        var calls = 0;
        table.Set(GlobalEventType.UpdateDailyQuestList, _ => calls++);
        table.Subscribe(bus);
        table.Clear();
        table.Set(GlobalEventType.UpdateAchievementList, _ => calls++);
        table.Unsubscribe(bus);

        bus.Dispatch(GlobalEventType.UpdateDailyQuestList);

        Assert.Equal(0, calls);
    }
}
