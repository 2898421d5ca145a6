using System.Text.Json;
using System.Text.Json.Nodes;
using Hexstone.Backend.Common;
using Hexstone.Backend.Settings;

namespace Hexstone.Backend.Analytics;

/// <summary>
/// The local analytics service: every event, with its typed parameters, the user id and the user properties, is
/// appended as one JSON line to the event log in the data folder (and to the debug log); the log is rotated by size.
/// </summary>
public sealed class AnalyticsService
{
    public const string Folder = "analytics";
    public const string FileName = "events.jsonl";
    public const int MaxNameLength = 40;

    private readonly string _file;
    private readonly AnalyticsSettings _settings;
    private readonly IBackendLog _log;
    private readonly TimeProvider _clock;
    private readonly Lock _lock = new();
    private readonly Dictionary<string, string> _userProperties = new(StringComparer.Ordinal);
    private string? _userId;

    public AnalyticsService(string dataDirectory, AnalyticsSettings settings, IBackendLog log, TimeProvider? clock = null)
    {
        var folder = Path.Combine(dataDirectory, Folder);
        Directory.CreateDirectory(folder);
        _file = Path.Combine(folder, FileName);
        _settings = settings;
        _log = log;
        _clock = clock ?? TimeProvider.System;
    }

    public string LogFile => _file;

    public void SetUserId(string? userId)
    {
        lock (_lock) _userId = userId;
    }

    /// <summary>Sets a property sent with every later event; null removes it.</summary>
    public void SetUserProperty(string name, string? value)
    {
        ValidateName(name);
        lock (_lock)
        {
            if (value is null) _userProperties.Remove(name);
            else _userProperties[name] = value;
        }
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter>? parameters = null)
    {
        ValidateName(name);
        var line = new JsonObject
        {
            ["time"] = _clock.GetUtcNow().ToString("O"),
            ["event"] = name,
        };
        var values = new JsonObject();
        foreach (var parameter in parameters ?? [])
        {
            ValidateName(parameter.Name);
            values[parameter.Name] = parameter.Value switch
            {
                string s => JsonValue.Create(s),
                long l => JsonValue.Create(l),
                double d => JsonValue.Create(d),
                _ => null,
            };
        }
        line["params"] = values;
        lock (_lock)
        {
            line["userId"] = _userId;
            line["userProperties"] = JsonSerializer.SerializeToNode(_userProperties);
            Append(line.ToJsonString());
        }
    }

    private void Append(string text)
    {
        _log.Debug("analytics " + text);
        try
        {
            var line = System.Text.Encoding.UTF8.GetBytes(text + "\n");
            // Another game window may log at the same moment: the size check, the rotation and the append of the
            // whole line happen under one lock of the machine.
            using var guard = FileLock.Acquire(Path.ChangeExtension(_file, ".lock"));
            if (File.Exists(_file) && new FileInfo(_file).Length + line.Length > _settings.MaxFileBytes)
                Rotate();
            using var stream = new FileStream(_file, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            stream.Write(line);
        }
        catch (IOException e)
        {
            _log.Warning("An analytics event could not be written: " + e.Message);
        }
    }

    // events.jsonl → events.1.jsonl → … → events.N.jsonl; the oldest falls off.
    private void Rotate()
    {
        var oldest = Numbered(_settings.KeptFiles);
        if (File.Exists(oldest)) File.Delete(oldest);
        for (var i = _settings.KeptFiles - 1; i >= 1; i--)
        {
            if (File.Exists(Numbered(i))) File.Move(Numbered(i), Numbered(i + 1));
        }
        if (_settings.KeptFiles > 0) File.Move(_file, Numbered(1));
        else File.Delete(_file);
    }

    private string Numbered(int index) => Path.Combine(Path.GetDirectoryName(_file)!, $"events.{index}.jsonl");

    private static void ValidateName(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name.Length > MaxNameLength || !char.IsAsciiLetter(name[0]) || !name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'))
            throw new ArgumentException($"'{name}' is not an analytics name: a letter, then letters, digits or '_', at most {MaxNameLength}.");
    }
}
