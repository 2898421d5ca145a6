/*
 * Walks the chunks of a wave file, remembers the sample format from "fmt " and decodes the first
 * "data" chunk to floats. Channels stay interleaved as stored. The format chunk has to come first,
 * since Decode rejects the zeros that stand until it is read.
 */
using System.Buffers.Binary;

namespace Hexstone.Engine.MonoGame.Tests.Windowed;

/// <summary>Reads the 16-bit or float samples of a RIFF WAVE file such as the sound output's wave writer makes.</summary>
internal static class WaveFile
{
    public static float[] ReadSamples(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var format = 0;
        var bits = 0;
        // The first chunk follows the 12-byte RIFF header.
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            // The declared size is capped at the bytes left, so a header that claims too much
            // still yields the samples present.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4)), (uint)(bytes.Length - at - 8));
            var body = bytes.AsSpan(at + 8, size);
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                return Decode(body, format, bits);
            }
            // Chunks are padded to an even length: a 5-byte body advances 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{path} has no data chunk");
    }

    private static float[] Decode(ReadOnlySpan<byte> data, int format, int bits)
    {
        const int Pcm = 1, Float = 3, Extensible = 0xFFFE;
        // The extensible tag is accepted at both depths, so there the bit count alone chooses
        // between integers and floats.
        if (bits == 16 && format is Pcm or Extensible)
        {
            var samples = new float[data.Length / 2];
            // Dividing by 32768 maps -32768 to -1 and 16384 to 0.5.
            for (var i = 0; i < samples.Length; i++)
                samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f;
            return samples;
        }
        if (bits == 32 && format is Float or Extensible)
        {
            var samples = new float[data.Length / 4];
            for (var i = 0; i < samples.Length; i++)
                samples[i] = BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..]);
            return samples;
        }
        throw new InvalidDataException($"unsupported wave format {format} with {bits} bits");
    }
}
