using Hexstone.Engine;

namespace Hexstone.Framework.Sound;

/// <summary>
/// One of the sound manager's effect voices. The audio device plays an effect to its end by itself, so the voice
/// keeps the clip and its start on the real-time clock to know whether, and how far, it is playing.
/// </summary>
public sealed class EffectSource
{
    private float startedAt;
    private bool stopped = true;

    public AudioClip? Clip { get; set; }

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    public bool IsPlaying => Clip is not null && !stopped && (Loop || Elapsed * Pitch < Clip.LengthSeconds);

    /// <summary>Seconds of the clip played, wrapping for a looping clip.</summary>
    public float Time
    {
        get
        {
            if (Clip is null || stopped || Clip.LengthSeconds <= 0)
            {
                return 0;
            }

            var played = Elapsed * Pitch;
            return Loop ? played % Clip.LengthSeconds : Math.Min(played, Clip.LengthSeconds);
        }
    }

    private float Elapsed => Engine.Time.UnscaledNow - startedAt;

    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        startedAt = Engine.Time.UnscaledNow;
        stopped = false;
        Audio.PlayEffect(Clip, Volume);
    }

    public void Stop() => stopped = true;
}
