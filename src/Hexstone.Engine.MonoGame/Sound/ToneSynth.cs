namespace Hexstone.Engine.MonoGame.Sound;

public enum Waveform { Sine, Square, Triangle, Noise }

/// <summary>One note: pitch in Hz (0 is a rest), length, loudness and the shape of its wave.</summary>
public readonly record struct Tone(float Frequency, float Seconds, float Volume = 0.5f, Waveform Wave = Waveform.Sine);

/// <summary>
/// Makes sound in code, so the game ships no audio files: single notes with a short attack and release (no clicks at
/// the ends) and note sequences for music loops. Mono float samples in -1..1.
/// </summary>
public static class ToneSynth
{
    public const int SampleRate = 44100;
    private const float EdgeSeconds = 0.005f;

    public static float[] Render(Tone tone, int sampleRate = SampleRate)
    {
        var samples = new float[SampleCount(tone.Seconds, sampleRate)];
        Write(tone, samples, sampleRate, new Random(0));
        return samples;
    }

    public static float[] Sequence(IReadOnlyList<Tone> tones, int sampleRate = SampleRate)
    {
        var samples = new float[tones.Sum(t => SampleCount(t.Seconds, sampleRate))];
        var noise = new Random(0);
        var at = 0;
        foreach (var tone in tones)
        {
            var count = SampleCount(tone.Seconds, sampleRate);
            Write(tone, samples.AsSpan(at, count), sampleRate, noise);
            at += count;
        }
        return samples;
    }

    private static int SampleCount(float seconds, int sampleRate) =>
        float.IsFinite(seconds) && seconds > 0 ? (int)MathF.Round(seconds * sampleRate) : 0;

    private static void Write(Tone tone, Span<float> into, int sampleRate, Random noise)
    {
        if (tone.Frequency <= 0) return;
        var edge = Math.Max(1, Math.Min((int)(EdgeSeconds * sampleRate), into.Length / 2));
        for (var i = 0; i < into.Length; i++)
        {
            var phase = tone.Frequency * i / sampleRate % 1f;
            var envelope = Math.Min(1f, Math.Min(i, into.Length - 1 - i) / (float)edge);
            into[i] = Wave(tone.Wave, phase, noise) * tone.Volume * envelope;
        }
    }

    private static float Wave(Waveform wave, float phase, Random noise) => wave switch
    {
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Noise => noise.NextSingle() * 2f - 1f,
        _ => MathF.Sin(2f * MathF.PI * phase),
    };
}
