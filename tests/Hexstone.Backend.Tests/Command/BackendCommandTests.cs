using Hexstone.Backend.Tests.Database;

namespace Hexstone.Backend.Tests.Command;

public sealed class BackendCommandTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private (int Code, string Output) Run(params string[] args)
    {
        var output = new StringWriter();
        var code = BackendCommand.Run(args, _folder.Path, output);
        return (code, output.ToString().Trim());
    }

    [Fact]
    public void Set_get_and_remove_change_the_node_the_game_reads()
    {
        Assert.Equal(0, Run("set", "Common/maintenance", "true").Code);
        Assert.Equal((0, "true"), Run("get", "Common/maintenance"));

        Assert.Equal(0, Run("remove", "Common/maintenance").Code);
        Assert.Equal((0, "null"), Run("get", "Common/maintenance"));
    }

    [Fact]
    public void A_running_game_watching_the_flag_hears_the_command()
    {
        Run("get", "Common");
        using var game = new DatabaseFixture(_folder.Path);
        var events = new EventRecorder();
        using var _ = game.Db.GetReference("maintenance").ListenForValue(events.Record);
        Assert.Equal("maintenance=false", events.Next());

        Run("set", "Common/maintenance", "true");

        Assert.Equal("maintenance=true", events.Next());
    }

    [Fact]
    public void A_first_command_leaves_the_app_configuration_in_place()
    {
        Run("set", "Common/maintenance", "true");

        Assert.Equal((0, """{"maintenance":true,"version":{"aosVer":"1.0.0"}}"""), Run("get", "Common"));
    }

    [Theory]
    [InlineData("\"quoted\"", "\"quoted\"")]
    [InlineData("{\"a\":[1,2]}", "{\"a\":[1,2]}")]
    [InlineData("12", "12")]
    [InlineData("true", "true")]
    [InlineData("--text 1.0.9", "\"1.0.9\"")]
    [InlineData("--text tru", "\"tru\"")]
    public void A_value_is_json_or_text_given_with_its_switch(string value, string stored)
    {
        Assert.Equal(0, Run(["set", "Common/version/aosVer", .. value.Split(' ')]).Code);
        Assert.Equal((0, stored), Run("get", "Common/version/aosVer"));
    }

    [Theory]
    [InlineData("12x")]
    [InlineData("tru")]
    [InlineData("1.0.9")]
    [InlineData("{\"a\":")]
    public void A_value_that_is_not_json_is_refused_and_nothing_is_stored(string value)
    {
        Run("set", "Common/maintenance", "false");

        var (code, output) = Run("set", "Common/maintenance", value);

        Assert.Equal(1, code);
        Assert.Contains("is not JSON", output);
        Assert.Contains("--text", output);
        Assert.Equal((0, "false"), Run("get", "Common/maintenance"));
    }

    [Fact]
    public void A_value_is_read_from_a_file_or_from_standard_input()
    {
        var file = Path.Combine(_folder.Path, "deck.json");
        File.WriteAllText(file, """{"d0":{"deckIndex":0,"heroTypeList":[1,2,3,4,5,6]}}""");

        Assert.Equal(0, Run("set", "User3/users/u3/deckList", "--file", file).Code);
        var output = new StringWriter();
        Assert.Equal(0, BackendCommand.Run(["set", "User3/users/u3/name", "-"], _folder.Path, output, new StringReader("\"Mina\"\n")));

        Assert.Equal((0, """{"deckList":{"d0":{"deckIndex":0,"heroTypeList":[1,2,3,4,5,6]}},"name":"Mina"}"""), Run("get", "User3/users/u3"));
    }

    [Fact]
    public void An_address_that_names_no_known_database_is_refused_without_making_a_file()
    {
        Run("get", "Common");

        var (code, output) = Run("set", "local://usr-3/users/u3/name", "--text", "Mina");

        Assert.Equal(1, code);
        Assert.Contains("local://usr-3", output);
        Assert.False(File.Exists(Path.Combine(_folder.Path, "databases", "usr-3.db")));
        Assert.Equal(0, Run("get", "local://user-3/users").Code);
    }

    [Fact]
    public async Task Instances_are_named_as_the_game_names_them()
    {
        Assert.Equal(0, Run("set", "User3/users/u3/name", "--text", "Mina").Code);
        Assert.Equal(0, Run("set", "IapHistory/histories/h1/os", "\"aos\"").Code);
        Assert.Equal(0, Run("set", "ChapterRanking/ranking/u3/chapter", "4").Code);
        Assert.Equal(0, Run("set", "TierRanking/ranking/u3/point", "7").Code);

        using var fx = new DatabaseFixture(_folder.Path);
        var user = await fx.Service.GetInstance("local://user-3").GetReference("users/u3/name").GetValueAsync();
        var history = await fx.Service.GetInstance("local://iap-history").GetReference("histories/h1/os").GetValueAsync();
        var chapter = await fx.Service.GetInstance("local://chapter-ranking").GetReference("ranking/u3/chapter").GetValueAsync();
        var tier = await fx.Service.GetInstance("local://tier-ranking").GetReference("ranking/u3/point").GetValueAsync();
        Assert.Equal("Mina", user.Value!.GetValue<string>());
        Assert.Equal("aos", history.Value!.GetValue<string>());
        Assert.Equal(4, chapter.Value!.GetValue<int>());
        Assert.Equal(7, tier.Value!.GetValue<int>());
    }

    [Theory]
    [InlineData]
    [InlineData("get")]
    [InlineData("set", "Common/maintenance")]
    [InlineData("get", "Common/maintenance", "true")]
    [InlineData("set", "Common/maintenance", "--text")]
    [InlineData("set", "Common/maintenance", "true", "false")]
    [InlineData("drop", "Common")]
    [InlineData("offline", "maybe")]
    [InlineData("offline")]
    public void A_malformed_command_prints_the_usage(params string[] args)
    {
        Assert.Equal((2, BackendCommand.Usage), Run(args));
    }

    [Theory]
    [InlineData("Shop/items")]
    [InlineData("Common/a#b")]
    [InlineData("User12/users/u")]
    public void An_unknown_instance_or_a_bad_path_fails_with_a_message(string target)
    {
        var (code, output) = Run("get", target);
        Assert.Equal(1, code);
        Assert.NotEmpty(output);
    }
}
