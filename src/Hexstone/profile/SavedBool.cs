/*
 * Gives SavedValue its boolean conversions: JsonRead.TryBool decides whether a stored node is
 * accepted, and writing relies on the implicit conversion to JsonNode.
 */
using System.Text.Json.Nodes;

namespace Hexstone.Profile;

/// <summary>A saved boolean, stored as JSON true or false.</summary>
public sealed class SavedBool(string path, string key, bool defaultValue)
    : SavedValue<bool>(path, key, defaultValue, "Complete update boolean.")
{
    protected override string KindName => "true or false";

    protected override bool TryRead(JsonNode node, out bool read) => JsonRead.TryBool(node, out read);

    protected override JsonNode? ToJson(bool written) => written;
}
