namespace Hexstone.Backend.Auth;

/// <summary>What the game asks of the Google sign-in.</summary>
public sealed record GoogleSignInConfiguration(string WebClientId, bool RequestIdToken = true, bool RequestEmail = true);

/// <summary>An account offered by, or typed into, the account picker.</summary>
public sealed record GoogleAccount(string Email, string DisplayName);

/// <summary>The signed-in Google user.</summary>
public sealed record GoogleSignInUser(string UserId, string? Email, string DisplayName, string? IdToken)
{
    public override string ToString() => $"GoogleSignInUser {{ UserId = {UserId} }}";
}

/// <summary>
/// The account picker the game shows (a sheet in the window) where the player chooses a known account or types one.
/// Null means the player cancelled.
/// </summary>
public interface IGoogleAccountPicker
{
    Task<GoogleAccount?> PickAccountAsync(IReadOnlyList<GoogleAccount> knownAccounts, CancellationToken cancellation);
}

/// <summary>A picker for tests and headless runs: always answers the same account, or cancels when it has none.</summary>
public sealed class AutomaticGoogleAccountPicker(GoogleAccount? answer) : IGoogleAccountPicker
{
    public Task<GoogleAccount?> PickAccountAsync(IReadOnlyList<GoogleAccount> knownAccounts, CancellationToken cancellation) =>
        Task.FromResult(answer);
}

public enum GoogleSignInStatus
{
    /// <summary>No network (the offline switch is on).</summary>
    NetworkError,

    /// <summary>The service was used before it was configured, or with another client id than the game's.</summary>
    DeveloperError,

    /// <summary>The account typed into the picker is not an e-mail address.</summary>
    InvalidAccount,

    /// <summary>The picker itself failed.</summary>
    InternalError,
}

public sealed class GoogleSignInException(GoogleSignInStatus status, string message, Exception? inner = null)
    : Exception(message, inner)
{
    public GoogleSignInStatus Status { get; } = status;
}
