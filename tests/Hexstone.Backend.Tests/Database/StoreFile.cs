using Hexstone.Backend.Common;
using Hexstone.Backend.Database;

namespace Hexstone.Backend.Tests.Database;

/// <summary>Opens one database file directly, as the service does, with its backups beside it.</summary>
internal static class StoreFile
{
    public static NodeStore Open(string file) =>
        NodeStore.Open(file, new SqliteBackups(file, NullBackendLog.Instance), new DataFileRecovery(), NullBackendLog.Instance);
}
