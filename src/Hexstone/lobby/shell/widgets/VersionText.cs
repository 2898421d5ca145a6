/*
 * Writes the application version, prefixed by Format, into the assigned label once on Awake; with
 * no label assigned it does nothing.
 */
using Hexstone.Engine;
using Hexstone.Engine.UI;

namespace Hexstone.Lobby.Shell.Widgets;

/// <summary>Shows the app's version beside it.</summary>
public sealed class VersionText : Component
{
    public Text? Text { get; set; }

    public static string Format(string version) => "Ver. " + version;

    protected override void Awake()
    {
        if (Text is { } text)
        {
            text.Value = Format(Application.Version);
        }
    }
}
