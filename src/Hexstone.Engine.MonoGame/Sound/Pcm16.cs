using System.Buffers.Binary;

namespace Hexstone.Engine.MonoGame.Sound;

/// <summary>Turns float samples (-1..1) into the signed 16-bit little-endian PCM that the sound classes take.</summary>
public static class Pcm16
{
    public static byte[] FromFloats(ReadOnlySpan<float> samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), ToShort(samples[i]));
        return bytes;
    }

    /// <summary>Out-of-range and NaN samples are clipped rather than wrapped, so a loud mix distorts instead of crackling.</summary>
    public static short ToShort(float sample)
    {
        if (float.IsNaN(sample)) return 0;
        return (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
    }
}
