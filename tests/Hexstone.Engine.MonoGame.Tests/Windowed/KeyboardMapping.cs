using System.Runtime.InteropServices;

namespace Hexstone.Engine.MonoGame.Tests.Windowed;

/// <summary>
/// Binds characters the X keyboard has no key for (Hangul on a US layout) to spare key codes before typing them.
/// xdotool would bind them itself for each press and undo it straight after, and a window that reads the keyboard
/// map a moment late then sees a key with nothing on it.
/// </summary>
internal static unsafe partial class KeyboardMapping
{
    /// <summary>Binds each character's keysym to a key code with nothing bound yet, unless some key has it already.</summary>
    public static void BindSpareKeys(string displayName, string characters)
    {
        var display = XOpenDisplay(displayName);
        if (display == IntPtr.Zero)
            throw new InvalidOperationException($"cannot open the X display {displayName}");
        try
        {
            int min, max, perCode;
            XDisplayKeycodes(display, &min, &max);
            var count = max - min + 1;
            var map = XGetKeyboardMapping(display, (byte)min, count, &perCode);
            var bound = new HashSet<nuint>();
            var spare = new Queue<int>();
            for (var code = 0; code < count; code++)
            {
                var empty = true;
                for (var level = 0; level < perCode; level++)
                {
                    var keysym = map[code * perCode + level];
                    if (keysym == 0)
                        continue;
                    bound.Add(keysym);
                    empty = false;
                }
                if (empty) spare.Enqueue(min + code);
            }
            XFree(map);

            var symbols = stackalloc nuint[2];
            foreach (var rune in characters.EnumerateRunes())
            {
                var keysym = (nuint)(0x1000000 | rune.Value);
                if (!bound.Add(keysym))
                    continue;
                if (!spare.TryDequeue(out var code))
                    throw new InvalidOperationException("the X keyboard has no spare key code left");
                symbols[0] = symbols[1] = keysym;
                XChangeKeyboardMapping(display, code, 2, symbols, 1);
            }
            XSync(display, 0);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayKeycodes(IntPtr display, int* min, int* max);

    [LibraryImport("libX11.so.6")]
    private static partial nuint* XGetKeyboardMapping(IntPtr display, byte first, int count, int* keysymsPerKeycode);

    [LibraryImport("libX11.so.6")]
    private static partial int XChangeKeyboardMapping(IntPtr display, int first, int keysymsPerKeycode, nuint* keysyms, int count);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(void* data);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
