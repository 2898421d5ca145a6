/*
 * Checks how the save cipher's key and check bytes are kept in a settings file: created on first
 * use, read back later, and replaced when damaged. xUnit makes a new instance for each test, so
 * the tests work in separate temporary folders, which Dispose deletes.
 */
using Hexstone.Framework;

namespace Hexstone.Tests.Framework;

public sealed class SaveCipherSettingsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hexstone-cipher-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string FilePath => Path.Combine(folder, SaveCipherSettingsFile.FileName);

    [Fact]
    public void A_new_install_gets_a_pair_that_later_starts_read_back()
    {
        var created = SaveCipherSettingsFile.LoadOrCreate(folder);
        var loaded = SaveCipherSettingsFile.LoadOrCreate(folder);

        Assert.Equal(created.Key, loaded.Key);
        Assert.Equal(created.CheckBytes, loaded.CheckBytes);
        // GetUnixFileMode is not supported on Windows, so the owner-only check is skipped there.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));
        }
    }

    /// <summary>
    /// Text that is not JSON, a key with non-hex characters and a missing key all lead to the same
    /// recovery.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"key\":\"00\",\"check\":\"00000000\"}")]
    [InlineData("{\"key\":\"zz000000000000000000000000000000\",\"check\":\"00000000\"}")]
    [InlineData("{\"check\":\"00000000\"}")]
    public void A_damaged_file_is_kept_aside_and_replaced_by_a_fresh_pair(string content)
    {
        File.WriteAllText(FilePath, content);

        var settings = SaveCipherSettingsFile.LoadOrCreate(folder);

        Assert.Equal(4, settings.Key.Count);
        Assert.NotEqual(content, File.ReadAllText(FilePath));
        Assert.Equal(settings.Key, SaveCipherSettingsFile.LoadOrCreate(folder).Key);
        // LoadOrCreate has run twice by now, so a single kept copy also shows that the second call
        // accepted the fresh pair.
        var kept = Assert.Single(Directory.GetFiles(folder, SaveCipherSettingsFile.FileName + ".invalid-*"));
        Assert.Equal(content, File.ReadAllText(kept));
    }

    [Fact]
    public void The_text_form_shows_no_key_material()
    {
        var settings = new SaveCipherSettings([0xCAFEBABE, 2, 3, 4], [0xAB, 0xCD, 0xEF, 0x12]);

        Assert.DoesNotContain("CAFEBABE", settings.ToString(), StringComparison.OrdinalIgnoreCase);
        // 3405691582 is 0xCAFEBABE in decimal, the form in which a plain uint prints.
        Assert.DoesNotContain("3405691582", settings.ToString());
    }
}
