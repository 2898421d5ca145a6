/*
 * Drags a BulletTrail's parent by hand, one unit a frame, then reads the place, alpha and
 * visibility of its dot sprites.
 */
using System.Numerics;
using Hexstone.Battle.Projectiles;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;

namespace Hexstone.Tests.Battle.Projectiles;

public sealed class BulletTrailTests : EngineTestFixture
{
    [Fact]
    public void The_trail_lays_its_dots_from_the_head_back_along_the_flight_fading_to_the_tail()
    {
        var shot = new GameObject("shot");
        var trail = new GameObject("trail", shot.Transform).AddComponent<BulletTrail>();
        trail.Build("spark", 3);
        // Far longer than the five frames below, so no part of the path expires and three dots
        // span it from x = 4 back to x = 0.
        trail.Time = 10f;
        for (var x = 0; x < 5; x++)
        {
            shot.Transform.Position = new Vector2(x, 0);
            Host.Step();
        }

        var dots = trail.GetComponentsInChildren<SpriteRenderer>();
        Assert.Equal(new Vector2(4, 0), dots[0].Transform.Position);
        Assert.Equal(new Vector2(0, 0), dots[2].Transform.Position);
        Assert.True(dots[0].Color.A > dots[1].Color.A);

        trail.Time = 0f;
        Host.Step();
        Assert.All(dots, dot => Assert.False(dot.Enabled));
    }
}
