using Hexstone.Engine.MonoGame.Tests.Windowed;
using Hexstone.Engine.MonoGame.Window;

namespace Hexstone.Engine.MonoGame.Tests;

public class NoDisplayTests
{
    [Fact]
    public void Without_any_display_the_game_says_why_and_exits_with_an_error_code_but_no_stack_trace()
    {
        using var sample = SampleProcess.Start(
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, "tone");

        Assert.Equal(WindowHost.ExitNoDisplay, sample.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal(DisplayProbe.NoDisplayMessage, sample.Errors.Trim());
    }
}
