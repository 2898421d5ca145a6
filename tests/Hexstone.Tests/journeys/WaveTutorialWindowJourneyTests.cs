using System.Diagnostics;
using System.Globalization;
using StbImageSharp;

namespace Hexstone.Tests.Journeys;

/// <summary>
/// The first launch played in the game's real window on a virtual display of its own, with the pointer moved and
/// pressed by the display's own input: the tutorial's first summon and first merge, with a screenshot at each
/// checkpoint whose pixels are checked. Positions are those of the 540 x 960 window.
/// </summary>
public sealed class WaveTutorialWindowJourneyTests : IDisposable
{
    public const string GameArgument = "game";

    private const int Width = 540;
    private const int Height = 960;
    private static readonly (int X, int Y) SummonButton = (250, 870);
    private static readonly (int X, int Y) LegendButton = (445, 880);
    private static readonly (int X, int Y) NextButtonEdge = (200, 590);
    private static readonly (int X, int Y) NextButtonLabel = (270, 608);
    private static readonly (int X, int Y) BubbleInside = (300, 215);
    private static readonly (int Left, int Top, int Right, int Bottom) BubbleText = (140, 205, 495, 285);

    private static readonly (int X, int Y) FirstHero = (205, 420);
    private static readonly (int Left, int Top, int Right, int Bottom) BoardBox = (170, 320, 370, 530);

    // The tutorial's first heroes: Fire comes second on the cell left below the stone and sixth right above it.
    private static readonly (int X, int Y) FirstFire = (238, 478);
    private static readonly (int X, int Y) SecondFire = (302, 365);

    private readonly string folder = Directory.CreateTempSubdirectory("hexstone-wave-tutorial-window-").FullName;
    private readonly List<Process> started = [];
    private string display = "";
    private Process? game;
    private string window = "";

    private static bool IsPrimaryGreen((byte R, byte G, byte B) c) => c.G > 120 && c.G > c.R + 40 && c.G > c.B + 40;

    /// <summary>A next button: its green face and the white of its label.</summary>
    private static bool IsNextShown(Shot shot) =>
        IsPrimaryGreen(shot.At(NextButtonEdge)) && shot.At(NextButtonLabel) is ( > 240, > 240, > 240);

    private static bool IsHandYellow((byte R, byte G, byte B) c) => c.R > 170 && c.G > 140 && c.B < 110 && c.R - c.B > 70;

    private static bool IsPanelCream((byte R, byte G, byte B) c) => c.R > 240 && c.G > 235 && c.B > 220;

    [SkippableFact]
    public void The_first_summon_and_merge_of_the_tutorial_play_in_the_window_under_a_clear_bubble()
    {
        Skip.IfNot(HasTool("Xvfb") && HasTool("xdotool") && HasTool("import"), "needs Xvfb, xdotool and imagemagick");
        StartGame();

        // The first bubble: its panel and words are drawn, and Summon and Legend stand clear of any banner.
        var first = WaitForShot("first-bubble", shot => IsPanelCream(shot.At(BubbleInside)) && shot.DarkIn(BubbleText) > 200, 60);
        Assert.True(IsPrimaryGreen(first.At(SummonButton)), first.Describe("the Summon button is not drawn clear", SummonButton));
        Assert.True(first.At(LegendButton) is ( > 150, > 150, > 140), first.Describe("the Legend button is covered", LegendButton));

        // The words are out once the bubble's text stops growing between two pictures (the summon button takes
        // touches once they are), then the first hero comes to its cell.
        var typed = -1;
        var beforeSummon = WaitForShot("before-summon", shot =>
        {
            var last = typed;
            typed = shot.DarkIn(BubbleText);
            return typed == last;
        }, 30);
        Click(SummonButton);
        WaitForShot("first-summon", shot => shot.Differs(beforeSummon, FirstHero, 15), 10);

        // The crowd warning: its next button takes the press and hands over the summons that fill the board.
        WaitForShot("crowd-warning", shot => IsNextShown(shot) && !IsPrimaryGreen(shot.At(SummonButton)), 90);
        PressNext("crowd-warning-closed");
        for (var i = 0; i < 12; i++)
        {
            Pause(0.6);
            Click(SummonButton);
        }

        // The full board and the boss are explained, each closed with its next button.
        for (var step = 0; step < 2; step++)
        {
            WaitForShot($"explained-{step}", IsNextShown, 30);
            PressNext($"explained-{step}-closed");
        }

        // The merge step: the pair of Fire heroes dragged together raises the stone.
        var mergeStep = WaitForShot("merge-step", shot => IsPanelCream(shot.At(BubbleInside)), 20);
        // Its hand drags from one of the pair to the other over the board.
        var withoutHand = mergeStep.CountIn(BoardBox, IsHandYellow);
        var hand = WaitForShot("merge-hand", shot => shot.CountIn(BoardBox, IsHandYellow) > withoutHand + 60, 10);
        Drag(FirstFire, SecondFire);
        var merged = WaitForShot("merged", shot => shot.Differs(hand, FirstFire, 20), 10);
        Assert.True(IsPanelCream(merged.At(BubbleInside)) || IsNextShown(merged),
            merged.Describe("no step followed the merge", BubbleInside));
    }

    /// <summary>Presses the shown next button at once, while its words may still type and a banner slide by: one press closes it.</summary>
    private void PressNext(string name)
    {
        Click(NextButtonEdge);
        WaitForShot(name, shot => !IsNextShown(shot), 10);
    }

    private static bool HasTool(string name) =>
        Environment.GetEnvironmentVariable("PATH")?.Split(':').Any(dir => File.Exists(Path.Combine(dir, name))) == true;

    private void StartGame()
    {
        // Xvfb picks a free display itself, so the other virtual screens a busy machine runs lend none of theirs,
        // and names it once clients can connect; it does not reset when its last client leaves, which drops whoever
        // connects meanwhile.
        var server = Start("Xvfb", "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset");
        var named = server.StandardOutput.ReadLineAsync();
        Assert.True(named.Wait(WallClock.Patience), "the private display never named itself");
        display = ":" + named.Result!.Trim();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(WindowScenes).Assembly.Location);
        start.ArgumentList.Add(GameArgument);
        start.Environment["DISPLAY"] = display;
        start.Environment["HEXSTONE_DATA_DIR"] = Path.Combine(folder, "data");
        start.Environment["ALSOFT_DRIVERS"] = "null";
        game = Process.Start(start)!;
        started.Add(game);
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        window = WallClock.Find(
            () => Run("xdotool", "search", "--onlyvisible", "--name", "^Hexstone$").Split('\n')[0].Trim() is { Length: > 0 } id ? id : null,
            "the game opened no window", TimeSpan.FromSeconds(30), TimeSpan.FromSeconds(0.2));
    }

    private Shot WaitForShot(string name, Func<Shot, bool> arrived, double seconds)
    {
        Shot? last = null;
        for (var waited = 0.0; waited < seconds; waited += 0.5)
        {
            if (TakeShot(name) is { } shot)
            {
                last = shot;
                if (arrived(shot))
                {
                    return shot;
                }
            }

            Pause(0.5);
        }

        throw new Xunit.Sdk.XunitException($"the checkpoint {name} never came; its last screenshot is {last?.Path}");
    }

    /// <summary>The window's picture now, or none while the display cannot give it yet.</summary>
    private Shot? TakeShot(string name)
    {
        var path = Path.Combine(folder, name + ".png");
        Run("import", "-window", window, path);
        if (!File.Exists(path))
        {
            return null;
        }

        using var file = File.OpenRead(path);
        var image = ImageResult.FromStream(file, ColorComponents.RedGreenBlue);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        return new Shot(image, path);
    }

    private void Click((int X, int Y) at)
    {
        Run("xdotool", "mousemove", "--window", window, Num(at.X), Num(at.Y), "sleep", "0.05", "mousedown", "1", "sleep", "0.15", "mouseup", "1");
        Pause(0.3);
    }

    private void Drag((int X, int Y) from, (int X, int Y) to)
    {
        Run("xdotool", "mousemove", "--window", window, Num(from.X), Num(from.Y), "sleep", "0.05", "mousedown", "1", "sleep", "0.1");
        const int steps = 12;
        for (var i = 0; i < steps; i++)
        {
            Run("xdotool", "mousemove_relative", "--", Num((to.X - from.X) / steps), Num((to.Y - from.Y) / steps));
            Pause(0.03);
        }

        Run("xdotool", "mousemove", "--window", window, Num(to.X), Num(to.Y), "sleep", "0.1", "mouseup", "1");
        Pause(0.5);
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Pause(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));

    private string Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(10_000);
        return output;
    }

    private Process Start(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        var process = Process.Start(start)!;
        started.Add(process);
        return process;
    }

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(started))
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(5_000);
            }

            process.Dispose();
        }
    }

    /// <summary>One screenshot of the window and the pixel reads the checkpoints make.</summary>
    private sealed record Shot(ImageResult Image, string Path)
    {
        public (byte R, byte G, byte B) At((int X, int Y) point)
        {
            var i = ((point.Y * Image.Width) + point.X) * 3;
            return (Image.Data[i], Image.Data[i + 1], Image.Data[i + 2]);
        }

        /// <summary>Pixels dark enough to be letters inside the rectangle.</summary>
        public int DarkIn((int Left, int Top, int Right, int Bottom) box) => CountIn(box, c => c.R + c.G + c.B < 300);

        public int CountIn((int Left, int Top, int Right, int Bottom) box, Func<(byte R, byte G, byte B), bool> matches)
        {
            var count = 0;
            for (var y = box.Top; y < box.Bottom; y++)
            {
                for (var x = box.Left; x < box.Right; x++)
                {
                    count += matches(At((x, y))) ? 1 : 0;
                }
            }

            return count;
        }

        /// <summary>Whether the square around the point changed from the other shot.</summary>
        public bool Differs(Shot other, (int X, int Y) point, int half)
        {
            var changed = 0;
            for (var y = point.Y - half; y < point.Y + half; y++)
            {
                for (var x = point.X - half; x < point.X + half; x++)
                {
                    var (a, b) = (At((x, y)), other.At((x, y)));
                    changed += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 60 ? 1 : 0;
                }
            }

            return changed > half * half / 2;
        }

        public string Describe(string what, (int X, int Y) point) => $"{what}: {At(point)} at {point} in {Path}";
    }
}
