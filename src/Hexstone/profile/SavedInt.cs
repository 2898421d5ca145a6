/*
 * Gives SavedValue its integer conversions: JsonRead.TryInt decides whether a stored node is
 * accepted, and writing relies on the implicit conversion to JsonNode.
 */
using System.Text.Json.Nodes;

namespace Hexstone.Profile;

/// <summary>A saved 32-bit integer, stored as a JSON number.</summary>
public sealed class SavedInt(string path, string key, int defaultValue)
    : SavedValue<int>(path, key, defaultValue, "Complete update int.")
{
    protected override string KindName => "a number";

    protected override bool TryRead(JsonNode node, out int read) => JsonRead.TryInt(node, out read);

    protected override JsonNode? ToJson(int written) => written;
}
