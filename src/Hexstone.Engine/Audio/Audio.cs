namespace Hexstone.Engine;

/// <summary>The running engine's sound: a music channel and an effects channel, each with a volume from 0 to 1.</summary>
public static class Audio
{
    private static AudioMixer Mixer => EngineRuntime.Current.Audio;

    /// <summary>The device that plays; the host sets it. Volumes carry over to a new device.</summary>
    public static IAudioDevice Device
    {
        get => Mixer.Device;
        set => Mixer.Device = value;
    }

    public static float MusicVolume
    {
        get => Mixer.MusicVolume;
        set => Mixer.MusicVolume = value;
    }

    public static float EffectsVolume
    {
        get => Mixer.EffectsVolume;
        set => Mixer.EffectsVolume = value;
    }

    public static void PlayMusic(AudioClip clip, float volume = 1f) => Mixer.Device.PlayMusic(clip, volume);

    public static void StopMusic() => Mixer.Device.StopMusic();

    public static void PlayEffect(AudioClip clip, float volume = 1f) => Mixer.Device.PlayEffect(clip, volume);
}
