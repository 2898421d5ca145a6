/*
 * Runs WorkbookExporter.Export over CSV files in a temporary folder and checks the exact JSON text
 * or the SheetDataException it gives. xUnit creates a new instance for each case, so the
 * constructor and Dispose give every case its own folder.
 */
using Hexstone.Tables;

namespace Hexstone.Tests.Tables;

public sealed class WorkbookExporterTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hexstone-export-" + Guid.NewGuid().ToString("N"));

    public WorkbookExporterTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_sheet_becomes_columns_of_cell_texts_under_jsonObject()
    {
        // B is written before A yet expected after it, so output order does not follow creation
        // order. The quoted cell keeps its comma and line break, and the trailing comma after 2
        // yields an empty text.
        File.WriteAllText(Path.Combine(folder, "B.csv"), "key:int,sets:string\n1,\"3,5\n7\"\n2,\n");
        File.WriteAllText(Path.Combine(folder, "A.csv"), "key:int\n");

        var json = WorkbookExporter.Export("W", folder);

        // The comparison covers indentation and the final newline; Replace keeps it independent of
        // the line endings this source is checked out with.
        Assert.Equal(
            """
            {
              "jsonObject": {
                "A": {
                  "key:int": []
                },
                "B": {
                  "key:int": [
                    "1",
                    "2"
                  ],
                  "sets:string": [
                    "3,5\n7",
                    ""
                  ]
                }
              }
            }

            """.Replace("\r\n", "\n"), json);
    }

    [Theory]
    [InlineData("key:int,name:string\n1\n", 2, null, "1 cells")]
    [InlineData("key:int,key:int\n1,2\n", 1, "key:int", "occurs twice")]
    public void A_malformed_csv_names_the_sheet_and_row(string csv, int row, string? column, string problem)
    {
        File.WriteAllText(Path.Combine(folder, "S.csv"), csv);

        var error = Assert.Throws<SheetDataException>(() => WorkbookExporter.Export("W", folder));

        Assert.Equal(("W", "S", row, column), (error.Workbook, error.Sheet, error.Row, error.Column));
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_missing_workbook_folder_is_an_error()
    {
        // Assert.Throws demands this exact type, so a plain DirectoryNotFoundException would fail
        // the test.
        Assert.Throws<SheetDataException>(() => WorkbookExporter.Export("W", Path.Combine(folder, "absent")));
    }
}
