using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using CsvHelper;
using CsvHelper.Configuration;

namespace Hexstone.Tables;

/// <summary>
/// Exports a workbook kept as one CSV file per sheet into its stored data: an object whose "jsonObject"
/// holds one member per sheet, each an object of columns named by header, each an array of cell texts.
/// </summary>
public static class WorkbookExporter
{
    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Every CSV of the folder becomes the sheet of its file name, in file-name order.</summary>
    public static string Export(string workbook, string folder)
    {
        if (!Directory.Exists(folder))
            throw new SheetDataException(workbook, "*", null, null, $"the workbook folder {folder} does not exist.");
        var sheets = new JsonObject();
        foreach (var path in Directory.GetFiles(folder, "*.csv").Order(StringComparer.Ordinal))
        {
            var sheet = Path.GetFileNameWithoutExtension(path);
            sheets[sheet] = ExportSheet(workbook, sheet, path);
        }
        return new JsonObject { ["jsonObject"] = sheets }.ToJsonString(JsonOptions) + "\n";
    }

    private static JsonObject ExportSheet(string workbook, string sheet, string path)
    {
        var rows = ReadRows(path);
        if (rows.Count == 0) return [];
        var header = rows[0];
        var columns = header.Select(_ => new JsonArray()).ToArray();
        for (var r = 1; r < rows.Count; r++)
        {
            if (rows[r].Length != header.Length)
                throw new SheetDataException(workbook, sheet, r + 1, null,
                    $"the row has {rows[r].Length} cells where the header has {header.Length}.");
            for (var c = 0; c < header.Length; c++) columns[c].Add(rows[r][c]);
        }

        var result = new JsonObject();
        for (var c = 0; c < header.Length; c++)
        {
            if (result.ContainsKey(header[c]))
                throw new SheetDataException(workbook, sheet, 1, header[c], "the header occurs twice.");
            result[header[c]] = columns[c];
        }
        return result;
    }

    private static List<string[]> ReadRows(string path)
    {
        var config = new CsvConfiguration(CultureInfo.InvariantCulture) { HasHeaderRecord = false };
        using var reader = new StreamReader(path);
        using var parser = new CsvParser(reader, config);
        var rows = new List<string[]>();
        while (parser.Read()) rows.Add(parser.Record!);
        return rows;
    }
}
