namespace Hexstone.Engine;

/// <summary>A device that plays nothing but remembers what it was asked, for headless runs and tests.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsSilent => true;

    public AudioClip? CurrentMusic { get; private set; }

    public AudioClip? LastEffect { get; private set; }

    public float MusicVolume { get; private set; } = 1f;

    public float EffectsVolume { get; private set; } = 1f;

    public void PlayMusic(AudioClip clip, float volume = 1f) => CurrentMusic = clip;

    public void StopMusic() => CurrentMusic = null;

    public void SetMusicVolume(float volume) => MusicVolume = volume;

    public void PlayEffect(AudioClip clip, float volume = 1f) => LastEffect = clip;

    public void SetEffectsVolume(float volume) => EffectsVolume = volume;
}
