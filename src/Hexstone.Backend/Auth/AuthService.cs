using Hexstone.Backend.Common;
using Hexstone.Backend.Settings;

namespace Hexstone.Backend.Auth;

/// <summary>
/// The local authentication service: guest and credential sign-in, linking, sign-out, the current account (restored
/// from the previous run) and id tokens. Requests complete on worker threads.
/// </summary>
public sealed class AuthService : IDisposable
{
    public const string TokenKeyFileName = "auth-token.key";
    private const string TokenIssuer = "local-auth";
    private const string TokenAudience = "hexstone";

    private readonly AccountStore _accounts;
    private readonly AuthSettings _settings;
    private readonly Connectivity _connectivity;
    private readonly TimeProvider _clock;
    private readonly byte[] _googleKey;
    private readonly byte[] _tokenKey;
    private volatile AuthUser? _current;

    public AuthService(string dataDirectory, AuthSettings settings, Connectivity connectivity, TimeProvider? clock = null, IBackendLog? log = null,
        DataFileRecovery? recovery = null)
    {
        _accounts = new AccountStore(dataDirectory, log ?? NullBackendLog.Instance, recovery ?? new DataFileRecovery());
        _settings = settings;
        _connectivity = connectivity;
        _clock = clock ?? TimeProvider.System;
        _googleKey = GoogleTokenKey.Load(dataDirectory);
        _tokenKey = KeyFile.LoadOrCreate(Path.Combine(dataDirectory, TokenKeyFileName));
        _current = _accounts.SignedInUser();
    }

    /// <summary>The signed-in account; a returning player's account is known from the start.</summary>
    public AuthUser? CurrentUser => _current;

    public string? CurrentUserId => _current?.UserId;

    /// <summary>Signs in as a guest; a guest already signed in stays the same account.</summary>
    public Task<AuthResult> SignInAnonymouslyAsync(CancellationToken cancellation = default) => Request(cancellation, () =>
    {
        var user = _current is { IsAnonymous: true } guest ? guest : _accounts.CreateAnonymous(_clock.GetUtcNow().ToUnixTimeMilliseconds());
        return SignedIn(user);
    });

    /// <summary>Signs in to the account that owns the credential, creating it on first use.</summary>
    public Task<AuthResult> SignInWithCredentialAsync(AuthCredential credential, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(credential);
        return Request(cancellation, () =>
        {
            var identity = Verify(credential);
            var user = _accounts.FindOrCreate(credential.Provider, identity.Subject, identity.Email, identity.Name,
                _clock.GetUtcNow().ToUnixTimeMilliseconds());
            return SignedIn(user);
        });
    }

    /// <summary>
    /// Adds the credential's identity to the signed-in account. Fails with
    /// <see cref="AuthErrorCode.CredentialAlreadyInUse"/> when another account owns it.
    /// </summary>
    public Task<AuthResult> LinkWithCredentialAsync(AuthCredential credential, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(credential);
        return Request(cancellation, () =>
        {
            var current = _current ?? throw new AuthException(AuthErrorCode.NoSignedInUser, "No account is signed in.");
            var identity = Verify(credential);
            var user = _accounts.Link(current.UserId, credential.Provider, identity.Subject, identity.Email, identity.Name);
            return SignedIn(user);
        });
    }

    /// <summary>Signs out at once.</summary>
    public void SignOut()
    {
        _current = null;
        _accounts.SetSession(null);
    }

    /// <summary>A token that proves who the signed-in account is.</summary>
    public Task<string> GetIdTokenAsync(CancellationToken cancellation = default) => Request(cancellation, () =>
    {
        var user = _current ?? throw new AuthException(AuthErrorCode.NoSignedInUser, "No account is signed in.");
        var now = _clock.GetUtcNow();
        return SignedToken.Issue(new TokenClaims(TokenIssuer, TokenAudience, user.UserId, user.Email, user.DisplayName,
            now.ToUnixTimeSeconds(), now.AddMinutes(_settings.IdTokenMinutes).ToUnixTimeSeconds()), _tokenKey);
    });

    /// <summary>The account id a token of <see cref="GetIdTokenAsync"/> was issued to, or null when it does not hold.</summary>
    public string? VerifyIdToken(string token) =>
        SignedToken.Verify(token, _tokenKey, TokenIssuer, TokenAudience, _clock.GetUtcNow())?.Subject;

    public void Dispose() => _accounts.Dispose();

    private TokenClaims Verify(AuthCredential credential)
    {
        var claims = credential.Provider == GoogleCredential.ProviderId
            ? SignedToken.Verify(credential.IdToken, _googleKey, GoogleTokenKey.Issuer, _settings.GoogleWebClientId, _clock.GetUtcNow())
            : null;
        return claims ?? throw new AuthException(AuthErrorCode.InvalidCredential, "The credential is malformed or has expired.");
    }

    private AuthResult SignedIn(AuthUser user)
    {
        _accounts.SetSession(user.UserId);
        _current = user;
        return new AuthResult(user);
    }

    private Task<T> Request<T>(CancellationToken cancellation, Func<T> work) => Task.Run(() =>
    {
        cancellation.ThrowIfCancellationRequested();
        if (_connectivity.IsOffline)
            throw new AuthException(AuthErrorCode.NetworkRequestFailed, "A network error has occurred.");
        return work();
    }, cancellation);
}
