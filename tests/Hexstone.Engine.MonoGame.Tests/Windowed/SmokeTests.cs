using System.Numerics;
using Hexstone.Engine.MonoGame.Tests.Sample;
using Hexstone.Engine.MonoGame.Window;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.MonoGame.Tests.Windowed;

/// <summary>
/// The real window as a player meets it, on a screen of its own: it opens at its portrait size, is widened (so the layout is letterboxed),
/// its button is clicked (and missed just beside it), the wheel turned and Hangul typed through the X server, the back key heard, a screenshot taken with F12,
/// and it closes cleanly from the window manager's close request.
/// </summary>
public class SmokeTests
{
    private const int WideWidth = 720;
    private const int WideHeight = 960;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public void The_showcase_window_draws_letterboxed_takes_clicks_and_typing_and_closes_cleanly()
    {
        Display.SkipUnlessPresent();
        using var display = PrivateDisplay.Start(Patience);
        using var sample = SampleProcess.Start(
            new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "null", ["DISPLAY"] = display.Name }, "showcase");
        sample.WaitForLine("ready", Patience);
        var window = Xdo.FindWindow(display.Name, sample.Id, Patience);
        Assert.Equal((WindowGame.DefaultWidth, WindowGame.DefaultHeight), window.Size());

        window.Resize(WideWidth, WideHeight);
        window.Focus();
        var letterbox = Letterbox.Fit(WideWidth, WideHeight);
        // The new size reaches the game a frame or two after the X server has it, so the first click is retried
        // until it lands. It is aimed at the button's right end, which only the letterboxed mapping puts there.
        var rightEnd = letterbox.ToWindow(new Vector2(ShowcaseLayout.Button.Max.X - 20, ShowcaseLayout.Button.Center.Y));
        sample.RetryUntilLine("clicked 1", Patience, () => window.Click((int)rightEnd.X, (int)rightEnd.Y));
        var justLeft = letterbox.ToWindow(new Vector2(ShowcaseLayout.Button.X - 30, ShowcaseLayout.Button.Center.Y));
        window.Click((int)justLeft.X, (int)justLeft.Y);
        var centre = letterbox.ToWindow(ShowcaseLayout.Button.Center);
        window.Click((int)centre.X, (int)centre.Y);
        sample.WaitForLine("clicked 2", Patience);
        window.WheelUp((int)centre.X, (int)centre.Y);
        sample.WaitForLine("scrolled 1", Patience);
        KeyboardMapping.BindSpareKeys(display.Name, "한글");
        window.Key("UD55C", "UAE00");
        sample.WaitForLine("typed 한글", Patience);
        window.Key("Escape");
        sample.WaitForLine("back", Patience);
        window.Key("F12");
        var screenshot = WaitForScreenshot(sample.DataFolder);

        WindowManagerClose.Send(display.Name, window.WindowId);
        Assert.Equal(WindowHost.ExitOk, sample.WaitForExit(Patience));
        Assert.Equal(["clicked 1", "clicked 2"], sample.Output.Where(line => line.StartsWith("clicked", StringComparison.Ordinal)));

        var picture = Picture.Load(screenshot);
        Assert.Equal((WideWidth, WideHeight), (picture.Width, picture.Height));
        Assert.Equal(90, letterbox.ViewportX);
        Assert.Equal(0, picture.Count(0, 0, letterbox.ViewportX, WideHeight, p => p != (0, 0, 0)));
        Assert.Equal(0, picture.Count(letterbox.ViewportX + letterbox.ViewportWidth, 0, letterbox.ViewportX, WideHeight, p => p != (0, 0, 0)));

        AssertColourAt(picture, letterbox, new Vector2(60, 60), ShowcaseLayout.Sky);
        AssertColourAt(picture, letterbox, ShowcaseLayout.GemCentre, ShowcaseLayout.Gem);
        AssertColourAt(picture, letterbox, ShowcaseLayout.PanelClearSpot, ShowcaseLayout.PanelFill);
        AssertColourAt(picture, letterbox, ShowcaseLayout.Lamp.Center, ShowcaseLayout.LampOn);

        Assert.True(CountIn(picture, letterbox, ShowcaseLayout.Title, IsNearWhite) > 800, "the title's letters are not drawn");
        Assert.True(CountIn(picture, letterbox, ShowcaseLayout.Title, p => IsNear(p, ShowcaseLayout.TextOutline, 30)) > 400,
            "the title has no outline");
        Assert.True(CountIn(picture, letterbox, ShowcaseLayout.Typed, IsNearWhite) > 200, "the typed Hangul is not drawn");
    }

    private static string WaitForScreenshot(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "screenshots");
        var deadline = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < deadline)
        {
            if (Directory.Exists(folder) && Directory.GetFiles(folder, "*.png").FirstOrDefault() is { } file)
                return file;
            Thread.Sleep(100);
        }
        throw new TimeoutException($"F12 saved no screenshot into {folder}");
    }

    private static void AssertColourAt(Picture picture, Letterbox letterbox, Vector2 reference, Color expected)
    {
        var at = letterbox.ToWindow(reference);
        var actual = picture[(int)at.X, (int)at.Y];
        Assert.True(IsNear(actual, expected, 6), $"at {reference} expected {expected}, the screen shows {actual}");
    }

    private static int CountIn(Picture picture, Letterbox letterbox, Rect reference, Func<(byte R, byte G, byte B), bool> match)
    {
        var min = letterbox.ToWindow(reference.Min);
        var max = letterbox.ToWindow(reference.Max);
        return picture.Count((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y), match);
    }

    private static bool IsNearWhite((byte R, byte G, byte B) p) => p.R > 230 && p.G > 230 && p.B > 230;

    private static bool IsNear((byte R, byte G, byte B) p, Color expected, int tolerance) =>
        Math.Abs(p.R - expected.R * 255) <= tolerance
        && Math.Abs(p.G - expected.G * 255) <= tolerance
        && Math.Abs(p.B - expected.B * 255) <= tolerance;
}
