/*
 * Checks the analytics front, the play counters kept on the device, the nonce and token helpers of
 * the sign-in, and the version check made at login. Analytics events go through a static sink that
 * the constructor points at a list, so a test acts and then reads what was sent, in order. The
 * counters and tokens are static too and are read back through their own getters, through the
 * preferences or from the files in the data folder. The nonce and version tests call a static
 * helper and compare its answer.
 */
using Hexstone.Backend.Analytics;
using Hexstone.Engine;
using Hexstone.Profile;

namespace Hexstone.Tests.Profile;

public sealed class AnalyticsAndSignInTests : ProfileFixture
{
    private readonly List<(string name, IReadOnlyList<AnalyticsParameter> parameters)> sent = [];

    /// <summary>
    /// The test framework builds a new instance for each test, so the static sink ends up at the
    /// running test's own empty list.
    /// </summary>
    public AnalyticsAndSignInTests() => Analytics.Sink = (name, parameters) => sent.Add((name, parameters));

    [Fact]
    public void Events_before_the_backend_is_ready_are_dropped_and_later_ones_carry_the_defaults_after_their_own()
    {
        // Logged before MarkInitialized, so it must leave no trace: the single entry asserted
        // below is the purchase.
        Analytics.LogEvent("app_start");
        Analytics.MarkInitialized();
        Analytics.SetUserId("first");
        Analytics.SetUserId("second");

        Analytics.LogEvent("purchase_coin", [new AnalyticsParam("coin", 5)]);

        var (name, parameters) = Assert.Single(sent);
        Assert.Equal("purchase_coin", name);
        Assert.Equal(["coin", "version", "install_version", "platform", "user_id"], parameters.Select(p => p.Name));
        // By the order checked above, the last parameter is the user id and index 2 is the install
        // version. The value "second" shows that a later SetUserId replaces the earlier one.
        Assert.Equal("second", parameters[^1].Value);
        Assert.Equal(Preferences.GetString("installVersion"), parameters[2].Value);
    }

    [Fact]
    public void The_first_session_is_reported_once()
    {
        Analytics.MarkInitialized();

        _ = new LocalPlayCounters();
        _ = new LocalPlayCounters();

        // The first counters object sends app_start_first and app_start, the second sends
        // app_start alone, which gives three events.
        Assert.Equal(["app_start_first", "app_start", "app_start"], sent.Select(e => e.name));
    }

    [Fact]
    public void Chapter_counters_count_per_chapter_on_the_device()
    {
        LocalPlayCounters.AddChapterTry(3);
        LocalPlayCounters.AddChapterTry(3);
        LocalPlayCounters.AddChapterClear(12);

        // The preference key ends in the chapter number, so two tries of chapter 3 are stored as 2
        // under chapterTryCount3, and an untouched chapter reads as 0.
        Assert.Equal(2, Preferences.GetInt("chapterTryCount3"));
        Assert.Equal(1, LocalPlayCounters.GetChapterClearCount(12));
        Assert.Equal(0, LocalPlayCounters.GetChapterTryCount(5));
    }

    [Theory]
    [InlineData(32)]
    [InlineData(0)]
    public void A_nonce_has_the_asked_length_from_the_alphabet(int length)
    {
        var nonce = GlobalAuthManager.GenerateNonce(length);

        Assert.Equal(length, nonce.Length);
        Assert.All(nonce, c => Assert.True(char.IsAsciiLetterOrDigit(c) || c is '-' or '.' or '_'));
        // The check above would let a 'W' through as a letter, so its absence from the alphabet
        // needs a check of its own.
        Assert.DoesNotContain('W', nonce);
    }

    [Fact]
    public void Tokens_are_kept_in_the_protected_storage_only()
    {
        StartSignedIn();
        Assert.False(GlobalAuthManager.HasGoogleIdToken());
        // An empty token counts as no token, the same as one that was not set.
        GlobalAuthManager.SetGoogleIdToken("");
        Assert.False(GlobalAuthManager.HasGoogleIdToken());

        GlobalAuthManager.SetGoogleIdToken("token-value-123");
        GlobalAuthManager.SetPlayerAuthKey("player-key-456");

        Assert.True(GlobalAuthManager.HasGoogleIdToken());
        Assert.Equal("player-key-456", GlobalAuthManager.GetPlayerAuthKey());
        // Saved first, so that prefs.json on disk holds the current preferences when it is
        // searched for the secrets.
        Preferences.Save();
        foreach (var secret in new[] { "token-value-123", "player-key-456" })
        {
            Assert.DoesNotContain(secret, File.ReadAllText(Path.Combine(DataDir, "prefs.json")));
            Assert.DoesNotContain(secret, File.ReadAllText(Path.Combine(DataDir, "credentials")));
            Assert.DoesNotContain(Logs, entry => entry.Message.Contains(secret, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Parts compare as numbers: 1.0.9 is older than 1.0.10, though as text it would sort after it.
    /// A missing part ranks below a zero, so 1.2 is older than 1.2.0, and a required version that
    /// cannot be parsed asks for no update.
    /// </summary>
    [Theory]
    [InlineData("1.0.9", "1.0.10", true)]
    [InlineData("1.0.10", "1.0.10", false)]
    [InlineData("1.2", "1.2.0", true)]
    [InlineData("2.0.0", "1.9.9", false)]
    [InlineData("1.0.0", "not a version", false)]
    public void The_app_needs_an_update_only_when_older_than_the_required_version(string app, string required, bool expected)
    {
        Application.Version = app;
        var config = new System.Text.Json.Nodes.JsonObject { ["version"] = new System.Text.Json.Nodes.JsonObject { ["aosVer"] = required } };

        Assert.Equal(expected, UIManager_Login.NeedsAppUpdate(config));
    }
}
