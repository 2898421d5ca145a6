using System.Text.Json.Nodes;
using Hexstone.Backend;

namespace Hexstone.Tests.Framework.Startup;

/// <summary>The data folder of a game started in a window: its log, its local databases and the player in them.</summary>
internal static class WindowedSave
{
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

    public static bool Poll(Func<bool> condition, double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                return false;
            }

            Thread.Sleep(200);
        }

        return true;
    }
}
