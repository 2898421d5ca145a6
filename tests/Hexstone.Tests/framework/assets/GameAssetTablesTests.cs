/*
 * Runs the game's real start-up headless and checks that sounds, sprites and sorting layers can be
 * found afterwards. The constructor registers the scenes, loads the first one and steps until the
 * login scene is active. The tests then go through the managers in GlobalManagerTable, which
 * start-up has to have filled by then.
 */
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Framework.Sound;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Framework.Assets;

/// <summary>The game started headless: the sounds and images are ready in the scene after the load scene.</summary>
public sealed class GameAssetTablesTests : EngineTestFixture
{
    /// <summary>
    /// xUnit creates a new instance for each test, so start-up is repeated each time; it fails if
    /// the login scene is not reached within the limit of 10.
    /// </summary>
    public GameAssetTablesTests()
    {
        Program.RegisterScenes();
        SceneManager.LoadScene(0);
        StepUntil(() => SceneManager.ActiveScene.Name == SceneNames.Login, "the login scene never came", 10f);
    }

    [Fact]
    public void Every_sound_key_is_found_in_the_scenes_after_start_up()
    {
        var sound = GlobalManagerTable.SoundManager!;
        // Music and effects are looked up by different methods, so each key is sent to the one for
        // its kind.
        Assert.All(SoundNames.All, key =>
            Assert.NotNull(GameSounds.MusicKeys.Contains(key) ? sound.FindBgmClip(key) : sound.FindSfxClip(key)));
        UiSounds.Play(SoundNames.ButtonClick);
        Assert.Equal(SoundNames.ButtonClick, Host.Audio.LastEffect?.Name);
        sound.PlayBgm(SoundNames.LobbyBGM, isFade: false);
        Assert.Equal(SoundNames.LobbyBGM, Host.Audio.CurrentMusic?.Name);
    }

    [Fact]
    public void Sprites_of_game_values_are_found_in_the_scenes_after_start_up()
    {
        var images = GlobalManagerTable.ImageManager!;
        Assert.NotNull(images.GetSprite(SpriteKeys.HeroAtlas, SpriteKeys.GetHeroKey(HeroType.Blizzard)));
        Assert.NotNull(images.GetSprite(SpriteKeys.EnemyAtlas, SpriteKeys.GetEnemyKey(EnemyType.Boss, BossType.PassiveHeal)));
        Assert.NotNull(images.GetSprite(SpriteKeys.LobbyAtlas, SpriteKeys.UiImages.Panel));
    }

    [Fact]
    public void Every_sprite_key_the_getters_build_is_found_in_the_scenes_after_start_up()
    {
        var images = GlobalManagerTable.ImageManager!;
        // Gathers the missing pairs into one list, so a failure names them together. The pattern
        // is true both for null and for a placeholder sprite.
        var missing = GameAtlasesTests.BuiltKeys()
            .Select(row => ((string)row[0], (string)row[1]))
            .Where(pair => images.GetSprite(pair.Item1, pair.Item2) is not { IsPlaceholder: false })
            .Select(pair => pair.Item1 + "/" + pair.Item2)
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_sorting_layers_stack_in_their_table_order()
    {
        var indices = SortingLayerNames.All.Select(Engine.Rendering.SortingLayers.IndexOf).ToList();
        Assert.Equal(indices.Order(), indices);
        // The ordering check alone would accept equal indices, such as 0, 0, 0; this rules out a
        // table that is all ties.
        Assert.True(indices[^1] > indices[0]);
    }
}
