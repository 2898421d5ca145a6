/*
 * Covers three tutorial pieces: the typed speech, the guide character that pops in and the ring
 * that shrinks onto its target. Each test builds its objects by hand without a tutorial scene,
 * then steps Host and reads text, scale and rotation at chosen moments. Show and Init take a flag
 * that skips the animation when true. The speech tests rely on a localization key coming back as
 * the displayed text.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Tutorial;

namespace Hexstone.Tests.Framework.Tutorial;

/// <summary>The speech, guide and focus ring that the lobby and battle tutorials share.</summary>
public sealed class TutorialGuideTests : EngineTestFixture
{
    /// <summary>
    /// The words are set as the localization key, not as the text itself, so the speech has to look
    /// them up before it can write them.
    /// </summary>
    private static TutorialText Speech(string words, out Text content)
    {
        content = new GameObject("content").AddComponent<Text>();
        content.GameObject.AddComponent<LocalizationText>().LocalizationKey = words;
        var speech = new GameObject("speech").AddComponent<TutorialText>();
        speech.ContentText = content;
        return speech;
    }

    [Fact]
    public void Fifty_letters_type_out_in_one_second_of_real_time_also_while_the_game_is_stopped()
    {
        var words = new string('a', 50);
        var speech = Speech(words, out var content);
        var done = 0;
        Time.TimeScale = 0f;

        speech.Init(() => done++, false);
        // At 50 letters a second, half a second gives about 25, and the range of 20 to 30 allows
        // for frame rounding. The next 0.55 seconds bring the total to 1.05, just past the end.
        // The time scale is zero throughout, so only unscaled time can drive the typing.
        Host.StepSeconds(0.5f);
        Assert.InRange(content.Value.Length, 20, 30);
        Assert.Equal(0, done);
        Host.StepSeconds(0.55f);

        Assert.Equal(words, content.Value);
        Assert.Equal(1, done);
    }

    [Fact]
    public void The_words_are_looked_up_once_and_written_at_once_when_asked()
    {
        var speech = Speech("first words", out var content);
        speech.Init(null, true);
        // Changing the key after the first Init exposes a second lookup: the text would then read
        // "other words".
        content.GameObject.GetComponent<LocalizationText>()!.LocalizationKey = "other words";
        var done = false;

        speech.Init(() => done = true, true);

        Assert.Equal("first words", content.Value);
        Assert.True(done);
    }

    [Fact]
    public void Hidden_the_speech_and_guide_rest_turned_and_flat_and_the_guide_overshoots_as_it_pops_in()
    {
        var speech = Speech("words", out _);
        var guide = new GameObject("guide").AddComponent<TutorialCharacter>();
        Assert.Equal((Vector2.Zero, TutorialText.HiddenRotation), (speech.Transform.LocalScale, speech.Transform.LocalRotation));
        Assert.Equal((Vector2.Zero, TutorialCharacter.HiddenRotation), (guide.Transform.LocalScale, guide.Transform.LocalRotation));

        guide.Show(false);
        var largest = 0f;
        // The overshoot exists only in the middle of the animation, so the scale is sampled after
        // every frame and its peak kept. The extra 0.1 seconds let the guide come to rest at
        // ShownScale before the final checks.
        for (var t = 0f; t < TutorialCharacter.ShowSeconds + 0.1f; t += Host.FrameDelta)
        {
            Host.Step();
            largest = Math.Max(largest, guide.Transform.LocalScale.X);
        }

        Assert.True(largest > TutorialCharacter.ShownScale);
        Assert.Equal(new Vector2(TutorialCharacter.ShownScale), guide.Transform.LocalScale);
        Assert.Equal(0f, guide.Transform.LocalRotation, 3);
        speech.Show(true);
        Assert.Equal((Vector2.One, 0f), (speech.Transform.LocalScale, speech.Transform.LocalRotation));
    }

    [Fact]
    public void The_focus_ring_closes_in_after_its_delay_and_a_second_enabling_restarts_the_wait()
    {
        var holder = new GameObject("focus");
        // The holder is off while the fields are filled in, so the component is first enabled with
        // its ring and delay already set.
        holder.SetActive(false);
        var ring = new GameObject("ring", holder.Transform).Transform;
        var focus = holder.AddComponent<TutorialFocus>();
        focus.FocusTrans = ring;
        focus.ShowDelayTime = 0.5f;
        holder.SetActive(true);
        Assert.Equal(new Vector2(TutorialFocus.OpenScale), ring.LocalScale);

        Host.StepSeconds(0.4f);
        holder.SetActive(false);
        holder.SetActive(true);
        // Two stretches of 0.4 seconds make 0.8, well past the 0.5 delay, so a ring still open
        // proves that the wait began again. About 0.1 seconds of the second wait remain, which the
        // 0.2 in the next step covers before the shrinking starts.
        Host.StepSeconds(0.4f);
        Assert.Equal(new Vector2(TutorialFocus.OpenScale), ring.LocalScale);
        Host.StepSeconds(0.2f + TutorialFocus.ShrinkSeconds + 0.05f);

        Assert.Equal(Vector2.One, ring.LocalScale);
    }

    [Fact]
    public void A_focus_ring_switched_off_during_its_wait_stays_open()
    {
        var holder = new GameObject("focus");
        var ring = new GameObject("ring", holder.Transform).Transform;
        var focus = holder.AddComponent<TutorialFocus>();
        (focus.FocusTrans, focus.ShowDelayTime) = (ring, 0.3f);
        // Here the component was added to an active holder before its ring was assigned, so it is
        // switched off and on to start a wait with the fields set.
        holder.SetActive(false);
        holder.SetActive(true);

        holder.SetActive(false);
        // One second is well past the 0.3 delay, so a wait that outlived the switch-off would have
        // begun shrinking the ring.
        Host.StepSeconds(1f);

        Assert.Equal(new Vector2(TutorialFocus.OpenScale), ring.LocalScale);
    }
}
