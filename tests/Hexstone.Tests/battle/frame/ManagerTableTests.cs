/*
 * Checks how ManagerTable finds and remembers a battle scene's managers. The tests load small
 * scenes holding a few managers and compare the references the accessors return, covering a found
 * manager, a replaced scene and a missing manager.
 */
using Hexstone.Battle.Frame;
using Hexstone.Engine;

namespace Hexstone.Tests.Battle.Frame;

public sealed class ManagerTableTests : BattleFrameFixture
{
    [Fact]
    public void A_mode_flow_is_found_as_the_base_flow_and_kept()
    {
        ModeFlow? built = null;
        LoadScene("mode", () => built = new GameObject("flow").AddComponent<ModeFlow>());

        // The lookup asks for the base FlowManager and must still find the subclass.
        Assert.Same(built, ManagerTable.GetFlowManager());
        Assert.Same(ManagerTable.GetFlowManager(), ManagerTable.GetFlowManager());
    }

    [Fact]
    public void After_another_battle_scene_loads_each_accessor_gives_the_new_scene_manager()
    {
        LoadScene("first", Managers);
        // The first scene's managers are stored before the second load, because the accessors
        // cannot give them afterwards.
        var first = (ManagerTable.GetPoolManager(), ManagerTable.GetDamageManager(), ManagerTable.GetUIManager());

        LoadScene("second", Managers);

        Assert.NotSame(first.Item1, ManagerTable.GetPoolManager());
        Assert.NotSame(first.Item2, ManagerTable.GetDamageManager());
        Assert.NotSame(first.Item3, ManagerTable.GetUIManager());
        // Being a different object is not enough: the one returned must also be alive.
        Assert.False(ManagerTable.GetPoolManager()!.IsDestroyed);
    }

    [Fact]
    public void Without_a_manager_an_accessor_gives_nothing_and_looks_again_next_time()
    {
        LoadScene("empty", () => new GameObject("nothing"));
        // This miss must not be remembered, or the component added next would stay hidden from the
        // accessor.
        Assert.Null(ManagerTable.GetDamageManager());

        var added = new GameObject("damage").AddComponent<DamageManager>();

        Assert.Same(added, ManagerTable.GetDamageManager());
    }

    private static void Managers()
    {
        var managers = new GameObject("managers");
        managers.AddComponent<PoolManager>();
        managers.AddComponent<DamageManager>();
        managers.AddComponent<Hexstone.Battle.Frame.UIManager>();
    }

    private sealed class ModeFlow : FlowManager;
}
