using System.Runtime.InteropServices;

namespace Hexstone.Lobby.Shell.PopUps;

/// <summary>The app's support address and information links, and the help mail they start.</summary>
public static class SupportLinks
{
    public const string SupportAddress = "support@hexstone.example.com";
    public const string PrivacyPolicyUrl = "https://hexstone.example.com/privacy";
    public const string TermsOfServiceUrl = "https://hexstone.example.com/terms";

    private const string Rule = "________";

    /// <summary>The help mail's body: the player's words above, the device and the account below a rule.</summary>
    public static string HelpBody(string content, string deviceModel, string operatingSystem, string? userId) =>
        content + "\n\n\n\n" + Rule
        + "\n\nDevice Model : " + deviceModel
        + "\n\nDevice OS : " + operatingSystem
        + "\n\nUID : " + userId
        + "\n\n" + Rule;

    /// <summary>A "mailto:" address whose subject and body escape blanks as %20, which every mail program reads.</summary>
    public static string HelpMailUri(string subject, string body) =>
        "mailto:" + SupportAddress + "?subject=" + Escape(subject) + "&body=" + Escape(body);

    public static string DeviceModel() => Environment.MachineName + " (" + RuntimeInformation.OSArchitecture + ")";

    public static string OperatingSystem() => RuntimeInformation.OSDescription;

    private static string Escape(string text) => Uri.EscapeDataString(text).Replace("+", "%20", StringComparison.Ordinal);
}
