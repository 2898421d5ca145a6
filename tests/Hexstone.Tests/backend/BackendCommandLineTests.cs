/*
 * Runs the game's entry point in-process with backend arguments and checks the exit code, the
 * printed text and the database file left in the fixture's data folder.
 */
using Hexstone.Backend;

namespace Hexstone.Tests.Backend;

public sealed class BackendCommandLineTests : EngineTestFixture
{
    private static (int Code, string Output) RunGame(params string[] args)
    {
        var previous = Console.Out;
        var output = new StringWriter();
        Console.SetOut(output);
        try
        {
            // The tuple is evaluated left to right, so the output is read after Main has finished
            // writing.
            return (Program.Main(args), output.ToString().Trim());
        }
        finally
        {
            Console.SetOut(previous);
        }
    }

    [Fact]
    public void The_backend_command_edits_the_databases_of_the_data_folder_without_opening_a_window()
    {
        Assert.Equal(0, RunGame("backend", "set", "Common/maintenance", "true").Code);

        // A separate run reads the value back, so it must have been stored by the first.
        Assert.Equal((0, "true"), RunGame("backend", "get", "Common/maintenance"));
        Assert.True(File.Exists(Path.Combine(DataDir, "databases", "common.db")));
    }

    [Fact]
    public void A_backend_command_without_its_arguments_prints_the_usage()
    {
        Assert.Equal((2, BackendCommand.Usage), RunGame("backend"));
    }
}
