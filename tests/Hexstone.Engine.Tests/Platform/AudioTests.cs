/*
 * Checks that the static Audio class passes volumes, music and effects on to its current device,
 * by reading them back from that device.
 */
namespace Hexstone.Engine.Tests.Platform;

public class AudioTests : EngineTestFixture
{
    /// <summary>
    /// 88,200 samples over 2 channels at 44,100 a second last exactly one second.
    /// </summary>
    private static readonly AudioClip Clip = new("bgm_lobby", 44_100, 2, new float[88_200], Loop: true);

    [Fact]
    public void Channel_volumes_are_clamped_and_carried_over_to_a_new_device()
    {
        Audio.MusicVolume = 1.7f;
        Audio.EffectsVolume = 0.3f;
        var replacement = new SilentAudioDevice();

        // The volumes were set before this device was attached, so the switch itself must hand
        // them over.
        Audio.Device = replacement;

        Assert.Equal((1f, 0.3f), (replacement.MusicVolume, replacement.EffectsVolume));
        Assert.Equal(1f, Clip.LengthSeconds);
    }

    [Fact]
    public void Music_replaces_music_and_effects_play_over_it()
    {
        Audio.PlayMusic(Clip);
        Audio.PlayEffect(Clip with { Name = "sfx_click", Loop = false });

        Assert.Equal(("bgm_lobby", "sfx_click"), (Host.Audio.CurrentMusic?.Name, Host.Audio.LastEffect?.Name));
        Audio.StopMusic();
        Assert.Null(Host.Audio.CurrentMusic);
        Assert.True(Audio.Device.IsSilent);
    }
}
