/*
 * Checks the data folder, the host settings and the log files through the static Application and
 * Log classes. The inherited fixture supplies DataDir and Host. The data folder comes from
 * HEXSTONE_DATA_DIR, or from the per-user folder when that is unset.
 */
namespace Hexstone.Engine.Tests.Platform;

public class ApplicationTests : EngineTestFixture
{
    [Fact]
    public void The_data_folder_follows_the_environment_and_is_created_on_demand()
    {
        var nested = Path.Combine(DataDir, "nested", "data");
        Environment.SetEnvironmentVariable("HEXSTONE_DATA_DIR", nested);

        // Reading the path is what creates the folder, so this comes before the existence check.
        Assert.Equal(nested, Application.DataPath);
        Assert.True(Directory.Exists(nested));
    }

    [Fact]
    public void Without_the_override_the_data_folder_is_the_per_user_app_data_folder()
    {
        Environment.SetEnvironmentVariable("HEXSTONE_DATA_DIR", null);
        var expected = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Hexstone");

        Assert.Equal(expected, DataFolder.Resolve());
    }

    [Fact]
    public void Settings_the_host_acts_on_are_kept_per_engine()
    {
        Application.TargetFrameRate = 60;
        Application.KeepScreenOn = true;
        Application.Quit();

        Assert.Equal((60, true, true), (Application.TargetFrameRate, Application.KeepScreenOn, Host.QuitRequested));
        // Once a new host exists, the static settings read as its defaults, not as the 60 and true
        // set above.
        using var next = new HeadlessHost();
        Assert.Equal((-1, false, false), (Application.TargetFrameRate, Application.KeepScreenOn, next.QuitRequested));
    }

    [Fact]
    public void Log_entries_reach_the_file_in_the_data_folder_and_full_files_rotate()
    {
        // Three messages of 700,000 characters force a rotation, which leaves the oldest entry in
        // hexstone.1.log and the newest in hexstone.log.
        var big = new string('x', 700_000);
        Log.Info("first line");
        Log.Warning(big);
        Log.Warning(big);
        Log.Error(big);

        var folder = Path.Combine(DataDir, "logs");
        Assert.Contains("[Info] first line", File.ReadAllText(Path.Combine(folder, "hexstone.1.log")));
        Assert.Contains("[Error] xxx", File.ReadAllText(Path.Combine(folder, "hexstone.log")));
    }
}
