/*
 * Writes log lines to disk, moving a full file aside under a numbered name first. Append does the
 * work and calls RotateIfFull before each write. Neither method takes a lock: Log calls Append
 * while holding its own, which keeps the moves and s_failedOnce to one thread at a time.
 */
namespace Hexstone.Engine;

/// <summary>Appends log lines to "logs/hexstone.log" in the data folder, keeping a few older files.</summary>
internal static class LogFile
{
    private const long RotateAtBytes = 1 << 20;
    private const int KeptFiles = 3;

    private static bool s_failedOnce;

    public static void Append(string line)
    {
        try
        {
            var folder = Path.Combine(Application.DataPath, "logs");
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, "hexstone.log");
            RotateIfFull(folder, path);
            File.AppendAllText(path, line + Environment.NewLine);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Reported once, and to the error stream rather than through Log, which would call
            // Append again.
            if (!s_failedOnce)
            {
                s_failedOnce = true;
                Console.Error.WriteLine($"The log file cannot be written: {exception.Message}");
            }
        }
    }

    private static void RotateIfFull(string folder, string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length < RotateAtBytes)
        {
            return;
        }

        // Counts down so each name is vacated before it is filled: 2 moves onto 3, replacing the
        // oldest, then 1 onto 2.
        for (var i = KeptFiles - 1; i >= 1; i--)
        {
            var older = Path.Combine(folder, $"hexstone.{i}.log");
            if (File.Exists(older))
            {
                File.Move(older, Path.Combine(folder, $"hexstone.{i + 1}.log"), overwrite: true);
            }
        }

        File.Move(path, Path.Combine(folder, "hexstone.1.log"), overwrite: true);
    }
}
