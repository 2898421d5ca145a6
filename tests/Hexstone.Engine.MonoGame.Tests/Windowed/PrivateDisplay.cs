using System.Diagnostics;

namespace Hexstone.Engine.MonoGame.Tests.Windowed;

/// <summary>
/// A virtual screen of the test's own, so the pointer and keys it sends cannot reach a window another test project
/// opened at the same time on the shared display (without a window manager they all open in the same place).
/// </summary>
internal sealed class PrivateDisplay : IDisposable
{
    private readonly Process _server;

    private PrivateDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value that reaches this screen, such as ":3".</summary>
    public string Name { get; }

    /// <summary>Starts the screen, or skips the test where Xvfb is not installed (a desktop without it).</summary>
    public static PrivateDisplay Start(TimeSpan timeout)
    {
        Skip.IfNot(IsInstalled(), "the private screen needs Xvfb (apt-get install xvfb)");
        // Xvfb picks a free display itself and writes its number to the given descriptor (here its stdout) once
        // clients can connect; it does not reset when its last client leaves, which drops whoever connects meanwhile.
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset" })
            start.ArgumentList.Add(arg);
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        // Its start-up chatter is read and dropped, so a full pipe never stalls it.
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(timeout) || number.Result is not { } line || !int.TryParse(line.Trim(), out var display))
        {
            server.Kill();
            server.Dispose();
            throw new TimeoutException($"Xvfb named no display within {timeout}");
        }
        return new PrivateDisplay(server, $":{display}");
    }

    private static bool IsInstalled() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, "Xvfb")));

    public void Dispose()
    {
        if (!_server.HasExited)
            _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
