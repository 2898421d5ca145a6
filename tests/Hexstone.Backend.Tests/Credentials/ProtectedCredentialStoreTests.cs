using System.Runtime.Versioning;
using System.Text.Json;
using Hexstone.Backend.Common;
using Hexstone.Backend.Credentials;

namespace Hexstone.Backend.Tests.Credentials;

public sealed class ProtectedCredentialStoreTests : IDisposable
{
    private const string Secret = "eyJ-very-secret-google-token";
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private ProtectedCredentialStore NewStore() => new(_folder.Path, NullBackendLog.Instance);

    private string CredentialFile => Path.Combine(_folder.Path, ProtectedCredentialStore.FileName);

    [Theory]
    [InlineData("google_id_token", Secret)]
    [InlineData("AppleRefreshToken", "")]
    [InlineData("player_authkey", "키-🔑")]
    public void A_value_reads_back_in_a_later_run_and_is_not_on_disk_in_the_clear(string key, string value)
    {
        NewStore().Set(key, value);

        Assert.Equal(value, NewStore().Get(key));
        if (value.Length > 0)
            Assert.DoesNotContain(value, File.ReadAllText(CredentialFile));
    }

    [Fact]
    public void Absent_and_removed_keys_read_as_null()
    {
        var store = NewStore();
        Assert.Null(store.Get("google_id_token"));
        store.Set("google_id_token", Secret);
        store.Set("google_id_token", null);
        Assert.Null(store.Get("google_id_token"));
    }

    [SkippableFact]
    [UnsupportedOSPlatform("windows")]
    public void The_key_file_and_the_credential_file_are_readable_by_the_user_only()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix permissions");
        NewStore().Set("player_authkey", "k");

        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Assert.Equal(ownerOnly, File.GetUnixFileMode(Path.Combine(_folder.Path, ProtectedCredentialStore.KeyFileName)));
        Assert.Equal(ownerOnly, File.GetUnixFileMode(CredentialFile));
    }

    [Fact]
    public void A_tampered_or_moved_value_reads_as_absent()
    {
        var store = NewStore();
        store.Set("google_id_token", Secret);
        store.Set("player_authkey", "other");
        var entries = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(CredentialFile))!;
        var bytes = Convert.FromBase64String(entries["google_id_token"]);
        bytes[^1] ^= 1;
        // A sealed value copied under another key does not open either: it is bound to its key name.
        entries["player_authkey"] = entries["google_id_token"];
        entries["google_id_token"] = Convert.ToBase64String(bytes);
        File.WriteAllText(CredentialFile, JsonSerializer.Serialize(entries));

        Assert.Null(store.Get("google_id_token"));
        Assert.Null(store.Get("player_authkey"));
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "google_id_token": null }""")]
    [InlineData("""{ "google_id_token": 5 }""")]
    public void An_unreadable_credential_file_reads_as_absent_and_takes_new_values(string content)
    {
        File.WriteAllText(CredentialFile, content);
        var store = NewStore();

        Assert.Null(store.Get("google_id_token"));
        store.Set("player_authkey", Secret);
        Assert.Equal(Secret, NewStore().Get("player_authkey"));
    }
}
