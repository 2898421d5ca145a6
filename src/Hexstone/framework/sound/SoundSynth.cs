namespace Hexstone.Framework.Sound;

/// <summary>
/// Renders the game's sounds in code: notes with pitch glides, vibrato and a short attack followed by a decay,
/// mixed into one mono buffer. A looping buffer wraps every note's tail to its start so the loop has no seam.
/// </summary>
internal sealed class SoundSynth
{
    public const int SampleRate = 44100;

    private readonly float[] samples;
    private readonly bool wrap;
    private readonly Random noise;

    public SoundSynth(float seconds, bool loop = false, int seed = 1)
    {
        samples = new float[Math.Max(1, (int)MathF.Round(seconds * SampleRate))];
        wrap = loop;
        noise = new Random(seed);
    }

    public float Length => samples.Length / (float)SampleRate;

    /// <summary>
    /// One note from <paramref name="at"/> seconds: the pitch glides from <paramref name="from"/> to <paramref name="to"/> Hz,
    /// the level rises over <paramref name="attack"/> seconds and then falls away, by <paramref name="decay"/> (0 holds, larger dies faster).
    /// </summary>
    public SoundSynth Note(float at, float seconds, float from, float to, SynthWave wave, float volume,
        float attack = 0.005f, float decay = 4f, float vibrato = 0f)
    {
        var start = (int)(at * SampleRate);
        var count = (int)(seconds * SampleRate);
        var release = Math.Min(count / 2, (int)(0.01f * SampleRate));
        var phase = 0.0;
        var held = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var progress = i / (float)Math.Max(1, count);
            var frequency = from + (to - from) * progress;
            if (vibrato > 0)
            {
                frequency *= 1 + vibrato * MathF.Sin(2 * MathF.PI * 6f * t);
            }

            phase += frequency / SampleRate;
            var level = t < attack ? t / attack : MathF.Exp(-decay * (t - attack));
            if (i > count - release)
            {
                level *= (count - i) / (float)release;
            }

            var value = Wave(wave, phase, ref held, frequency);
            Add(start + i, value * level * volume);
        }

        return this;
    }

    /// <summary>Noise smoothed towards a rough cut-off in Hz: low for thuds and rumbles, high for hiss.</summary>
    public SoundSynth Noise(float at, float seconds, float cutoff, float volume, float attack = 0.002f, float decay = 8f)
    {
        var start = (int)(at * SampleRate);
        var count = (int)(seconds * SampleRate);
        var smoothing = Math.Clamp(2 * MathF.PI * cutoff / SampleRate, 0.001f, 1f);
        var last = 0f;
        var release = Math.Min(count / 2, (int)(0.01f * SampleRate));
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            last += (noise.NextSingle() * 2 - 1 - last) * smoothing;
            var level = t < attack ? t / attack : MathF.Exp(-decay * (t - attack));
            if (i > count - release)
            {
                level *= (count - i) / (float)release;
            }

            // Smoothing loses loudness at low cut-offs; give some back so thuds are heard.
            Add(start + i, last * level * volume * MathF.Min(4f, 1f / MathF.Sqrt(smoothing)));
        }

        return this;
    }

    public SoundSynth Chord(float at, float seconds, float[] frequencies, SynthWave wave, float volume, float attack = 0.01f, float decay = 2f)
    {
        foreach (var f in frequencies)
        {
            Note(at, seconds, f, f, wave, volume / frequencies.Length, attack, decay);
        }

        return this;
    }

    /// <summary>Notes one after another, each <paramref name="step"/> seconds apart.</summary>
    public SoundSynth Arpeggio(float at, float step, float[] frequencies, SynthWave wave, float volume, float hold = 0.2f, float decay = 6f)
    {
        for (var i = 0; i < frequencies.Length; i++)
        {
            Note(at + i * step, hold, frequencies[i], frequencies[i], wave, volume, decay: decay);
        }

        return this;
    }

    /// <summary>The samples, scaled down if the mix went past full scale.</summary>
    public float[] Render()
    {
        var peak = samples.Max(MathF.Abs);
        if (peak > 0.95f)
        {
            var scale = 0.95f / peak;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= scale;
            }
        }

        return samples;
    }

    /// <summary>The frequency of a note by its distance in semitones from A4 (440 Hz).</summary>
    public static float Pitch(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    private void Add(int index, float value)
    {
        if (wrap)
        {
            index %= samples.Length;
        }
        else if (index >= samples.Length)
        {
            return;
        }

        samples[index] += value;
    }

    private float Wave(SynthWave wave, double phase, ref float held, float frequency)
    {
        var p = (float)(phase % 1.0);
        return wave switch
        {
            SynthWave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            // A square softened by its third harmonic's removal keeps the chiptune colour without harshness.
            SynthWave.Square => (p < 0.5f ? 0.8f : -0.8f) - 0.2f * MathF.Sin(6 * MathF.PI * p),
            SynthWave.Saw => 2f * p - 1f,
            SynthWave.Noise => frequency <= 0 ? 0 : held = p < frequency / SampleRate ? noise.NextSingle() * 2 - 1 : held,
            _ => MathF.Sin(2 * MathF.PI * p),
        };
    }
}
