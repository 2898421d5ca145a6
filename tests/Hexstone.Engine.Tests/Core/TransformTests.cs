/*
 * Tests the transform tree: world values worked out through parents, reparenting, change counting,
 * lookup by path, sibling order and the replacement of a plain transform by a RectTransform. Most
 * tests build a small tree of named objects and compare world values through Near. The last one
 * makes thousands of random changes and compares WalkedChildren with the plain child list.
 */
using System.Numerics;
using Hexstone.Engine.UI;

namespace Hexstone.Engine.Tests.Core;

public class TransformTests : EngineTestFixture
{
    /// <summary>
    /// Rotation goes through floating-point sines and cosines, so positions are compared within a
    /// small distance.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_values_compose_parent_scale_rotation_and_position()
    {
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new Vector2(10, 0);
        parent.LocalRotation = 90f;
        parent.LocalScale = new Vector2(2, 2);
        var child = new GameObject("child", parent).Transform;
        child.LocalPosition = new Vector2(1, 0);
        child.LocalRotation = 15f;

        // Scale first, then rotation, then position: (1, 0) doubles to (2, 0), turns by 90 degrees
        // to (0, 2) and moves by (10, 0) to (10, 2).
        Near(new Vector2(10, 2), child.Position);
        Assert.Equal(105f, child.Rotation, 3);
        Near(new Vector2(2, 2), child.LossyScale);
        Near(child.LocalPosition, parent.InverseTransformPoint(child.Position));
    }

    /// <summary>
    /// When the world position stays, the child's local one becomes (2, 2); otherwise local (5, 5)
    /// is kept and adds to the parent's (3, 3).
    /// </summary>
    [Theory]
    [InlineData(true, 5f, 5f)]
    [InlineData(false, 8f, 8f)]
    public void SetParent_keeps_the_world_position_only_when_asked(bool worldPositionStays, float expectedX, float expectedY)
    {
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new Vector2(3, 3);
        var child = new GameObject("child").Transform;
        child.LocalPosition = new Vector2(5, 5);

        child.SetParent(parent, worldPositionStays);

        Near(new Vector2(expectedX, expectedY), child.Position);
        Assert.Same(parent, child.Parent);
        // A child with a parent must leave the scene's list of roots.
        Assert.DoesNotContain(child.GameObject, SceneManager.ActiveScene.GetRootGameObjects());
    }

    [Fact]
    public void Changed_grows_when_an_ancestor_moves_and_stays_put_otherwise()
    {
        var grandparent = new GameObject("g").Transform;
        var parent = new GameObject("p", grandparent).Transform;
        var child = new GameObject("c", parent).Transform;
        var sibling = new GameObject("s", grandparent).Transform;
        var before = child.Changed;

        // The sibling shares an ancestor with the child but is not one itself, so the child's
        // count must not move.
        sibling.LocalPosition = Vector2.One;
        Assert.Equal(before, child.Changed);

        grandparent.LocalRotation = 30f;
        Assert.True(child.Changed > before);
    }

    [Fact]
    public void A_rectangle_transform_added_later_is_the_transform_of_every_component_on_the_object()
    {
        var parent = new GameObject("parent").Transform;
        var gameObject = new GameObject("object", parent);
        var earlier = gameObject.AddComponent<CanvasGroup>();
        var old = gameObject.Transform;

        var rect = gameObject.AddComponent<RectTransform>();
        var later = gameObject.AddComponent<CanvasGroup>();

        // Even the replaced transform answers with the new one, so a reference taken before the
        // change still leads to the RectTransform.
        Assert.All(new Component[] { earlier, later, rect, old }, c => Assert.Same(rect, c.Transform));
        Assert.Same(parent, rect.Parent);
    }

    [Fact]
    public void A_transform_cannot_become_a_child_of_its_descendant()
    {
        var parent = new GameObject("p").Transform;
        var child = new GameObject("c", parent).Transform;

        // Allowing this would close a loop in the tree, and a walk up the parents would not end.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void Find_follows_paths_and_sibling_order_can_be_changed()
    {
        var root = new GameObject("root").Transform;
        var panel = new GameObject("Panel", root).Transform;
        var first = new GameObject("First", panel).Transform;
        var button = new GameObject("Button", panel).Transform;

        Assert.Same(button, root.Find("Panel/Button"));
        Assert.Null(root.Find("Panel/Missing"));

        button.SetAsFirstSibling();
        Assert.Equal([button, first], panel.Children);
        Assert.Equal(1, first.SiblingIndex);
    }

    [Fact]
    public void A_walk_is_handed_every_switched_on_child_in_sibling_order_through_any_change()
    {
        var parent = new GameObject("parent").Transform;
        var other = new GameObject("other").Transform;
        // The fixed seed repeats the same sequence of changes, so a failure can be reproduced.
        var random = new Random(7);
        var made = 0;
        for (var step = 0; step < 3000; step++)
        {
            var children = parent.ChildList;
            var child = children.Count == 0 ? null : children[random.Next(children.Count)];
            // Grows past a few children and shrinks back now and then.
            var growing = step % 1000 < 600;
            // Without children only case 0 is possible, so child is not null in the others.
            // Next(7) reaches the destroying default with 6 alone, as often as creation; Next(8)
            // reaches it with 6 and 7, twice as often.
            switch (child is null ? 0 : random.Next(growing ? 7 : 8))
            {
                case 0:
                    new GameObject("c" + made++, parent).SetActive(random.Next(2) == 0);
                    break;
                case 1:
                case 2:
                    child!.GameObject.SetActive(!child.GameObject.ActiveSelf);
                    break;
                case 3:
                    // May draw children.Count, one past the last index, so the setter has to
                    // accept that too.
                    child!.SiblingIndex = random.Next(children.Count + 1);
                    break;
                case 4:
                    // Out and back: it comes back as the last child.
                    child!.SetParent(other);
                    child.SetParent(parent);
                    break;
                case 5:
                    if (child!.GameObject.GetComponent<RectTransform>() is null)
                    {
                        // Replaces the child's transform, so the parent's lists must hold the new
                        // one in the same place.
                        child.GameObject.AddComponent<RectTransform>();
                    }

                    break;
                default:
                    GameObject.DestroyImmediate(child!.GameObject);
                    break;
            }

            // Read every few steps, so that changes pile up between two walks as they do between two frames.
            if (random.Next(3) == 0)
            {
                var walked = parent.WalkedChildren;
                // WalkedChildren may still hold switched-off children, so both sides are filtered;
                // what must match is the active ones and their order.
                Assert.Equal(parent.ChildList.Where(c => c.GameObject.ActiveSelf), walked.Where(c => c.GameObject.ActiveSelf));
                // From 16 children on the rule is stricter: the walk may hold active children
                // only.
                if (parent.ChildCount >= 16)
                {
                    Assert.All(walked, c => Assert.True(c.GameObject.ActiveSelf));
                }
            }
        }
    }
}
