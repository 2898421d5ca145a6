using System.Runtime.InteropServices;

namespace Hexstone.Engine.MonoGame.Window;

/// <summary>The SDL library MonoGame has loaded, for the few calls MonoGame does not pass on.</summary>
internal static class SdlLibrary
{
    // SDL's library under the names it has on each desktop, as MonoGame loads it.
    private static readonly string[] Names = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.dylib"];

    /// <summary>
    /// An export of the loaded library. Asked by its bare name first, which finds the copy already loaded; a path
    /// to another copy of the file would load a second SDL that knows nothing of the window.
    /// </summary>
    public static bool TryGetExport(string name, out IntPtr address)
    {
        foreach (var library in Names)
        {
            if ((NativeLibrary.TryLoad(library, out var sdl) || NativeLibrary.TryLoad(library, typeof(SdlLibrary).Assembly, null, out sdl))
                && NativeLibrary.TryGetExport(sdl, name, out address))
                return true;
        }

        address = IntPtr.Zero;
        return false;
    }
}
