/*
 * Turns the JSON settings file into a BackendSettings record and back, using one set of serializer
 * options for both directions; OfflineSwitchWatch rereads the file with the same options. A
 * missing file and one whose JSON is rejected end the same way: the defaults are written and
 * returned. Only JSON errors are absorbed here, so a failure to read or write the file reaches the
 * caller.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Hexstone.Backend.Common;

namespace Hexstone.Backend.Settings;

/// <summary>Reads the settings file of the data folder, creating it with the defaults when it is missing.</summary>
public static class BackendSettingsFile
{
    public const string FileName = "backend-settings.json";

    internal static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.Strict,
        // A null where the services expect a value is as unreadable as broken JSON.
        RespectNullableAnnotations = true,
    };

    public static BackendSettings LoadOrCreate(string dataDirectory, IBackendLog log)
    {
        var path = Path.Combine(dataDirectory, FileName);
        if (File.Exists(path))
        {
            try
            {
                // A file holding just the literal null deserializes without an error, so it is
                // turned into a JsonException and takes the path of broken JSON below.
                return JsonSerializer.Deserialize<BackendSettings>(File.ReadAllText(path), Json)
                       ?? throw new JsonException("the settings file holds null");
            }
            catch (JsonException e)
            {
                // Moving the file first keeps the rejected text, because Save below writes the
                // defaults to this same path.
                var aside = AtomicFile.MoveAside(path, "invalid");
                log.Error($"Backend settings could not be read and were moved to {aside}; using the defaults", e);
            }
        }
        var defaults = new BackendSettings();
        Save(dataDirectory, defaults);
        return defaults;
    }

    public static void Save(string dataDirectory, BackendSettings settings)
    {
        Directory.CreateDirectory(dataDirectory);
        AtomicFile.WriteAllText(Path.Combine(dataDirectory, FileName), JsonSerializer.Serialize(settings, Json));
    }
}
