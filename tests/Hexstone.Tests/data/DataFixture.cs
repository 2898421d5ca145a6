using Hexstone.Framework.Authoring;
using Hexstone.Framework.Data;
using Hexstone.Tables;

namespace Hexstone.Tests.Data;

/// <summary>Paths of the repository and the small complete workbook set the data tests share.</summary>
public static class DataFixture
{
    public static string RepositoryRoot { get; } = FindRoot();

    public static string FixtureContent => Path.Combine(RepositoryRoot, "tests", "Hexstone.Tests", "data", "fixture");

    public static string CommittedContent => Path.Combine(RepositoryRoot, "content");

    /// <summary>A throw-away copy of the fixture's content folder that a test may change.</summary>
    public static string CopyFixtureContent()
    {
        var target = Path.Combine(Path.GetTempPath(), "hexstone-data-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.GetFiles(FixtureContent, "*", SearchOption.AllDirectories))
        {
            var destination = Path.Combine(target, Path.GetRelativePath(FixtureContent, file));
            Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
            File.Copy(file, destination);
        }
        return target;
    }

    public static GameSheets FixtureSheets() => new(new MemoryWorkbookStore(
        Workbooks.All.ToDictionary(w => w, w => WorkbookExporter.Export(w, Path.Combine(FixtureContent, "workbooks", w)))));

    public static GlobalDataManager FixtureRegistry() => new(GameDataAuthoring.LoadAllData(FixtureSheets()));

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Hexstone.sln"))) return dir.FullName;
        throw new InvalidOperationException("The repository root is not above the test binaries.");
    }
}
