namespace Hexstone.Engine;

/// <summary>Decoded sound: interleaved samples from -1 to 1.</summary>
public sealed record AudioClip(string Name, int SampleRate, int Channels, float[] Samples, bool Loop = false)
{
    public float LengthSeconds => SampleRate <= 0 || Channels <= 0 ? 0f : Samples.Length / (float)(SampleRate * Channels);
}
