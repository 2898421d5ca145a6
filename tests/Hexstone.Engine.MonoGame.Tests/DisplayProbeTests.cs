/*
 * Checks when DisplayProbe.Hold returns something to hold, with the platform, the environment
 * variables and the X connection supplied by the test, so no real display is touched.
 */
using Hexstone.Engine.MonoGame.Window;

namespace Hexstone.Engine.MonoGame.Tests;

public class DisplayProbeTests
{
    /// <summary>
    /// Blank names count as unset: an empty DISPLAY and a WAYLAND_DISPLAY of two spaces give null
    /// although the connection would answer.
    /// </summary>
    [Theory]
    [InlineData(true, null, null, true, false)]
    [InlineData(true, "", "  ", true, false)]
    [InlineData(true, ":99", null, true, true)]
    [InlineData(true, ":987", null, false, false)]     // named, but no X server answers there
    [InlineData(true, null, "wayland-0", false, true)]
    [InlineData(false, null, null, false, true)]
    public void Finds_a_display_only_where_one_answers(bool isLinux, string? x11, string? wayland, bool answers, bool expected)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = x11, ["WAYLAND_DISPLAY"] = wayland };

        using var held = DisplayProbe.Hold(isLinux, name => environment.GetValueOrDefault(name), () => answers ? new Connection() : null);

        Assert.Equal(expected, held is not null);
    }

    private sealed class Connection : IDisposable
    {
        public void Dispose()
        {
        }
    }
}
