/*
 * Exercises parts of the battlefield one at a time: the enemy and wave gates, the stone's effects,
 * the camera and the map. Most tests wire up just the objects they need instead of loading a full
 * battle, and then advance the Host clock. WaveGate and StoneScene build the two larger set-ups.
 * Time.TimeScale is changed in some tests to separate effects that follow game time from those
 * that follow real time.
 */
using System.Numerics;
using Hexstone.Battle.Board;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Particles;
using Hexstone.Engine.Pools;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;

namespace Hexstone.Tests.Battle.Frame;

public sealed class BattlefieldTests : BattleFrameFixture
{
    /// <summary>
    /// The label shows total minus spawned, then the total: 10 - 1 gives "9 / 10", and the last
    /// enemy gives "0 / 10".
    /// </summary>
    [Theory]
    [InlineData(1, 10, "9 / 10")]
    [InlineData(10, 10, "0 / 10")]
    public void The_stage_gate_shows_how_many_enemies_are_still_to_come(int spawned, int total, string shown)
    {
        var gate = new GameObject("gate").AddComponent<StageSpawner>();
        gate.EnemyCountText = new GameObject("count").AddComponent<Text>();
        gate.SpawnerTrans = gate.Transform;

        gate.ShowEnemyCount(spawned, total);

        Assert.Equal(shown, gate.EnemyCountText.Value);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_wave_countdown_counts_game_seconds_then_fades_out_and_hides(float speed)
    {
        var (gate, text, group) = WaveGate();
        Time.TimeScale = speed;
        gate.ShowSpawner(3);
        var seen = new List<string>();

        var realSeconds = 0f;
        // The 10 s limit ends the loop if the timer never hides; the range check below then fails
        // instead of the test hanging.
        while (group.ActiveSelf && realSeconds < 10f)
        {
            Host.Step();
            // Real time is summed frame by frame, whatever the time scale.
            realSeconds += Host.FrameDelta;
            // The text is recorded when it changes, so many frames showing the same number leave
            // one entry.
            if (seen.LastOrDefault() != text.Value)
            {
                seen.Add(text.Value);
            }
        }

        Assert.Equal(["3", "2", "1", "0"], seen);
        // Three counted seconds and a fade of about 0.2 s make 3.2 s of game time. At speed 2 that
        // is 1.6 s of real time, give or take 0.1 s.
        Assert.InRange(realSeconds, (3.2f / speed) - 0.1f, (3.2f / speed) + 0.1f);
        Assert.Equal(0f, text.Color.A);
    }

    [Fact]
    public void A_countdown_from_zero_only_shows_zero_and_fades_out()
    {
        var (gate, text, group) = WaveGate();

        gate.ShowSpawner(0);
        Host.Step();
        Assert.Equal("0", text.Value);
        // With nothing to count, the fade of about 0.2 s is all that remains, so 0.3 s is enough
        // to hide the group.
        Host.StepSeconds(0.3f);

        Assert.False(group.ActiveSelf);
    }

    [Fact]
    public void Two_quick_level_ups_play_two_effects_and_punch_the_stone_once_after_the_second()
    {
        var (stone, pool) = StoneScene();

        stone.LevelUp(1, 1);
        Host.StepSeconds(0.05f);
        stone.LevelUp(2, 2);
        Host.StepSeconds(0.05f);
        // 0.1 s after the first level-up the scale is still one, so the punch waits. It must be
        // running 0.15 s after the second.
        Assert.Equal(Vector2.One, stone.ContentTrans!.LocalScale);
        Host.StepSeconds(0.1f);

        // One active copy in each pool shows that the second effect did not replace the first.
        Assert.Single(pool["stone_level_up_effect"].Copies, c => c.ActiveSelf);
        Assert.Single(pool["stone_level_up_legendary_effect"].Copies, c => c.ActiveSelf);
        Assert.NotEqual(Vector2.One, stone.ContentTrans.LocalScale);
    }

    [Fact]
    public void While_the_game_is_paused_the_punch_runs_and_the_effect_returns_to_its_pool_after_a_second()
    {
        var (stone, pool) = StoneScene();
        // Game time stands still from here, so the punch and the effect's return can advance only
        // on real time.
        Time.TimeScale = 0f;

        stone.LevelUp(1, 1);
        Host.StepSeconds(0.2f);
        Assert.NotEqual(Vector2.One, stone.ContentTrans!.LocalScale);
        // 1.3 s after the level-up, the punch has settled back to scale one and the effect's
        // second is over.
        Host.StepSeconds(1.1f);

        Assert.Equal(Vector2.One, stone.ContentTrans.LocalScale);
        Assert.All(pool["stone_level_up_effect"].Copies, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void The_full_board_particles_stopped_within_a_second_of_playing_end_hidden()
    {
        var full = new GameObject("full").AddComponent<StoneFullParticle>();
        full.Content = new GameObject("content", full.Transform);
        full.ParticleSystemList = [full.Content.AddComponent<ParticleEmitter>()];

        full.Play();
        // Three frames are far less than a second, so the stop below comes while the effect is
        // still young.
        Host.Step(3);
        Assert.True(full.Content.ActiveSelf);
        full.Stop();
        // Hiding may come later than the stop itself, so the test waits a little over a second
        // before it looks.
        Host.StepSeconds(1.1f);

        Assert.False(full.Content.ActiveSelf);
        Assert.False(full.ParticleSystemList[0].EmissionEnabled);
    }

    /// <summary>
    /// The half-width must stay the same. At 1080 by 1920 it is 10 * 1080 / 1920 = 5.625; at 1536
    /// by 2048 the same 5.625 needs a half-height of 5.625 * 2048 / 1536 = 7.5.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 10f)]
    [InlineData(1536f, 2048f, 7.5f)]
    public void The_camera_keeps_the_board_width_on_every_screen(float width, float height, float halfHeight)
    {
        Assert.Equal(halfHeight, CameraController.HalfHeightFor(10f, new Vector2(width, height)), 3);
    }

    [Fact]
    public void Lining_the_stone_up_with_its_own_screen_height_leaves_the_rig_where_it_is_and_another_height_moves_it()
    {
        // The stone is set on a HeroManager in the loaded scene; the rig below is given nothing
        // but its camera.
        LoadScene("camera", () =>
        {
            var stone = new GameObject("stone").AddComponent<Stone>();
            stone.ContentTrans = new GameObject("content", stone.Transform).Transform;
            stone.Transform.Position = new Vector2(0f, 1f);
            new GameObject("board").AddComponent<HeroManager>().Stone = stone;
        });
        var rig = new GameObject("rig").AddComponent<CameraController>();
        rig.Camera = new GameObject("camera", rig.Transform).AddComponent<Camera2D>();
        rig.Camera.OrthographicSize = 10f;
        var view = RenderSystem.Current.ViewSize;
        // This is where the camera already shows the stone, so aligning to it must not move the
        // rig.
        var stonePoint = rig.Camera.WorldToViewPoint(new Vector2(0f, 1f), view);

        rig.AlignStoneToScreenPoint(stonePoint);
        Assert.Equal(Vector2.Zero, rig.Transform.Position);
        // A half-height of 10 makes the view 20 units high, so a quarter of the view's height
        // equals 5 world units of rig movement.
        rig.AlignStoneToScreenPoint(stonePoint + new Vector2(0f, view.Y / 4f));

        Assert.Equal(5f, rig.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_shake_ends_at_the_play_position_even_during_the_opening_glide()
    {
        var rig = new GameObject("rig").AddComponent<CameraController>();
        rig.AfterCameraPos = new Vector2(0f, 2f);
        rig.MoveToPlayView();
        // One frame starts the glide, so the shake begins while the rig is still on its way.
        Host.Step();

        rig.Shake(0.3f);
        Host.StepSeconds(0.3f);

        Assert.Equal(new Vector2(0f, 2f), rig.Transform.Position);
    }

    [Fact]
    public void The_map_of_the_flow_chapter_index_is_made_under_the_creator_and_the_chapter_sprite_shown()
    {
        var sprites = new[] { Sprite("a"), Sprite("b") };
        MapCreator creator = null!;
        SpriteRenderer shown = null!;
        LoadScene("map", () =>
        {
            // The flow supplies chapter index 1, which selects the second map template and the
            // second sprite.
            new GameObject("flow").AddComponent<ChapterFlow>();
            creator = new GameObject("maps").AddComponent<MapCreator>();
            shown = new GameObject("load").AddComponent<SpriteRenderer>();
            creator.MapTemplateList = [() => new GameObject("map-a"), () => new GameObject("map-b")];
            creator.LoadSpriteList = [.. sprites];
            creator.LoadRendererList = [shown];
        });

        creator.CreateMap();

        Assert.Equal("map-b", creator.CreatedMap!.Name);
        Assert.Same(creator.Transform, creator.CreatedMap.Transform.Parent);
        Assert.Equal(new Vector2(0f, -0.7f), creator.CreatedMap.Transform.Position);
        Assert.Same(sprites[1], shown.Sprite);
    }

    /// <summary>
    /// The label is a child of the timer group, so hiding the group hides the text too. The group
    /// is returned so that tests can watch it being hidden.
    /// </summary>
    private (WaveSpawner Gate, Text Text, GameObject Group) WaveGate()
    {
        var gate = new GameObject("gate").AddComponent<WaveSpawner>();
        var group = new GameObject("timer");
        gate.RemainTimerTrans = group.Transform;
        gate.RemainTimeText = new GameObject("seconds", group.Transform).AddComponent<Text>();
        gate.SpawnerTrans = new GameObject("door").Transform;
        gate.SpawnerShowPos = new GameObject("show").Transform;
        return (gate, gate.RemainTimeText, group);
    }

    /// <summary>
    /// Loads a scene with a stone and two effect pools of two copies each. The pools are also
    /// returned by name, so that tests can inspect their copies.
    /// </summary>
    private (Stone Stone, Dictionary<string, ObjectPool> Pools) StoneScene()
    {
        Stone stone = null!;
        var pools = new Dictionary<string, ObjectPool>();
        LoadScene("stone", () =>
        {
            foreach (var name in new[] { "stone_level_up_effect", "stone_level_up_legendary_effect" })
            {
                pools[name] = new GameObject(name).AddComponent<ObjectPool>().Setup(name, () =>
                {
                    var effect = new GameObject(name + "-copy");
                    effect.AddComponent<StoneLevelUpParticle>();
                    return effect;
                }, 2);
            }

            new GameObject("pools").AddComponent<PoolManager>();
            var holder = new GameObject("stone");
            // The holder stays inactive until ContentTrans is set, so the stone first becomes
            // active with its content in place.
            holder.SetActive(false);
            stone = holder.AddComponent<Stone>();
            stone.ContentTrans = new GameObject("content", holder.Transform).Transform;
            holder.SetActive(true);
        });
        return (stone, pools);
    }

    /// <summary>
    /// A one-pixel sprite is enough, because the map test compares references and draws nothing.
    /// </summary>
    private static Sprite Sprite(string name) => new(name, 0, new Rect(0, 0, 1, 1), default);

    private sealed class ChapterFlow : FlowManager
    {
        public override int GetChapterIndex() => 1;
    }
}
