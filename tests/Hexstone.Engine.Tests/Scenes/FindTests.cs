/*
 * Covers the lookups for objects and components: by name, path, tag and type, across scenes and
 * along the parent and child hierarchy. It also checks the version number that changes when
 * something new could be found. Two small component types, one derived from the other, show that
 * searching for the base type also returns the derived one. Inactive objects are left out unless a
 * caller asks for them, and destroyed components drop out only once the frame has ended.
 */
namespace Hexstone.Engine.Tests.Scenes;

public class FindTests : EngineTestFixture
{
    private class Manager : Component;

    private sealed class SoundManager : Manager;

    [Fact]
    public void The_findable_version_grows_when_a_component_is_added_or_an_object_is_switched_on_and_not_otherwise()
    {
        var holder = new GameObject("holder");
        holder.SetActive(false);
        // Read after the object was switched off, so moving it and switching it off again are the
        // only changes before the first comparison.
        var version = GameObject.FindableVersion;
        holder.Transform.LocalPosition = new System.Numerics.Vector2(1, 2);
        holder.SetActive(false);
        Assert.Equal(version, GameObject.FindableVersion);

        holder.SetActive(true);
        Assert.NotEqual(version, GameObject.FindableVersion);

        version = GameObject.FindableVersion;
        holder.AddComponent<Manager>();
        Assert.NotEqual(version, GameObject.FindableVersion);
    }

    [Fact]
    public void Find_functions_search_loaded_and_persistent_scenes_and_skip_inactive_objects()
    {
        var persistent = new GameObject("GlobalManagers") { Tag = "Managers" };
        var sound = new GameObject("Sound", persistent.Transform).AddComponent<SoundManager>();
        // Called on the child, yet the parent is expected in the persistent scene at the end, so
        // the whole hierarchy moves with it.
        GameObject.DontDestroyOnLoad(sound.GameObject);
        var hidden = new GameObject("Hidden");
        var hiddenManager = hidden.AddComponent<Manager>();
        hidden.SetActive(false);

        Assert.Same(persistent, GameObject.Find("GlobalManagers"));
        Assert.Same(sound.GameObject, GameObject.Find("GlobalManagers/Sound"));
        Assert.Same(persistent, GameObject.FindWithTag("Managers"));
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Same(sound, GameObject.FindObjectOfType<Manager>());
        Assert.Equal([sound], GameObject.FindObjectsOfType<Manager>());
        Assert.Equal(2, GameObject.FindObjectsOfType<Manager>(includeInactive: true).Length);
        // Both managers match here and the sound manager was created first, but the one in the
        // ordinary scene is expected ahead of the persistent one.
        Assert.Same(hiddenManager, GameObject.FindObjectOfType<Manager>(includeInactive: true));
        Assert.Equal("DontDestroyOnLoad", persistent.Scene.Name);
    }

    [Fact]
    public void Component_lookups_by_type_follow_the_hierarchy()
    {
        var root = new GameObject("root");
        var rootManager = root.AddComponent<Manager>();
        var child = new GameObject("child", root.Transform);
        var sound = child.AddComponent<SoundManager>();
        var inactive = new GameObject("inactive", root.Transform);
        inactive.AddComponent<SoundManager>();
        inactive.SetActive(false);

        var leaf = new GameObject("leaf", child.Transform);
        // The leaf has no manager, so the search climbs and stops at the nearest match, the
        // child's, before it reaches the root's. The next line shows that the search starts with
        // the object itself.
        Assert.Same(sound, leaf.GetComponentInParent<Manager>());
        Assert.Same(rootManager, root.GetComponentInParent<Manager>());
        Assert.Same(sound, root.GetComponentInChildren<SoundManager>());
        Assert.Single(root.GetComponentsInChildren<SoundManager>());
        Assert.Equal(2, root.GetComponentsInChildren<SoundManager>(includeInactive: true).Length);
        Assert.True(child.TryGetComponent<Manager>(out var found) && found == sound);
        // Looks at the object alone: the root's descendants have sound managers, but the root does
        // not.
        Assert.False(root.TryGetComponent<SoundManager>(out _));
    }

    [Fact]
    public void A_destroyed_component_is_no_longer_found()
    {
        var holder = new GameObject("holder");
        var manager = holder.AddComponent<Manager>();
        GameObject.Destroy(manager);
        // Destroy only marks the component until the frame ends, so a lookup in between still
        // returns it. After one step it is gone, while the object that held it lives on.
        Assert.Same(manager, holder.GetComponent<Manager>());

        Host.Step();

        Assert.Null(holder.GetComponent<Manager>());
        Assert.Null(GameObject.FindObjectOfType<Manager>());
        Assert.False(holder.IsDestroyed);
    }
}
