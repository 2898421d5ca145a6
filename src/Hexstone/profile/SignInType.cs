namespace Hexstone.Profile;

/// <summary>How the player last signed in; stored as an integer so the next start can sign in the same way.</summary>
public enum SignInType
{
    Unknown = 0,
    SignedOut = 1,
    Guest = 2,
    GoogleSignIn = 3,
    AppleSignIn = 4,
}
