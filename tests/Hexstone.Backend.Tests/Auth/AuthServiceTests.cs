/*
 * Tests the account service end to end over a fixture that shares one data folder, clock and
 * connectivity switch between it and the Google sign-in. A test usually gets a Google credential
 * by steering the picker, hands it to the account service, and then checks the current user or the
 * error code. Restarting the fixture replaces the service over the same files, which shows what is
 * persisted. Moving the clock or going offline affects both services at once, so credentials have
 * to be obtained before either is done.
 */
using Hexstone.Backend.Auth;
using Hexstone.Backend.Common;

namespace Hexstone.Backend.Tests.Auth;

public sealed class AuthServiceTests : IDisposable
{
    private readonly AuthFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public async Task A_guest_keeps_one_stable_id_across_sign_ins_and_runs()
    {
        var first = await _fx.Auth.SignInAnonymouslyAsync();
        var again = await _fx.Auth.SignInAnonymouslyAsync();
        // After this, _fx.Auth is a new service, so the id compared last can only have come from
        // the data folder.
        _fx.Restart();

        Assert.True(first.User.IsAnonymous);
        Assert.Equal(28, first.User.UserId.Length);
        Assert.Equal(first.User.UserId, again.User.UserId);
        Assert.Equal(first.User.UserId, _fx.Auth.CurrentUserId);
    }

    [Fact]
    public async Task A_google_account_signs_in_to_the_same_account_every_time_and_others_to_their_own()
    {
        var kim = await _fx.Auth.SignInWithCredentialAsync(await _fx.GoogleCredentialOf("kim@example.com"));
        var lee = await _fx.Auth.SignInWithCredentialAsync(await _fx.GoogleCredentialOf("lee@example.com"));
        // The same address in other casing has to lead to the same account, so addresses are
        // compared without regard to case.
        var kimAgain = await _fx.Auth.SignInWithCredentialAsync(await _fx.GoogleCredentialOf("Kim@Example.com"));

        Assert.False(kim.User.IsAnonymous);
        Assert.Equal(["google"], kim.User.Providers);
        Assert.Equal(kim.User.UserId, kimAgain.User.UserId);
        Assert.NotEqual(kim.User.UserId, lee.User.UserId);
        // LastOffered holds the list given to the third pick, before that sign-in was recorded.
        // The latest account comes first, so lee precedes kim, and kim appears once.
        Assert.Equal(["lee@example.com", "kim@example.com"], _fx.Picker.LastOffered.Select(a => a.Email));
    }

    [Fact]
    public async Task Linking_a_guest_keeps_its_id_and_makes_it_a_google_account()
    {
        var guest = await _fx.Auth.SignInAnonymouslyAsync();
        var credential = await _fx.GoogleCredentialOf("kim@example.com");

        var linked = await _fx.Auth.LinkWithCredentialAsync(credential);
        // Signing out first means the next sign-in has to find the account through the linked
        // credential and not through the current session.
        _fx.Auth.SignOut();
        var signedIn = await _fx.Auth.SignInWithCredentialAsync(credential);

        Assert.Equal(guest.User.UserId, linked.User.UserId);
        Assert.False(linked.User.IsAnonymous);
        Assert.Equal(guest.User.UserId, signedIn.User.UserId);
    }

    [Fact]
    public async Task Linking_a_credential_of_another_account_fails_as_already_in_use_and_keeps_the_guest()
    {
        var credential = await _fx.GoogleCredentialOf("kim@example.com");
        // This sign-in creates the account that owns the credential. The guest made after the
        // sign-out is a different account, so linking has to collide.
        await _fx.Auth.SignInWithCredentialAsync(credential);
        _fx.Auth.SignOut();
        var guest = await _fx.Auth.SignInAnonymouslyAsync();

        var error = await Assert.ThrowsAsync<AuthException>(() => _fx.Auth.LinkWithCredentialAsync(credential));

        Assert.Equal(AuthErrorCode.CredentialAlreadyInUse, error.Code);
        Assert.Equal(guest.User.UserId, _fx.Auth.CurrentUserId);
        Assert.True(_fx.Auth.CurrentUser!.IsAnonymous);
    }

    /// <summary>
    /// Each entry pairs a label with a function that spoils a valid token. The tampered signature
    /// swaps the second-last character for A, or for B when it already is A, so the text always
    /// changes: an ending "Qx" becomes "Ax" and "Ax" becomes "Bx".
    /// </summary>
    public static TheoryData<string, Func<string, string>> Forgeries => new()
    {
        { "tampered payload", t => "A" + t[1..] },
        { "tampered signature", t => t[..^2] + (t[^2] == 'A' ? "B" : "A") + t[^1] },
        { "no signature", t => t.Split('.')[0] },
        { "not a token", _ => "hello" },
    };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task A_credential_whose_signature_does_not_hold_is_refused(string name, Func<string, string> forge)
    {
        var token = (await _fx.GoogleCredentialOf("kim@example.com")).IdToken;

        var error = await Assert.ThrowsAsync<AuthException>(() => _fx.Auth.SignInWithCredentialAsync(GoogleCredential.FromIdToken(forge(token))));

        // Assert.True is used in place of Assert.Equal because it takes a message, so a failure
        // names the forgery that got through.
        Assert.True(AuthErrorCode.InvalidCredential == error.Code, name);
        Assert.Null(_fx.Auth.CurrentUser);
    }

    [Fact]
    public async Task An_expired_credential_is_refused()
    {
        var credential = await _fx.GoogleCredentialOf("kim@example.com");
        // One minute past the configured lifetime. The clock is shared, so the token was issued at
        // the old time and is judged at the new one.
        _fx.Clock.Now = _fx.Clock.Now.AddMinutes(_fx.Settings.GoogleIdTokenMinutes + 1);

        var error = await Assert.ThrowsAsync<AuthException>(() => _fx.Auth.SignInWithCredentialAsync(credential));
        Assert.Equal(AuthErrorCode.InvalidCredential, error.Code);
    }

    [Fact]
    public async Task Offline_requests_fail_as_network_errors_and_change_nothing()
    {
        var guest = await _fx.Auth.SignInAnonymouslyAsync();
        // Fetched while still online, because the Google sign-in uses the same connectivity switch
        // and would itself fail after the next line.
        var credential = await _fx.GoogleCredentialOf("kim@example.com");
        _fx.Connectivity.IsOffline = true;

        var signIn = await Assert.ThrowsAsync<AuthException>(() => _fx.Auth.SignInWithCredentialAsync(credential));
        var link = await Assert.ThrowsAsync<AuthException>(() => _fx.Auth.LinkWithCredentialAsync(credential));

        Assert.Equal(AuthErrorCode.NetworkRequestFailed, signIn.Code);
        Assert.Equal(AuthErrorCode.NetworkRequestFailed, link.Code);
        Assert.Equal(guest.User, _fx.Auth.CurrentUser);
    }

    [Fact]
    public async Task Linking_without_a_signed_in_account_fails()
    {
        // This signs in to the Google service only. The account service still has no current user,
        // which is the state under test.
        var credential = await _fx.GoogleCredentialOf("kim@example.com");
        var error = await Assert.ThrowsAsync<AuthException>(() => _fx.Auth.LinkWithCredentialAsync(credential));
        Assert.Equal(AuthErrorCode.NoSignedInUser, error.Code);
    }

    [Fact]
    public async Task Sign_out_forgets_the_account_now_and_at_the_next_run()
    {
        await _fx.Auth.SignInAnonymouslyAsync();
        _fx.Auth.SignOut();
        Assert.Null(_fx.Auth.CurrentUserId);

        // The restart shows that the sign-out reached the disk and was not just cleared in memory.
        _fx.Restart();
        Assert.Null(_fx.Auth.CurrentUserId);
    }

    [Theory]
    [InlineData("garbage", true)]
    [InlineData("truncated", true)]
    [InlineData("truncated", false)]
    public async Task A_damaged_accounts_file_is_restored_from_its_backup_and_never_replaced_by_a_new_guest(string damage, bool backedUp)
    {
        var first = await _fx.Auth.SignInAnonymouslyAsync();
        var file = Path.Combine(_fx.DataPath, AccountStore.FileName);
        byte[] damaged = [];

        // The damage is done between disposing the old service and opening the new one, so no open
        // database can write over it. The exception is recorded, not asserted, because only the
        // case without a backup should throw.
        var restart = Record.Exception(() => _fx.Restart(() =>
        {
            if (!backedUp) Directory.Delete(Path.Combine(_fx.DataPath, SqliteBackups.Folder), recursive: true);
            var bytes = File.ReadAllBytes(file);
            // Garbage replaces the file with 4096 '#' characters, while truncation keeps the first
            // half of the real bytes. The result is kept outside the lambda for the comparison
            // below.
            damaged = damage == "garbage" ? System.Text.Encoding.ASCII.GetBytes(new string('#', 4096)) : bytes[..(bytes.Length / 2)];
            File.WriteAllBytes(file, damaged);
            // SQLite's write-ahead log could supply pages of its own on opening, so it is removed
            // to leave the damaged file alone. File.Delete accepts a file that is not there.
            File.Delete(file + "-wal");
        }));

        if (!backedUp)
        {
            Assert.IsType<DamagedDataFileException>(restart);
            // Without a backup the start must fail and leave the file byte for byte as it was. The
            // fixture then still holds the service it already disposed, so its own Dispose calls
            // that one a second time.
            Assert.Equal(damaged, File.ReadAllBytes(file));
            return;
        }

        Assert.Null(restart);
        Assert.Equal(first.User.UserId, _fx.Auth.CurrentUserId);
        // The damaged file is set aside under a ".corrupt-" name, exactly once, and not deleted.
        Assert.Single(Directory.GetFiles(_fx.DataPath, AccountStore.FileName + ".corrupt-*"));
        Assert.Contains(_fx.Log.Lines, line => line.Contains("restored from the backup"));
    }

    [Fact]
    public async Task An_id_token_names_its_account_until_it_expires()
    {
        var guest = await _fx.Auth.SignInAnonymouslyAsync();
        var token = await _fx.Auth.GetIdTokenAsync();

        Assert.Equal(guest.User.UserId, _fx.Auth.VerifyIdToken(token));
        _fx.Clock.Now = _fx.Clock.Now.AddMinutes(_fx.Settings.IdTokenMinutes + 1);
        Assert.Null(_fx.Auth.VerifyIdToken(token));
    }

    [Fact]
    public async Task A_cancelled_request_ends_cancelled()
    {
        using var cancelled = new CancellationTokenSource();
        await cancelled.CancelAsync();
        // ThrowsAnyAsync also accepts derived types such as TaskCanceledException. The token is
        // cancelled before the call, so no guest may be created.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => _fx.Auth.SignInAnonymouslyAsync(cancelled.Token));
        Assert.Null(_fx.Auth.CurrentUser);
    }
}
