using Hexstone.Backend.Auth;
using Hexstone.Engine;

namespace Hexstone.Profile;

/// <summary>
/// The game's one gateway to the authentication service: guest and credential sign-in, linking, sign-out, the
/// signed-in user's id, and the kind of the last sign-in kept in the preferences.
/// </summary>
public sealed class FirebaseAuthManager : FirebaseManagerBase
{
    public const string SignedInTypeKey = "SignedInType";
    private const string LogTag = "[FirebaseAuth] ";

    private AuthService? auth;
    private int isProcessing;

    public bool IsProcessing => Volatile.Read(ref isProcessing) == 1;

    public override void Initialize()
    {
        auth = GameBackend.Services.Auth;
        Volatile.Write(ref isProcessing, 0);
        IsInitialized = true;
    }

    public string? GetUserId() => auth?.CurrentUserId;

    public static SignInType GetSignInType() => (SignInType)Preferences.GetInt(SignedInTypeKey);

    public static void SetSignInType(SignInType type)
    {
        Preferences.SetInt(SignedInTypeKey, (int)type);
        Preferences.Save();
    }

    public static bool IsAccountLinked() => GetSignInType() is SignInType.GoogleSignIn or SignInType.AppleSignIn;

    /// <summary>Anonymous sign-in; true when the service answered with an account.</summary>
    public async Task<bool> SignInGuestAsync()
    {
        if (auth is not { } service || !TryBeginRequest())
        {
            return false;
        }

        // A guest linked to Google is still this player's account: signing in as a guest again keeps it, so the
        // save written after the link stays on the account the device uses.
        var result = service.CurrentUser is { IsAnonymous: false } linked && GetSignInType() == SignInType.Guest
            ? KeepAccount(linked)
            : await Complete(() => service.SignInAnonymouslyAsync());
        if (result is not null)
        {
            ApplySignIn(result, SignInType.Guest, null);
        }

        return result is not null;
    }

    public async Task<AuthResult?> SignInCredentialAsync(AuthCredential? credential, SignInType type, bool isUpdateAuth)
    {
        if (credential is null || auth is not { } service || !TryBeginRequest())
        {
            return null;
        }

        var result = await Complete(() => service.SignInWithCredentialAsync(credential));
        if (isUpdateAuth && result is not null)
        {
            ApplySignIn(result, type, null);
        }

        return result;
    }

    /// <summary>
    /// Links the credential to the signed-in account. Only the service's "credential already in use" counts as an
    /// existing account; any other failure is a plain failure, so the caller never offers to switch accounts for it.
    /// </summary>
    public async Task<LinkResult> LinkCredentialAsync(AuthCredential? credential, SignInType type, bool isUpdateAuth)
    {
        var link = new LinkResult();
        if (credential is null || auth is not { } service || !TryBeginRequest())
        {
            return link;
        }

        try
        {
            link.authResult = await service.LinkWithCredentialAsync(credential);
            link.isSuccess = true;
        }
        catch (OperationCanceledException error)
        {
            SignInCanceled(error, null);
        }
        catch (Exception error)
        {
            link.isExistingAuth = error is AuthException { Code: AuthErrorCode.CredentialAlreadyInUse };
            SignInFaulted(error, null);
        }
        finally
        {
            Volatile.Write(ref isProcessing, 0);
        }

        if (isUpdateAuth && link.authResult is not null)
        {
            ApplySignIn(link.authResult, type, null);
        }

        return link;
    }

    public void SignOut()
    {
        auth?.SignOut();
        QueueOnMainThread(MarkSignedOut);
    }

    public static void MarkSignedOut() => SetSignInType(SignInType.SignedOut);

    /// <summary>The stored type changes at the next hand-over on the main thread, not during the request.</summary>
    public void ApplySignIn(AuthResult result, SignInType type, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(result);
        QueueOnMainThread(() => SetSignInType(type));
        QueueOnMainThread(callback);
    }

    public void SignInCanceled(Exception error, Action? callback)
    {
        Log.Info(LogTag + "SignInCanceled - " + error.Message);
        QueueOnMainThread(callback);
    }

    public void SignInFaulted(Exception error, Action? callback)
    {
        Log.Info(LogTag + "SignInFaulted - " + error.Message);
        QueueOnMainThread(callback);
    }

    private AuthResult KeepAccount(AuthUser user)
    {
        Volatile.Write(ref isProcessing, 0);
        return new AuthResult(user);
    }

    private bool TryBeginRequest() => Interlocked.CompareExchange(ref isProcessing, 1, 0) == 0;

    private async Task<AuthResult?> Complete(Func<Task<AuthResult>> request)
    {
        try
        {
            return await request();
        }
        catch (OperationCanceledException error)
        {
            SignInCanceled(error, null);
            return null;
        }
        catch (AuthException error)
        {
            SignInFaulted(error, null);
            return null;
        }
        finally
        {
            Volatile.Write(ref isProcessing, 0);
        }
    }
}
