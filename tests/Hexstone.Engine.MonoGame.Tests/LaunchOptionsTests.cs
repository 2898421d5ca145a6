/*
 * Tests the command-line switches that script a windowed run: a screenshot path, a delay in
 * seconds and a frame count. Each case is written as one line, cut into arguments by Split and
 * handed to LaunchOptions.Parse, whose result is compared by value, asked whether the run is over,
 * or expected to throw.
 */
using Hexstone.Engine.MonoGame.Window;

namespace Hexstone.Engine.MonoGame.Tests;

public class LaunchOptionsTests
{
    [Theory]
    [InlineData("", null, LaunchOptions.DefaultScreenshotDelay)]
    [InlineData("--screenshot shot.png", "shot.png", LaunchOptions.DefaultScreenshotDelay)]
    [InlineData("--screenshot shot.png --after 2.5", "shot.png", 2.5f)]
    [InlineData("--after 0 --screenshot /tmp/a.png", "/tmp/a.png", 0f)]
    public void Reads_the_screenshot_switches(string line, string? path, float after)
    {
        var options = LaunchOptions.Parse(Split(line));

        Assert.Equal(new LaunchOptions(path, after), options);
    }

    [Theory]
    [InlineData("--frames 30", null, 30)]
    [InlineData("--frames 1 --screenshot last.png", "last.png", 1)]
    public void Reads_a_frame_count(string line, string? path, int frames)
    {
        Assert.Equal(new LaunchOptions(path, LaunchOptions.DefaultScreenshotDelay, frames), LaunchOptions.Parse(Split(line)));
    }

    /// <summary>
    /// A frame count takes over from the clock: with 30 frames asked for, 29 drawn frames do not
    /// end the run even after 100 seconds. Without one, the delay decides, so 1.9 seconds of 2 is
    /// too early. With no switches the run does not end by itself.
    /// </summary>
    [Theory]
    [InlineData("", 1000, 100f, false)]
    [InlineData("--screenshot a.png --after 2", 1000, 1.9f, false)]
    [InlineData("--screenshot a.png --after 2", 1, 2f, true)]
    [InlineData("--frames 30", 29, 100f, false)]
    [InlineData("--frames 30", 30, 0f, true)]
    [InlineData("--frames 30 --screenshot a.png", 29, 100f, false)]
    public void A_scripted_run_ends_when_its_frames_are_drawn_or_its_time_has_come(string line, int frames, float seconds, bool ends)
    {
        Assert.Equal(ends, LaunchOptions.Parse(Split(line)).EndsAfter(frames, seconds));
    }

    /// <summary>
    /// Besides missing or malformed values, this covers combinations: a delay needs a screenshot to
    /// apply to, and cannot be joined with a frame count.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames 0")]
    [InlineData("--frames -3")]
    [InlineData("--frames 2.5")]
    [InlineData("--frames 10 --screenshot a.png --after 1")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot --after 1")]
    [InlineData("--screenshot a.png --after")]
    [InlineData("--screenshot a.png --after soon")]
    [InlineData("--screenshot a.png --after -1")]
    [InlineData("--screenshot a.png --after NaN")]
    [InlineData("--after 1")]
    [InlineData("--fullscreen")]
    public void Rejects_what_it_cannot_carry_out(string line)
    {
        Assert.Throws<LaunchOptionsException>(() => LaunchOptions.Parse(Split(line)));
    }

    /// <summary>
    /// Empty pieces are dropped, so an empty line becomes no arguments at all. There is no quoting,
    /// so a path in a test case cannot contain a space.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
