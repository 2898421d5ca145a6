/*
 * Checks how SheetTable turns stored workbook JSON into typed rows, when it goes back to the
 * store, and how it reports malformed data. Most tests build JSON with MergeUp, hand it to a
 * CountingStore and load a MergeUpSheet table over it; changing the store's Text between loads
 * stands for edited data. Each test makes its own store and table, so no state carries over. The
 * final theory calls HeroRecordsBuilder.IsTrue directly and needs no table.
 */
using System.Text.Json.Nodes;
using Hexstone.Framework.Authoring;
using Hexstone.Tables;

namespace Hexstone.Tests.Tables;

public class SheetTableTests
{
    private sealed class CountingStore(string? text) : IWorkbookStore
    {
        public string? Text { get; set; } = text;
        public int Reads { get; private set; }

        public string? ReadStoredData(string workbook)
        {
            // Counted before the workbook name is checked, so a read that gives null counts too;
            // the test without stored data relies on this.
            Reads++;
            return workbook == Workbooks.LevelTable ? Text : null;
        }
    }

    /// <summary>
    /// Builds the stored JSON column by column. JsonObject keeps insertion order, so the argument
    /// order is the column order the table sees; a repeated header would overwrite the earlier
    /// column.
    /// </summary>
    private static string MergeUp(params (string header, string[] cells)[] columns)
    {
        var sheet = new JsonObject();
        foreach (var (header, cells) in columns) sheet[header] = new JsonArray(cells.Select(c => (JsonNode)c).ToArray());
        return new JsonObject { ["jsonObject"] = new JsonObject { ["MergeUpSheet"] = sheet } }.ToJsonString();
    }

    /// <summary>
    /// Gives the rows (1, 1, 1, power, 100) and (2, 2, 3, 20, 300). The spaces around the colon in
    /// one header are deliberate input: loading must accept them.
    /// </summary>
    private static string GoodMergeUp(string power = "10") => MergeUp(
        ("key:int", ["1", "2"]), ("level:int", ["1", "2"]), ("targetPlayerLevel : int", ["1", "3"]),
        ("mergeUpAttackPower:int", [power, "20"]), ("upgradePrice:int", ["100", "300"]));

    [Fact]
    public void Columns_bind_by_position_not_by_field_name()
    {
        // The second and third headers, and the last two, are swapped against GoodMergeUp, so the
        // expected row 1, 5, 9, 7, 8 simply follows the order in which the columns stand.
        var swapped = MergeUp(
            ("key:int", ["1"]), ("targetPlayerLevel:int", ["5"]), ("level:int", ["9"]),
            ("upgradePrice:int", ["7"]), ("mergeUpAttackPower:int", ["8"]));
        var table = new SheetTable<MergeUpSheet>(new CountingStore(swapped));

        var row = Assert.Single(table.GetList());

        Assert.Equal(new MergeUpSheet(1, 5, 9, 7, 8), row);
        // The dictionary is keyed by the first column's value and shares its row objects with the
        // list.
        Assert.Same(row, table.GetDictionary()[1]);
    }

    [Fact]
    public void A_load_without_forcing_reads_the_stored_data_once()
    {
        var store = new CountingStore(GoodMergeUp());
        var table = new SheetTable<MergeUpSheet>(store);

        table.Load();
        table.Load();
        table.GetList();

        Assert.Equal(1, store.Reads);
        table.Load(forceReload: true);
        Assert.Equal(2, store.Reads);
    }

    [Fact]
    public void A_forced_load_with_a_bad_number_fails_and_keeps_the_earlier_rows()
    {
        var store = new CountingStore(GoodMergeUp());
        var table = new SheetTable<MergeUpSheet>(store);
        table.Load();
        var earlier = table.List;

        store.Text = GoodMergeUp(power: "ten");
        var error = Assert.Throws<SheetDataException>(() => table.Load(forceReload: true));

        // Rows are numbered as in a spreadsheet, with the header as row 1, so "ten" in the first
        // data cell is reported at row 2.
        Assert.Equal(("LevelTable", "MergeUpSheet", 2, "mergeUpAttackPower:int"), (error.Workbook, error.Sheet, error.Row, error.Column));
        Assert.Same(earlier, table.List);
        Assert.True(table.isLoaded);
    }

    [Fact]
    public void A_sheet_without_columns_gives_no_rows_and_keeps_the_earlier_pair()
    {
        var store = new CountingStore(GoodMergeUp());
        var table = new SheetTable<MergeUpSheet>(store);
        table.Load();

        // The sheet is present but empty, which loads without an error; a sheet absent from
        // jsonObject throws instead, as Faults shows.
        store.Text = MergeUp();
        table.Load(forceReload: true);

        Assert.Equal(2, table.List.Count);
        Assert.True(table.isLoaded);
    }

    [Fact]
    public void Without_stored_data_every_read_is_empty_and_tries_again()
    {
        var store = new CountingStore(null);
        var table = new SheetTable<MergeUpSheet>(store);

        Assert.Empty(table.GetList());
        Assert.Empty(table.GetList());

        // An empty result is not remembered: isLoaded stays false, so each GetList asks the store
        // again.
        Assert.Equal(2, store.Reads);
        Assert.False(table.isLoaded);
    }

    /// <summary>
    /// Each case holds the stored text, the expected row and column, and a piece of the message. A
    /// repeated key is reported at its second occurrence, row 3, and header faults at row 1. Row is
    /// null where the fault concerns a whole column's length, and both are null where the sheet or
    /// the JSON itself is unusable. A missing fifth column has no header to quote, so the field
    /// name upgradePrice is expected.
    /// </summary>
    public static TheoryData<string, int?, string?, string> Faults => new()
    {
        { MergeUp(("key:int", ["1", "1"]), ("level:int", ["1", "2"]), ("t:int", ["1", "1"]), ("p:int", ["1", "1"]), ("u:int", ["1", "1"])), 3, "key:int", "occurs twice" },
        { MergeUp(("key:int", ["1"]), ("level:int", ["1"]), ("t:int", ["1"]), ("p:int", ["1"])), 1, "upgradePrice", "column is missing" },
        { MergeUp(("key:int", ["1"]), ("level", ["1"])), 1, "level", "no colon" },
        { MergeUp(("key:int", ["1"]), ("level:string", ["1"]), ("t:int", ["1"]), ("p:int", ["1"]), ("u:int", ["1"])), 1, "level:string", "does not fit" },
        { MergeUp(("key:int", ["1", "2"]), ("level:int", ["1"]), ("t:int", ["1", "1"]), ("p:int", ["1", "1"]), ("u:int", ["1", "1"])), null, "level:int", "1 cells" },
        { "{\"jsonObject\": {}}", null, null, "no such sheet" },
        { "{\"other\": 1}", null, null, "no \"jsonObject\"" },
        { "not json", null, null, "not JSON" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Faults_name_the_sheet_row_and_column(string stored, int? row, string? column, string problem)
    {
        var table = new SheetTable<MergeUpSheet>(new CountingStore(stored));

        var error = Assert.Throws<SheetDataException>(() => table.Load());

        Assert.Equal((row, column), (error.Row, error.Column));
        Assert.StartsWith("LevelTable/MergeUpSheet", error.Message);
        Assert.Contains(problem, error.Message);
        Assert.False(table.isLoaded);
    }

    [Fact]
    public void The_online_operations_say_they_are_not_available()
    {
        var table = new SheetTable<MergeUpSheet>(new CountingStore(null));
        Assert.Contains("not available", Assert.Throws<NotSupportedException>(() => table.LoadFromGoogle(null)).Message);
        Assert.Contains("not available", Assert.Throws<NotSupportedException>(() => table.Write(new MergeUpSheet(1, 1, 1, 1, 1))).Message);
    }

    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("true", true)]
    [InlineData("True", true)]
    [InlineData("FALSE", false)]
    [InlineData("1", false)]
    [InlineData("", false)]
    [InlineData("yes", false)]
    public void Only_the_word_true_in_any_case_reveals_a_hero(string cell, bool revealed)
    {
        Assert.Equal(revealed, HeroRecordsBuilder.IsTrue(cell));
    }
}
