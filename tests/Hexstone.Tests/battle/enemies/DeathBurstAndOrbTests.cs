/*
 * Checks two short animations, the burst left by a dying enemy and the orb that flies to a point,
 * by stepping the host and reading scale, colour, position and active state at chosen moments.
 */
using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;

namespace Hexstone.Tests.Battle.Enemies;

public sealed class DeathBurstAndOrbTests : EngineTestFixture
{
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 2f)]
    public void A_burst_grows_to_its_size_holds_fades_and_is_gone_after_about_one_and_a_half_seconds(bool isBoss, float size)
    {
        var burst = new GameObject("burst");
        var effect = burst.AddComponent<EnemyDieEffect>();
        effect.SpriteRenderer = burst.AddComponent<SpriteRenderer>();

        effect.Play(new Color(1f, 0f, 0f), isBoss);
        // By now the burst has its full size, 1 or 2 for a boss, and its colour has not begun to
        // fade.
        Host.StepSeconds(0.5f);
        Assert.Equal(new Vector2(size), burst.Transform.LocalScale);
        Assert.Equal(new Color(1f, 0f, 0f), effect.SpriteRenderer.Color);

        // At 1.4 s the burst is still on and at 1.7 s it is off with its scale back at zero, so
        // its end lies between the two.
        Host.StepSeconds(0.9f);
        Assert.True(burst.ActiveSelf);
        Host.StepSeconds(0.3f);
        Assert.False(burst.ActiveSelf);
        Assert.Equal(Vector2.Zero, burst.Transform.LocalScale);
    }

    [Fact]
    public void An_orb_flies_in_half_a_second_of_real_time_whatever_the_game_speed()
    {
        var orb = new GameObject("orb").AddComponent<Exp>();
        var arrived = 0;
        // Stops game time completely, so the orb can arrive only if its flight runs on real time.
        // The callback has to come exactly once.
        Time.TimeScale = 0f;

        orb.MoveTo(new Vector2(3f, 4f), () => arrived++);
        Host.StepSeconds(0.55f);

        Assert.Equal(new Vector2(3f, 4f), orb.Transform.Position);
        Assert.Equal(1, arrived);
        Assert.False(orb.GameObject.ActiveSelf);
    }
}
