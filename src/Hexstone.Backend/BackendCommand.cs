using System.Text.Json;
using System.Text.Json.Nodes;
using Hexstone.Backend.Common;
using Hexstone.Backend.Database;
using Hexstone.Backend.Settings;

namespace Hexstone.Backend;

/// <summary>
/// A developer's command on the local databases, e.g. "set Common/maintenance true" to see the maintenance pop-up.
/// The first path segment names the instance: Common (the default database), IapHistory, TestUser, ChapterRanking,
/// TierRanking, User0 to User9, or an address such as local://user-3.
/// </summary>
public static class BackendCommand
{
    public const string Usage =
        "usage: backend get <instance>/<path> | set <instance>/<path> <json> | remove <instance>/<path>";

    public static int Run(IReadOnlyList<string> args, string dataDirectory, TextWriter output)
    {
        if (args.Count < 2 || (args[0] == "set") != (args.Count == 3) || args[0] is not ("get" or "set" or "remove"))
        {
            output.WriteLine(Usage);
            return 2;
        }
        var settings = BackendSettingsFile.LoadOrCreate(dataDirectory, NullBackendLog.Instance);
        using var databases = new RealtimeDatabaseService(dataDirectory, settings.Databases, new Connectivity(), NullBackendLog.Instance);
        try
        {
            // A command run before the game's first start still leaves the configuration the game expects.
            AppConfigSeeder.SeedIfEmpty(databases.DefaultInstance, settings.Databases.AppConfig);
            var (url, path) = Split(args[1], settings.Databases);
            var node = databases.GetInstance(url).GetReference(path);
            switch (args[0])
            {
                case "get":
                    output.WriteLine(node.GetValueAsync().GetAwaiter().GetResult().Value?.ToJsonString() ?? "null");
                    break;
                case "set":
                    node.SetValueAsync(ParseValue(args[2])).GetAwaiter().GetResult();
                    output.WriteLine($"set {node}");
                    break;
                default:
                    node.RemoveValueAsync().GetAwaiter().GetResult();
                    output.WriteLine($"removed {node}");
                    break;
            }
            return 0;
        }
        catch (Exception e) when (e is ArgumentException or DatabaseException)
        {
            output.WriteLine(e.Message);
            return 1;
        }
    }

    private static (string Url, string Path) Split(string target, DatabaseSettings settings)
    {
        var scheme = target.IndexOf("://", StringComparison.Ordinal);
        var slash = target.IndexOf('/', scheme >= 0 ? scheme + 3 : 0);
        var instance = slash < 0 ? target : target[..slash];
        var path = slash < 0 ? "" : target[(slash + 1)..];
        return (scheme >= 0 ? instance : InstanceUrl(instance, settings), path);
    }

    private static string InstanceUrl(string name, DatabaseSettings settings) => name switch
    {
        "Common" => settings.DefaultUrl,
        "IapHistory" => settings.IapHistoryUrl,
        "TestUser" => settings.TestUserUrl,
        "ChapterRanking" => settings.ChapterRankingUrl,
        "TierRanking" => settings.TierRankingUrl,
        ['U', 's', 'e', 'r', var digit] when char.IsAsciiDigit(digit) => settings.UserShardUrl(digit.ToString()),
        _ => throw new ArgumentException($"'{name}' is not a database instance. " + Usage),
    };

    // A bare word that is not JSON is taken as text, so "set Common/version/aosVer 1.0.9" needs no quotes.
    private static JsonNode? ParseValue(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return JsonValue.Create(text);
        }
    }
}
