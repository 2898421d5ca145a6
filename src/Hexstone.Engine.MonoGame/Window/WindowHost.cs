using Hexstone.Engine.MonoGame.Controls;
using Hexstone.Engine.MonoGame.Sound;
using Microsoft.Xna.Framework.Graphics;

namespace Hexstone.Engine.MonoGame.Window;

/// <summary>
/// Runs the engine in a desktop window: the window's input, its renderer and fonts, and the sound output (or silence
/// where there is none). <see cref="Run"/> is the whole life of the game process.
/// </summary>
public sealed class WindowHost : GameHost
{
    public const int ExitOk = 0;
    public const int ExitBadArguments = 2;
    public const int ExitNoDisplay = 3;
    public const int ExitScreenshotFailed = 4;

    /// <summary>How the log line of the first presented frame begins, for tools that wait for it.</summary>
    public const string FirstFrameMessage = "First frame shown";

    private readonly WindowGame _game;
    private readonly OpeningAudioDevice _audio;

    private WindowHost(WindowInputSource input, OpeningAudioDevice audio, LaunchOptions options, string title)
        : base(input, audio)
    {
        _audio = audio;
        _game = new WindowGame(this, input, options, title);
    }

    /// <summary>
    /// Opens the window, lets <paramref name="configure"/> register the scenes (build order: the first one opens),
    /// and plays until the window is closed or the game quits. Returns the process exit code; a missing display,
    /// a bad switch or a screenshot the command line asked for and could not get is reported in one line, without
    /// a stack trace.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, Action<WindowHost> configure, string title = "Hexstone")
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (LaunchOptionsException e)
        {
            Console.Error.WriteLine($"{e.Message}\n{LaunchOptions.Usage}");
            return ExitBadArguments;
        }

        using var display = DisplayProbe.Hold();
        if (display is null)
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayMessage);
            return ExitNoDisplay;
        }

        try
        {
            using var host = new WindowHost(new WindowInputSource(), AudioOutput.OpenAhead(), options, title);
            if (VideoDriver.WhyUnseen() is { } unseen)
            {
                Console.Error.WriteLine($"Hexstone could not open its window: {unseen}.");
                return ExitNoDisplay;
            }

            configure(host);
            host._game.Run();
            return host._game.ScriptedScreenshotFailed ? ExitScreenshotFailed : ExitOk;
        }
        catch (NoSuitableGraphicsDeviceException e)
        {
            Console.Error.WriteLine($"Hexstone could not open its window: {e.Message}");
            return ExitNoDisplay;
        }
    }

    internal void LoadFirstScene()
    {
        // Open before any frame: the framework's update, which every frame runs, also serves the sound output.
        _audio.WaitUntilOpen();
        if (SceneManager.SceneCountInBuildSettings > 0)
            SceneManager.LoadScene(0);
    }

    // The engine shuts down first (its destroy handlers may still play or stop sounds), then the sound output, and the
    // framework last: disposing it tears down the audio system under any sound still held.
    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing)
        {
            _audio.Dispose();
            _game.Dispose();
        }
    }
}
