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

    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
