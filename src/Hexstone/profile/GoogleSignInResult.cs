namespace Hexstone.Profile;

/// <summary>The outcome of one platform Google sign-in.</summary>
public sealed class GoogleSignInResult
{
    public bool isSuccess;

    public string? idToken;
}

/// <summary>The outcome of checking whether the guest can be linked to a Google account.</summary>
public sealed record LinkCheckResult(bool isSuccess, bool isExistingAuth);
