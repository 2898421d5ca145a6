using System.Runtime.InteropServices;
using Hexstone.Engine.MonoGame.Window;

namespace Hexstone.Engine.MonoGame.Graphics;

/// <summary>
/// The window's GL flush, found through the SDL library that made the GL context: MonoGame's device has no flush of
/// its own. A flush hands the commands given so far to the GPU to start on; a software rasteriser draws nothing until
/// then, so without one it waits idle while the rest of the frame is prepared.
/// </summary>
internal static class GlFlush
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Flush();

    /// <summary>The flush of the current GL context; none, with an error logged, when it cannot be found.</summary>
    public static Action? Find()
    {
        if (SdlLibrary.TryGetExport("SDL_GL_GetProcAddress", out var lookup)
            && Marshal.GetDelegateForFunctionPointer<GetProcAddress>(lookup)("glFlush") is var flush && flush != IntPtr.Zero)
        {
            return Marshal.GetDelegateForFunctionPointer<Flush>(flush).Invoke;
        }

        Log.Error("No GL flush was found through SDL: each frame's world waits for the end of the frame to be drawn");
        return null;
    }
}
