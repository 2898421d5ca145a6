using System.Buffers.Binary;

namespace Hexstone.Framework;

/// <summary>Conversions between hexadecimal text, bytes and little-endian 32-bit words.</summary>
public static class HexBytes
{
    private const string LowerDigits = "0123456789abcdef";

    /// <summary>The value of one hexadecimal digit; any other character counts as 0.</summary>
    public static byte HexDigitValue(char c) => c switch
    {
        >= '0' and <= '9' => (byte)(c - '0'),
        >= 'a' and <= 'f' => (byte)(c - 'a' + 10),
        >= 'A' and <= 'F' => (byte)(c - 'A' + 10),
        _ => 0,
    };

    public static byte HexPairValue(char high, char low) => (byte)(16 * HexDigitValue(high) + HexDigitValue(low));

    /// <summary>One byte per two digits; with an odd count the first digit alone makes the first byte.</summary>
    public static byte[]? HexToBytes(string? hex)
    {
        if (hex is null)
        {
            return null;
        }

        var bytes = new byte[(hex.Length + 1) / 2];
        var start = hex.Length % 2;
        if (start == 1)
        {
            bytes[0] = HexDigitValue(hex[0]);
        }

        for (int i = start, b = start; i < hex.Length; i += 2, b++)
        {
            bytes[b] = HexPairValue(hex[i], hex[i + 1]);
        }

        return bytes;
    }

    public static string? BytesToHex(byte[]? bytes)
    {
        if (bytes is null)
        {
            return null;
        }

        return string.Create(bytes.Length * 2, bytes, static (text, source) =>
        {
            for (var i = 0; i < source.Length; i++)
            {
                text[2 * i] = LowerDigits[source[i] >> 4];
                text[2 * i + 1] = LowerDigits[source[i] & 0xF];
            }
        });
    }

    /// <summary>
    /// Little-endian words of the first <paramref name="count"/> bytes (all of them when 0 or less); a short last
    /// group, and any count beyond the bytes given, is completed with zero bytes at the high end.
    /// </summary>
    public static uint[]? BytesToWords(byte[]? bytes, int count = 0)
    {
        if (bytes is null)
        {
            return null;
        }

        var length = count <= 0 ? bytes.Length : count;
        var padded = new byte[(length + 3L) / 4 * 4];
        bytes.AsSpan(0, Math.Min(length, bytes.Length)).CopyTo(padded);
        var words = new uint[padded.Length / 4];
        for (var i = 0; i < words.Length; i++)
        {
            words[i] = BinaryPrimitives.ReadUInt32LittleEndian(padded.AsSpan(4 * i));
        }

        return words;
    }

    public static byte[]? WordsToBytes(uint[]? words)
    {
        if (words is null || words.Length == 0)
        {
            return null;
        }

        var bytes = new byte[words.Length * 4];
        for (var i = 0; i < words.Length; i++)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4 * i), words[i]);
        }

        return bytes;
    }
}
