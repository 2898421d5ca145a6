using System.Globalization;

namespace Hexstone.Engine.MonoGame.Window;

/// <summary>
/// Command-line switches of the window: <c>--screenshot PATH --after SECONDS</c> captures one frame after that
/// much play and closes the window; <c>--frames N</c> closes it after N drawn frames (capturing the last one when a
/// screenshot is asked for). That is how tests, tools and CI take pictures of the running game.
/// </summary>
public sealed record LaunchOptions(string? ScreenshotPath, float ScreenshotAfterSeconds, int? Frames = null)
{
    public const string Usage = "usage: Hexstone [--screenshot PATH [--after SECONDS]] [--frames N]";
    public const float DefaultScreenshotDelay = 1f;

    public static readonly LaunchOptions None = new(null, DefaultScreenshotDelay);

    /// <summary>True once a scripted run is over: its frames are drawn, or its screenshot's time has come.</summary>
    public bool EndsAfter(int framesDrawn, float playedSeconds) =>
        Frames is { } frames
            ? framesDrawn >= frames
            : ScreenshotPath is not null && playedSeconds >= ScreenshotAfterSeconds;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        string? path = null;
        float? after = null;
        int? frames = null;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--screenshot":
                    path = ValueAfter(args, ref i);
                    break;
                case "--after":
                    after = ParseSeconds(ValueAfter(args, ref i));
                    break;
                case "--frames":
                    frames = ParseFrames(ValueAfter(args, ref i));
                    break;
                default:
                    throw new LaunchOptionsException($"unknown argument '{args[i]}'");
            }
        }
        if (after is not null && path is null)
            throw new LaunchOptionsException("--after needs --screenshot");
        if (after is not null && frames is not null)
            throw new LaunchOptionsException("--after and --frames both say when to stop; give one");
        return new LaunchOptions(path, after ?? DefaultScreenshotDelay, frames);
    }

    private static string ValueAfter(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new LaunchOptionsException($"{args[i]} needs a value");
        return args[++i];
    }

    private static float ParseSeconds(string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || !float.IsFinite(seconds) || seconds < 0)
            throw new LaunchOptionsException($"--after wants a number of seconds, not '{text}'");
        return seconds;
    }

    private static int ParseFrames(string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
            throw new LaunchOptionsException($"--frames wants a whole number of frames from 1 up, not '{text}'");
        return frames;
    }
}

public sealed class LaunchOptionsException(string message) : Exception(message);
