namespace Hexstone.Engine.Tests.Support;

/// <summary>
/// A fresh headless engine per test, writing into its own temporary data folder, with every log entry kept so a
/// test can assert on reported failures.
/// </summary>
public abstract class EngineFixture : IDisposable
{
    private readonly string? _previousDataDir;

    protected EngineFixture()
    {
        _previousDataDir = Environment.GetEnvironmentVariable("HEXSTONE_DATA_DIR");
        DataDir = Directory.CreateTempSubdirectory("hexstone-engine-").FullName;
        Environment.SetEnvironmentVariable("HEXSTONE_DATA_DIR", DataDir);
        Log.Written += Logs.Add;
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    protected string DataDir { get; }

    protected List<LogEntry> Logs { get; } = [];

    protected IEnumerable<LogEntry> Errors => Logs.Where(entry => entry.Level == LogLevel.Error);

    public void Dispose()
    {
        Host.Dispose();
        Log.Written -= Logs.Add;
        Environment.SetEnvironmentVariable("HEXSTONE_DATA_DIR", _previousDataDir);
        Directory.Delete(DataDir, recursive: true);
        GC.SuppressFinalize(this);
    }
}
