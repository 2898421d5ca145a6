/*
 * Runs a whole sign-in with automatic pickers and presenters, then searches the log and the data
 * folder for the tokens and keys it used. The services are disposed before the search, so the
 * files are read after shutdown. RecordingLog keeps each line, with exception text included for
 * errors.
 */
using Hexstone.Backend.Ads;
using Hexstone.Backend.Auth;
using Hexstone.Backend.Credentials;
using Hexstone.Backend.Store;

namespace Hexstone.Backend.Tests;

/// <summary>Secrets of a whole sign-in must not reach the log or any file in the clear.</summary>
public sealed class SecretsTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly RecordingLog _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Tokens_and_keys_of_a_sign_in_reach_neither_the_log_nor_any_file_in_the_clear()
    {
        var options = new BackendOptions(_folder.Path, _log, new AutomaticGoogleAccountPicker(new GoogleAccount("mina@example.com", "Mina")),
            new AutomaticAdPresenter(), new AutomaticStorePresenter());
        string googleToken, idToken;
        using (var services = BackendServices.Start(options))
        {
            services.GoogleSignIn.Configuration = new GoogleSignInConfiguration(services.Settings.Auth.GoogleWebClientId);
            await services.Auth.SignInAnonymouslyAsync();
            googleToken = (await services.GoogleSignIn.SignInAsync()).IdToken!;
            var credential = GoogleCredential.FromIdToken(googleToken);
            await services.Auth.LinkWithCredentialAsync(credential);
            idToken = await services.Auth.GetIdTokenAsync();
            services.Credentials.Set("google_id_token", googleToken);
            services.Credentials.Set("player_authkey", idToken);
            services.Analytics.LogEvent("login", [new("method", "google")]);
            // Logs the credential and the sign-in result on purpose, so their text forms are
            // tested as well.
            _log.Info($"{credential} {await services.GoogleSignIn.SignInAsync()}");
        }
        // Key bytes are compared in Base64 form. The key files themselves are left out of the
        // search below, since they must hold the key.
        var keys = Directory.GetFiles(_folder.Path, "*.key").Select(f => Convert.ToBase64String(File.ReadAllBytes(f))).ToList();

        string[] secrets = [googleToken, idToken, .. keys];
        var logged = string.Join("\n", _log.Lines);
        var files = Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories)
            .Where(f => !f.EndsWith(".key", StringComparison.Ordinal))
            .Select(f => System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(f)));
        Assert.NotEmpty(_log.Lines);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, logged));
        Assert.All(files, content => Assert.All(secrets, secret => Assert.DoesNotContain(secret, content)));
        // Reads the token back through a new store, which proves it was really saved and that its
        // absence from the files is not due to a lost write.
        Assert.Equal(googleToken, new ProtectedCredentialStore(_folder.Path, _log).Get("google_id_token"));
    }
}
