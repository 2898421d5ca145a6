/*
 * Checks that stored preferences reach the disk, keep one kind of value per key, and survive a
 * damaged file. A test writes through the running engine, steps a frame or calls Save, then reads
 * the values back through a second host over the same folder. Some tests first put their own text
 * into prefs.json, to see how loading copes with it.
 */
namespace Hexstone.Engine.Tests.Storage;

public class PreferencesTests : EngineTestFixture
{
    private string PrefsPath => Path.Combine(DataDir, "prefs.json");

    /// <summary>A second engine reading the same data folder, as the next run of the game would.</summary>
    private static T NextRun<T>(Func<T> read)
    {
        using var next = new HeadlessHost();
        return read();
    }

    [Fact]
    public void Values_survive_to_the_next_run_once_the_frame_ends()
    {
        Preferences.SetInt("SignInType", 2);
        Preferences.SetFloat("BgmVolume", 0.25f);
        Preferences.SetString("Language", "ko");
        // No explicit Save: the end of the frame is what writes the file. The later check for a
        // .tmp file makes sure that writing leaves none behind.
        Host.Step();

        var read = NextRun(() => (Preferences.GetInt("SignInType"), Preferences.GetFloat("BgmVolume"), Preferences.GetString("Language")));

        Assert.Equal((2, 0.25f, "ko"), read);
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Fact]
    public void A_key_holds_one_kind_and_getters_of_other_kinds_give_their_default()
    {
        Preferences.SetInt("k", 7);
        Assert.Equal((7, -1f, "none"), (Preferences.GetInt("k"), Preferences.GetFloat("k", -1f), Preferences.GetString("k", "none")));

        // Replaces the number under the same key, so the int getter falls back to its default from
        // here on.
        Preferences.SetString("k", "text");
        Assert.Equal((-1, "text"), (Preferences.GetInt("k", -1), Preferences.GetString("k")));
        Assert.Equal((0, 0f, ""), (Preferences.GetInt("missing"), Preferences.GetFloat("missing"), Preferences.GetString("missing")));
    }

    /// <summary>
    /// Covers broken syntax, a wrong root or value type, nulls, a number above the int limit of
    /// 2,147,483,647 and a repeated key. One bad entry rejects the whole file: the repeated "a"
    /// yields 42, not 1 or 2.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": {\"a\": \"text\"}}")]
    [InlineData("{\"ints\": 5}")]
    [InlineData("")]
    [InlineData("{\"ints\": {\"a\": null}}")]
    [InlineData("{\"strings\": {\"a\": null}}")]
    [InlineData("{\"ints\": {\"a\": 99999999999}}")]
    [InlineData("{\"ints\": {\"a\": 1, \"a\": 2}}")]
    public void A_corrupt_file_gives_defaults_one_warning_and_is_kept_aside(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var (value, has) = NextRun(() => (Preferences.GetInt("a", 42), Preferences.HasKey("b")));

        Assert.Equal((42, false), (value, has));
        // Two reads were made, but the damage is reported once.
        Assert.Single(Logs, entry => entry.Level == LogLevel.Warning);
        Assert.Equal(content, File.ReadAllText(Path.Combine(DataDir, "prefs.corrupt.json")));
    }

    [Fact]
    public void Writing_after_a_corrupt_file_keeps_every_key_written_since()
    {
        File.WriteAllText(PrefsPath, "{ broken");
        Preferences.SetInt("first", 1);
        Host.Step();
        Preferences.SetInt("second", 2);
        // The first key was written by the frame's end and the second by this call, with no step
        // between. The second write must still contain the first key.
        Preferences.Save();

        var read = NextRun(() => (Preferences.GetInt("first"), Preferences.GetInt("second")));

        Assert.Equal((1, 2), read);
    }

    [Fact]
    public void Deleting_keys_is_saved_too()
    {
        Preferences.SetInt("keep", 1);
        Preferences.SetInt("drop", 2);
        // Set and deleted within one frame, so the key must not reach the file at all.
        Preferences.DeleteKey("drop");
        Host.Step();

        Assert.Equal((true, false), NextRun(() => (Preferences.HasKey("keep"), Preferences.HasKey("drop"))));

        Preferences.DeleteAll();
        Host.Step();
        Assert.False(NextRun(() => Preferences.HasKey("keep")));
    }
}
