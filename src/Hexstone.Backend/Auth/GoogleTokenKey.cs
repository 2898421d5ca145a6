using Hexstone.Backend.Common;

namespace Hexstone.Backend.Auth;

/// <summary>The key the local Google sign-in signs its id tokens with, and the authentication service checks them with.</summary>
internal static class GoogleTokenKey
{
    public const string FileName = "google-signin.key";
    public const string Issuer = "local-google-signin";

    public static byte[] Load(string dataDirectory) => KeyFile.LoadOrCreate(Path.Combine(dataDirectory, FileName));
}
