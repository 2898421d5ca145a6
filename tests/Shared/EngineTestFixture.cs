using System.Runtime.CompilerServices;
using Hexstone.Engine;

namespace Hexstone.Tests.Shared;

/// <summary>
/// A fresh headless engine per test with its own temporary data folder, keeping every log entry written meanwhile.
/// Tests wait in game time: they step the host's fixed-step clock until what they await holds, and fail naming it.
/// </summary>
public abstract class EngineTestFixture : IDisposable
{
    private readonly string? previousDataDir;

    protected EngineTestFixture()
    {
        previousDataDir = Environment.GetEnvironmentVariable("HEXSTONE_DATA_DIR");
        DataDir = Directory.CreateTempSubdirectory("hexstone-test-").FullName;
        Environment.SetEnvironmentVariable("HEXSTONE_DATA_DIR", DataDir);
        Log.Written += Logs.Add;
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; private set; }

    protected string DataDir { get; }

    protected List<LogEntry> Logs { get; } = [];

    protected IEnumerable<LogEntry> Errors => Logs.Where(entry => entry.Level == LogLevel.Error);

    protected IEnumerable<string> Lines(LogLevel level) =>
        Logs.Where(entry => entry.Level == level).Select(entry => entry.Message);

    /// <summary>
    /// Steps frames until the condition holds (checked before each frame), failing with <paramref name="what"/> (or
    /// the condition's own text) once <paramref name="gameSeconds"/> of game time have run without it.
    /// </summary>
    protected void StepUntil(Func<bool> condition, string? what = null, float gameSeconds = 60f,
        [CallerArgumentExpression(nameof(condition))] string awaited = "") =>
        StepUntil(condition, () => what ?? "never became true: " + awaited, gameSeconds);

    /// <summary>As the other form, with failure words made when the wait fails, to tell where the game stands then.</summary>
    protected void StepUntil(Func<bool> condition, Func<string> what, float gameSeconds = 60f)
    {
        var frames = (int)Math.Ceiling(gameSeconds / Host.FrameDelta);
        if (!Host.StepUntil(condition, frames))
        {
            Assert.Fail($"after {gameSeconds} s of game time: {what()}{LastProblems()}");
        }
    }

    /// <summary>
    /// Steps frames until the condition holds where it waits on real work another thread or process does (the
    /// backend's workers, a socket, a child process): each frame also gives that work a moment, and the wait fails
    /// with <paramref name="what"/> (or the condition's own text) after the wall clock's patience.
    /// </summary>
    protected void StepUntilInRealTime(Func<bool> condition, string? what = null,
        [CallerArgumentExpression(nameof(condition))] string awaited = "") =>
        WallClock.Until(condition, what ?? "never became true: " + awaited, every: TimeSpan.FromMilliseconds(1),
            meanwhile: () => Host.Step(), why: LastProblems);

    /// <summary>The last problems logged meanwhile, which usually say why a wait failed.</summary>
    private string LastProblems() =>
        string.Concat(Logs.Where(entry => entry.Level >= LogLevel.Warning).TakeLast(5).Select(entry => "\n  logged: " + entry.Message));

    /// <summary>Steps frames until the task has ended (its work runs on other threads) and gives its result.</summary>
    protected T Await<T>(Task<T> task, [CallerArgumentExpression(nameof(task))] string awaited = "")
    {
        StepUntilInRealTime(() => task.IsCompleted, $"the task {awaited} never ended");
        return task.GetAwaiter().GetResult();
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
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>A fixture that sets up more than the engine undoes it here, before calling this.</summary>
    protected virtual void Dispose(bool disposing)
    {
        Host.Dispose();
        Log.Written -= Logs.Add;
        Environment.SetEnvironmentVariable("HEXSTONE_DATA_DIR", previousDataDir);
        Directory.Delete(DataDir, recursive: true);
    }
}
