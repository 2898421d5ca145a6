using Hexstone.Backend.Auth;
using Hexstone.Backend.Common;
using Hexstone.Backend.Settings;

namespace Hexstone.Backend.Tests.Auth;

/// <summary>The authentication service and the Google sign-in over one data folder, with a picker the test steers.</summary>
public sealed class AuthFixture : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private AuthService _auth;

    public AuthFixture()
    {
        _auth = NewAuth();
        Google = new GoogleSignInService(_folder.Path, Settings, Picker, Connectivity, Clock)
        {
            Configuration = new GoogleSignInConfiguration(Settings.GoogleWebClientId),
        };
    }

    public AuthSettings Settings { get; } = new();
    public Connectivity Connectivity { get; } = new();
    public ManualClock Clock { get; } = new(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));
    public SteeredPicker Picker { get; } = new();
    public RecordingLog Log { get; } = new();
    public AuthService Auth => _auth;
    public GoogleSignInService Google { get; }
    public string DataPath => _folder.Path;

    /// <summary>A Google credential of the account, as the sign-in sheet would give it.</summary>
    public async Task<AuthCredential> GoogleCredentialOf(string email)
    {
        Picker.Answer = new GoogleAccount(email, email.Split('@')[0]);
        var user = await Google.SignInAsync();
        return GoogleCredential.FromIdToken(user.IdToken!);
    }

    /// <summary>Starts the service again over the same folder, as the next run of the game would.</summary>
    public void Restart(Action? whileStopped = null)
    {
        _auth.Dispose();
        whileStopped?.Invoke();
        _auth = NewAuth();
    }

    private AuthService NewAuth() => new(_folder.Path, Settings, Connectivity, Clock, Log);

    public void Dispose()
    {
        _auth.Dispose();
        _folder.Dispose();
    }
}

public sealed class SteeredPicker : IGoogleAccountPicker
{
    public GoogleAccount? Answer { get; set; }
    public IReadOnlyList<GoogleAccount> LastOffered { get; private set; } = [];

    public Task<GoogleAccount?> PickAccountAsync(IReadOnlyList<GoogleAccount> knownAccounts, CancellationToken cancellation)
    {
        LastOffered = knownAccounts;
        return Task.FromResult(Answer);
    }
}
