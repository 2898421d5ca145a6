using System.Runtime.Versioning;
using Hexstone.Backend.Common;

namespace Hexstone.Backend.Tests.Common;

[UnsupportedOSPlatform("windows")]
public sealed class KeyFileTests : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string KeyPath => Path.Combine(_folder.Path, "some.key");

    [SkippableFact]
    public void A_new_key_is_random_kept_and_readable_by_the_user_only()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix permissions");

        var key = KeyFile.LoadOrCreate(KeyPath);

        Assert.Equal(KeyFile.KeyLength, key.Length);
        Assert.Equal(key, KeyFile.LoadOrCreate(KeyPath));
        Assert.NotEqual(key, KeyFile.LoadOrCreate(Path.Combine(_folder.Path, "other.key")));
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(KeyPath));
    }

    [SkippableFact]
    public void A_key_file_that_others_could_read_is_closed_to_them_when_loaded()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix permissions");
        var key = KeyFile.LoadOrCreate(KeyPath);
        File.SetUnixFileMode(KeyPath, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        Assert.Equal(key, KeyFile.LoadOrCreate(KeyPath));
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(KeyPath));
    }

    [Fact]
    public void Processes_creating_the_key_at_the_same_moment_all_end_with_the_same_one()
    {
        using var start = new Barrier(8);
        var keys = new byte[8][];
        var threads = Enumerable.Range(0, 8).Select(i => new Thread(() =>
        {
            start.SignalAndWait();
            keys[i] = KeyFile.LoadOrCreate(KeyPath);
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.All(keys, key => Assert.Equal(File.ReadAllBytes(KeyPath), key));
        Assert.Single(Directory.GetFiles(_folder.Path, "*.key"));
    }

    [SkippableFact]
    public void A_damaged_key_file_is_kept_aside_and_replaced()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix permissions");
        File.WriteAllBytes(KeyPath, [1, 2, 3]);

        var key = KeyFile.LoadOrCreate(KeyPath);

        Assert.Equal(KeyFile.KeyLength, key.Length);
        Assert.Single(Directory.GetFiles(_folder.Path, "some.key.invalid-*"));
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(KeyPath));
    }
}
