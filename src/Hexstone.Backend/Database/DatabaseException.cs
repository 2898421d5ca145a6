namespace Hexstone.Backend.Database;

public enum DatabaseErrorCode
{
    /// <summary>The service cannot be reached (the offline switch is on).</summary>
    NetworkError,

    /// <summary>The local storage failed; nothing of the operation was applied.</summary>
    StorageFailure,

    /// <summary>The database was closed before the operation ran.</summary>
    Disconnected,
}

/// <summary>The error a database operation or listener fails with.</summary>
public sealed class DatabaseException(DatabaseErrorCode code, string message, Exception? inner = null)
    : Exception(message, inner)
{
    public DatabaseErrorCode Code { get; } = code;
}
