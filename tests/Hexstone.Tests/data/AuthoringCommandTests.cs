/*
 * Checks the authoring command, which turns the workbook sheets into the game's registry, stored
 * workbook data, atlas and localization asset. Tests run it through Author on a private copy of
 * the fixture content, then read its exit code, its text and the files it left. The failure tests
 * share one rule: exit code 1, a message naming the place, and no change to the registry. One test
 * reads the committed content instead and compares it with what its workbooks give.
 */
using Hexstone.Framework.Authoring;
using Hexstone.Framework.Data;
using Hexstone.Framework.Images;
using Hexstone.Framework.Localization;

namespace Hexstone.Tests.Data;

public sealed class AuthoringCommandTests : IDisposable
{
    /// <summary>
    /// The copy starts without a registry, which the tests asserting that none exists after a
    /// failure depend on. xUnit makes a new instance per test case, so each case edits its own copy
    /// and Dispose removes it.
    /// </summary>
    private readonly string content = DataFixture.CopyFixtureContent();

    public void Dispose() => Directory.Delete(content, recursive: true);

    /// <summary>
    /// Output and error are captured in separate writers, so a test can tell a fault report from
    /// normal text without touching the console.
    /// </summary>
    private (int code, string output, string error) Author(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = AuthoringCommand.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    private string Registry => Path.Combine(content, GameDataFile.FileName);

    [Fact]
    public void The_command_writes_a_registry_the_game_loads_and_the_stored_workbook_data()
    {
        var (code, output, _) = Author("--content", content);

        Assert.Equal(0, code);
        Assert.Contains("모든 데이터 로드하기", output);
        var registry = GameDataFile.Load(Registry);
        Assert.Equal(5, registry.heroDataTable.Count);
        Assert.True(File.Exists(Path.Combine(content, "workbooks", "HeroTable.json")));
        // Loading into an empty SpriteRegistry shows that the atlas cache is usable, not merely
        // present. The search for .tmp files then makes sure no temporary output is left behind.
        Assert.True(AtlasCache.TryLoad(AtlasCache.ShippedPathIn(content), new Hexstone.Engine.Rendering.SpriteRegistry()));
        Assert.Empty(Directory.GetFiles(content, "*.tmp", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The texts are compared in full, so unstable ordering or a time stamp in the output would
    /// fail here.
    /// </summary>
    [Fact]
    public void Running_twice_reproduces_the_registry_exactly()
    {
        Author("--content", content);
        var first = File.ReadAllText(Registry);
        Author("--content", content);
        Assert.Equal(first, File.ReadAllText(Registry));
    }

    /// <summary>
    /// Each row gives a sheet, a text to find, its replacement and the place the error must name.
    /// Rows count from the header as row 1, so a bad column type is reported there and the first
    /// data row is row 2. A fault can surface in another table: switching a Legendary hero's last
    /// field to FALSE in HeroSheet is reported on chanceList in ChestSheet.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        { "HeroTable/HeroSheet.csv", "Common,Front", "Mythic,Front", "HeroTable/HeroSheet row 2 column gradeType:Enum<GradeType>" },
        { "LevelTable/StageEnemySheet.csv", "\"[0,1]\",20", "\"[0]\",20", "LevelTable/StageEnemySheet row 2 column bossTypeList" },
        { "LevelTable/StageEnemySheet.csv", "\"[0,3]\",\"[1,4]\"", "\"[0,3]\",\"[1]\"", "LevelTable/StageEnemySheet row 2 column spawnTermList" },
        { "ShopTable/EtcProductSheet.csv", "[Gem]", "[Gems]", "ShopTable/EtcProductSheet row 2 column assetTypeList" },
        { "ShopTable/EtcProductSheet.csv", "\"[1,2]\"", "\"[1,5]\"", "ShopTable/EtcProductSheet row 2 column chestTypeList" },
        { "ShopTable/ChestSheet.csv", "3,GoldChest", "3,SilverChest", "ShopTable/ChestSheet row 4 column chestType" },
        { "HeroTable/HeroSheet.csv", "6,Grow,HeroName_300,HeroDesc_300,Legendary,Strong,4,60,6,2,0,6,0,0.2,0,TRUE", "6,Grow,HeroName_300,HeroDesc_300,Legendary,Strong,4,60,6,2,0,6,0,0.2,0,FALSE", "ShopTable/ChestSheet row 4 column chanceList" },
        { "LevelTable/RankGameSheet.csv", "3,5\"", "3,x\"", "LevelTable/RankGameSheet row 2 column roundEnemySets" },
        { "QuestTable/DailyQuestRewardSheet.csv", "[100]", "\"[100,1,2]\"", "QuestTable/DailyQuestRewardSheet row 2 column rewardAmountList" },
        { "CommonTable/AttendanceSheet.csv", "2,2,Chest", "2,1,Chest", "CommonTable/AttendanceSheet row 3 column day" },
        { "LocalizationTable/LocalizationSheet.csv", "Chest_Wooden", "HeroName_000", "LocalizationTable/LocalizationSheet row 3 column wordId" },
        { "LevelTable/MergeUpSheet.csv", "upgradePrice:int", "upgradePrice:float", "LevelTable/MergeUpSheet row 1 column upgradePrice:float" },
        { "LevelTable/ChapterChestRewardSheet.csv", "coinAmount:int", "coinAmount:Int32x", "LevelTable/ChapterChestRewardSheet row 1 column coinAmount:Int32x" },
        { "SelectionConfig/SelectionProbSheet.csv", "1,1,0,2,HeroTypeBuff", "1,1,0,2,HeroBuff", "SelectionConfig/SelectionProbSheet row 2 column selectionType" },
        { "SelectionConfig/SelectionProbSheet.csv", "2,1,0,2,GradeTypeBuff", "2,1,0,3,GradeTypeBuff", "SelectionConfig/SelectionProbSheet row 3 column checkMinSelectedCount" },
        { "SelectionConfig/SelectionProbSheet.csv", "14,2,3,5,GradeTypeBuff", "14,1,0,2,GradeTypeBuff", "SelectionConfig/SelectionProbSheet row 15 column set" },
        { "SelectionConfig/BuffEffectProbSheet.csv", "2,15,8,30", "2,15,8,-30", "SelectionConfig/BuffEffectProbSheet row 3 column prob" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_fails_the_command_names_its_cell_and_leaves_the_registry_untouched(
        string sheet, string find, string replace, string place)
    {
        // A good run comes first, so there is a registry whose text can be compared after the
        // failing run.
        Author("--content", content);
        var before = File.ReadAllText(Registry);
        var path = Path.Combine(content, "workbooks", sheet);
        var text = File.ReadAllText(path);
        // Makes sure the edit will take effect; without it, a changed fixture would leave the
        // sheet intact and the test would fail with a misleading success code.
        Assert.Contains(find, text);
        File.WriteAllText(path, text.Replace(find, replace));

        var (code, _, error) = Author("--content", content);

        Assert.Equal(1, code);
        Assert.Contains(place, error);
        Assert.Equal(before, File.ReadAllText(Registry));
    }

    [Fact]
    public void A_missing_column_fails_the_command_naming_its_field_and_leaves_the_registry_untouched()
    {
        Author("--content", content);
        var before = File.ReadAllText(Registry);
        var path = Path.Combine(content, "workbooks", "LevelTable", "MergeUpSheet.csv");
        // Cuts each line at its last comma, so the last field must not contain one, and a line
        // without a comma would throw. ReadAllLines has finished with the file before the lazy
        // Select runs, which lets the next line write to the same path.
        var withoutLastColumn = File.ReadAllLines(path).Select(line => line[..line.LastIndexOf(',')]);
        File.WriteAllLines(path, withoutLastColumn);

        var (code, _, error) = Author("--content", content);

        Assert.Equal(1, code);
        Assert.Contains("LevelTable/MergeUpSheet row 1 column upgradePrice", error);
        Assert.Equal(before, File.ReadAllText(Registry));
    }

    /// <summary>
    /// No good run comes first here, so the failed command must leave no registry at all.
    /// </summary>
    [Fact]
    public void A_missing_workbook_fails_the_command()
    {
        Directory.Delete(Path.Combine(content, "workbooks", "CommonTable"), recursive: true);
        var (code, _, error) = Author("--content", content);
        Assert.Equal(1, code);
        Assert.Contains("CommonTable", error);
        Assert.False(File.Exists(Registry));
    }

    /// <summary>
    /// Enters through the program's own Main, where the leading word author selects the command and
    /// the remaining arguments are the ones Author passes directly.
    /// </summary>
    [Fact]
    public void The_game_program_runs_the_command_when_asked_to_author()
    {
        Assert.Equal(0, Program.Main(["author", "--content", content]));
        Assert.True(File.Exists(Registry));
    }

    [Fact]
    public void The_help_shows_the_command_name()
    {
        var (code, output, _) = Author("--help");
        Assert.Equal(0, code);
        Assert.Contains("모든 데이터 로드하기", output);
    }

    /// <summary>
    /// Guards against workbooks being edited without running the command again. The built texts are
    /// compared in memory with the committed files, and even a line ending that differs fails.
    /// </summary>
    [Fact]
    public void The_committed_workbooks_reproduce_the_committed_registry_exactly()
    {
        var committed = DataFixture.CommittedContent;

        var outputs = AuthoringOutputs.Build(committed);

        // These two checks keep the loop below from passing on an empty or partial set of outputs.
        Assert.Contains(GameDataFile.FileName, outputs.Keys);
        Assert.Contains(LocalizationConfigObject.ResourcePath, outputs.Keys);
        foreach (var (path, text) in outputs)
        {
            var file = Path.Combine(committed, path);
            Assert.True(File.Exists(file), $"{path} is not committed; run the authoring command.");
            Assert.True(text == File.ReadAllText(file), $"{path} differs from what the workbooks give; run the authoring command.");
        }
    }

    /// <summary>
    /// The asset has two kinds of content: the words come from the sheet and are replaced, while
    /// the default language and fonts belong to the asset and survive. Stale_Word is in no sheet,
    /// so it must vanish.
    /// </summary>
    [Fact]
    public void The_command_rebuilds_the_words_and_keeps_the_authored_fonts_and_default_language()
    {
        var asset = Path.Combine(content, LocalizationConfigObject.ResourcePath);
        Directory.CreateDirectory(Path.GetDirectoryName(asset)!);
        var authored = LocalizationConfigObject.CreateDefault();
        authored.DefaultLanguage = LanguageType.KR;
        authored.LoadFromSheet([new LocalizationRow("Stale_Word", "낡은", "stale", "", "", "")]);
        File.WriteAllText(asset, authored.ToJson());

        Assert.Equal(0, Author("--content", content).code);

        var rebuilt = LocalizationConfigObject.Load(asset);
        Assert.Equal(LanguageType.KR, rebuilt.DefaultLanguage);
        Assert.Equal(authored.FontBundleList.Count, rebuilt.FontBundleList.Count);
        Assert.DoesNotContain(rebuilt.TranslatedBundleList, b => b.Id == "Stale_Word");
        var first = rebuilt.TranslatedBundleList[0];
        Assert.Equal("HeroName_000", first.Id);
    }

    /// <summary>
    /// An asset that cannot be parsed must stop the run before any output: no registry appears, and
    /// the damaged text stays as it was for someone to repair.
    /// </summary>
    [Fact]
    public void A_damaged_localization_asset_fails_the_command_before_anything_is_written()
    {
        var asset = Path.Combine(content, LocalizationConfigObject.ResourcePath);
        Directory.CreateDirectory(Path.GetDirectoryName(asset)!);
        File.WriteAllText(asset, "{ not json");

        var (code, _, error) = Author("--content", content);

        Assert.Equal(1, code);
        Assert.Contains("localization asset", error);
        Assert.False(File.Exists(Registry));
        Assert.Equal("{ not json", File.ReadAllText(asset));
    }
}
