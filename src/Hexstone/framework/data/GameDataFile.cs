/*
 * Writes the authored lists to JSON and reads them back as the indexed GlobalDataManager. Writing
 * uses the generated serializer context, reading goes through GameDataFileReader, so both sides
 * must agree on member names. LoadContent finds the folder, Load reads the bytes, and the private
 * Read parses them; each step turns its expected errors into a GameDataException.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Hexstone.Engine;

namespace Hexstone.Framework.Data;

/// <summary>The registry file: the authored record lists as JSON, written by the authoring command, read at start.</summary>
public static class GameDataFile
{
    public const string FileName = "registry.json";

    private static readonly GameDataJsonContext Context = new(new JsonSerializerOptions(GameDataJsonContext.Default.Options)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    public static string Serialize(GameDataLists lists) =>
        JsonSerializer.Serialize(lists, Context.GameDataLists) + "\n";

    public static GameDataLists Deserialize(string json) => Read(() => JsonDocument.Parse(json));

    /// <summary>The registry of the game's content folder, as start-up reads it; anything amiss is a <see cref="GameDataException"/>.</summary>
    public static GlobalDataManager LoadContent()
    {
        string folder;
        try
        {
            folder = Application.ContentPath;
        }
        catch (DirectoryNotFoundException e)
        {
            throw new GameDataException("The game data file cannot be found: " + e.Message, e);
        }
        return Load(Path.Combine(folder, FileName));
    }

    /// <summary>Reads and indexes the registry; anything amiss is a <see cref="GameDataException"/>.</summary>
    public static GlobalDataManager Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing file arrives here too, since FileNotFoundException is an IOException.
            throw new GameDataException($"The game data file {path} cannot be read: {e.Message}", e);
        }
        // Indexing starts after Read has returned, so an exception from it is not rewrapped as a
        // damaged file.
        return new GlobalDataManager(Read(() => JsonDocument.Parse(bytes)));
    }

    /// <summary>
    /// Takes the parsing as a delegate so that a syntax error is raised inside the try, for text
    /// and bytes alike.
    /// </summary>
    private static GameDataLists Read(Func<JsonDocument> parse)
    {
        try
        {
            // The document is disposed on return, so the reader has to copy every value out before
            // then.
            using var document = parse();
            return GameDataFileReader.Read(document.RootElement);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            throw new GameDataException("The game data file is damaged: " + e.Message, e);
        }
    }
}

[JsonSourceGenerationOptions(
    WriteIndented = true,
    NewLine = "\n",
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(GameDataLists))]
internal sealed partial class GameDataJsonContext : JsonSerializerContext;
