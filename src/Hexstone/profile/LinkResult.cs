using Hexstone.Backend.Auth;

namespace Hexstone.Profile;

/// <summary>The outcome of one link request.</summary>
public sealed class LinkResult
{
    /// <summary>The service completed the link.</summary>
    public bool isSuccess;

    /// <summary>The credential already belongs to another account.</summary>
    public bool isExistingAuth;

    /// <summary>Set only when the link completed.</summary>
    public AuthResult? authResult;
}
