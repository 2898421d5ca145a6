/*
 * Checks how the sound manager finds clips by key, shares out its effect voices, fades music,
 * stores volumes and guards against duplicates. NewManager builds the usual scene: a manager, one
 * table named "common" and one stepped frame, after which the table's keys can be found. Tests
 * then play by key and read the outcome from the manager's sources or from Host.Audio. Keys and
 * clip names differ in case, so "Short" is what a test asks for and "short" is what the audio
 * reports.
 */
using Hexstone.Engine;
using Hexstone.Framework.Sound;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Framework.Assets;

public class GlobalSoundManagerTests : EngineTestFixture
{
    /// <summary>
    /// Makes a mono clip of constant level at 1000 samples a second, so its length follows from the
    /// count: 0.5 seconds gives 500 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds, bool loop = false) =>
        new(name, 1000, 1, Enumerable.Repeat(0.5f, (int)(seconds * 1000)).ToArray(), loop);

    /// <summary>
    /// The two tunes are kept in fields so tests can check with Assert.Same that this very clip is
    /// playing.
    /// </summary>
    private static readonly AudioClip LobbyTune = Clip("lobby", 5, loop: true);
    private static readonly AudioClip BattleTune = Clip("battle", 5, loop: true);

    private GlobalSoundManager NewManager()
    {
        var manager = new GameObject("sound").AddComponent<GlobalSoundManager>();
        AddTable("common", [new SoundResource("Long", Clip("long", 3)), new SoundResource("Short", Clip("short", 0.5f))],
            [new SoundResource(SoundNames.LobbyBGM, LobbyTune), new SoundResource(SoundNames.InGameBGM, BattleTune)]);
        Host.Step();
        return manager;
    }

    /// <summary>
    /// The fields are filled after AddComponent, so the caller must step the host before it expects
    /// the manager to know the table.
    /// </summary>
    private static SoundResourceTable AddTable(string folder, SoundResource[] sfx, SoundResource[] bgm)
    {
        var table = new GameObject("table " + folder).AddComponent<SoundResourceTable>();
        table.SoundFolder = folder;
        table.SfxResources = sfx;
        table.BgmResources = bgm;
        return table;
    }

    [Fact]
    public void A_missing_key_plays_nothing_and_is_not_playing()
    {
        var manager = NewManager();
        manager.PlaySfx("NoSuchSound");
        manager.PlayBgm("NoSuchMusic", isFade: false);
        Assert.Null(Host.Audio.LastEffect);
        Assert.Null(Host.Audio.CurrentMusic);
        Assert.False(manager.IsSfxPlaying("NoSuchSound"));
    }

    [Fact]
    public void An_effect_plays_until_its_clip_ends_and_stops_on_request()
    {
        var manager = NewManager();
        manager.PlaySfx("Short");
        Assert.Equal("short", Host.Audio.LastEffect?.Name);
        Assert.True(manager.IsSfxPlaying("Short"));
        // Just past the 0.5 second clip.
        Host.StepSeconds(0.6f);
        Assert.False(manager.IsSfxPlaying("Short"));
        manager.PlaySfx("Long");
        manager.StopSfx("Long");
        Assert.False(manager.IsSfxPlaying("Long"));
    }

    [Fact]
    public void With_every_voice_busy_the_sound_nearest_its_end_is_replaced()
    {
        var manager = NewManager();
        manager.PlaySfx("Long");
        // Gives the first voice a head start: it has 2 seconds left when the others begin their
        // full 3.
        Host.StepSeconds(1f);
        // Starts at 1 because one voice is already playing; after the loop there is no free one.
        for (var i = 1; i < manager.AudioSourceCount; i++)
        {
            manager.PlaySfx("Long");
        }

        Host.Step();
        var oldest = manager.SfxSources[0];
        manager.PlaySfx("Short");
        Assert.Equal("short", oldest.Clip?.Name);
        // Only one of the ten voices was taken over; the other nine still hold the long clip.
        Assert.Equal(9, manager.SfxSources.Count(s => s.Clip?.Name == "long"));
    }

    [Fact]
    public void Music_fades_out_over_a_second_then_the_new_tune_starts_at_full_volume()
    {
        var manager = NewManager();
        manager.PlayBgm(SoundNames.LobbyBGM, isFade: false);
        Assert.Same(LobbyTune, Host.Audio.CurrentMusic);
        manager.PlayBgm(SoundNames.InGameBGM, isFade: true);
        Host.StepSeconds(0.5f);
        // Halfway through the one second fade the volume is near 0.5, and the old tune is still
        // the one playing.
        Assert.InRange(manager.BgmSource.Volume, 0.45f, 0.55f);
        Assert.Same(LobbyTune, Host.Audio.CurrentMusic);
        // Brings the total to 1.05 seconds, just beyond the end of the fade.
        Host.StepSeconds(0.55f);
        Assert.Same(BattleTune, Host.Audio.CurrentMusic);
        Assert.Equal(1f, manager.BgmSource.Volume);
    }

    [Fact]
    public void The_same_music_again_goes_on_uninterrupted()
    {
        var manager = NewManager();
        manager.PlayBgm(SoundNames.LobbyBGM, isFade: false);
        manager.PlayBgm(SoundNames.LobbyBGM, isFade: true);
        Host.StepSeconds(0.5f);
        // A fade would have brought the volume to about 0.5 by now, so full volume shows that the
        // repeated request was ignored.
        Assert.Equal(1f, manager.BgmSource.Volume);
    }

    [Fact]
    public void Volumes_persist_and_switch_sound_on_and_off()
    {
        var manager = NewManager();
        Assert.True(manager.IsBgmOn());
        Assert.True(manager.IsSfxOn());
        manager.SetBgmVolume(0);
        manager.SetSfxVolume(0);
        Assert.False(manager.IsBgmOn());
        // The fallback is 1, so reading 0 shows that the volume was really stored.
        Assert.Equal(0f, Preferences.GetFloat(GlobalSoundManager.BgmVolumeKey, 1f));
        manager.PlaySfx("Short");
        // Volume zero mutes an effect but does not skip it: the voice is taken and runs silently.
        Assert.True(manager.IsSfxPlaying("Short"));
        Assert.Equal(0f, manager.SfxSources.First(s => s.IsPlaying).Volume);
    }

    [Fact]
    public void A_volume_set_to_zero_is_still_off_after_a_restart()
    {
        NewManager().SetBgmVolume(0);
        Host.Step();
        // Ends the first run before a second host starts, so the volume can reach the new manager
        // only through the stored preferences.
        Host.Dispose();

        using var restarted = new HeadlessHost();
        var manager = new GameObject("sound").AddComponent<GlobalSoundManager>();
        Assert.False(manager.IsBgmOn());
        Assert.True(manager.IsSfxOn());
        Assert.Equal(0f, manager.BgmSource.Volume);
    }

    [Fact]
    public void The_first_table_of_a_folder_stays_until_that_name_is_removed()
    {
        var manager = NewManager();
        var second = AddTable("common", [new SoundResource("Other", Clip("other", 1))], []);
        Host.Step();
        Assert.Null(manager.FindSfxClip("Other"));
        // Removal goes by folder name, so destroying the ignored second table also drops the first
        // one's entry, and "Short" is no longer found.
        GameObject.Destroy(second.GameObject);
        Host.Step();
        Assert.Null(manager.FindSfxClip("Short"));
    }

    [Fact]
    public void A_repeated_key_keeps_the_table_out()
    {
        var manager = NewManager();
        AddTable("broken", [new SoundResource("Twice", Clip("a", 1)), new SoundResource("Twice", Clip("b", 1))], []);
        Host.Step();
        // The whole table is refused, not just the repeated key.
        Assert.False(manager.Tables.ContainsKey("broken"));
        Assert.Contains(Lines(LogLevel.Error), line => line.Contains("listed twice"));
    }

    [Fact]
    public void A_second_manager_removes_itself()
    {
        var first = NewManager();
        var copy = new GameObject("copy").AddComponent<GlobalSoundManager>();
        // No frame is stepped in between, so the copy must already give way while it is being
        // added.
        Assert.Same(first, GlobalSoundManager.Instance);
        Assert.True(copy.IsDestroyed);
    }
}
