using System.Collections.Concurrent;
using System.Diagnostics;

namespace Hexstone.Engine.MonoGame.Tests.Windowed;

/// <summary>
/// This test assembly started again as a program (see <c>SampleProgram</c>), in a child process with its own data
/// folder and environment: the window, the audio device and the exit code are then those a player would get.
/// </summary>
internal sealed class SampleProcess : IDisposable
{
    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = new();
    private readonly ConcurrentQueue<string> _errors = new();
    private readonly ConcurrentQueue<string> _output = new();

    private SampleProcess(Process process) => _process = process;

    public string DataFolder { get; private init; } = "";
    public int Id => _process.Id;
    public string Errors => string.Join('\n', _errors);

    /// <summary>Every line printed so far, waited for or not.</summary>
    public IReadOnlyList<string> Output => [.. _output];

    public static SampleProcess Start(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var dataFolder = Directory.CreateTempSubdirectory("hexstone-sample-").FullName;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(SampleProcess).Assembly.Location);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["HEXSTONE_DATA_DIR"] = dataFolder;
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        var sample = new SampleProcess(new Process { StartInfo = start }) { DataFolder = dataFolder };
        sample._process.OutputDataReceived += (_, e) => { if (e.Data is not null) { sample._output.Enqueue(e.Data); sample._lines.Add(e.Data); } };
        sample._process.ErrorDataReceived += (_, e) => { if (e.Data is not null) sample._errors.Enqueue(e.Data); };
        sample._process.Start();
        sample._process.BeginOutputReadLine();
        sample._process.BeginErrorReadLine();
        return sample;
    }

    /// <summary>Waits for a line the sample prints when it reaches a point of its script.</summary>
    public void WaitForLine(string expected, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (_lines.TryTake(out var line, Remaining(deadline)))
        {
            if (line == expected)
                return;
        }
        throw NotPrinted(expected, timeout);
    }

    /// <summary>Waits for a line that begins with <paramref name="prefix"/> and returns it.</summary>
    public string WaitForLineStartingWith(string prefix, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (_lines.TryTake(out var line, Remaining(deadline)))
        {
            if (line.StartsWith(prefix, StringComparison.Ordinal))
                return line;
        }
        throw NotPrinted(prefix + "…", timeout);
    }

    /// <summary>Does <paramref name="attempt"/> again every second until the sample prints the line.</summary>
    public void RetryUntilLine(string expected, TimeSpan timeout, Action attempt)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            attempt();
            var wait = DateTime.UtcNow + TimeSpan.FromSeconds(1);
            while (_lines.TryTake(out var line, Remaining(wait < deadline ? wait : deadline)))
            {
                if (line == expected)
                    return;
            }
        }
        throw NotPrinted(expected, timeout);
    }

    private TimeoutException NotPrinted(string expected, TimeSpan timeout) =>
        new($"the sample did not print '{expected}' within {timeout}; it printed:\n{string.Join('\n', _output.TakeLast(20))}\nstderr:\n{Errors}");

    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
            throw new TimeoutException($"the sample did not exit within {timeout}; stderr:\n{Errors}");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    private static TimeSpan Remaining(DateTime deadline)
    {
        var left = deadline - DateTime.UtcNow;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
        _lines.Dispose();
    }
}
