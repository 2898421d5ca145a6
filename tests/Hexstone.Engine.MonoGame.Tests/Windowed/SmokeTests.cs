using System.Numerics;
using Hexstone.Engine.MonoGame.Tests.Sample;
using Hexstone.Engine.MonoGame.Window;

namespace Hexstone.Engine.MonoGame.Tests.Windowed;

/// <summary>
/// The real window as a player meets it, driven through the X server on a screen of its own: it opens at its
/// portrait size and is widened (so the layout is letterboxed); its button is clicked (and missed just beside it),
/// the wheel turned, a strip dragged, Hangul typed into the name field and submitted, the long list dragged, the
/// back key pressed and a screenshot taken with F12; then it closes cleanly on the window manager's close request.
/// </summary>
public class SmokeTests
{
    private const int WideWidth = 720;
    private const int WideHeight = 960;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public void The_showcase_window_letterboxes_takes_pointer_wheel_and_typing_and_closes_cleanly()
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
        var strip = letterbox.ToWindow(new Vector2(ShowcaseLayout.DragStrip.X + 40, ShowcaseLayout.DragStrip.Center.Y));
        window.Drag((int)strip.X, (int)strip.Y, 200, 0, steps: 10);
        sample.WaitForLine("dragged 400 0", Patience);
        var field = letterbox.ToWindow(ShowcaseLayout.Field.Center);
        window.Click((int)field.X, (int)field.Y);
        KeyboardMapping.BindSpareKeys(display.Name, "한글");
        window.Key("UD55C", "UAE00");
        sample.WaitForLine("typed 한글", Patience);
        window.Key("Return");
        sample.WaitForLine("submitted 한글", Patience);

        var list = letterbox.ToWindow(ShowcaseLayout.List.Center);
        window.Drag((int)list.X, (int)list.Y, 0, -150, steps: 10);
        var (scrolled, cells) = ListReport(sample.WaitForLineStartingWith("list at ", Patience));
        // The list follows the finger once the drag has begun, a step or so after the press (more on a slow
        // machine, where several steps fall in one frame): never more than the 300 pixels the finger moved.
        Assert.InRange(scrolled, 100, 300);
        Assert.InRange(cells, 5, 8);

        window.Key("Escape");
        sample.WaitForLine("back", Patience);
        window.Key("F12");
        var screenshot = WaitForScreenshot(sample.DataFolder);

        WindowManagerClose.Send(display.Name, window.WindowId);
        Assert.Equal(WindowHost.ExitOk, sample.WaitForExit(Patience));
        Assert.Equal(["clicked 1", "clicked 2"], sample.Output.Where(line => line.StartsWith("clicked", StringComparison.Ordinal)));
        // A wire the window needs (the GL flush among them) that is missing says so in the log.
        Assert.DoesNotContain(sample.Output, line => line.Contains("[Error]", StringComparison.Ordinal));

        var picture = Picture.Load(screenshot);
        Assert.Equal((WideWidth, WideHeight), (picture.Width, picture.Height));
        Assert.Equal(90, letterbox.ViewportX);
        Assert.Equal(0, picture.Count(0, 0, letterbox.ViewportX, WideHeight, p => p != (0, 0, 0)));
        Assert.Equal(0, picture.Count(letterbox.ViewportX + letterbox.ViewportWidth, 0, letterbox.ViewportX, WideHeight, p => p != (0, 0, 0)));

        AssertColourAt(picture, letterbox, new Vector2(60, 60), ShowcaseLayout.Sky);
        AssertColourAt(picture, letterbox, ShowcaseLayout.GemCentre, ShowcaseLayout.Gem);
        var halfFlag = new Vector2(25, 0);
        AssertColourAt(picture, letterbox, ShowcaseLayout.FlippedFlagCentre - halfFlag, ShowcaseLayout.FlagRight);
        AssertColourAt(picture, letterbox, ShowcaseLayout.FlippedFlagCentre + halfFlag, ShowcaseLayout.FlagLeft);
        var halfTurnedFlag = new Vector2(0, 25);
        AssertColourAt(picture, letterbox, ShowcaseLayout.TurnedFlagCentre - halfTurnedFlag, ShowcaseLayout.FlagRight);
        AssertColourAt(picture, letterbox, ShowcaseLayout.TurnedFlagCentre + halfTurnedFlag, ShowcaseLayout.FlagLeft);
        AssertColourAt(picture, letterbox, ShowcaseLayout.PanelClearSpot, ShowcaseLayout.PanelFill);
        // Sliced, the panel's edge keeps its own few pixels however large the panel is drawn.
        var panelSide = ShowcaseLayout.Panel.Center with { X = ShowcaseLayout.Panel.X };
        AssertColourAt(picture, letterbox, panelSide + new Vector2(2, 0), ShowcaseLayout.PanelEdge, tolerance: 16);
        AssertColourAt(picture, letterbox, panelSide + new Vector2(ShowcaseLayout.PanelEdgeWidth + 8, 0), ShowcaseLayout.PanelFill);
        AssertColourAt(picture, letterbox, ShowcaseLayout.Lamp.Center, ShowcaseLayout.LampOn);

        Assert.True(CountIn(picture, letterbox, ShowcaseLayout.Title, IsNearWhite) > 800, "the title's letters are not drawn");
        Assert.True(CountIn(picture, letterbox, ShowcaseLayout.Title, p => IsNear(p, ShowcaseLayout.TextOutline, 30)) > 400,
            "the title has no outline");
        Assert.True(CountIn(picture, letterbox, ShowcaseLayout.Field, p => IsNear(p, ShowcaseLayout.TextOutline, 30)) > 200,
            "the typed Hangul is not drawn in the name field");
        Assert.True(CountIn(picture, letterbox, ShowcaseLayout.List, p => IsNear(p, ShowcaseLayout.RowFace, 6)) > 20000,
            "the quest rows are not drawn");
        Assert.True(CountIn(picture, letterbox, ShowcaseLayout.List, IsNearWhite) > 500, "the quest names are not drawn");
    }

    private static (int Scrolled, int Cells) ListReport(string line)
    {
        var words = line.Split(' ');
        return (int.Parse(words[2]), int.Parse(words[4]));
    }

    private static string WaitForScreenshot(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "screenshots");
        return WallClock.Find(() => Directory.Exists(folder) ? Directory.GetFiles(folder, "*.png").FirstOrDefault() : null,
            $"F12 saved no screenshot into {folder}", Patience, TimeSpan.FromMilliseconds(100));
    }

    private static void AssertColourAt(Picture picture, Letterbox letterbox, Vector2 reference, Color expected, int tolerance = 6)
    {
        var at = letterbox.ToWindow(reference);
        var actual = picture[(int)at.X, (int)at.Y];
        Assert.True(IsNear(actual, expected, tolerance), $"at {reference} expected {expected}, the screen shows {actual}");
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
