using System.Runtime.InteropServices;

namespace Hexstone.Engine.MonoGame.Window;

/// <summary>
/// Tells before any window is made whether there is a screen to open it on. On Linux that is a Wayland display, or
/// an X display that answers: the windowing layer would otherwise fall back to drawing off screen, and the game
/// would run with nothing to see. Elsewhere the desktop is taken to be there.
/// </summary>
public static class DisplayProbe
{
    public const string NoDisplayMessage =
        "Hexstone needs a graphical display and found none (no X server answers on DISPLAY, and WAYLAND_DISPLAY " +
        "is unset). Start it from a desktop session, or under a virtual display such as xvfb-run.";

    public static bool HasDisplay() =>
        HasDisplay(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable, XServerAnswers);

    public static bool HasDisplay(bool isLinux, Func<string, string?> environment, Func<bool> xServerAnswers) =>
        !isLinux
        || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"))
        || (!string.IsNullOrWhiteSpace(environment("DISPLAY")) && xServerAnswers());

    private static bool XServerAnswers()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
            return false;
        try
        {
            var open = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(NativeLibrary.GetExport(library, "XOpenDisplay"));
            var close = Marshal.GetDelegateForFunctionPointer<CloseDisplay>(NativeLibrary.GetExport(library, "XCloseDisplay"));
            var display = open(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return false;
            close(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr OpenDisplay(IntPtr name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CloseDisplay(IntPtr display);
}
