namespace Hexstone.Engine;

/// <summary>Plays sound on two channels: one music track at a time, and any number of effects.</summary>
public interface IAudioDevice
{
    /// <summary>True when nothing is heard (no device, or a headless run).</summary>
    bool IsSilent { get; }

    /// <summary>Replaces the current music; <paramref name="volume"/> scales the music channel's volume.</summary>
    void PlayMusic(AudioClip clip, float volume = 1f);

    void StopMusic();

    void SetMusicVolume(float volume);

    /// <summary>Plays an effect over whatever sounds; <paramref name="volume"/> scales the effects channel's volume.</summary>
    void PlayEffect(AudioClip clip, float volume = 1f);

    void SetEffectsVolume(float volume);
}
