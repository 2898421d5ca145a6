/*
 * Starts the sample program as a separate process in environments where no visible window can
 * open, then checks its exit code and error output. One test takes both display variables away;
 * the other needs a real display and forces an off-screen video driver.
 */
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
        // Comparing the whole error output means any extra line, such as a stack trace, fails the
        // test.
        Assert.Equal(DisplayProbe.NoDisplayMessage, sample.Errors.Trim());
    }

    [SkippableFact]
    public void A_window_the_windowing_layer_would_draw_off_screen_is_reported_instead_of_played_unseen()
    {
        Display.SkipUnlessPresent();

        // What SDL falls back to when it cannot reach the display, asked for outright.
        using var sample = SampleProcess.Start(
            new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "null", ["SDL_VIDEODRIVER"] = "offscreen" }, "showcase");

        Assert.Equal(WindowHost.ExitNoDisplay, sample.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("Hexstone could not open its window: it reached no display and chose the \"offscreen\" video driver", sample.Errors);
        // Lines of a .NET stack trace start with this text.
        Assert.DoesNotContain("   at ", sample.Errors);
    }
}
