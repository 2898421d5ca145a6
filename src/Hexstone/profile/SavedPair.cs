/*
 * Converts two integers to and from one JSON object whose member names the subclass supplies, so
 * changing either number writes both. TryRead refuses a node that is not an object, while Member
 * settles each number on its own.
 */
using System.Text.Json.Nodes;
using Hexstone.Engine;

namespace Hexstone.Profile;

/// <summary>
/// A saved pair of integers, always written, read and confirmed as one object of its two members. A member the
/// stored object lacks, or holds as another kind, keeps the default's number.
/// </summary>
public abstract class SavedPair(
    string path, string key, (int First, int Second) defaultValue, string first, string second, string? completionLine)
    : SavedValue<(int First, int Second)>(path, key, defaultValue, completionLine)
{
    protected override string KindName => $"an object {{\"{first}\", \"{second}\"}}";

    public void SetLocal(int firstValue, int secondValue) => SetLocal((firstValue, secondValue));

    public void Write(int firstValue, int secondValue, Action? onDone, bool saveNow) => Write((firstValue, secondValue), onDone, saveNow);

    public JsonObject ToJson() => PairJson(Get());

    protected override bool TryRead(JsonNode node, out (int First, int Second) read)
    {
        read = Default;
        if (node is not JsonObject pair)
        {
            return false;
        }

        // With a default of (1, 5), an object holding just the first member as 3 reads as (3, 5).
        read = (Member(pair, first, Default.First), Member(pair, second, Default.Second));
        return true;
    }

    protected override JsonNode? ToJson((int First, int Second) written) => PairJson(written);

    /// <summary>
    /// Builds a new object per call, because a JsonNode can have only one parent.
    /// </summary>
    private JsonObject PairJson((int First, int Second) pair) => new() { [first] = pair.First, [second] = pair.Second };

    private int Member(JsonObject pair, string name, int defaultValue)
    {
        // A missing member and a JSON null both arrive here as null and take the default silently;
        // another kind is logged below.
        if (pair[name] is not { } stored)
        {
            return defaultValue;
        }

        if (JsonRead.TryInt(stored, out var number))
        {
            return number;
        }

        Log.Error($"The saved value {Path} holds {stored.ToJsonString()} as \"{name}\", not a number; its default is used.");
        return defaultValue;
    }
}
