using System.Text;

namespace Hexstone.Framework;

/// <summary>
/// Enciphers the saved ongoing game so that it cannot be read or edited by hand: the text is framed with padding,
/// the check bytes and the padding count, enciphered with XXTEA (Corrected Block TEA) and written as Base64.
/// This is obfuscation, not protection: whoever restores a snapshot still checks its values before use.
/// </summary>
public static class SaveCipher
{
    public const string CheckFailedMessage = "MissMathced.";

    private const uint Delta = 0x9E3779B9;
    private const int TrailerLength = SaveCipherSettings.CheckLength + 1;
    private const int MinimumCipherBytes = 8;
    private const int KeyTextBytes = 16;
    private const int PairCycles = 32;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static SaveCipherSettings? settings;

    /// <summary>Sets the key and check bytes; start-up does this once, before the first snapshot is read or written.</summary>
    public static void Use(SaveCipherSettings cipherSettings)
    {
        ArgumentNullException.ThrowIfNull(cipherSettings);
        Volatile.Write(ref settings, cipherSettings);
    }

    private static SaveCipherSettings Settings =>
        Volatile.Read(ref settings) ?? throw new InvalidOperationException("The save cipher has no settings yet.");

    public static string? EncryptText(string? text) => Encrypt(text, Settings.KeyArray);

    public static string? DecryptText(string? text) => Decrypt(text, Settings.KeyArray);

    public static string? Encrypt(string? text, uint[] key)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        var frame = Frame(StrictUtf8.GetBytes(text), Settings.CheckArray);
        return BlockEncrypt(HexBytes.BytesToWords(frame)!, key) is { } enciphered
            ? Convert.ToBase64String(enciphered)
            : null;
    }

    /// <exception cref="SaveCipherException">The text is not a frame enciphered under this key and check value.</exception>
    public static string? Decrypt(string? text, uint[] key)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        var bytes = DecodeBase64(text);
        if (bytes.Length < MinimumCipherBytes || bytes.Length % 4 != 0)
        {
            throw new SaveCipherException($"An enciphered text holds a multiple of 4 bytes, at least {MinimumCipherBytes}; this one holds {bytes.Length}.");
        }

        var frame = BlockDecrypt(HexBytes.BytesToWords(bytes)!, key)
            ?? throw new SaveCipherException("The key must hold four words.");
        return Unframe(frame, Settings.CheckArray);
    }

    public static string? EncryptWithKeyText(string? text, string? keyText) =>
        KeyFromText(keyText) is { } key && !string.IsNullOrEmpty(text) ? Encrypt(text, key) : null;

    public static string? DecryptWithKeyText(string? text, string? keyText) =>
        KeyFromText(keyText) is { } key && !string.IsNullOrEmpty(text) ? Decrypt(text, key) : null;

    /// <summary>XXTEA encryption of the words (at least two); none for an empty array or a short key.</summary>
    public static byte[]? BlockEncrypt(uint[] words, uint[] key)
    {
        if (words.Length == 0 || key.Length < SaveCipherSettings.KeyWords)
        {
            return null;
        }

        var v = (uint[])words.Clone();
        var n = v.Length;
        var rounds = 6 + 52 / n;
        uint sum = 0;
        var z = v[n - 1];
        while (rounds-- > 0)
        {
            sum += Delta;
            var e = (sum >> 2) & 3;
            for (var p = 0; p < n; p++)
            {
                var y = v[(p + 1) % n];
                z = v[p] += Mix(sum, y, z, p, e, key);
            }
        }

        return HexBytes.WordsToBytes(v);
    }

    /// <summary>XXTEA decryption, under the same conditions as <see cref="BlockEncrypt"/>.</summary>
    public static byte[]? BlockDecrypt(uint[] words, uint[] key)
    {
        if (words.Length == 0 || key.Length < SaveCipherSettings.KeyWords)
        {
            return null;
        }

        var v = (uint[])words.Clone();
        var n = v.Length;
        var rounds = 6 + 52 / n;
        var sum = (uint)rounds * Delta;
        var y = v[0];
        while (rounds-- > 0)
        {
            var e = (sum >> 2) & 3;
            for (var p = n - 1; p >= 0; p--)
            {
                var z = v[(p + n - 1) % n];
                y = v[p] -= Mix(sum, y, z, p, e, key);
            }

            sum -= Delta;
        }

        return HexBytes.WordsToBytes(v);
    }

    /// <summary>Classic 64-bit TEA on one pair of words in place; returns the running sum after 32 cycles.</summary>
    public static uint EncryptPair(ref uint first, ref uint second, uint[] key, uint sum)
    {
        for (var cycle = 0; cycle < PairCycles; cycle++)
        {
            sum += Delta;
            first += ((second << 4) + key[0]) ^ (second + sum) ^ ((second >> 5) + key[1]);
            second += ((first << 4) + key[2]) ^ (first + sum) ^ ((first >> 5) + key[3]);
        }

        return sum;
    }

    /// <summary>The inverse of <see cref="EncryptPair"/>, given the sum it returned.</summary>
    public static uint DecryptPair(ref uint first, ref uint second, uint[] key, uint sum)
    {
        for (var cycle = 0; cycle < PairCycles; cycle++)
        {
            second -= ((first << 4) + key[2]) ^ (first + sum) ^ ((first >> 5) + key[3]);
            first -= ((second << 4) + key[0]) ^ (second + sum) ^ ((second >> 5) + key[1]);
            sum -= Delta;
        }

        return sum;
    }

    /// <summary>A decimal id of at least 16 digits: a random factor of 0 to 65535 times the current epoch milliseconds.</summary>
    public static string MakeTimeId()
    {
        var factor = (long)(new Random().NextDouble() * 65536);
        var now = GameUtil.ToEpochMilliseconds(DateTime.UtcNow);
        return (factor * now).ToString("D16", System.Globalization.CultureInfo.InvariantCulture);
    }

    private static uint Mix(uint sum, uint y, uint z, int p, uint e, uint[] key) =>
        (((z >> 5) ^ (y << 2)) + ((y >> 3) ^ (z << 4))) ^ ((sum ^ y) + (key[(p & 3) ^ (int)e] ^ z));

    private static byte[] Frame(byte[] text, byte[] check)
    {
        var padding = (8 - (text.Length + TrailerLength) % 8) % 8;
        var frame = new byte[text.Length + padding + TrailerLength];
        text.CopyTo(frame, 0);
        check.CopyTo(frame, text.Length + padding);
        frame[^1] = (byte)padding;
        return frame;
    }

    private static string Unframe(byte[] frame, byte[] check)
    {
        var checkStart = frame.Length - TrailerLength;
        if (!frame.AsSpan(checkStart, SaveCipherSettings.CheckLength).SequenceEqual(check))
        {
            throw new SaveCipherException(CheckFailedMessage);
        }

        var textLength = checkStart - frame[^1];
        if (frame[^1] > 7 || textLength < 0)
        {
            throw new SaveCipherException($"The padding count {frame[^1]} does not fit a frame of {frame.Length} bytes.");
        }

        try
        {
            return StrictUtf8.GetString(frame, 0, textLength);
        }
        catch (DecoderFallbackException)
        {
            throw new SaveCipherException("The deciphered text is not UTF-8.");
        }
    }

    private static byte[] DecodeBase64(string text)
    {
        try
        {
            return Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            throw new SaveCipherException("An enciphered text is Base64; this one is not.");
        }
    }

    private static uint[]? KeyFromText(string? keyText)
    {
        if (string.IsNullOrEmpty(keyText))
        {
            return null;
        }

        var bytes = Encoding.UTF8.GetBytes(keyText);
        return keyText.Length < KeyTextBytes ? null : HexBytes.BytesToWords(bytes, KeyTextBytes);
    }
}
