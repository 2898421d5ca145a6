using Hexstone.Engine.MonoGame.Window;

namespace Hexstone.Engine.MonoGame.Tests;

public class DisplayProbeTests
{
    [Theory]
    [InlineData(true, null, null, false)]
    [InlineData(true, "", "  ", false)]
    [InlineData(true, ":99", null, true)]
    [InlineData(true, null, "wayland-0", true)]
    [InlineData(false, null, null, true)]
    public void Finds_a_display_only_where_one_is_named(bool isLinux, string? x11, string? wayland, bool expected)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = x11, ["WAYLAND_DISPLAY"] = wayland };

        Assert.Equal(expected, DisplayProbe.HasDisplay(isLinux, name => environment.GetValueOrDefault(name)));
    }
}
