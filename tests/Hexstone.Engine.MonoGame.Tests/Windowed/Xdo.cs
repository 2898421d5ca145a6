using System.Diagnostics;

namespace Hexstone.Engine.MonoGame.Tests.Windowed;

/// <summary>
/// Drives a real window through the X server the way a player would, with xdotool. A press and its release go in
/// separate calls with a pause between, so the game sees them in different frames.
/// </summary>
internal sealed class Xdo(string display, string window)
{
    /// <summary>Milliseconds a button stays down, and the pause after, so both fall in separate frames even on a
    /// loaded machine: the game polls the mouse once a frame.</summary>
    private const int Hold = 120;

    public static Xdo FindWindow(string display, int processId, TimeSpan timeout)
    {
        var id = WallClock.Find(() =>
        {
            var (code, output) = Run(display, "search", "--onlyvisible", "--pid", processId.ToString());
            return code == 0 ? output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()?.Trim() : null;
        }, $"no window of process {processId} appeared", timeout, TimeSpan.FromMilliseconds(100));
        return new Xdo(display, id);
    }

    public string Display => display;

    public string WindowId => window;

    public void Focus() => Check("windowfocus", "--sync", window);

    /// <summary>The window's inside size, as the X server has it.</summary>
    public (int Width, int Height) Size()
    {
        var (code, output) = Run(display, "getwindowgeometry", "--shell", window);
        if (code != 0)
            throw new InvalidOperationException($"xdotool getwindowgeometry failed ({code}): {output}");
        var values = output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1].Trim());
        return (int.Parse(values["WIDTH"]), int.Parse(values["HEIGHT"]));
    }

    /// <summary>Resizes the window as dragging its border would.</summary>
    public void Resize(int width, int height) =>
        Check("windowsize", "--sync", window, width.ToString(), height.ToString());

    public void Click(int x, int y)
    {
        Check("mousemove", "--window", window, x.ToString(), y.ToString());
        Check("mousedown", "1");
        Thread.Sleep(Hold);
        Check("mouseup", "1");
        Thread.Sleep(Hold);
    }

    public void Drag(int x, int y, int dx, int dy, int steps)
    {
        Check("mousemove", "--window", window, x.ToString(), y.ToString());
        Check("mousedown", "1");
        Thread.Sleep(Hold);
        for (var i = 0; i < steps; i++)
        {
            Check("mousemove_relative", "--", (dx / steps).ToString(), (dy / steps).ToString());
            Thread.Sleep(30);
        }
        Thread.Sleep(Hold);
        Check("mouseup", "1");
        Thread.Sleep(Hold);
    }

    /// <summary>One detent of the wheel towards the player (X button 4), over a point of the window.</summary>
    public void WheelUp(int x, int y)
    {
        Check("mousemove", "--window", window, x.ToString(), y.ToString());
        Check("click", "4");
        Thread.Sleep(60);
    }

    /// <summary>Keys by X keysym name ("Escape", "F12", "UD55C" for a Hangul syllable).</summary>
    public void Key(params string[] keysyms)
    {
        foreach (var keysym in keysyms)
        {
            Check("key", "--window", window, keysym);
            Thread.Sleep(60);
        }
    }

    private void Check(params string[] args)
    {
        var (code, output) = Run(display, args);
        if (code != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({code}): {output}");
    }

    private static (int Code, string Output) Run(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
