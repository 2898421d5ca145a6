using System.Diagnostics;
using StbImageSharp;

namespace Hexstone.Tests.Framework.Startup;

/// <summary>
/// The game itself started in a child process with its own data folder, driven through the X server with xdotool,
/// and looked at through the pictures its F12 key saves.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private readonly Process process;
    private readonly bool ownsFolder;
    private readonly System.Text.StringBuilder printed = new();
    private string? window;

    private GameWindow(Process process, string dataFolder, bool ownsFolder)
    {
        this.process = process;
        DataFolder = dataFolder;
        this.ownsFolder = ownsFolder;
    }

    public string DataFolder { get; }

    private string ScreenshotFolder => Path.Combine(DataFolder, "screenshots");

    /// <summary>
    /// Starts the game in a new data folder, or in a given one that the caller keeps and deletes, with the window's
    /// command-line switches and extra environment variables.
    /// </summary>
    public static GameWindow Start(
        string? sharedFolder = null, IReadOnlyList<string>? args = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        var dataFolder = sharedFolder ?? Directory.CreateTempSubdirectory("hexstone-window-").FullName;
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var arg in args ?? [])
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["HEXSTONE_DATA_DIR"] = dataFolder;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        var process = Process.Start(start)!;
        var window = new GameWindow(process, dataFolder, sharedFolder is null);
        process.OutputDataReceived += (_, line) => window.Output(line.Data);
        process.ErrorDataReceived += (_, line) => window.Output(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return window;
    }

    /// <summary>What the game printed so far, standard output and error together.</summary>
    public string Printed
    {
        get
        {
            lock (printed)
            {
                return printed.ToString();
            }
        }
    }

    /// <summary>Waits for the game to end by itself and gives its exit code; fails when it still runs at the timeout.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            Assert.Fail($"the game did not end by itself within {timeout}; it printed:\n{Printed}");
        }

        process.WaitForExit();
        return process.ExitCode;
    }

    private void Output(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (printed)
        {
            printed.AppendLine(line);
        }
    }

    /// <summary>
    /// Presses a key by its X keysym name ("Escape", "F12"), holding it long enough for the game to see it in a frame
    /// of its own before the release.
    /// </summary>
    public void Press(string keysym)
    {
        window ??= FindWindow(TimeSpan.FromSeconds(30));
        Xdotool("keydown", "--window", window, keysym);
        Thread.Sleep(80);
        Xdotool("keyup", "--window", window, keysym);
        Thread.Sleep(80);
    }

    /// <summary>
    /// Presses and releases the left button at a point of the window, in the pixels its pictures have. The pointer is
    /// moved on the screen itself: button events sent to a window are synthetic, and the game's input ignores those.
    /// </summary>
    public void Click(int x, int y)
    {
        window ??= FindWindow(TimeSpan.FromSeconds(30));
        var geometry = Xdotool("getwindowgeometry", "--shell", window).Output.Split('\n')
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture));
        Xdotool("mousemove", (geometry["X"] + x).ToString(), (geometry["Y"] + y).ToString());
        Thread.Sleep(50);
        Xdotool("mousedown", "1");
        Thread.Sleep(150);
        Xdotool("mouseup", "1");
        Thread.Sleep(80);
    }

    /// <summary>Saves what the window shows with F12 and reads it back as RGB.</summary>
    public ImageResult Capture()
    {
        var before = Pictures().Length;
        Press("F12");
        var picture = WallClock.Find(() => Pictures() is { } files && files.Length > before ? files.Max() : null,
            "the game saved no picture for F12", TimeSpan.FromSeconds(10));
        using var file = File.OpenRead(picture);
        return ImageResult.FromStream(file, ColorComponents.RedGreenBlue);
    }

    /// <summary>The finished pictures; one being written still carries its temporary name.</summary>
    private string[] Pictures() =>
        Directory.Exists(ScreenshotFolder) ? Directory.GetFiles(ScreenshotFolder, "*.png") : [];

    /// <summary>Ends the game; its pictures stay beside the test binaries, for a look at what the player saw.</summary>
    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        process.WaitForExit(10_000);
        process.Dispose();
        var kept = Path.Combine(AppContext.BaseDirectory, "windowed-screenshots");
        Directory.CreateDirectory(kept);
        foreach (var picture in Pictures())
        {
            File.Copy(picture, Path.Combine(kept, Path.GetFileName(picture)), overwrite: true);
        }

        if (ownsFolder)
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }

    /// <summary>The game's window once it shows; fails at once, with what the game printed, if it ended first.</summary>
    private string FindWindow(TimeSpan timeout)
    {
        string? id = null;
        WallClock.Until(() =>
        {
            var (code, output) = Xdotool("search", "--onlyvisible", "--pid", process.Id.ToString());
            id = code == 0 ? output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()?.Trim() : null;
            return id is not null || process.HasExited;
        }, "the game opened no window", timeout, TimeSpan.FromMilliseconds(100), why: () => $"; it printed:\n{Printed}");
        if (id is null)
        {
            Assert.Fail($"the game ended with code {process.ExitCode} before it opened a window; it printed:\n{Printed}");
        }

        Xdotool("windowfocus", "--sync", id);
        return id;
    }

    private static (int Code, string Output) Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var run = Process.Start(start)!;
        var output = run.StandardOutput.ReadToEnd() + run.StandardError.ReadToEnd();
        run.WaitForExit();
        return (run.ExitCode, output);
    }
}
