using System.Net.Mail;
using System.Security.Cryptography;
using System.Text.Json;
using Hexstone.Backend.Common;
using Hexstone.Backend.Settings;

namespace Hexstone.Backend.Auth;

/// <summary>
/// The local stand-in of the Google sign-in: the account picker chooses the account, and the service answers with a
/// signed id token that the authentication service checks before it accepts the credential. A cancelled picker
/// cancels the task; other failures fault it with a <see cref="GoogleSignInException"/>.
/// </summary>
public sealed class GoogleSignInService
{
    public const string AccountsFileName = "google-accounts.json";

    private readonly string _accountsFile;
    private readonly AuthSettings _settings;
    private readonly IGoogleAccountPicker _picker;
    private readonly Connectivity _connectivity;
    private readonly TimeProvider _clock;
    private readonly byte[] _key;
    private readonly Lock _lock = new();
    private volatile GoogleSignInUser? _current;

    public GoogleSignInService(string dataDirectory, AuthSettings settings, IGoogleAccountPicker picker,
        Connectivity connectivity, TimeProvider? clock = null)
    {
        _accountsFile = Path.Combine(dataDirectory, AccountsFileName);
        _settings = settings;
        _picker = picker;
        _connectivity = connectivity;
        _clock = clock ?? TimeProvider.System;
        _key = GoogleTokenKey.Load(dataDirectory);
    }

    public GoogleSignInConfiguration? Configuration { get; set; }

    public GoogleSignInUser? CurrentUser => _current;

    /// <summary>Shows the account picker and signs the chosen account in.</summary>
    public async Task<GoogleSignInUser> SignInAsync(CancellationToken cancellation = default)
    {
        var configuration = Configuration
            ?? throw new GoogleSignInException(GoogleSignInStatus.DeveloperError, "The sign-in is not configured.");
        if (configuration.WebClientId != _settings.GoogleWebClientId)
            throw new GoogleSignInException(GoogleSignInStatus.DeveloperError, "The web client id is not this game's.");
        if (_connectivity.IsOffline)
            throw new GoogleSignInException(GoogleSignInStatus.NetworkError, "A network error occurred.");

        GoogleAccount? choice;
        try
        {
            choice = await _picker.PickAccountAsync(KnownAccounts(), cancellation).ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            throw new GoogleSignInException(GoogleSignInStatus.InternalError, "The account picker failed.", e);
        }
        if (choice is null) throw new OperationCanceledException("The player cancelled the sign-in.");

        var email = NormalizedEmail(choice.Email);
        var subject = await Task.Run(() => Remember(email, choice.DisplayName), cancellation).ConfigureAwait(false);
        var now = _clock.GetUtcNow();
        var token = SignedToken.Issue(new TokenClaims(GoogleTokenKey.Issuer, configuration.WebClientId, subject, email,
            choice.DisplayName, now.ToUnixTimeSeconds(), now.AddMinutes(_settings.GoogleIdTokenMinutes).ToUnixTimeSeconds()), _key);
        var user = new GoogleSignInUser(subject, configuration.RequestEmail ? email : null, choice.DisplayName,
            configuration.RequestIdToken ? token : null);
        _current = user;
        return user;
    }

    public void SignOut() => _current = null;

    /// <summary>Accounts signed in on this machine before, most recent first.</summary>
    public IReadOnlyList<GoogleAccount> KnownAccounts()
    {
        lock (_lock)
            return Load().Select(a => new GoogleAccount(a.Email, a.DisplayName)).ToList();
    }

    private static string NormalizedEmail(string typed)
    {
        var text = typed.Trim();
        if (text.Length is 0 or > 254 || text.Contains(' ') || !MailAddress.TryCreate(text, out var address) || address.Address != text)
            throw new GoogleSignInException(GoogleSignInStatus.InvalidAccount, "That is not an e-mail address.");
        return text.ToLowerInvariant();
    }

    // The account id stays the same for an e-mail address on this machine.
    private string Remember(string email, string displayName)
    {
        lock (_lock)
        {
            var accounts = Load();
            var known = accounts.FirstOrDefault(a => a.Email == email);
            var subject = known?.Subject ?? RandomNumberGenerator.GetString("0123456789", 21);
            accounts.RemoveAll(a => a.Email == email);
            accounts.Insert(0, new KnownAccount(email, displayName, subject));
            AtomicFile.WriteAllText(_accountsFile, JsonSerializer.Serialize(accounts, Json));
            return subject;
        }
    }

    private List<KnownAccount> Load()
    {
        if (!File.Exists(_accountsFile)) return [];
        try
        {
            return (JsonSerializer.Deserialize<List<KnownAccount?>>(File.ReadAllText(_accountsFile), Json) ?? []).OfType<KnownAccount>().ToList();
        }
        catch (JsonException)
        {
            AtomicFile.MoveAside(_accountsFile, "invalid");
            return [];
        }
    }

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web) { WriteIndented = true, RespectNullableAnnotations = true };

    private sealed record KnownAccount(string Email, string DisplayName, string Subject);
}
