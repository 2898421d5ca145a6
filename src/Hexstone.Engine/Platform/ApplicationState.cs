using System.Globalization;
using System.Reflection;

namespace Hexstone.Engine;

/// <summary>What the game asks of the app as a whole; the host reads it and acts.</summary>
internal sealed class ApplicationState
{
    public int TargetFrameRate { get; set; } = -1;

    public bool KeepScreenOn { get; set; }

    public bool QuitRequested { get; set; }

    public string Version { get; set; } = DefaultVersion();

    public string SystemLanguage { get; set; } = CultureInfo.CurrentUICulture.Name;

    private static string DefaultVersion()
    {
        var version = Assembly.GetEntryAssembly()?.GetName().Version;
        return version is null ? "1.0.0" : $"{version.Major}.{version.Minor}.{Math.Max(0, version.Build)}";
    }
}
