/*
 * Runs tweens through the engine's own frame loop, on real game objects, where the other tween
 * tests step a runner by hand. Each test creates objects, starts tweens through the extension
 * methods on transforms and components, and moves time on with Host. The later tests cover
 * lifetime: what happens to a tween, a sequence or an awaiting task when its target is destroyed.
 */
using System.Numerics;
using Hexstone.Engine.Tweens;

namespace Hexstone.Engine.Tests.Tweens;

public class RuntimeTweenTests : EngineTestFixture
{
    /// <summary>
    /// Gives the colour tweens a target that holds nothing but a colour.
    /// </summary>
    private sealed class Tinted : Component, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The expected positions are in world space, halfway through each move. For localMove the
    /// parent is at (1, 2), so the start (0, 5) is local (-1, 3); halfway to (3, 1) is local (1,
    /// 2), which is (2, 4) in the world.
    /// </summary>
    public static TheoryData<string, float, float> Moves() => new()
    {
        { "move", 3f, 0f },
        { "moveX", 3f, 5f },
        { "moveY", 0f, 3f },
        { "localMove", 2f, 4f },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Move_tweens_follow_the_frame_clock(string kind, float expectedX, float expectedY)
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector2(1f, 2f);
        var transform = new GameObject("mover", parent.Transform).Transform;
        transform.Position = new Vector2(0f, 5f);
        Tween tween = kind switch
        {
            "move" => transform.TweenMove(new Vector2(6f, -5f), 1f),
            "moveX" => transform.TweenMoveX(6f, 1f),
            "moveY" => transform.TweenMoveY(1f, 1f),
            _ => transform.TweenLocalMove(new Vector2(3f, 1f), 1f),
        };
        // Linear easing makes half the time mean half the distance; 30 frames are half of the
        // one-second tween.
        tween.SetEase(Ease.Linear);
        Host.Step(30);

        AssertNear(new Vector2(expectedX, expectedY), transform.Position);
    }

    [Fact]
    public void Scale_rotate_colour_and_fade_reach_their_ends()
    {
        var transform = new GameObject("thing").Transform;
        var tinted = transform.GameObject.AddComponent<Tinted>();
        transform.TweenScale(2f, 0.5f);
        transform.TweenLocalRotate(90f, 0.5f).SetEase(Ease.OutBack);
        // Both tweens write the same Color property, so the final value must keep red's channels
        // together with the faded alpha; neither may undo the other's end.
        tinted.TweenColor(Color.Red, 0.5f);
        tinted.TweenFade(0.25f, 0.5f);
        Host.StepSeconds(0.6f);

        AssertNear(new Vector2(2f), transform.LocalScale);
        Assert.Equal(90f, transform.LocalRotation, 3);
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), tinted.Color);
    }

    [Fact]
    public void Punches_and_shakes_come_back_to_rest()
    {
        var transform = new GameObject("stone").Transform;
        transform.LocalPosition = new Vector2(2f, 3f);
        var positions = new List<Vector2>();
        transform.TweenPunchScale(new Vector2(0.4f), 0.2f, vibrato: 1).SetUnscaledTime();
        transform.TweenShakePosition(0.2f, 0.05f, vibrato: 30, fadeOut: false).SetUnscaledTime();
        transform.TweenPunchRotation(15f, 0.2f);
        // Fifteen frames last 0.25 s, a little longer than the 0.2 s tweens, so the last positions
        // are taken after the end.
        for (var i = 0; i < 15; i++)
        {
            Host.Step();
            positions.Add(transform.LocalPosition);
        }

        AssertNear(Vector2.One, transform.LocalScale);
        AssertNear(new Vector2(2f, 3f), transform.LocalPosition);
        Assert.Equal(0f, transform.LocalRotation, 3);
        // At least one frame must show the object away from rest, or a shake that did nothing
        // would pass.
        Assert.Contains(positions, p => Vector2.Distance(p, new Vector2(2f, 3f)) > 0.01f);
    }

    [Fact]
    public void A_frozen_game_freezes_scaled_tweens_only()
    {
        var scaled = new GameObject("battle").Transform;
        var unscaled = new GameObject("pop-up").Transform;
        scaled.TweenScale(0f, 0.2f);
        unscaled.TweenScale(0f, 0.2f).SetUnscaledTime();
        Time.TimeScale = 0f;
        // This is longer than both tweens, so the scaled one keeps its size only because its clock
        // stands still.
        Host.StepSeconds(0.3f);

        AssertNear(Vector2.One, scaled.LocalScale);
        AssertNear(Vector2.Zero, unscaled.LocalScale);
    }

    [Fact]
    public void Destroying_the_target_while_its_tween_runs_kills_the_tween()
    {
        var gameObject = new GameObject("enemy");
        var killed = 0;
        var completed = false;
        var tween = gameObject.Transform.TweenMoveX(10f, 1f).OnKill(() => killed++).OnComplete(() => completed = true);
        Host.Step(10);
        GameObject.Destroy(gameObject);
        // Ten frames have already run, so sixty more would carry the one-second tween past its
        // end. That makes the check on completed meaningful: a tween still running would have
        // finished by now.
        Host.Step(60);

        Assert.False(tween.IsActive);
        Assert.Equal(1, killed);
        Assert.False(completed);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_tween_made_for_an_already_destroyed_target_never_touches_it()
    {
        var gameObject = new GameObject("gone");
        GameObject.DestroyImmediate(gameObject);
        var touched = false;
        // The target is destroyed before the tween is made, so no destruction happens later that
        // could kill it; the tween has to notice on its own. Ten frames outlast its 0.1 s.
        var tween = Tween.To(() => 0f, _ => touched = true, 1f, 0.1f).SetTarget(gameObject.Transform);
        Host.Step(10);

        Assert.False(touched);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Killing_a_transforms_tweens_leaves_others_running()
    {
        var held = new GameObject("held").Transform;
        var other = new GameObject("other").Transform;
        held.TweenScale(1.2f, 0.2f);
        held.TweenMoveX(3f, 0.2f);
        var untouched = other.TweenScale(1.2f, 0.2f);
        Host.Step(2);

        // Only two frames of the 0.2 s have run, so the end values checked below come from
        // completing the tweens, not from time passing. The count covers the scale and the move,
        // and the other transform's tween is not included.
        Assert.Equal(2, held.KillTweens(complete: true));
        AssertNear(new Vector2(1.2f), held.LocalScale);
        Assert.Equal(3f, held.Position.X, 4);
        Assert.True(untouched.IsActive);
    }

    [Fact]
    public void A_sequence_skips_tweens_whose_target_was_destroyed()
    {
        var doomed = new GameObject("doomed");
        var survivor = new GameObject("survivor").Transform;
        // Join starts the second move together with the first, so both are under way when one
        // target is destroyed. The survivor must still reach 5, and the destroyed half must raise
        // no error.
        Tween.Sequence()
            .Append(doomed.Transform.TweenMoveX(5f, 0.2f))
            .Join(survivor.TweenMoveX(5f, 0.2f).SetEase(Ease.Linear));
        Host.Step(3);
        GameObject.Destroy(doomed);
        Host.StepSeconds(0.3f);

        Assert.Equal(5f, survivor.Position.X, 4);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_tween_can_be_awaited_until_it_ends_or_its_owner_is_destroyed()
    {
        var transform = new GameObject("socket").Transform;
        transform.LocalPosition = new Vector2(0f, 15f);
        var finished = transform.TweenLocalMoveY(0f, 0.2f).SetEase(Ease.InCirc).ToTask(transform.DestroyCancellationToken);
        var doomed = new GameObject("doomed").Transform;
        // This tween lasts 5 s and only 0.25 s are stepped before its target is destroyed, so the
        // task can end early only through the cancellation token.
        var cancelled = doomed.TweenScale(2f, 5f).ToTask(doomed.DestroyCancellationToken);
        Host.StepSeconds(0.25f);
        GameObject.Destroy(doomed.GameObject);

        // The tasks need not be finished in the very frame that ends the tween or destroys the
        // object, so the test keeps stepping until both are.
        StepUntil(() => finished.IsCompleted && cancelled.IsCompleted, "both awaits never ended", 2f);
        Assert.True(finished.IsCompletedSuccessfully);
        Assert.True(cancelled.IsCanceled);
        Assert.Equal(0f, transform.LocalPosition.Y, 4);
    }
}
