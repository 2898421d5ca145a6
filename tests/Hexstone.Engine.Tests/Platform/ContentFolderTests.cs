/*
 * Builds small folder trees under a temporary root and checks which content folder
 * ContentFolder.Find picks for a given start folder.
 */
namespace Hexstone.Engine.Tests.Platform;

public sealed class ContentFolderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("hexstone-content-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Make(string relative)
    {
        var path = Path.Combine(_root, relative);
        // The last segment decides: a name with an extension becomes an empty file, any other a
        // folder.
        if (Path.HasExtension(path))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, string.Empty);
        }
        else
        {
            Directory.CreateDirectory(path);
        }

        return path;
    }

    /// <summary>
    /// The third case shows that a folder beside the start wins over the one at the solution root.
    /// The fourth gives null because a content folder higher up counts only where the solution file
    /// stands.
    /// </summary>
    [Theory]
    [InlineData(new[] { "repo/Hexstone.sln", "repo/content", "repo/src/bin/Debug" }, "repo/src/bin/Debug", "repo/content")]
    [InlineData(new[] { "app/content", "app/x.dll" }, "app", "app/content")]
    [InlineData(new[] { "repo/Hexstone.sln", "repo/content", "repo/bin/content" }, "repo/bin", "repo/bin/content")]
    [InlineData(new[] { "other/content", "other/bin" }, "other/bin", null)]
    [InlineData(new[] { "repo/Hexstone.sln", "repo/bin" }, "repo/bin", null)]
    public void The_content_folder_is_beside_the_executable_or_at_the_solution_root(string[] layout, string start, string? expected)
    {
        foreach (var entry in layout)
        {
            Make(entry);
        }

        var found = ContentFolder.Find(Path.Combine(_root, start));

        Assert.Equal(expected is null ? null : Path.Combine(_root, expected), found);
    }
}
