namespace Hexstone.Backend.Auth;

/// <summary>A signed-in account of the local authentication service.</summary>
public sealed record AuthUser(string UserId, bool IsAnonymous, string? Email, string? DisplayName, IReadOnlyList<string> Providers);

/// <summary>The outcome of a sign-in or a link: the account now signed in.</summary>
public sealed record AuthResult(AuthUser User);

/// <summary>Proof of an identity at a sign-in provider, built from that provider's id token.</summary>
public sealed record AuthCredential(string Provider, string IdToken)
{
    // The id token is a secret: keep it out of logs and debugger views.
    public override string ToString() => $"AuthCredential {{ Provider = {Provider} }}";
}

/// <summary>Builds credentials from the tokens of the Google sign-in.</summary>
public static class GoogleCredential
{
    public const string ProviderId = "google";

    public static AuthCredential FromIdToken(string idToken)
    {
        ArgumentException.ThrowIfNullOrEmpty(idToken);
        return new AuthCredential(ProviderId, idToken);
    }
}

public enum AuthErrorCode
{
    /// <summary>No network (the offline switch is on).</summary>
    NetworkRequestFailed,

    /// <summary>The credential's signature, audience or lifetime does not hold, or its provider is unknown.</summary>
    InvalidCredential,

    /// <summary>Linking: the credential already belongs to another account.</summary>
    CredentialAlreadyInUse,

    /// <summary>Linking: the signed-in account already has an identity of that provider.</summary>
    ProviderAlreadyLinked,

    /// <summary>The operation needs a signed-in account and there is none.</summary>
    NoSignedInUser,
}

public sealed class AuthException(AuthErrorCode code, string message) : Exception(message)
{
    public AuthErrorCode Code { get; } = code;
}
