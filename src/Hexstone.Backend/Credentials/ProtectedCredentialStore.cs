using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Hexstone.Backend.Common;

namespace Hexstone.Backend.Credentials;

/// <summary>
/// Protected storage for credentials ("google_id_token" and the like): every value is encrypted with AES-GCM under a
/// key kept in a file only the user can read, bound to its key name. Values are never logged.
/// </summary>
public sealed class ProtectedCredentialStore
{
    public const string FileName = "credentials";
    public const string KeyFileName = "credentials.key";
    private const int NonceLength = 12;
    private const int TagLength = 16;

    private readonly string _file;
    private readonly byte[] _key;
    private readonly IBackendLog _log;
    private readonly Lock _lock = new();

    public ProtectedCredentialStore(string dataDirectory, IBackendLog log)
    {
        _file = Path.Combine(dataDirectory, FileName);
        _key = KeyFile.LoadOrCreate(Path.Combine(dataDirectory, KeyFileName));
        _log = log;
    }

    /// <summary>The stored text, or null when absent or when it cannot be decrypted.</summary>
    public string? Get(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        lock (_lock)
        {
            if (!Load().TryGetValue(key, out var sealedValue)) return null;
            try
            {
                return Open(key, Convert.FromBase64String(sealedValue));
            }
            catch (Exception e) when (e is FormatException or CryptographicException or ArgumentNullException)
            {
                _log.Warning($"The stored credential '{key}' could not be decrypted and reads as absent");
                return null;
            }
        }
    }

    /// <summary>Stores the text; null removes the key.</summary>
    public void Set(string key, string? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        lock (_lock)
        {
            var entries = Load();
            if (value is null) entries.Remove(key);
            else entries[key] = Convert.ToBase64String(Seal(key, value));
            AtomicFile.WriteAllText(_file, JsonSerializer.Serialize(entries), ownerOnly: true);
        }
    }

    private byte[] Seal(string key, string value)
    {
        var plain = Encoding.UTF8.GetBytes(value);
        var output = new byte[NonceLength + plain.Length + TagLength];
        var nonce = output.AsSpan(0, NonceLength);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(_key, TagLength);
        aes.Encrypt(nonce, plain, output.AsSpan(NonceLength, plain.Length), output.AsSpan(NonceLength + plain.Length), Encoding.UTF8.GetBytes(key));
        return output;
    }

    private string Open(string key, byte[] sealedValue)
    {
        if (sealedValue.Length < NonceLength + TagLength)
            throw new CryptographicException("The sealed value is too short.");
        var length = sealedValue.Length - NonceLength - TagLength;
        var plain = new byte[length];
        using var aes = new AesGcm(_key, TagLength);
        aes.Decrypt(sealedValue.AsSpan(0, NonceLength), sealedValue.AsSpan(NonceLength, length),
            sealedValue.AsSpan(NonceLength + length), plain, Encoding.UTF8.GetBytes(key));
        return Encoding.UTF8.GetString(plain);
    }

    private Dictionary<string, string> Load()
    {
        if (!File.Exists(_file)) return new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(_file))
                   ?? new Dictionary<string, string>(StringComparer.Ordinal);
        }
        catch (JsonException)
        {
            var aside = AtomicFile.MoveAside(_file, "invalid");
            _log.Error($"The credential file could not be read and was moved to {aside}");
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
    }
}
