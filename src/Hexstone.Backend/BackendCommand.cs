using System.Text.Json;
using System.Text.Json.Nodes;
using Hexstone.Backend.Common;
using Hexstone.Backend.Database;
using Hexstone.Backend.Settings;

namespace Hexstone.Backend;

/// <summary>
/// A developer's command on the local databases, e.g. "set Common/maintenance true" to see the maintenance pop-up.
/// The first path segment names the instance: Common (the default database), IapHistory, TestUser, ChapterRanking,
/// TierRanking, User0 to User9, or the address of a configured or existing database such as local://user-3. A value
/// is JSON; "--text" stores the words as they are, "--file PATH" reads the JSON from a file and "-" from standard input.
/// "offline on" and "offline off" flip the offline switch, also of a game that is running.
/// </summary>
public static class BackendCommand
{
    public const string Usage =
        "usage: backend get <instance>/<path> | set <instance>/<path> (<json> | --text <words> | --file <path> | -) | remove <instance>/<path> | offline on|off";

    public static int Run(IReadOnlyList<string> args, string dataDirectory, TextWriter output, TextReader? input = null)
    {
        if (args.Count < 2 || args[0] is not ("get" or "set" or "remove" or "offline") || args.Count != Arity(args)
            || (args[0] == "offline" && args[1] is not ("on" or "off")))
        {
            output.WriteLine(Usage);
            return 2;
        }
        var settings = BackendSettingsFile.LoadOrCreate(dataDirectory, NullBackendLog.Instance);
        if (args[0] == "offline")
        {
            BackendSettingsFile.Save(dataDirectory, settings with { Offline = args[1] == "on" });
            output.WriteLine($"offline {args[1]}");
            return 0;
        }
        try
        {
            // The value is read and checked before any database is opened, so a refused one leaves no trace.
            var value = args[0] == "set" ? ReadValue(args.Skip(2).ToList(), input ?? Console.In) : null;
            var (url, path) = Split(args[1], settings.Databases, dataDirectory);
            using var databases = new RealtimeDatabaseService(dataDirectory, settings.Databases, new Connectivity(), NullBackendLog.Instance);
            // A command run before the game's first start still leaves the configuration the game expects.
            AppConfigSeeder.SeedIfEmpty(databases.DefaultInstance, settings.Databases.AppConfig);
            var node = databases.GetInstance(url).GetReference(path);
            switch (args[0])
            {
                case "get":
                    output.WriteLine(node.GetValueAsync().GetAwaiter().GetResult().Value?.ToJsonString() ?? "null");
                    break;
                case "set":
                    node.SetValueAsync(value).GetAwaiter().GetResult();
                    output.WriteLine($"set {node}");
                    break;
                default:
                    node.RemoveValueAsync().GetAwaiter().GetResult();
                    output.WriteLine($"removed {node}");
                    break;
            }
            return 0;
        }
        catch (Exception e) when (e is ArgumentException or DatabaseException or IOException)
        {
            output.WriteLine(e.Message);
            return 1;
        }
    }

    private static int Arity(IReadOnlyList<string> args) => args[0] != "set" ? 2
        : args.Count > 2 && args[2] is "--text" or "--file" ? 4
        : 3;

    private static JsonNode? ReadValue(IReadOnlyList<string> value, TextReader input) => value[0] switch
    {
        "--text" => JsonValue.Create(value[1]),
        "--file" => ParseJson(File.ReadAllText(value[1]), $"the file {value[1]}"),
        "-" => ParseJson(input.ReadToEnd(), "standard input"),
        _ => ParseJson(value[0], $"'{value[0]}'"),
    };

    private static JsonNode? ParseJson(string text, string source)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            throw new ArgumentException(
                $"{source} is not JSON ({e.Message}); quote a text as \"text\" or pass it with --text.", e);
        }
    }

    private static (string Url, string Path) Split(string target, DatabaseSettings settings, string dataDirectory)
    {
        var scheme = target.IndexOf("://", StringComparison.Ordinal);
        var slash = target.IndexOf('/', scheme >= 0 ? scheme + 3 : 0);
        var instance = slash < 0 ? target : target[..slash];
        var path = slash < 0 ? "" : target[(slash + 1)..];
        return (scheme >= 0 ? KnownAddress(instance, settings, dataDirectory) : InstanceUrl(instance, settings), path);
    }

    // An address of a mistyped name would open a new, empty database file.
    private static string KnownAddress(string url, DatabaseSettings settings, string dataDirectory)
    {
        var file = Path.Combine(dataDirectory, DatabaseLocation.Folder, DatabaseLocation.FileName(url));
        if (settings.AllUrls().Contains(url, StringComparer.Ordinal) || File.Exists(file))
            return url;
        throw new ArgumentException($"'{url}' is neither a configured database nor an existing one. " + Usage);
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
}
