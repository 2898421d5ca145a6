/*
 * Stores accounts in three tables: users, identities that map a provider and subject to a uid, and
 * a session of at most one row. Reads and changes take one lock, because they share a single
 * connection. A change is written, committed, then backed up, and methods that return an account
 * read it back through Load. Creating or linking an account does not sign it in; that takes a
 * separate SetSession call.
 */
using System.Security.Cryptography;
using Hexstone.Backend.Common;
using Microsoft.Data.Sqlite;

namespace Hexstone.Backend.Auth;

/// <summary>
/// The accounts of the local authentication service in their own SQLite file: users, their provider identities and
/// the account signed in on this machine.
/// </summary>
internal sealed class AccountStore : IDisposable
{
    public const string FileName = "accounts.db";
    private const string IdAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private readonly SqliteConnection _connection;
    private readonly SqliteBackups _backups;
    /// <summary>
    /// Guards the connection and the backups, and keeps the lookup and the write of FindOrCreate
    /// and Link together, so two threads cannot both find an identity unowned.
    /// </summary>
    private readonly Lock _lock = new();

    /// <summary>
    /// Opens the accounts file, creating it when missing, and backs it up, and again after every change (they are
    /// rare: a sign-in, a link). A damaged file is replaced by its newest
    /// sound backup; without one the open fails and the file is left as it is: a new guest account would orphan the
    /// player's profile.
    /// </summary>
    /// <exception cref="DamagedDataFileException">The file is damaged and has no sound backup.</exception>
    public AccountStore(string dataDirectory, IBackendLog log, DataFileRecovery recovery)
    {
        var file = Path.Combine(dataDirectory, FileName);
        // Created before the open, which needs it as the source for a restore.
        _backups = new SqliteBackups(file, log);
        _connection = CheckedSqliteFile.OpenOrRestore(file, Schema, _backups, recovery, log);
        // Reached only when the open succeeded, so a file that could not be opened is not saved as
        // a backup. Only this save asks for a new slot; the saves after changes pass false.
        _backups.Save(_connection, newSlot: true);
    }

    /// <summary>
    /// IF NOT EXISTS lets this run on a file that already has its tables. The key on provider and
    /// subject gives an identity one owner, and the CHECK on the primary key slot limits session to
    /// one row. No foreign key ties uid to users, so the code must write matching rows itself.
    /// </summary>
    private const string Schema =
        "PRAGMA journal_mode = WAL;" +
        "CREATE TABLE IF NOT EXISTS users(uid TEXT PRIMARY KEY, anonymous INTEGER NOT NULL, email TEXT, name TEXT, created_ms INTEGER NOT NULL);" +
        "CREATE TABLE IF NOT EXISTS identities(provider TEXT NOT NULL, subject TEXT NOT NULL, uid TEXT NOT NULL, PRIMARY KEY(provider, subject));" +
        "CREATE TABLE IF NOT EXISTS session(slot INTEGER PRIMARY KEY CHECK (slot = 0), uid TEXT NOT NULL);";

    public AuthUser? SignedInUser()
    {
        lock (_lock)
        {
            // Without a session row the scalar is null and nobody is signed in; a uid with no
            // users row also gives null, through Load.
            var uid = Scalar("SELECT uid FROM session WHERE slot = 0") as string;
            return uid is null ? null : Load(uid);
        }
    }

    public void SetSession(string? uid)
    {
        lock (_lock)
        {
            // Slot is fixed at 0, so a new sign-in replaces the previous row instead of adding
            // one.
            if (uid is null) Execute("DELETE FROM session");
            else Execute("INSERT OR REPLACE INTO session(slot, uid) VALUES (0, $uid)", ("$uid", uid));
            _backups.Save(_connection, newSlot: false);
        }
    }

    public AuthUser CreateAnonymous(long nowMs)
    {
        lock (_lock)
        {
            var uid = NewUserId();
            // Email and name are left out and so stay NULL until Link fills them.
            Execute("INSERT INTO users(uid, anonymous, created_ms) VALUES ($uid, 1, $now)", ("$uid", uid), ("$now", nowMs));
            _backups.Save(_connection, newSlot: false);
            return Load(uid)!;
        }
    }

    /// <summary>The account that owns the identity, created on first sign-in with it.</summary>
    public AuthUser FindOrCreate(string provider, string subject, string? email, string? name, long nowMs)
    {
        lock (_lock)
        {
            // The users row and its identity are stored together or not at all: leaving before
            // Commit rolls both back on dispose.
            using var transaction = _connection.BeginTransaction();
            var uid = Owner(provider, subject, transaction);
            // For a known identity the given email and name are ignored; they are stored only when
            // the account is created.
            if (uid is null)
            {
                uid = NewUserId();
                Execute("INSERT INTO users(uid, anonymous, email, name, created_ms) VALUES ($uid, 0, $email, $name, $now)",
                    transaction, ("$uid", uid), ("$email", email), ("$name", name), ("$now", nowMs));
                AddIdentity(provider, subject, uid, transaction);
            }
            // Must come before Load, whose commands carry no transaction and would be refused
            // while one is open.
            transaction.Commit();
            _backups.Save(_connection, newSlot: false);
            return Load(uid)!;
        }
    }

    /// <summary>Adds the identity to the account; the account stops being anonymous.</summary>
    public AuthUser Link(string uid, string provider, string subject, string? email, string? name)
    {
        lock (_lock)
        {
            using var transaction = _connection.BeginTransaction();
            var owner = Owner(provider, subject, transaction);
            // A throw here or below leaves before Commit, so nothing is changed and no backup is
            // made.
            if (owner is not null && owner != uid)
                throw new AuthException(AuthErrorCode.CredentialAlreadyInUse, "This credential is already associated with a different account.");
            // An account holds one identity per provider. If it has subject s1, linking an unowned
            // s2 counts 1 and fails, while linking s1 again finds itself as owner and passes.
            // COUNT arrives as a boxed long, hence the 0L.
            if (Scalar("SELECT COUNT(*) FROM identities WHERE uid = $uid AND provider = $p", transaction, ("$uid", uid), ("$p", provider)) is > 0L
                && owner is null)
                throw new AuthException(AuthErrorCode.ProviderAlreadyLinked, "The account already has an identity of this provider.");
            if (owner is null) AddIdentity(provider, subject, uid, transaction);
            // COALESCE keeps values already stored: with a stored name and a NULL email, only the
            // email is taken from the credential.
            Execute("UPDATE users SET anonymous = 0, email = COALESCE(email, $email), name = COALESCE(name, $name) WHERE uid = $uid",
                transaction, ("$uid", uid), ("$email", email), ("$name", name));
            transaction.Commit();
            _backups.Save(_connection, newSlot: false);
            return Load(uid)!;
        }
    }

    public void Dispose() => _connection.Dispose();

    /// <summary>
    /// Callers hold the lock and have no transaction open. Returns null for an unknown uid; callers
    /// that have just written the row rely on it being there.
    /// </summary>
    private AuthUser? Load(string uid)
    {
        using var command = Command("SELECT anonymous, email, name FROM users WHERE uid = $uid", null, [("$uid", uid)]);
        using var reader = command.ExecuteReader();
        if (!reader.Read()) return null;
        var anonymous = reader.GetInt64(0) == 1;
        var email = reader.IsDBNull(1) ? null : reader.GetString(1);
        var name = reader.IsDBNull(2) ? null : reader.GetString(2);
        reader.Close();
        var providers = new List<string>();
        // Sorted so the list has a stable order; it is empty for an account without identities.
        using var identities = Command("SELECT provider FROM identities WHERE uid = $uid ORDER BY provider", null, [("$uid", uid)]);
        using var rows = identities.ExecuteReader();
        while (rows.Read()) providers.Add(rows.GetString(0));
        return new AuthUser(uid, anonymous, email, name, providers);
    }

    /// <summary>
    /// Null when nobody owns the identity. It reads inside the caller's transaction, so the answer
    /// still holds when the caller writes.
    /// </summary>
    private string? Owner(string provider, string subject, SqliteTransaction transaction) =>
        Scalar("SELECT uid FROM identities WHERE provider = $p AND subject = $s", transaction, ("$p", provider), ("$s", subject)) as string;

    private void AddIdentity(string provider, string subject, string uid, SqliteTransaction transaction) =>
        Execute("INSERT INTO identities(provider, subject, uid) VALUES ($p, $s, $uid)", transaction, ("$p", provider), ("$s", subject), ("$uid", uid));

    /// <summary>
    /// 28 draws from 62 characters give about 166 random bits, so no check for an existing id is
    /// made; a collision would fail on the primary key.
    /// </summary>
    private static string NewUserId() => RandomNumberGenerator.GetString(IdAlphabet, 28);

    private void Execute(string sql, params (string, object?)[] parameters) => Execute(sql, null, parameters);

    private void Execute(string sql, SqliteTransaction? transaction, params (string, object?)[] parameters)
    {
        using var command = Command(sql, transaction, parameters);
        command.ExecuteNonQuery();
    }

    private object? Scalar(string sql, params (string, object?)[] parameters) => Scalar(sql, null, parameters);

    private object? Scalar(string sql, SqliteTransaction? transaction, params (string, object?)[] parameters)
    {
        using var command = Command(sql, transaction, parameters);
        return command.ExecuteScalar();
    }

    /// <summary>
    /// The caller disposes the command. Inside an open transaction that transaction must be passed,
    /// as Microsoft.Data.Sqlite refuses a command that does not carry it.
    /// </summary>
    private SqliteCommand Command(string sql, SqliteTransaction? transaction, (string Name, object? Value)[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        // A parameter value of plain null is rejected on execution, so SQL NULL has to be sent as
        // DBNull.
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
