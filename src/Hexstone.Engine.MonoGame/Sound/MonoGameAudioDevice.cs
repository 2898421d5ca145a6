using Microsoft.Xna.Framework.Audio;

namespace Hexstone.Engine.MonoGame.Sound;

/// <summary>
/// Plays the engine's code-made clips: music streamed and looped, effects as fire-and-forget sounds. What a clip is
/// played at is its own volume times its channel's. Effects are converted to PCM once per clip and kept.
/// </summary>
public sealed class MonoGameAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, SoundEffect> _effects = new(ReferenceEqualityComparer.Instance);
    private MusicStream? _music;
    private float _musicPlayVolume = 1f;
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;

    private MonoGameAudioDevice()
    {
    }

    public bool IsSilent => false;

    /// <summary>Opens the sound output, or throws when the machine has none (the caller falls back to silence).</summary>
    public static MonoGameAudioDevice Open()
    {
        // Making any sound starts the output; this throws here, once, when there is nothing to play into.
        new SoundEffect(new byte[2], ToneSynth.SampleRate, AudioChannels.Mono).Dispose();
        return new MonoGameAudioDevice();
    }

    public void PlayMusic(AudioClip clip, float volume)
    {
        StopMusic();
        _musicPlayVolume = volume;
        _music = new MusicStream(clip, Math.Clamp(volume * _musicVolume, 0f, 1f));
    }

    public void StopMusic()
    {
        _music?.Dispose();
        _music = null;
    }

    public void SetMusicVolume(float volume)
    {
        _musicVolume = Math.Clamp(volume, 0f, 1f);
        if (_music is not null)
            _music.Volume = _musicPlayVolume * _musicVolume;
    }

    public void PlayEffect(AudioClip clip, float volume)
    {
        if (clip.Samples.Length == 0) return;
        if (!_effects.TryGetValue(clip, out var effect))
        {
            effect = new SoundEffect(Pcm16.FromFloats(clip.Samples), clip.SampleRate,
                clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
            _effects.Add(clip, effect);
        }
        effect.Play(Math.Clamp(volume * _effectsVolume, 0f, 1f), 0f, 0f);
    }

    public void SetEffectsVolume(float volume) => _effectsVolume = Math.Clamp(volume, 0f, 1f);

    public void Dispose()
    {
        StopMusic();
        foreach (var effect in _effects.Values)
            effect.Dispose();
        _effects.Clear();
    }
}
