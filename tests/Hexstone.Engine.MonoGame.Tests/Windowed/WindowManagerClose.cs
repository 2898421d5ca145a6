using System.Runtime.InteropServices;

namespace Hexstone.Engine.MonoGame.Tests.Windowed;

/// <summary>
/// Asks a window to close the way a window manager's close button does: a WM_DELETE_WINDOW client message. Xvfb has
/// no window manager, and destroying the window outright would not be what a player does.
/// </summary>
internal static partial class WindowManagerClose
{
    private const int ClientMessage = 33;
    private const int XEventSize = 192;

    public static void Send(string displayName, string windowId)
    {
        var display = XOpenDisplay(displayName);
        if (display == IntPtr.Zero)
            throw new InvalidOperationException($"cannot open the X display {displayName}");
        try
        {
            var window = (nint)ulong.Parse(windowId);
            var protocols = XInternAtom(display, "WM_PROTOCOLS", 0);
            var delete = XInternAtom(display, "WM_DELETE_WINDOW", 0);
            var message = new byte[XEventSize];
            // XClientMessageEvent on LP64: type, serial, send_event, display, window, message_type, format, data.l[5].
            BitConverter.TryWriteBytes(message.AsSpan(0), ClientMessage);
            BitConverter.TryWriteBytes(message.AsSpan(16), 1);
            BitConverter.TryWriteBytes(message.AsSpan(24), display);
            BitConverter.TryWriteBytes(message.AsSpan(32), window);
            BitConverter.TryWriteBytes(message.AsSpan(40), protocols);
            BitConverter.TryWriteBytes(message.AsSpan(48), 32);
            BitConverter.TryWriteBytes(message.AsSpan(56), delete);
            if (XSendEvent(display, window, 0, 0, message) == 0)
                throw new InvalidOperationException($"the close request to window {windowId} was not sent");
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(IntPtr display, nint window, int propagate, nint eventMask, byte[] xevent);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
