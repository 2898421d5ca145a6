using Hexstone.Framework.Data;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Selection;
using Hexstone.Tables;

namespace Hexstone.Framework.Authoring;

/// <summary>
/// Everything the authoring command writes under the content folder, built in memory first:
/// each workbook's stored data, the localization and effect-choice assets and the registry file, keyed by path relative to the content folder.
/// </summary>
public static class AuthoringOutputs
{
    public const string WorkbooksFolder = "workbooks";

    /// <summary>Throws <see cref="SheetDataException"/> or <see cref="GameDataException"/> on the first fault.</summary>
    public static IReadOnlyDictionary<string, string> Build(string contentFolder)
    {
        var exports = Workbooks.All.ToDictionary(
            w => w, w => WorkbookExporter.Export(w, Path.Combine(contentFolder, WorkbooksFolder, w)));
        var sheets = new GameSheets(new MemoryWorkbookStore(exports));
        var lists = GameDataAuthoring.LoadAllData(sheets);
        var words = SheetRecords.Build(sheets.LocalizationSheet, row => row.Cells);
        SheetRecords.RequireUnique(sheets.LocalizationSheet, words, w => w.wordId, "wordId");
        var localization = LocalizationAsset(contentFolder);
        localization.LoadFromSheet(words.Select(w => new LocalizationRow(w.wordId, w.KR, w.EN, w.JP, w.TC, w.VI)));

        var selection = SelectionConfigBuilder.Build(new MemoryWorkbookStore(new Dictionary<string, string>
        {
            [SelectionConfigBuilder.WorkbookName] = WorkbookExporter.Export(
                SelectionConfigBuilder.WorkbookName, Path.Combine(contentFolder, WorkbooksFolder, SelectionConfigBuilder.WorkbookName)),
        }));

        var outputs = exports.ToDictionary(e => Path.Combine(WorkbooksFolder, e.Key + ".json"), e => e.Value);
        outputs.Add(LocalizationConfigObject.ResourcePath, localization.ToJson() + "\n");
        outputs.Add(SelectionConfigObject.ResourcePath, selection.ToJson());
        outputs.Add(GameDataFile.FileName, GameDataFile.Serialize(lists));
        return outputs;
    }

    /// <summary>The words are rebuilt; the asset's default language and fonts stay as they were authored.</summary>
    private static LocalizationConfigObject LocalizationAsset(string contentFolder)
    {
        var path = Path.Combine(contentFolder, LocalizationConfigObject.ResourcePath);
        return File.Exists(path) ? LocalizationConfigObject.Load(path) : LocalizationConfigObject.CreateDefault();
    }
}
