using System.Diagnostics;
using Hexstone.Engine;

namespace Hexstone.Framework.Ui;

/// <summary>Hands a link to the desktop, which opens it in the program registered for it.</summary>
public static class ExternalLink
{
    public static void Open(string url)
    {
        Log.Info("Opening " + url);
        try
        {
            using var process = Process.Start(new ProcessStartInfo(url) { UseShellExecute = true });
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Nothing opened {url}: {error.Message}");
        }
    }
}
