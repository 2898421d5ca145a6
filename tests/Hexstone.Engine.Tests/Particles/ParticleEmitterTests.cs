/*
 * Runs ParticleEmitter inside the engine test host and checks its particles' count, motion, look,
 * lifetime and drawing. The Emitter helper builds a configured emitter that starts playing once
 * its object is switched on, and the tests then step the host and read the emitter's public state.
 * Tests that need an exact number of particles set the rate to zero and call Emit themselves.
 * Tests that rely on the rate over time mostly accept a range one particle wide, since the count
 * at a frame boundary depends on rounding.
 */
using System.Numerics;
using Hexstone.Engine.Particles;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.Tests.Particles;

public class ParticleEmitterTests : EngineTestFixture
{
    private static ParticleEmitter Emitter(Action<ParticleEmitter> configure)
    {
        // Set up on an inactive object so nothing plays before the settings are in place.
        var effect = new GameObject("effect");
        effect.SetActive(false);
        var emitter = effect.AddComponent<ParticleEmitter>();
        configure(emitter);
        effect.SetActive(true);
        return emitter;
    }

    [Fact]
    public void A_one_shot_cycle_gives_off_its_rate_and_bursts_then_finishes_when_the_last_particle_dies()
    {
        var finished = 0;
        var emitter = Emitter(e =>
        {
            e.Duration = 1f;
            e.Looping = false;
            e.RateOverTime = 10f;
            // The bursts are listed out of time order on purpose, and both must still fire.
            e.Bursts = [new ParticleBurst(0.5f, 4), new ParticleBurst(0f, 5)];
            e.StartLifetime = 2f;
            e.Finished += () => finished++;
        });

        Host.StepSeconds(1.05f);
        // 10 from the rate over the 1 s cycle, plus bursts of 5 and 4, makes 19. The cycle has
        // ended, but with a 2 s lifetime the particles are still there, so the emitter is alive
        // without playing and Finished has not been raised.
        Assert.Equal(19, emitter.ParticleCount);
        Assert.False(emitter.IsPlaying);
        Assert.True(emitter.IsAlive);
        Assert.Equal(0, finished);

        Host.StepSeconds(2f);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
        // Further steps on a dead emitter must not raise Finished a second time.
        Host.Step(10);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_particle_flies_at_its_speed_in_its_direction_and_falls_under_gravity()
    {
        var emitter = Emitter(e =>
        {
            e.RateOverTime = 0f;
            e.Direction = 0f;
            e.Spread = 0f;
            e.StartSpeed = 2f;
            e.StartLifetime = 5f;
            e.Gravity = new Vector2(0f, -10f);
        });
        // Moved before Emit, because a particle takes its starting point from the emitter when it
        // is given off.
        emitter.Transform.Position = new Vector2(1f, 1f);
        emitter.Emit(1);

        Host.StepSeconds(0.5f);

        var particle = Assert.Single(emitter.Particles);
        // From x = 1 at speed 2 for 0.5 s gives 2. Gravity alone moves y, by half of 10 x 0.25, so
        // about 1 - 1.25 = -0.25; the wider margin there leaves room for the error of stepping
        // frame by frame.
        Assert.Equal(2f, particle.Position.X, 0.01f);
        Assert.InRange(particle.Position.Y, 1f - (5f * 0.25f) - 0.1f, 1f - (5f * 0.25f) + 0.1f);
        Assert.Equal(-5f, particle.Velocity.Y, 0.01f);

        // Direction is relative to the emitter, so a quarter turn sends the new particle's speed
        // of 2 along Y. The first particle lives 5 s and is still in the list, which puts the new
        // one at index 1.
        emitter.Transform.Rotation = 90f;
        emitter.Emit(1);
        Assert.Equal(2f, emitter.Particles[1].Velocity.Y, 0.001f);
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_over_each_particles_life()
    {
        var emitter = Emitter(e =>
        {
            e.RateOverTime = 0f;
            e.StartLifetime = 1f;
            e.StartSize = 2f;
            e.StartColor = new Color(1f, 0.5f, 0f);
            e.SizeOverLifetime = life => 1f - life;
            e.ColorOverLifetime = life => Color.White.WithAlpha(1f - life);
        });
        emitter.Emit(1);
        // Size is already set before any step, with the curve taken at life 0.
        Assert.Equal(2f, emitter.Particles[0].Size);

        Host.StepSeconds(0.5f);

        var particle = emitter.Particles[0];
        // At half of the 1 s life the size is 2 x 0.5 = 1. The colour curve multiplies the start
        // colour: alpha becomes 1 x 0.5, while green stays at 0.5 because the curve's green is 1.
        Assert.Equal(1f, particle.Size, 0.05f);
        Assert.Equal(0.5f, particle.Color.A, 0.05f);
        Assert.Equal(0.5f, particle.Color.G, 0.001f);
    }

    [Fact]
    public void Stopping_lets_particles_fade_out_and_emission_can_be_switched_off_while_playing()
    {
        var emitter = Emitter(e =>
        {
            e.RateOverTime = 20f;
            e.StartLifetime = 0.5f;
        });
        Host.StepSeconds(0.5f);
        Assert.InRange(emitter.ParticleCount, 9, 10);

        // A plain Stop ends emission but leaves the particles to live out their 0.5 s, which the
        // 0.6 s of stepping covers.
        emitter.Stop();
        emitter.EmissionEnabled = false;
        Host.StepSeconds(0.6f);
        Assert.Equal(0, emitter.ParticleCount);

        emitter.Play();
        Host.StepSeconds(0.5f);
        // With emission disabled the emitter still counts as playing; it just gives nothing off.
        Assert.True(emitter.IsPlaying);
        Assert.Equal(0, emitter.ParticleCount);

        emitter.Stop();
        emitter.EmissionEnabled = true;
        emitter.Play();
        Host.StepSeconds(0.25f);
        Assert.InRange(emitter.ParticleCount, 4, 5);

        // Clearing takes effect at once, so no step is needed before the check.
        emitter.Stop(clear: true);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void Switching_the_object_off_clears_it_and_switching_it_on_plays_again()
    {
        var emitter = Emitter(e => e.RateOverTime = 20f);
        Host.StepSeconds(0.5f);

        emitter.GameObject.SetActive(false);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsPlaying);

        emitter.GameObject.SetActive(true);
        Host.StepSeconds(0.5f);
        Assert.True(emitter.IsPlaying);
        // About 10 again rather than 20, because the count restarted from zero.
        Assert.InRange(emitter.ParticleCount, 9, 10);
    }

    [Theory]
    [InlineData(0f, false, 0)]
    [InlineData(0f, true, 10)]
    [InlineData(1f, false, 10)]
    public void Paused_game_time_freezes_an_emitter_unless_it_runs_unscaled(float timeScale, bool unscaled, int expected)
    {
        Time.TimeScale = timeScale;
        var emitter = Emitter(e =>
        {
            e.RateOverTime = 20f;
            e.UseUnscaledTime = unscaled;
        });

        Host.StepSeconds(0.5f);

        // The lower bound is clamped so that an expected 0 means exactly 0, while an expected 10
        // accepts 9 or 10.
        Assert.InRange(emitter.ParticleCount, Math.Max(0, expected - 1), expected);
    }

    [Fact]
    public void Emission_stops_at_the_particle_cap()
    {
        var emitter = Emitter(e =>
        {
            e.RateOverTime = 0f;
            e.MaxParticles = 8;
        });

        emitter.Emit(5);
        // Only 3 of these 5 fit under the cap of 8.
        emitter.Emit(5);

        Assert.Equal(8, emitter.ParticleCount);
    }

    [Fact]
    public void With_a_sprite_the_live_particles_are_drawn_as_one_mesh_where_sprite_renderers_would_draw_them()
    {
        new GameObject("camera").AddComponent<Camera2D>();
        var emitter = Emitter(e =>
        {
            e.RateOverTime = 0f;
            e.StartLifetime = new FloatRange(0.2f, 0.2f);
            e.StartSize = 0.5f;
            e.Radius = 2f;
            e.StartColor = new Color(1f, 0.5f, 0.25f, 0.75f);
            e.SpriteName = "spark";
            e.SortingLayerName = "OverUI";
            e.SortingOrder = 3;
        });
        // A rotated emitter shows whether the mesh turns its particles as a child sprite would be
        // turned.
        emitter.Transform.LocalRotation = 30f;
        emitter.Emit(3);
        Host.Step();

        var frame = RenderSystem.Current.LastFrame;
        var mesh = Assert.Single(frame.Commands.ToArray(), c => c.Kind == DrawCommandKind.Mesh);
        // Three particles at six vertices each, two triangles to a square, make 18.
        Assert.Equal((Sprites.Get("spark").TextureId, 18), (mesh.TextureId, mesh.VertexCount));
        var vertices = frame.Vertices.Slice(mesh.VertexStart, mesh.VertexCount).ToArray();
        var drawer = emitter.GetComponentInChildren<ParticleMesh>()!;
        Assert.Equal(("OverUI", 3), (drawer.SortingLayerName, drawer.SortingOrder));

        // The same particles as sprite renderers, each under the emitter at its position and size.
        var particles = emitter.Particles.ToArray();
        // The particles were copied out above, before the next step can move or age them.
        emitter.SpriteName = null;
        foreach (var particle in particles)
        {
            var sprite = new GameObject("flake", emitter.Transform).AddComponent<SpriteRenderer>();
            sprite.SpriteName = "spark";
            sprite.Transform.Position = particle.Position;
            sprite.Transform.LocalScale = new Vector2(particle.Size);
        }

        Host.Step();
        var quads = RenderSystem.Current.LastFrame.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Quad).ToArray();
        Assert.Equal(3, quads.Length);
        for (var i = 0; i < particles.Length; i++)
        {
            // Vertices follow particle order, so particle 1 owns vertices 6 to 11.
            var drawn = vertices.Skip(i * 6).Take(6).ToArray();
            Assert.All(drawn, v => Assert.Equal(particles[i].Color, v.Color));
            // Each vertex is matched to some corner of the quad, which leaves the mesh free to
            // choose its own triangle order.
            Assert.All(drawn, v => Assert.Contains(Corners(quads[i]), corner => Vector2.Distance(corner, v.Position) < 1e-3f));
        }

        emitter.SpriteName = "spark";
        // 0.3 s outlasts the 0.2 s lifetime, and an emitter without particles must issue no mesh
        // even with a sprite set.
        Host.StepSeconds(0.3f);
        Assert.DoesNotContain(RenderSystem.Current.LastFrame.Commands.ToArray(), c => c.Kind == DrawCommandKind.Mesh);
    }

    /// <summary>
    /// A quad's transform maps the unit square onto the screen shape, so its corners are the
    /// transformed corners of that square.
    /// </summary>
    private static Vector2[] Corners(DrawCommand quad) =>
        [.. new[] { Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY }.Select(c => Vector2.Transform(c, quad.Transform))];
}
