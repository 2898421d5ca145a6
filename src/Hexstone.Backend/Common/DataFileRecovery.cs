using System.Collections.Concurrent;

namespace Hexstone.Backend.Common;

/// <summary>The data files the services found damaged and restored from a backup, for the notice the game shows.</summary>
public sealed class DataFileRecovery
{
    private readonly ConcurrentQueue<RestoredDataFile> restored = new();
    private readonly ConcurrentQueue<RestoredDataFile> unannounced = new();

    public IReadOnlyList<RestoredDataFile> Restored => [.. restored];

    /// <summary>The restored files not taken before, so the player is told of each once.</summary>
    public IReadOnlyList<RestoredDataFile> TakeUnannounced()
    {
        var taken = new List<RestoredDataFile>();
        while (unannounced.TryDequeue(out var file))
            taken.Add(file);
        return taken;
    }

    internal void Add(RestoredDataFile file)
    {
        restored.Enqueue(file);
        unannounced.Enqueue(file);
    }
}

/// <summary>A damaged file, the name it is kept under, and when the backup that replaced it was taken.</summary>
public sealed record RestoredDataFile(string File, string DamagedKeptAs, DateTime BackupTimeUtc);

/// <summary>A data file is damaged and no sound backup of it exists; the file was left as it is.</summary>
public sealed class DamagedDataFileException(string file, Exception? inner)
    : IOException($"{file} is damaged and no sound backup of it exists; the file was left as it is.", inner)
{
    public string File { get; } = file;
}
