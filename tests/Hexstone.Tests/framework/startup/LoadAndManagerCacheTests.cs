/*
 * Covers two parts of start-up: the manager accessors of GlobalManagerTable, which look a manager
 * up and keep it, and the Load component, which switches to the next scene. The constructor
 * registers two empty scenes and opens the first, so a switch shows as a change of the active
 * scene's name. Destruction and loading take effect through Host.Step, which is why the tests step
 * before they assert.
 */
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Startup;

namespace Hexstone.Tests.Framework.Startup;

public sealed class LoadAndManagerCacheTests : EngineTestFixture
{
    private const string Next = "next";

    public LoadAndManagerCacheTests()
    {
        SceneManager.Register("first", () => { });
        SceneManager.Register(Next, () => { });
        SceneManager.LoadScene(0);
    }

    /// <summary>
    /// The settings are assigned after the component is added but before the host is stepped, so
    /// they are in place when Load starts.
    /// </summary>
    private Load Loader(bool onStart, bool async, float seconds)
    {
        var load = new GameObject("load").AddComponent<Load>();
        (load.SceneName, load.IsLoadOnStart, load.IsAsync, load.LoadSec) = (Next, onStart, async, seconds);
        return load;
    }

    [Fact]
    public void An_accessor_keeps_the_manager_it_found_and_finds_the_next_one_once_it_is_gone()
    {
        var first = new GameObject("bus").AddComponent<GlobalEventManager>();
        // Two managers exist at once, so the test can tell keeping the first from finding the
        // second.
        var second = new GameObject("bus 2").AddComponent<GlobalEventManager>();

        Assert.Same(first, GlobalManagerTable.EventManager);
        Assert.Same(first, GlobalManagerTable.EventManager);
        GameObject.Destroy(first.GameObject);
        Host.Step();
        Assert.Same(second, GlobalManagerTable.EventManager);
        GameObject.Destroy(second.GameObject);
        Host.Step();
        Assert.Null(GlobalManagerTable.EventManager);
    }

    [Theory]
    [InlineData("added")]
    [InlineData("switched on")]
    [InlineData("in a scene loaded later")]
    public void An_accessor_that_found_nothing_finds_the_manager_that_comes_afterwards(string how)
    {
        Assert.Null(GlobalManagerTable.EventManager);
        // Asking twice makes sure an earlier miss is not remembered as a final answer.
        Assert.Null(GlobalManagerTable.EventManager);

        GlobalEventManager manager;
        switch (how)
        {
            case "added":
                manager = new GameObject("bus").AddComponent<GlobalEventManager>();
                break;
            case "switched on":
                var holder = new GameObject("holder");
                holder.SetActive(false);
                manager = new GameObject("bus", holder.Transform).AddComponent<GlobalEventManager>();
                // A manager under an inactive parent does not count as found until the parent is
                // switched on.
                Assert.Null(GlobalManagerTable.EventManager);
                holder.SetActive(true);
                break;
            default:
                GlobalEventManager? built = null;
                // The builder runs during the scene load, so built is filled by the time it is
                // read.
                SceneManager.Register("with a bus", () => built = new GameObject("bus").AddComponent<GlobalEventManager>());
                SceneManager.LoadScene("with a bus");
                Host.Step();
                manager = built!;
                break;
        }

        Assert.Same(manager, GlobalManagerTable.EventManager);
    }

    [Fact]
    public void The_load_scene_stays_when_it_is_not_told_to_load_on_start()
    {
        Loader(onStart: false, async: true, seconds: 0);
        Host.StepSeconds(1);

        Assert.Equal("first", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_load_that_is_not_in_the_background_switches_at_once()
    {
        // The five seconds must have no effect here, since the minimum time belongs to background
        // loads.
        Loader(onStart: true, async: false, seconds: 5);
        Host.Step();

        Assert.Equal(Next, SceneManager.ActiveScene.Name);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_background_load_holds_the_switch_for_the_minimum_time_after_ninety_percent(float seconds)
    {
        Loader(onStart: true, async: true, seconds: seconds);
        var frames = 0;
        // The frame cap ends the loop if the switch never comes.
        while (SceneManager.ActiveScene.Name != Next && frames < 1000)
        {
            Host.Step();
            frames++;
        }

        // The switch may not come early and may be at most four frames late; with 0 seconds it
        // must happen within four frames.
        Assert.InRange(frames * Host.FrameDelta, seconds, seconds + (4 * Host.FrameDelta));
    }

    [Fact]
    public void Persistent_objects_survive_a_scene_change_and_the_chosen_chapter_with_them()
    {
        var managers = new GameObject("managers");
        managers.AddComponent<DontDestroy>();
        // Only the parent carries DontDestroy, so the child must survive through it.
        var game = new GameObject("game", managers.Transform).AddComponent<GlobalGameManager>();
        Assert.Equal(0, game.GetChapter());
        game.SetChapter(7);

        SceneManager.LoadScene(Next);
        Host.Step();

        Assert.False(game.IsDestroyed);
        Assert.Equal(7, GlobalManagerTable.GameManager!.GetChapter());
    }
}
