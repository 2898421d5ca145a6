using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hexstone.Framework;

/// <summary>
/// Keeps the save cipher's key and check bytes in the data folder, readable by the owner only. An install without
/// the file (or with a damaged one) gets a fresh pair; snapshots written under a lost pair then fail their check
/// and are dropped by the saved-game loader. A damaged file is kept aside under its own name, not overwritten.
/// </summary>
public static class SaveCipherSettingsFile
{
    public const string FileName = "save-cipher.json";

    public static SaveCipherSettings LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (TryLoad(path) is { } stored)
        {
            return stored;
        }

        if (File.Exists(path))
        {
            var aside = Backend.Common.AtomicFile.MoveAside(path, "invalid");
            Engine.Log.Error($"The save cipher file was damaged; it was kept as {aside} and a new one created.");
        }

        var created = SaveCipherSettings.Generate();
        Write(path, created);
        return created;
    }

    private static SaveCipherSettings? TryLoad(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var form = JsonSerializer.Deserialize<StoredForm>(File.ReadAllText(path));
            if (!IsHex(form?.Key, 8 * SaveCipherSettings.KeyWords) || !IsHex(form?.Check, 2 * SaveCipherSettings.CheckLength))
            {
                return null;
            }

            return new SaveCipherSettings(
                HexBytes.BytesToWords(HexBytes.HexToBytes(form!.Key))!,
                HexBytes.HexToBytes(form.Check)!);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool IsHex(string? text, int digits) =>
        text is not null && text.Length == digits && text.All(char.IsAsciiHexDigit);

    private static void Write(string path, SaveCipherSettings settings)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var form = new StoredForm(
            HexBytes.BytesToHex(HexBytes.WordsToBytes(settings.KeyArray)),
            HexBytes.BytesToHex(settings.CheckArray));
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, JsonSerializer.Serialize(form));
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        File.Move(temporary, path, overwrite: true);
    }

    private sealed record StoredForm(
        [property: JsonPropertyName("key")] string? Key,
        [property: JsonPropertyName("check")] string? Check);
}
