using Hexstone.Engine;

namespace Hexstone.Profile.Screens;

/// <summary>Hands screen work to the main thread from the services' threads, and says when no engine runs to take it.</summary>
public static class MainThreadHandOver
{
    /// <summary>False, with the reason logged, when the window has closed and nothing can show a screen.</summary>
    public static bool TryPost(Action action)
    {
        try
        {
            MainThread.Post(action);
            return true;
        }
        catch (InvalidOperationException error)
        {
            Log.Exception(error, "service screen");
            return false;
        }
    }
}
