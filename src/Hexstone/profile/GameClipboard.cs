using Hexstone.Engine;

namespace Hexstone.Profile;

/// <summary>The system clipboard as the host provides it; without one, a copy is reported as not done.</summary>
public static class GameClipboard
{
    private static Action<string>? setText;

    public static void Use(Action<string>? platformSetText) => setText = platformSetText;

    public static bool SetText(string text)
    {
        if (setText is not { } platform)
        {
            Log.Warning("No clipboard is available; nothing was copied.");
            return false;
        }

        platform(text);
        return true;
    }
}
