using System.Runtime.InteropServices;

namespace Hexstone.Engine.MonoGame.Window;

/// <summary>The desktop clipboard, through the windowing library the window already runs on. Main thread only.</summary>
public static class SystemClipboard
{
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so"];

    /// <summary>Puts the text on the clipboard; false when the windowing library is not there.</summary>
    public static bool SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(SystemClipboard).Assembly, DllImportSearchPath.SafeDirectories, out var library))
            {
                continue;
            }

            try
            {
                var set = Marshal.GetDelegateForFunctionPointer<SetClipboardText>(NativeLibrary.GetExport(library, "SDL_SetClipboardText"));
                var bytes = System.Text.Encoding.UTF8.GetBytes(text + "\0");
                return set(bytes) == 0;
            }
            finally
            {
                NativeLibrary.Free(library);
            }
        }

        return false;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetClipboardText(byte[] utf8Text);
}
