using System.Diagnostics;

namespace Hexstone.Bench;

/// <summary>Runs one of the benchmarks again in a new process, for what only a fresh start shows.</summary>
public static class BenchProcess
{
    /// <summary>Runs the benchmark with the arguments and environment given; returns what it printed.</summary>
    public static string RunSelf(string name, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("The benchmark cannot find its own program.");
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true };
        foreach (var (key, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[key] = value;
        }

        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            start.ArgumentList.Add(typeof(BenchProcess).Assembly.Location);
        }

        start.ArgumentList.Add(name);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var child = Process.Start(start) ?? throw new InvalidOperationException($"The benchmark {name} did not start again.");
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0)
        {
            throw new InvalidOperationException($"The benchmark {name} run again failed with exit code {child.ExitCode}.");
        }

        return output;
    }
}
