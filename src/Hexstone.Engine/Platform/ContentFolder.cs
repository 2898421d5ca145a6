namespace Hexstone.Engine;

/// <summary>
/// Finds the read-only "content" folder: next to the executable in a shipped build, or at the repository root
/// (the folder that also holds Hexstone.sln) when run from a build output folder.
/// </summary>
internal static class ContentFolder
{
    public const string FolderName = "content";
    public const string SolutionFile = "Hexstone.sln";

    public static string? Find(string startDirectory)
    {
        var besideExecutable = Path.Combine(startDirectory, FolderName);
        if (Directory.Exists(besideExecutable))
        {
            return besideExecutable;
        }

        for (var directory = new DirectoryInfo(startDirectory); directory is not null; directory = directory.Parent)
        {
            var candidate = Path.Combine(directory.FullName, FolderName);
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(directory.FullName, SolutionFile)))
            {
                return candidate;
            }
        }

        return null;
    }
}
