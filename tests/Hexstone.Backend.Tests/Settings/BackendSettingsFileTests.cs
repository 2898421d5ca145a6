/*
 * Checks how BackendSettingsFile.LoadOrCreate treats a settings file that is missing, partial or
 * unusable. Each test leaves the file absent or writes it by hand in a temporary folder, loads it,
 * and looks at the returned settings or at what is left on disk. xUnit builds a new instance for
 * each test case, so no case sees another's file.
 */
using Hexstone.Backend.Common;
using Hexstone.Backend.Settings;

namespace Hexstone.Backend.Tests.Settings;

public sealed class BackendSettingsFileTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string SettingsFile => Path.Combine(_folder.Path, BackendSettingsFile.FileName);

    [Fact]
    public void A_missing_file_is_created_with_the_defaults_and_read_back_equal()
    {
        var created = BackendSettingsFile.LoadOrCreate(_folder.Path, NullBackendLog.Instance);
        // The second call finds the file the first one wrote, so equality below shows that the
        // defaults survive being written and parsed.
        var read = BackendSettingsFile.LoadOrCreate(_folder.Path, NullBackendLog.Instance);

        Assert.True(File.Exists(SettingsFile));
        Assert.Equal(created.Databases, read.Databases);
        Assert.Equal(created.Ads, read.Ads);
        Assert.Contains("\"userUrlPrefix\"", File.ReadAllText(SettingsFile));
    }

    [Fact]
    public void A_partial_file_keeps_its_values_and_takes_defaults_for_the_rest()
    {
        File.WriteAllText(SettingsFile, """{ "offline": true, "ads": { "noFillRate": 0.5 }, "store": { "prices": { "gem_1": 1.99 } } }""");

        var settings = BackendSettingsFile.LoadOrCreate(_folder.Path, NullBackendLog.Instance);

        Assert.True(settings.Offline);
        Assert.Equal(0.5, settings.Ads.NoFillRate);
        Assert.Equal(new AdSettings().RewardedUnitIdAos, settings.Ads.RewardedUnitIdAos);
        Assert.Equal(1.99m, settings.Store.Prices["gem_1"]);
        Assert.Equal("local://user-7", settings.Databases.UserShardUrl("7"));
    }

    /// <summary>
    /// The cases fail at different depths: broken syntax, a wrong type, a null root, a null section
    /// and a null value inside a section.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "offline": "yes" }""")]
    [InlineData("null")]
    [InlineData("""{ "auth": null }""")]
    [InlineData("""{ "endpoints": { "serverTimeUrl": null } }""")]
    public void An_unreadable_file_is_kept_aside_and_replaced_by_the_defaults(string content)
    {
        File.WriteAllText(SettingsFile, content);

        var settings = BackendSettingsFile.LoadOrCreate(_folder.Path, NullBackendLog.Instance);

        Assert.False(settings.Offline);
        Assert.Single(Directory.GetFiles(_folder.Path, BackendSettingsFile.FileName + ".invalid-*"));
    }
}
