using System.Text.Json;
using Hexstone.Backend.Common;

namespace Hexstone.Backend.Settings;

/// <summary>
/// Follows the offline switch of the settings file while the services run, so going offline and back can be tried
/// at any moment of play (by editing the file or with "backend offline on|off"). A file caught half written, or
/// unreadable, leaves the switch as it is.
/// </summary>
internal sealed class OfflineSwitchWatch : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(500);

    private readonly string path;
    private readonly Connectivity connectivity;
    private readonly IBackendLog log;
    private readonly Timer timer;
    private DateTime seen;

    public OfflineSwitchWatch(string dataDirectory, Connectivity connectivity, IBackendLog log)
    {
        path = Path.Combine(dataDirectory, BackendSettingsFile.FileName);
        this.connectivity = connectivity;
        this.log = log;
        seen = File.GetLastWriteTimeUtc(path);
        timer = new Timer(_ => Check(), null, Interval, Interval);
    }

    private void Check()
    {
        var written = File.GetLastWriteTimeUtc(path);
        if (written == seen)
            return;
        try
        {
            var offline = JsonSerializer.Deserialize<BackendSettings>(File.ReadAllText(path), BackendSettingsFile.Json)?.Offline;
            seen = written;
            if (offline is { } value && value != connectivity.IsOffline)
            {
                connectivity.IsOffline = value;
                log.Info(value ? "Offline switch on: network services fail as without internet" : "Offline switch off");
            }
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            // Read again at the next look; an editor may be between writes.
        }
    }

    public void Dispose() => timer.Dispose();
}
