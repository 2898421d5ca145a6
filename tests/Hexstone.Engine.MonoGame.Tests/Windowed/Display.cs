/*
 * Skips a windowed test, rather than failing it, where no display is found.
 */
using Hexstone.Engine.MonoGame.Window;

namespace Hexstone.Engine.MonoGame.Tests.Windowed;

internal static class Display
{
    public static void SkipUnlessPresent() =>
        Skip.IfNot(DisplayProbe.HasDisplay(), "no display: run under xvfb-run -a -s '-screen 0 1280x1024x24'");
}
