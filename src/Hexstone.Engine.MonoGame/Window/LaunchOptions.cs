using System.Globalization;

namespace Hexstone.Engine.MonoGame.Window;

/// <summary>
/// Command-line switches of the window: <c>--screenshot PATH --after SECONDS</c> captures one frame after that
/// much play and closes the window, which is how tests and tools take pictures of the running game.
/// </summary>
public sealed record LaunchOptions(string? ScreenshotPath, float ScreenshotAfterSeconds)
{
    public const string Usage = "usage: Hexstone [--screenshot PATH [--after SECONDS]]";
    public const float DefaultScreenshotDelay = 1f;

    public static readonly LaunchOptions None = new(null, DefaultScreenshotDelay);

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        string? path = null;
        float? after = null;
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
                default:
                    throw new LaunchOptionsException($"unknown argument '{args[i]}'");
            }
        }
        if (after is not null && path is null)
            throw new LaunchOptionsException("--after needs --screenshot");
        return new LaunchOptions(path, after ?? DefaultScreenshotDelay);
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
}

public sealed class LaunchOptionsException(string message) : Exception(message);
