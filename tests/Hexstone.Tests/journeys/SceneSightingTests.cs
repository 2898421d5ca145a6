/*
 * Checks SceneSighting against a fresh search of the scene after each of a series of changes. One
 * sighting lives through the whole series, so lists it gathered earlier must still lead to the
 * right answer once pop-ups and buttons are opened, hidden, added, renamed or destroyed.
 */
using Hexstone.Engine;
using Hexstone.Engine.UI;
using PopUp = Hexstone.Framework.Ui.PopUp;

namespace Hexstone.Tests.Journeys;

public sealed class SceneSightingTests : EngineTestFixture
{
    /// <summary>
    /// Two pop-up kinds, so that an open Notice returned for a Choice, or the reverse, would show
    /// up as a mismatch.
    /// </summary>
    private sealed class Notice : PopUp;

    private sealed class Choice : PopUp;

    private static T PopUpOn<T>(string name)
        where T : PopUp, new() => new GameObject(name).AddComponent<T>();

    private static Button ButtonOn(string name) => new GameObject(name).AddComponent<Button>();

    /// <summary>
    /// The reference answer: searches anew on each call and takes the first open, shown pop-up in
    /// search order.
    /// </summary>
    private static T? SearchedOpen<T>()
        where T : PopUp => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.IsOpen && p.GameObject.ActiveInHierarchy);

    private static Button? SearchedButton(string name) =>
        GameObject.FindObjectsOfType<Button>().FirstOrDefault(b => b.GameObject.Name == name);

    [Fact]
    public void Every_answer_is_the_one_a_fresh_search_gives_as_the_scene_changes_within_a_frame_and_across_frames()
    {
        // Created once, outside the loop; a new sighting for each check would have nothing kept
        // from before and would prove nothing about reuse.
        var sighting = new SceneSighting();
        var first = PopUpOn<Notice>("first");
        var second = PopUpOn<Notice>("second");
        var choice = PopUpOn<Choice>("choice");
        var next = ButtonOn("NextButton");
        // The order matters, as each change builds on those before it. Only two entries step the
        // host, so the others test changes made between frames.
        var other = ButtonOn("other");
        (string Change, Action Make)[] changes =
        [
            ("nothing open", () => { }),
            ("the second opened", () => second.OpenPopUp()),
            ("the first opened too", () => first.OpenPopUp()),
            ("the first switched off", () => first.GameObject.SetActive(false)),
            ("a frame ran", () => Host.Step()),
            ("the first switched on again", () => first.GameObject.SetActive(true)),
            ("a third added, open", () => PopUpOn<Notice>("third").OpenPopUp()),
            ("the first closed", () => first.ClosePopUp()),
            ("the second destroyed at once", () => GameObject.DestroyImmediate(second.GameObject)),
            ("the choice opened", () => choice.OpenPopUp()),
            ("the other button renamed", () => other.GameObject.Name = "NextButton"),
            ("the first next button switched off", () => next.GameObject.SetActive(false)),
            ("frames ran", () => Host.Step(30)),
        ];

        foreach (var (change, make) in changes)
        {
            make();

            // Compares the objects themselves, or null with null, so another pop-up of the same
            // kind does not pass. The change's name is the failure message.
            Assert.True(SearchedOpen<Notice>() == sighting.Open<Notice>(), change);
            Assert.True(SearchedOpen<Choice>() == sighting.Open<Choice>(), change);
            Assert.True(SearchedButton("NextButton") == sighting.FirstButton("NextButton", _ => true), change);
        }

        // Guards against both searches being wrong alike: the first was closed and the second
        // destroyed, which leaves the third as the open Notice.
        Assert.Equal("third", sighting.Open<Notice>()?.GameObject.Name);
        // The renamed button still answers to NextButton, but the test accepts only the one
        // switched off, so nothing may be returned.
        Assert.Null(sighting.FirstButton("NextButton", b => b == next));
    }
}
