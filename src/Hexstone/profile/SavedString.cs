/*
 * Gives SavedValue its text conversions: JsonRead.TryText decides whether a stored node is
 * accepted, and writing relies on the implicit conversion to JsonNode.
 */
using System.Text.Json.Nodes;

namespace Hexstone.Profile;

/// <summary>A saved text, stored as a JSON string.</summary>
public sealed class SavedString(string path, string key, string defaultValue)
    : SavedValue<string>(path, key, defaultValue, "Complete update string.")
{
    protected override string KindName => "a text";

    protected override bool TryRead(JsonNode node, out string read) => JsonRead.TryText(node, out read);

    protected override JsonNode? ToJson(string written) => written;
}
