using System.Security.Cryptography;

namespace Hexstone.Framework;

/// <summary>
/// The save cipher's 128-bit key and its four check bytes. Snapshots written under one pair cannot be read under
/// another. The values never appear in logs: the text form names no member values.
/// </summary>
public sealed class SaveCipherSettings
{
    public const int KeyWords = 4;
    public const int CheckLength = 4;

    public SaveCipherSettings(IReadOnlyList<uint> key, IReadOnlyList<byte> checkBytes)
    {
        if (key.Count != KeyWords)
        {
            throw new ArgumentException($"The key holds {KeyWords} words.", nameof(key));
        }

        if (checkBytes.Count != CheckLength)
        {
            throw new ArgumentException($"The check value holds {CheckLength} bytes.", nameof(checkBytes));
        }

        KeyArray = [.. key];
        CheckArray = [.. checkBytes];
    }

    public IReadOnlyList<uint> Key => KeyArray;

    public IReadOnlyList<byte> CheckBytes => CheckArray;

    internal uint[] KeyArray { get; }

    internal byte[] CheckArray { get; }

    /// <summary>A fresh pair from the system's secure random source, for an install that has none yet.</summary>
    public static SaveCipherSettings Generate()
    {
        var key = new uint[KeyWords];
        RandomNumberGenerator.Fill(System.Runtime.InteropServices.MemoryMarshal.AsBytes(key.AsSpan()));
        return new SaveCipherSettings(key, RandomNumberGenerator.GetBytes(CheckLength));
    }

    public override string ToString() => nameof(SaveCipherSettings);
}
