using Hexstone.Engine;

namespace Hexstone.Framework.Sound;

/// <summary>The sound manager's one looping music voice; its volume is the music channel's.</summary>
public sealed class MusicSource
{
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    public bool IsPlaying { get; private set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            Audio.MusicVolume = volume;
        }
    }

    /// <summary>Plays the clip from its start, looping.</summary>
    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        Audio.PlayMusic(Clip.Loop ? Clip : Clip with { Loop = true });
        IsPlaying = true;
    }

    public void Stop()
    {
        Audio.StopMusic();
        IsPlaying = false;
    }
}
