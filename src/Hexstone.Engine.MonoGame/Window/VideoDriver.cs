using System.Runtime.InteropServices;

namespace Hexstone.Engine.MonoGame.Window;

/// <summary>
/// The windowing layer's video driver, asked once the window is made. SDL that cannot reach the display falls back
/// to a driver that draws off screen, and the game would run with nothing to see.
/// </summary>
internal static class VideoDriver
{
    private static readonly string[] ShowingNothing = ["offscreen", "dummy"];

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CurrentDriver();

    /// <summary>Why the window cannot be seen, or null when it can.</summary>
    public static string? WhyUnseen()
    {
        if (!SdlLibrary.TryGetExport("SDL_GetCurrentVideoDriver", out var export))
        {
            Log.Error("SDL could not be asked for its video driver: a window drawn off screen would go unnoticed");
            return null;
        }

        return Marshal.PtrToStringAnsi(Marshal.GetDelegateForFunctionPointer<CurrentDriver>(export)()) switch
        {
            null => "its video layer did not start",
            var name when ShowingNothing.Contains(name) => $"it reached no display and chose the \"{name}\" video driver, which shows nothing",
            _ => null,
        };
    }
}
