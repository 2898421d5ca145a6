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

    public static bool HasDisplay()
    {
        using var display = Hold();
        return display is not null;
    }

    /// <summary>
    /// The display, held until disposed, or null where there is none. A window is opened while it is held: an X
    /// server that loses its last client resets itself and drops whoever connects meanwhile, so closing the probe's
    /// own connection first could reset a virtual display under the window's.
    /// </summary>
    public static IDisposable? Hold() =>
        Hold(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable, XConnection.Open);

    public static IDisposable? Hold(bool isLinux, Func<string, string?> environment, Func<IDisposable?> connectToX)
    {
        if (!isLinux || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY")))
            return new NothingHeld();
        return string.IsNullOrWhiteSpace(environment("DISPLAY")) ? null : connectToX();
    }

    private sealed class NothingHeld : IDisposable
    {
        public void Dispose()
        {
        }
    }

    /// <summary>A connection to the X server named by DISPLAY.</summary>
    private sealed class XConnection(IntPtr library, IntPtr display) : IDisposable
    {
        // An X server resetting after its last client left drops new connections for a moment; a server that is not
        // there fails every look.
        private static readonly TimeSpan[] Pauses = [TimeSpan.FromMilliseconds(50), TimeSpan.FromMilliseconds(150), TimeSpan.FromMilliseconds(400)];

        private IntPtr _display = display;

        public static XConnection? Open()
        {
            if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
                return null;
            var open = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(NativeLibrary.GetExport(library, "XOpenDisplay"));
            for (var attempt = 0; ; attempt++)
            {
                var display = open(IntPtr.Zero);
                if (display != IntPtr.Zero)
                    return new XConnection(library, display);
                if (attempt == Pauses.Length)
                {
                    NativeLibrary.Free(library);
                    return null;
                }

                Thread.Sleep(Pauses[attempt]);
            }
        }

        public void Dispose()
        {
            if (_display == IntPtr.Zero)
                return;
            Marshal.GetDelegateForFunctionPointer<CloseDisplay>(NativeLibrary.GetExport(library, "XCloseDisplay"))(_display);
            _display = IntPtr.Zero;
            NativeLibrary.Free(library);
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr OpenDisplay(IntPtr name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CloseDisplay(IntPtr display);
}
