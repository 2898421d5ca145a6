/*
 * Checks that StartupReads hands over a read begun earlier when the folders match, and reads the
 * requested folders when they do not. Each test calls Begin, then Take, on temporary content
 * folders with a good or a damaged registry. The last test passes the result on to
 * GameStartup.UseGameData, where a read error gets logged.
 */
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;

namespace Hexstone.Tests.Framework.Startup;

public sealed class StartupReadsTests : EngineTestFixture
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this copy of the real registry is
    /// made before the fixture's own set-up.
    /// </summary>
    private readonly string goodContent = ContentWithRegistry(File.ReadAllText(Path.Combine(Application.ContentPath, GameDataFile.FileName)));
    private readonly string damagedContent = ContentWithRegistry("{ not json");

    [Fact]
    public void The_read_begun_for_the_load_scenes_folders_is_what_it_takes()
    {
        StartupReads.Begin(DataDir, goodContent);

        var files = StartupReads.Take(DataDir, goodContent);

        Assert.NotNull(files.GameData.Data);
        Assert.Null(files.GameData.Error);
        Assert.True(File.Exists(Path.Combine(DataDir, SaveCipherSettingsFile.FileName)));
    }

    [Fact]
    public void A_read_begun_for_other_folders_is_dropped_and_the_load_scenes_own_folders_are_read()
    {
        StartupReads.Begin(DataDir, goodContent);

        // The content folder differs from the one begun, so the good data must not come back.
        var files = StartupReads.Take(DataDir, damagedContent);

        Assert.Null(files.GameData.Data);
        Assert.NotNull(StartupReads.Take(DataDir, goodContent).GameData.Data);
    }

    [Fact]
    public void A_damaged_registry_read_on_a_spare_core_is_logged_when_the_load_scene_uses_it()
    {
        StartupReads.Begin(DataDir, damagedContent);
        var files = StartupReads.Take(DataDir, damagedContent);
        // Taking a failed read logs nothing about the damage; UseGameData does that, returns the
        // reason and leaves no data manager.
        Assert.DoesNotContain(Lines(LogLevel.Error), line => line.Contains("damaged", StringComparison.Ordinal));

        var reason = GameStartup.UseGameData(files.GameData);

        Assert.Contains("damaged", reason);
        Assert.Null(GlobalManagerTable.DataManager);
        Assert.Contains(Lines(LogLevel.Error), line => line.Contains("damaged", StringComparison.Ordinal));
    }

    protected override void Dispose(bool disposing)
    {
        Directory.Delete(goodContent, recursive: true);
        Directory.Delete(damagedContent, recursive: true);
        base.Dispose(disposing);
    }

    private static string ContentWithRegistry(string registry)
    {
        var content = Directory.CreateTempSubdirectory("hexstone-content-").FullName;
        File.WriteAllText(Path.Combine(content, GameDataFile.FileName), registry);
        return content;
    }
}
