using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Hexstone.Backend.Analytics;
using Hexstone.Backend.Common;
using Hexstone.Backend.Database;
using Hexstone.Backend.Settings;

namespace Hexstone.Backend.Tests.ChildProcess;

/// <summary>
/// The test assembly run as a program: "burst DIR" writes ten-path updates without end (printing "ready" after the
/// first), "confirm DIR N" writes N values a player's pace apart, printing "confirmed n" once each is written, then
/// waits for its input to close, "set DIR PATH JSON" writes one value and exits, "listen DIR PATH" prints the node's JSON at start and after
/// every change until its input closes, "analytics DIR WRITER N" logs N events of several kilobytes tagged with the
/// writer. The tests start it with <see cref="Start"/>.
/// </summary>
public static class HelperProgram
{
    public const int PathsPerUpdate = 10;

    public static int Main(string[] args)
    {
        if (args[0] == "analytics") return LogEvents(args[1], args[2], int.Parse(args[3], CultureInfo.InvariantCulture));
        using var databases = new RealtimeDatabaseService(args[1], new DatabaseSettings(), new Connectivity(), NullBackendLog.Instance);
        var root = databases.DefaultInstance.RootReference;
        switch (args[0])
        {
            case "burst":
                for (long n = 1; ; n++)
                {
                    root.UpdateChildrenAsync(BurstUpdate(n)).GetAwaiter().GetResult();
                    if (n == 1) Console.WriteLine("ready");
                }
            case "confirm":
                for (var n = 1; n <= int.Parse(args[2], CultureInfo.InvariantCulture); n++)
                {
                    root.Child($"users/u1/coins/c{n}").SetValueAsync(n).GetAwaiter().GetResult();
                    Console.WriteLine($"confirmed {n}");
                    Thread.Sleep(100);
                }
                Console.In.ReadLine();
                return 0;
            case "set":
                root.Child(args[2]).SetRawJsonValueAsync(args[3]).GetAwaiter().GetResult();
                return 0;
            case "listen":
                using (root.Child(args[2]).ListenForValue(s => Console.WriteLine(s.GetRawJsonValue() ?? "null")))
                    Console.In.ReadLine();
                return 0;
            default:
                return 2;
        }
    }

    // Lines longer than a write buffer, so that an append in pieces would show.
    private static int LogEvents(string folder, string writer, int count)
    {
        var analytics = new AnalyticsService(folder, new AnalyticsSettings { MaxFileBytes = long.MaxValue }, NullBackendLog.Instance);
        var stage = string.Concat(Enumerable.Repeat("스테이지 클리어 stage clear ", 300));
        for (var n = 0; n < count; n++)
            analytics.LogEvent("stage_clear", [new("writer", writer), new("n", n), new("stage", stage)]);
        return 0;
    }

    /// <summary>Update number n: ten paths of the user node, each set to n.</summary>
    public static Dictionary<string, JsonNode?> BurstUpdate(long n) =>
        Enumerable.Range(0, PathsPerUpdate).ToDictionary(
            i => $"users/u1/part{i}/value", i => (JsonNode?)JsonValue.Create(n));

    /// <summary>Waits for the helper to end by itself, failing with what it was doing once a loaded machine has had a minute.</summary>
    public static void WaitForExit(Process helper, string doing)
    {
        if (!helper.WaitForExit(60_000))
        {
            helper.Kill();
            Assert.Fail("the helper process never finished " + doing);
        }
    }

    public static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardInput = true, UseShellExecute = false };
        info.ArgumentList.Add(typeof(HelperProgram).Assembly.Location);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return Process.Start(info) ?? throw new InvalidOperationException("The helper process did not start.");
    }
}
