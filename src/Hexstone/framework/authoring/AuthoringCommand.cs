using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework.Data;
using Hexstone.Framework.Images;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Selection;
using Hexstone.Tables;

namespace Hexstone.Framework.Authoring;

/// <summary>
/// The command line of "모든 데이터 로드하기": exports the workbooks, rebuilds every record list and writes the
/// registry file. Nothing is written unless every sheet reads and every check passes.
/// </summary>
public static class AuthoringCommand
{
    /// <summary>Takes the arguments that follow <c>author</c>; returns the process exit code.</summary>
    public static int Run(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (args.Any(a => a is "--help" or "-h"))
        {
            output.WriteLine(Help);
            return 0;
        }

        var content = ContentFolder(args);
        if (content is null)
        {
            error.WriteLine("author: no content folder given (--content DIR), none above the current folder and none beside the game.");
            return 2;
        }

        IReadOnlyDictionary<string, string> outputs;
        try
        {
            outputs = AuthoringOutputs.Build(content);
        }
        catch (Exception e) when (e is SheetDataException or GameDataException or LocalizationAssetException)
        {
            error.WriteLine("author: " + e.Message);
            error.WriteLine("author: nothing was written; the previous registry stays as it was.");
            return 1;
        }

        // The registry goes last, so a run cut short never pairs a new registry with old exports.
        foreach (var (path, text) in outputs.OrderBy(o => o.Key == GameDataFile.FileName))
            AtomicFile.WriteAllText(Path.Combine(content, path), text);
        // The atlases are painted here once, so that no player's first start has to paint them.
        if (!AtlasCache.Save(AtlasCache.ShippedPathIn(content), GameAtlases.Build(new SpriteRegistry())))
        {
            error.WriteLine($"author: the painted atlases could not be written to {AtlasCache.ShippedPathIn(content)}.");
            return 1;
        }

        output.WriteLine($"author: {GameDataAuthoring.CommandName} — wrote {outputs.Count + 1} files under {content}.");
        return 0;
    }

    private static string Help =>
        $"""
        author — {GameDataAuthoring.CommandName}
          Exports the design workbooks (content/workbooks/<Workbook>/<Sheet>.csv) to their stored data,
          rebuilds every game-data record list and writes content/{GameDataFile.FileName}; rebuilds the words of
          content/{LocalizationConfigObject.ResourcePath} from the localization sheet and content/{SelectionConfigObject.ResourcePath}
          from the effect-choice weights; paints the sprite atlases into content/{AtlasCache.ShippedFileName}.
          Writes nothing when any sheet has a fault; the fault names workbook, sheet, row and column.
        options:
          --content DIR   the content folder (default: the nearest 'content' folder above the current one,
                          else the game's own)
          --help          this text
        """;

    private static string? ContentFolder(string[] args)
    {
        var index = Array.IndexOf(args, "--content");
        if (index >= 0) return index + 1 < args.Length ? Path.GetFullPath(args[index + 1]) : null;
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", AuthoringOutputs.WorkbooksFolder);
            if (Directory.Exists(candidate)) return Path.Combine(dir.FullName, "content");
        }
        // Run from elsewhere, the game's own content folder is the one to author.
        try
        {
            return Application.ContentPath;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
    }
}
