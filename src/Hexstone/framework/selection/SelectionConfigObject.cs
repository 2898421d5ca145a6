using System.Text.Json;
using System.Text.Json.Serialization;
using Hexstone.Framework.Data;

namespace Hexstone.Framework.Selection;

/// <summary>
/// The authored weights of the battle's effect choice: which candidate options the cards offer, by how many effects
/// were chosen so far, and how strong a buff option is. Read only at run time.
/// </summary>
public sealed class SelectionConfigObject
{
    /// <summary>Where the asset lives, relative to the content folder.</summary>
    public const string ResourcePath = "Data/SelectionConfigObject.json";

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        NewLine = "\n",
        Converters = { new JsonStringEnumConverter<SelectionType>() },
    };

    public List<SelectionProbSet> selectionProbSetList { get; init; } = [];

    public List<BuffEffectProb> buffEffectProbList { get; init; } = [];

    /// <exception cref="GameDataException">The file is missing or is not a selection asset.</exception>
    public static SelectionConfigObject Load(string path)
    {
        try
        {
            return FromJson(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameDataException($"The selection asset {path} cannot be read: {e.Message}", e);
        }
    }

    /// <exception cref="GameDataException">The text is not a selection asset.</exception>
    public static SelectionConfigObject FromJson(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<SelectionConfigObject>(json, JsonOptions)
                   ?? throw new GameDataException("The selection asset holds no data.");
        }
        catch (JsonException e)
        {
            throw new GameDataException("The selection asset is damaged: " + e.Message, e);
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions) + "\n";

    /// <summary>
    /// Picks up to <paramref name="cardCount"/> options, each removed from the candidates: a weighted draw of a kind
    /// that still has candidates, then one of its candidates. Null when no weight set is authored.
    /// </summary>
    public List<ISelectionEffect>? PickSelections(
        List<ISelectionEffect> candidates, int selectedCount, int cardCount, Random random)
    {
        if (selectionProbSetList.Count == 0) return null;
        var set = selectionProbSetList.FirstOrDefault(s => s.Covers(selectedCount)) ?? selectionProbSetList[0];
        var picked = new List<ISelectionEffect>();
        for (var card = 0; card < cardCount; card++)
        {
            var available = set.selectionProbList
                .Where(p => p.prob > 0 && candidates.Exists(c => c.GetSelectionType() == p.selectionType))
                .ToList();
            if (available.Count == 0) continue;
            var winner = WeightedPick(available, p => p.prob, random);
            var ofKind = candidates.Where(c => c.GetSelectionType() == winner.selectionType).ToList();
            var option = ofKind[random.Next(0, ofKind.Count)];
            candidates.Remove(option);
            picked.Add(option);
        }
        return picked;
    }

    /// <summary>One weighted draw of a buff strength; null when no strength has weight.</summary>
    public BuffEffectProb? PickBuffEffect(Random random) =>
        buffEffectProbList.Sum(b => b.prob) > 0 ? WeightedPick(buffEffectProbList, b => b.prob, random) : null;

    private static T WeightedPick<T>(IReadOnlyList<T> entries, Func<T, int> weightOf, Random random)
    {
        var r = random.Next(0, entries.Sum(weightOf));
        var sum = 0;
        foreach (var entry in entries)
        {
            sum += weightOf(entry);
            if (r < sum) return entry;
        }
        return entries[^1];
    }
}
