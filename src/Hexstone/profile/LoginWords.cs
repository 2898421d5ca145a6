namespace Hexstone.Profile;

/// <summary>Word ids of the login screen's own labels.</summary>
public static class LoginWords
{
    public const string CopyUid = "Login_CopyUid";
    public const string Guest = "Login_Guest";
    public const string Google = "Login_Google";
    public const string Apple = "Login_Apple";

    /// <summary>A damaged save file was replaced by its backup; {0} is when the backup was made.</summary>
    public const string SaveRestored = "Login_SaveRestored";
}
