using Hexstone.Engine;

namespace Hexstone.Profile;

/// <summary>The system clipboard as the host provides it; without one, a copy is reported as not done.</summary>
public static class GameClipboard
{
    private static Func<string, bool>? setText;

    public static void Use(Func<string, bool>? platformSetText) => setText = platformSetText;

    public static bool SetText(string text)
    {
        if (setText?.Invoke(text) == true)
        {
            return true;
        }

        Log.Warning("No clipboard is available; nothing was copied.");
        return false;
    }
}
