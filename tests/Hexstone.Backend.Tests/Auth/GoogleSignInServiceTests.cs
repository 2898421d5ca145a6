/*
 * Tests the Google sign-in alone, using the shared fixture but not its account service. Each test
 * sets the account the picker will return, calls the sign-in, and checks the resulting user, the
 * remembered accounts or the failure status. A null answer stands for a closed picker and ends as
 * a cancellation, whereas bad input, lost connectivity and a wrong client id each end as a sign-in
 * exception with its own status.
 */
using Hexstone.Backend.Auth;

namespace Hexstone.Backend.Tests.Auth;

public sealed class GoogleSignInServiceTests : IDisposable
{
    private readonly AuthFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public async Task The_chosen_account_signs_in_with_a_signed_token_and_is_remembered_first()
    {
        // The stray spaces and capitals are deliberate: the address has to come back trimmed and
        // in lower case, both for the user and in the remembered list.
        _fx.Picker.Answer = new GoogleAccount("  Kim@Example.com ", "Kim");
        var user = await _fx.Google.SignInAsync();

        Assert.Equal("kim@example.com", user.Email);
        Assert.Equal(user, _fx.Google.CurrentUser);
        Assert.Contains('.', user.IdToken!);
        Assert.Equal("kim@example.com", _fx.Google.KnownAccounts()[0].Email);
        // The text form of the user must leave out the token, so that printing or logging a user
        // does not expose it.
        Assert.DoesNotContain(user.IdToken!, user.ToString());
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("[null]")]
    [InlineData("""[{ "email": null, "displayName": "Kim", "subject": "s1" }]""")]
    public async Task An_unreadable_list_of_known_accounts_is_forgotten_and_sign_in_still_works(string content)
    {
        // The fixture has already constructed the service, so this content is seen only because
        // the list is read after construction. The cases cover broken JSON, a null entry and an
        // entry with a null address.
        File.WriteAllText(Path.Combine(_fx.DataPath, GoogleSignInService.AccountsFileName), content);

        Assert.Empty(_fx.Google.KnownAccounts());
        _fx.Picker.Answer = new GoogleAccount("kim@example.com", "Kim");
        await _fx.Google.SignInAsync();
        // The sign-in has to replace the unreadable list with a usable one, not merely get past
        // it.
        Assert.Equal("kim@example.com", _fx.Google.KnownAccounts()[0].Email);
    }

    [Fact]
    public async Task Closing_the_picker_cancels_the_sign_in()
    {
        _fx.Picker.Answer = null;
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => _fx.Google.SignInAsync());
        Assert.Null(_fx.Google.CurrentUser);
    }

    [Theory]
    [InlineData("not-an-address")]
    [InlineData("two words@example.com")]
    [InlineData("")]
    public async Task A_typed_account_that_is_not_an_address_fails(string typed)
    {
        // The picker hands typed text on unchecked, so the validation tested here belongs to the
        // sign-in service.
        _fx.Picker.Answer = new GoogleAccount(typed, "x");
        var error = await Assert.ThrowsAsync<GoogleSignInException>(() => _fx.Google.SignInAsync());
        Assert.Equal(GoogleSignInStatus.InvalidAccount, error.Status);
    }

    [Fact]
    public async Task Offline_or_unconfigured_sign_in_fails_with_its_status()
    {
        _fx.Picker.Answer = new GoogleAccount("kim@example.com", "Kim");
        _fx.Connectivity.IsOffline = true;
        var offline = await Assert.ThrowsAsync<GoogleSignInException>(() => _fx.Google.SignInAsync());
        // Connectivity is restored before the client id is changed, so the second failure can only
        // come from the configuration. The account is valid in both attempts.
        _fx.Connectivity.IsOffline = false;
        _fx.Google.Configuration = new GoogleSignInConfiguration("someone-elses-client");
        var wrongClient = await Assert.ThrowsAsync<GoogleSignInException>(() => _fx.Google.SignInAsync());

        Assert.Equal(GoogleSignInStatus.NetworkError, offline.Status);
        Assert.Equal(GoogleSignInStatus.DeveloperError, wrongClient.Status);
    }

    [Fact]
    public async Task Sign_out_forgets_the_google_user()
    {
        _fx.Picker.Answer = new GoogleAccount("kim@example.com", "Kim");
        await _fx.Google.SignInAsync();
        _fx.Google.SignOut();
        Assert.Null(_fx.Google.CurrentUser);
    }
}
