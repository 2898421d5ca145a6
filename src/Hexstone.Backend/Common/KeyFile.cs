using System.Security.Cryptography;

namespace Hexstone.Backend.Common;

/// <summary>
/// A random key kept in a file that only the user can read. The key is created on first use and never leaves
/// the data folder; it is never logged.
/// </summary>
public static class KeyFile
{
    public const int KeyLength = 32;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static byte[] LoadOrCreate(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Two game windows starting at once must not both create a key, nor read one half written.
        using var guard = FileLock.Acquire(path + ".lock");
        if (File.Exists(path))
        {
            var existing = File.ReadAllBytes(path);
            if (existing.Length == KeyLength)
            {
                RestrictToOwner(path);
                return existing;
            }
            AtomicFile.MoveAside(path, "invalid");
        }
        var key = RandomNumberGenerator.GetBytes(KeyLength);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        using var stream = new FileStream(path, options);
        stream.Write(key);
        stream.Flush(flushToDisk: true);
        return key;
    }

    private static void RestrictToOwner(string path)
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, OwnerOnly);
    }
}
