/*
 * Tests the sound path from synthesis to bytes: ToneSynth renders tones and sequences as float
 * samples, and Pcm16 converts floats to 16-bit little-endian data. The expected lengths are
 * derived from ToneSynth.SampleRate.
 */
using Hexstone.Engine.MonoGame.Sound;

namespace Hexstone.Engine.MonoGame.Tests;

public class PcmTests
{
    /// <summary>
    /// Full scale is 32767 in both directions, so -1 gives -32767 and not -32768. Half scale is
    /// 16383.5 and rounds to 16384; NaN becomes silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, short.MaxValue)]
    [InlineData(-1f, -short.MaxValue)]
    [InlineData(0.5f, 16384)]
    [InlineData(3f, short.MaxValue)]
    [InlineData(-7f, -short.MaxValue)]
    [InlineData(float.NaN, 0)]
    public void Clips_samples_into_sixteen_bits(float sample, short expected)
    {
        Assert.Equal(expected, Pcm16.ToShort(sample));
    }

    [Fact]
    public void Writes_little_endian_pairs()
    {
        // 32767 is 0x7FFF, stored as FF 7F, and -32767 is 0x8001, stored as 01 80.
        Assert.Equal(new byte[] { 0xFF, 0x7F, 0x00, 0x00, 0x01, 0x80 }, Pcm16.FromFloats([1f, 0f, -1f]));
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Noise)]
    public void A_tone_has_its_length_and_loudness_and_starts_and_ends_silent(Waveform wave)
    {
        var samples = ToneSynth.Render(new Tone(440, 0.25f, 0.4f, wave));

        Assert.Equal(ToneSynth.SampleRate / 4, samples.Length);
        Assert.InRange(samples.Max(MathF.Abs), 0.3f, 0.4f);
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
    }

    [Fact]
    public void A_sine_tone_crosses_zero_twice_per_cycle()
    {
        var samples = ToneSynth.Render(new Tone(441, 1f));

        // A crossing is a change of sign between neighbours, with zero counted as positive. 441
        // cycles make about 882 crossings, and the range leaves two either way for the ends.
        var crossings = samples.Zip(samples.Skip(1)).Count(p => p.First < 0 != p.Second < 0);
        Assert.InRange(crossings, 880, 884);
    }

    [Fact]
    public void A_sequence_lays_notes_and_rests_end_to_end()
    {
        // Frequency 0 is a rest that still takes its time, while the tone of negative length adds
        // no samples, leaving three tenths of a second.
        var samples = ToneSynth.Sequence([new Tone(440, 0.1f), new Tone(0, 0.1f), new Tone(660, 0.1f), new Tone(880, -1f)]);

        Assert.Equal(3 * ToneSynth.SampleRate / 10, samples.Length);
        var third = samples.Length / 3;
        Assert.Contains(samples[..third], s => MathF.Abs(s) > 0.4f);
        Assert.All(samples[third..(2 * third)], s => Assert.Equal(0f, s));
        Assert.Contains(samples[(2 * third)..], s => MathF.Abs(s) > 0.4f);
    }
}
