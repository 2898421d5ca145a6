using Hexstone.Engine;

namespace Hexstone.Tests.Framework;

/// <summary>
/// A fresh headless engine per test with its own temporary data folder, keeping every log entry written meanwhile.
/// </summary>
public abstract class EngineTestFixture : IDisposable
{
    private readonly string? previousDataDir;

    protected EngineTestFixture()
    {
        previousDataDir = Environment.GetEnvironmentVariable("HEXSTONE_DATA_DIR");
        DataDir = Directory.CreateTempSubdirectory("hexstone-framework-").FullName;
        Environment.SetEnvironmentVariable("HEXSTONE_DATA_DIR", DataDir);
        Log.Written += Logs.Add;
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; private set; }

    protected string DataDir { get; }

    protected List<LogEntry> Logs { get; } = [];

    protected IEnumerable<string> Lines(LogLevel level) =>
        Logs.Where(entry => entry.Level == level).Select(entry => entry.Message);

    /// <summary>
    /// Runs frames until the condition holds; backend work needs real time, so each frame also waits a little. The
    /// limit is generous because a loaded machine can be slow to run the worker threads.
    /// </summary>
    protected bool WaitFor(Func<bool> condition, double seconds = 30)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                return false;
            }

            Host.Step();
            Thread.Sleep(1);
        }

        return true;
    }

    /// <summary>
    /// Ends the running engine as a quit does (every object destroyed, preferences saved) and starts a fresh one on
    /// the same data folder.
    /// </summary>
    protected void ReplaceHost()
    {
        Host.Dispose();
        Host = new HeadlessHost();
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.Written -= Logs.Add;
        Environment.SetEnvironmentVariable("HEXSTONE_DATA_DIR", previousDataDir);
        Directory.Delete(DataDir, recursive: true);
        GC.SuppressFinalize(this);
    }
}
