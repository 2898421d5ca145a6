/*
 * Runs the one benchmark named by the first argument and passes it the remaining arguments. Main
 * finds the benchmarks by reflection, so a new IBenchmark class needs no registration, only a
 * parameterless constructor and a Name that is unique when case is ignored. A missing or unknown
 * name returns 2 with the usage text.
 */
namespace Hexstone.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        var benchmarks = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .ToDictionary(b => b.Name, StringComparer.OrdinalIgnoreCase);

        if (args.Length == 0 || !benchmarks.TryGetValue(args[0], out var benchmark))
        {
            Console.Error.WriteLine("usage: Hexstone.Bench NAME [options]");
            Console.Error.WriteLine("benchmarks: " + (benchmarks.Count == 0 ? "(none)" : string.Join(", ", benchmarks.Keys.Order())));
            return 2;
        }

        // Benchmarks write into a throw-away data folder, never the player's.
        var dataDir = Path.Combine(Path.GetTempPath(), "hexstone-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(dataDir);
        // Set before the benchmark runs, since it may read the variable or start processes that
        // inherit it.
        Environment.SetEnvironmentVariable("HEXSTONE_DATA_DIR", dataDir);
        try
        {
            benchmark.Run(args.Skip(1).ToArray());
            return 0;
        }
        finally
        {
            // An IOException here is swallowed, so it cannot replace the benchmark's own result or
            // exception.
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }
}

/// <summary>One benchmark verb; it prints its own figures and ends with its ratio line.</summary>
public interface IBenchmark
{
    string Name { get; }
    void Run(string[] args);
}
