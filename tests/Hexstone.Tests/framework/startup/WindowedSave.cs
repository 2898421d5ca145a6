using System.Text.Json.Nodes;
using Hexstone.Backend;

namespace Hexstone.Tests.Framework.Startup;

/// <summary>The data folder of a game started in a window: its log, its local databases and the player in them.</summary>
internal static class WindowedSave
{
    /// <summary>How often a wait on a game window looks again: its log, its databases and its pictures.</summary>
    public static readonly TimeSpan LookAgain = TimeSpan.FromMilliseconds(200);

    public static string LogText(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "logs", "hexstone.log");
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : "";
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>The shard and id of the one player node the first start wrote.</summary>
    public static (int Shard, string UserId) FindGuest(string dataFolder)
    {
        for (var shard = 0; shard < 10; shard++)
        {
            if (JsonNode.Parse(RunBackend(dataFolder, "get", $"User{shard}/users").Output) is JsonObject users && users.Count == 1)
            {
                return (shard, users.Single().Key);
            }
        }

        throw new InvalidOperationException("no player node was written");
    }

    /// <summary>The developer's backend command on the folder's local databases.</summary>
    public static (int Code, string Output) RunBackend(string dataFolder, params string[] args)
    {
        using var output = new StringWriter();
        var code = BackendCommand.Run(args, dataFolder, output);
        return (code, output.ToString().Trim());
    }
}
