using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Hexstone.Backend.Auth;

/// <summary>What a token says about its holder.</summary>
internal sealed record TokenClaims(
    string Issuer, string Audience, string Subject, string? Email, string? Name, long IssuedAt, long ExpiresAt);

/// <summary>
/// Compact signed tokens: the claims as base64url JSON, ".", and an HMAC-SHA256 of the first part with a key that
/// never leaves the data folder.
/// </summary>
internal static class SignedToken
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    public static string Issue(TokenClaims claims, byte[] key)
    {
        var payload = Base64Url(JsonSerializer.SerializeToUtf8Bytes(claims, Json));
        return payload + "." + Base64Url(HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(payload)));
    }

    /// <summary>The claims when the signature holds, the issuer and audience match and the token has not expired.</summary>
    public static TokenClaims? Verify(string? token, byte[] key, string issuer, string audience, DateTimeOffset now)
    {
        if (string.IsNullOrEmpty(token)) return null;
        var dot = token.IndexOf('.');
        if (dot <= 0 || dot != token.LastIndexOf('.')) return null;
        var payload = token[..dot];
        var expected = HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(payload));
        if (!TryDecode(token[(dot + 1)..], out var signature) || !CryptographicOperations.FixedTimeEquals(expected, signature))
            return null;
        if (!TryDecode(payload, out var json)) return null;
        TokenClaims? claims;
        try { claims = JsonSerializer.Deserialize<TokenClaims>(json, Json); }
        catch (JsonException) { return null; }
        var valid = claims is not null && claims.Issuer == issuer && claims.Audience == audience
                    && now.ToUnixTimeSeconds() < claims.ExpiresAt;
        return valid ? claims : null;
    }

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static bool TryDecode(string text, out byte[] bytes)
    {
        var padded = text.Replace('-', '+').Replace('_', '/');
        padded += new string('=', (4 - padded.Length % 4) % 4);
        bytes = new byte[padded.Length];
        if (!Convert.TryFromBase64String(padded, bytes, out var written)) return false;
        bytes = bytes[..written];
        return true;
    }
}
