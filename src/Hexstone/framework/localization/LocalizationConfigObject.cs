using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Hexstone.Engine;

namespace Hexstone.Framework.Localization;

/// <summary>
/// The localization asset: every word id with its texts, the fallback language and the font of each language.
/// The authoring command fills the words from the localization sheet; the running game only reads the asset.
/// </summary>
public sealed class LocalizationConfigObject
{
    /// <summary>Where the asset lives, relative to the content folder.</summary>
    public const string ResourcePath = "Data/LocalizationConfigObject.json";

    /// <summary>The font each language's words are drawn in, by the name of its file in the fonts folder.</summary>
    private static readonly IReadOnlyDictionary<LanguageType, string> LanguageFonts = new Dictionary<LanguageType, string>
    {
        [LanguageType.KR] = "NanumSquareRoundB",
        [LanguageType.EN] = "NanumSquareRoundB",
        [LanguageType.JP] = "NotoSansCJKjp-Bold",
        [LanguageType.TC] = "NotoSansCJKtc-Bold",
        [LanguageType.VI] = "NotoSans-Bold",
    };

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
    private static readonly Lock InstanceGate = new();
    private static LocalizationConfigObject? instance;

    [JsonPropertyName("defaultLanguage")]
    public LanguageType DefaultLanguage { get; set; } = LanguageType.EN;

    [JsonPropertyName("translatedBundleList")]
    public List<TranslatedBundle> TranslatedBundleList { get; set; } = [];

    [JsonPropertyName("fontBundleList")]
    public List<FontBundle> FontBundleList { get; set; } = [];

    /// <summary>The asset of the content folder, loaded on first use and kept for the run.</summary>
    public static LocalizationConfigObject GetInstance()
    {
        lock (InstanceGate)
        {
            return instance ??= LoadOrFallback(Path.Combine(Application.ContentPath, ResourcePath));
        }
    }

    /// <summary>A new asset with each language's font and no words yet.</summary>
    public static LocalizationConfigObject CreateDefault() => new()
    {
        FontBundleList =
        [
            .. Enum.GetValues<LanguageType>().Select(language => new FontBundle(
                language,
                LanguageFonts[language],
                [new FontMaterial(FontStyleType.Normal, FontMaterials.Plain), new FontMaterial(FontStyleType.Outline, FontMaterials.Outline)])),
        ],
    };

    /// <exception cref="LocalizationAssetException">The file is missing or is not a localization asset.</exception>
    public static LocalizationConfigObject Load(string path)
    {
        try
        {
            return FromJson(File.ReadAllText(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LocalizationAssetException($"The localization asset {path} cannot be read: {error.Message}");
        }
    }

    /// <exception cref="LocalizationAssetException">The text is not a localization asset.</exception>
    public static LocalizationConfigObject FromJson(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<LocalizationConfigObject>(json, JsonOptions)
                ?? throw new LocalizationAssetException("The localization asset is empty.");
        }
        catch (JsonException error)
        {
            throw new LocalizationAssetException($"The localization asset is not valid: {error.Message}");
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions);

    /// <summary>
    /// Rebuilds the words from the localization sheet's rows, in row order, followed by the framework's own words;
    /// where an id repeats, the first bundle is the one the game uses.
    /// </summary>
    public void LoadFromSheet(IEnumerable<LocalizationRow> rows)
    {
        TranslatedBundleList = [.. rows.Concat(FrameworkWords.Rows).Select(row => row.ToBundle())];
    }

    private static LocalizationConfigObject LoadOrFallback(string path)
    {
        try
        {
            return Load(path);
        }
        catch (LocalizationAssetException error)
        {
            Log.Error(error.Message + " The game shows only the framework's own words.");
            var fallback = CreateDefault();
            fallback.LoadFromSheet([]);
            return fallback;
        }
    }
}
