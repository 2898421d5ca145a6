using System.Diagnostics;
using Hexstone.Engine.MonoGame.Window;
using Hexstone.Framework.Images;

namespace Hexstone.Bench;

/// <summary>
/// Starts the built game in its own process, as a player launches it, and times from the process start to the first
/// frame it presents (the game logs that frame): once on an empty data folder, then several times on the folder that
/// first start left, with its atlas cache and compile profile. Needs a display; the target is 500 ms.
/// </summary>
public sealed class StartupBenchmark : IBenchmark
{
    private const double TargetMs = 500;
    private const int LaterStarts = 10;

    // The first start plays past its start-up work, so the data folder holds what a later start finds.
    private const int FirstStartFrames = 60;
    private const int LaterStartFrames = 2;

    public string Name => "startup";

    public void Run(string[] args)
    {
        if (!DisplayProbe.HasDisplay())
        {
            Console.WriteLine("startup: " + DisplayProbe.NoDisplayMessage + " (the game needs one)");
            return;
        }

        var dataFolder = Environment.GetEnvironmentVariable("HEXSTONE_DATA_DIR")!;
        var shipped = File.Exists(AtlasCache.ShippedPathIn(Engine.Application.ContentPath));
        Console.WriteLine($"startup: shipped atlases in the content folder: {(shipped ? "yes" : "no")}");

        var first = TimeToFirstFrame(dataFolder, FirstStartFrames, out var firstCache);
        var later = new double[LaterStarts];
        var laterCache = false;
        for (var i = 0; i < LaterStarts; i++)
        {
            later[i] = TimeToFirstFrame(dataFolder, LaterStartFrames, out laterCache);
        }

        var p50 = Measure.Median((double[])later.Clone());
        var p99 = Measure.Percentile(later, 0.99);
        Console.WriteLine($"startup: first start (atlas cache in the data folder: {(firstCache ? "yes" : "no")}) {first:F0} ms to the first frame");
        Console.WriteLine($"startup: {LaterStarts} later starts (atlas cache: {(laterCache ? "yes" : "no")}) p50 {p50:F0} ms, p99 {p99:F0} ms (target {TargetMs})");
        Console.WriteLine($"ratio: {Math.Max(first, p50) / TargetMs:F2} (the slower of the first start and the later median against the target; at or below 1 passes)");
    }

    /// <summary>Starts the game on the data folder and waits for its first frame, then for it to close after its frames.</summary>
    private static double TimeToFirstFrame(string dataFolder, int frames, out bool atlasCache)
    {
        atlasCache = File.Exists(AtlasCache.PathIn(dataFolder));
        var start = GameStart();
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add(frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
        start.Environment["HEXSTONE_DATA_DIR"] = dataFolder;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;

        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        double? shown = null;
        while (game.StandardOutput.ReadLine() is { } line)
        {
            if (shown is null && line.Contains(WindowHost.FirstFrameMessage, StringComparison.Ordinal))
            {
                shown = clock.Elapsed.TotalMilliseconds;
            }
        }

        game.WaitForExit();
        if (game.ExitCode != WindowHost.ExitOk || shown is null)
        {
            throw new InvalidOperationException($"The game exited with code {game.ExitCode} {(shown is null ? "before its first frame" : "after its first frame")}.");
        }

        return shown.Value;
    }

    /// <summary>The game's own launcher beside the benchmark, or the runtime on its assembly where there is none.</summary>
    private static ProcessStartInfo GameStart()
    {
        var folder = AppContext.BaseDirectory;
        var launcher = Path.Combine(folder, OperatingSystem.IsWindows() ? "Hexstone.exe" : "Hexstone");
        if (File.Exists(launcher))
        {
            return new ProcessStartInfo(launcher);
        }

        var start = new ProcessStartInfo("dotnet");
        start.ArgumentList.Add(Path.Combine(folder, "Hexstone.dll"));
        return start;
    }
}
