namespace Hexstone.Profile;

/// <summary>Word ids of the login screen's own labels.</summary>
public static class LoginWords
{
    public const string CopyUid = "Login_CopyUid";
    public const string Guest = "Login_Guest";
    public const string Google = "Login_Google";
    public const string Apple = "Login_Apple";
}
