/*
 * Turns a Google platform sign-in into a credential and passes it to the authentication wrapper,
 * either to sign in or to link the signed-in guest. Both credential paths run the same platform
 * step, which reports failure in its result, so callers test for null or false. Linking takes two
 * calls: CheckLink tries the link, and Link switches accounts when the credential already belongs
 * to another one. Tokens go to the backend's credential store and the logout flag to the
 * preferences, so the flag can be used before the backend has started.
 */
using System.Security.Cryptography;
using System.Text;
using Hexstone.Backend.Auth;
using Hexstone.Engine;

namespace Hexstone.Profile;

/// <summary>
/// The sign-in front: Google credentials through the platform sign-in, sign-in and linking through the
/// authentication wrapper, sign-out, and the credentials kept in the protected storage.
/// </summary>
public sealed class GlobalAuthManager : Component
{
    /// <summary>
    /// These strings name values already stored on devices; renaming one makes the value saved
    /// under the old name unreachable.
    /// </summary>
    public const string GoogleIdTokenKey = "google_id_token";
    public const string AppleRefreshTokenKey = "AppleRefreshToken";
    public const string PlayerAuthKeyKey = "player_authkey";
    public const string LogoutStateKey = "logout_state";
    private const string Tag = "[SignIn] ";
    private const string NonceAlphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";

    /// <summary>Set by a link that succeeded; the login scene writes the save held in memory and clears it.</summary>
    public bool IsJustLinked { get; set; }

    /// <summary>
    /// Looked up on every use and null while no core exists, so each caller handles a missing
    /// wrapper as a failure or skips the step.
    /// </summary>
    private static FirebaseAuthManager? AuthWrapper => FirebaseCoreManager.Instance?.AuthManager;

    protected override void Awake() => EnsureConfigured();

    // The web client id is the deployment's; the sign-in is configured once, when the backend is there.
    private static void EnsureConfigured()
    {
        // The null test keeps repeated calls harmless: a configuration already set is never
        // replaced.
        if (GameBackend.IsStarted && GameBackend.Services.GoogleSignIn.Configuration is null)
        {
            var services = GameBackend.Services;
            services.GoogleSignIn.Configuration = new GoogleSignInConfiguration(services.Settings.Auth.GoogleWebClientId);
        }
    }

    public async Task<bool> TrySignIn(bool isAuto)
    {
        var credential = isAuto ? await AutoSignIn() : await SignIn();
        return credential is not null && await SignInFirebase(credential);
    }

    public async Task<AuthCredential?> AutoSignIn()
    {
        Log.Info(Tag + "Start auto signin");
        var result = await SignInGooglePlatform();
        if (!result.isSuccess || string.IsNullOrEmpty(result.idToken))
        {
            return null;
        }

        Log.Info(Tag + "Completed auto signin");
        return GoogleCredential.FromIdToken(result.idToken);
    }

    public async Task<AuthCredential?> SignIn()
    {
        Log.Info(Tag + "Start signin");
        var result = await SignInGooglePlatform();
        if (!result.isSuccess || string.IsNullOrEmpty(result.idToken))
        {
            Log.Info(Tag + "Failed google signin");
            return null;
        }

        Log.Info(Tag + "Completed signin");
        return GoogleCredential.FromIdToken(result.idToken);
    }

    /// <summary>
    /// True only when the wrapper exists and returns a result; a missing wrapper gives false
    /// without a call.
    /// </summary>
    public async Task<bool> SignInFirebase(AuthCredential credential) =>
        AuthWrapper is { } auth && await auth.SignInCredentialAsync(credential, SignInType.GoogleSignIn, true) is not null;

    public async Task<GoogleSignInResult> SignInGooglePlatform()
    {
        Log.Info(Tag + "Start google platform signin");
        var result = new GoogleSignInResult();
        if (!GameBackend.IsStarted)
        {
            return result;
        }

        // Awake may have run before the backend started and configured nothing, so the
        // configuration is ensured again before it is needed.
        EnsureConfigured();
        try
        {
            var user = await GameBackend.Services.GoogleSignIn.SignInAsync();
            result.idToken = user.IdToken;
            // Success means only that the platform call returned; the token may still be empty,
            // which is why both credential methods check it as well. Exceptions other than the two
            // caught below reach the caller.
            result.isSuccess = true;
            Log.Info(Tag + "Success google platform signin");
        }
        catch (OperationCanceledException)
        {
            Log.Info(Tag + "Canceled google platform signin");
        }
        catch (GoogleSignInException error)
        {
            Log.Info(Tag + $"Failed google platform signin - {error.Status} / {error.Message}");
        }

        return result;
    }

    /// <summary>
    /// Links the signed-in guest to a Google account. Only a credential already owned by another account offers the
    /// switch; every other failure is a plain failure and the guest stays signed in.
    /// </summary>
    public async Task<LinkCheckResult> CheckLink()
    {
        var credential = await SignIn();
        if (credential is null || AuthWrapper is not { } auth)
        {
            Log.Info(Tag + "Failed link - credential is null");
            return new LinkCheckResult(false, false);
        }

        var link = await auth.LinkCredentialAsync(credential, SignInType.GoogleSignIn, false);
        // Tested before isSuccess, because this case is reported as (true, true) although nothing
        // was linked. A caller must read isExistingAuth before treating the result as a completed
        // link; IsJustLinked stays unset here.
        if (link.isExistingAuth)
        {
            Log.Info(Tag + "Process link - already exist auth");
            return new LinkCheckResult(true, true);
        }

        if (!link.isSuccess)
        {
            Log.Info(Tag + "Failed link - authResult is null");
            return new LinkCheckResult(false, false);
        }

        Log.Info(Tag + "Success link");
        IsJustLinked = true;
        return new LinkCheckResult(true, false);
    }

    /// <summary>Switches the device to the Google account that already exists; the guest's save stays untouched.</summary>
    public async Task<bool> Link()
    {
        // CheckLink does not keep its credential, so the platform sign-in runs again to get one.
        var credential = await AutoSignIn();
        if (credential is null || AuthWrapper is not { } auth)
        {
            Log.Info(Tag + "Failed link - credential is null");
            return false;
        }

        if (await auth.SignInCredentialAsync(credential, SignInType.GoogleSignIn, true) is null)
        {
            Log.Info(Tag + "Failed link - authResult is null");
            return false;
        }

        return true;
    }

    /// <summary>
    /// Ends both sessions but leaves the stored token and the logout flag alone; LogOut changes
    /// those too.
    /// </summary>
    public void SignOut()
    {
        AuthWrapper?.SignOut();
        GoogleSignOut();
    }

    public static void GoogleSignOut()
    {
        if (GameBackend.IsStarted)
        {
            GameBackend.Services.GoogleSignIn.SignOut();
        }
    }

    public void LogOut()
    {
        SetGoogleIdToken(null);
        // Written before the sign-outs, so the flag is already saved if one of them throws.
        SetLogoutState(true);
        SignOut();
    }

    public static string? GetGoogleIdToken() => Credential(GoogleIdTokenKey);

    public static void SetGoogleIdToken(string? token) => SetCredential(GoogleIdTokenKey, token);

    /// <summary>
    /// False also while the backend has not started, since the token then reads as null.
    /// </summary>
    public static bool HasGoogleIdToken() => !string.IsNullOrEmpty(GetGoogleIdToken());

    public static string? GetAppleRefreshToken() => Credential(AppleRefreshTokenKey);

    public static void SetAppleRefreshToken(string? token) => SetCredential(AppleRefreshTokenKey, token);

    public static string? GetPlayerAuthKey() => Credential(PlayerAuthKeyKey);

    public static void SetPlayerAuthKey(string? key) => SetCredential(PlayerAuthKeyKey, key);

    public static bool IsLoggedOut() => Preferences.GetInt(LogoutStateKey) == 1;

    public static void SetLogoutState(bool loggedOut)
    {
        Preferences.SetInt(LogoutStateKey, loggedOut ? 1 : 0);
        Preferences.Save();
    }

    public static string GenerateNonce(int length)
    {
        var text = new StringBuilder();
        // Allocated once outside the loop, because stack memory is released only when the method
        // returns.
        Span<byte> bytes = stackalloc byte[16];
        while (text.Length < length)
        {
            RandomNumberGenerator.Fill(bytes);
            foreach (var value in bytes)
            {
                // Bytes beyond the alphabet are dropped, so every character is equally likely.
                // With 64 characters, byte 10 gives 'A' and byte 64 is skipped; about four of 16
                // bytes are kept, hence the outer loop. A length of zero or less gives an empty
                // string.
                if (text.Length < length && value < NonceAlphabet.Length)
                {
                    text.Append(NonceAlphabet[value]);
                }
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// Hashes the UTF-8 bytes and gives 64 lowercase hex digits.
    /// </summary>
    public static string Sha256Hex(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private static string? Credential(string key) => GameBackend.IsStarted ? GameBackend.Services.Credentials.Get(key) : null;

    private static void SetCredential(string key, string? value)
    {
        // Before the backend starts the value is not kept, and the caller gets no sign of it.
        if (GameBackend.IsStarted)
        {
            GameBackend.Services.Credentials.Set(key, value);
        }
    }
}
