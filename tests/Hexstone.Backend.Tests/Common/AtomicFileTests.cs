using Hexstone.Backend.Common;

namespace Hexstone.Backend.Tests.Common;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Writers_saving_one_file_at_once_leave_one_whole_version_and_no_temporary_files()
    {
        var path = Path.Combine(_folder.Path, "store.json");
        var texts = Enumerable.Range(0, 16).Select(i => new string((char)('a' + i), 50_000)).ToList();

        Parallel.ForEach(texts, text => AtomicFile.WriteAllText(path, text));

        Assert.Contains(File.ReadAllText(path), texts);
        Assert.Equal([path], Directory.GetFiles(_folder.Path));
    }
}
