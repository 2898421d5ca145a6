/*
 * Starts the showcase with a frame limit and a screenshot path, then judges the run by its exit
 * code, its output and the saved picture. One test gives a path that can be written, the other a
 * path that cannot.
 */
using Hexstone.Engine.MonoGame.Window;

namespace Hexstone.Engine.MonoGame.Tests.Windowed;

/// <summary>The command-line run CI uses: a few frames, one picture, then the window closes by itself.</summary>
public class ScriptedRunTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public void A_few_frames_then_a_picture_of_the_whole_portrait_window_without_bars()
    {
        Display.SkipUnlessPresent();
        // The "nested" folder does not exist yet, so the run has to create it before it can save.
        var path = Path.Combine(Directory.CreateTempSubdirectory("hexstone-shot-").FullName, "nested", "showcase.png");

        // The string "null" names OpenAL Soft's null backend, so a device opens without sound
        // hardware; a null value would remove the variable instead.
        using var sample = SampleProcess.Start(new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "null" },
            "showcase", "--frames", "5", "--screenshot", path);

        Assert.Equal(WindowHost.ExitOk, sample.WaitForExit(Patience));
        var picture = Picture.Load(path);
        Assert.Equal((WindowGame.DefaultWidth, WindowGame.DefaultHeight), (picture.Width, picture.Height));
        // Letterbox bars are pure black, so one such pixel in the four outermost columns on either
        // side fails the test.
        Assert.Equal(0, picture.Count(0, 0, 4, picture.Height, p => p == (0, 0, 0)));
        Assert.Equal(0, picture.Count(picture.Width - 4, 0, 4, picture.Height, p => p == (0, 0, 0)));
    }

    [SkippableFact]
    public void A_picture_that_cannot_be_saved_is_named_and_the_run_fails()
    {
        Display.SkipUnlessPresent();
        var file = Path.Combine(Directory.CreateTempSubdirectory("hexstone-shot-").FullName, "a-file");
        File.WriteAllText(file, "not a folder");
        // A regular file stands where the path needs a folder, so neither creating the folder nor
        // saving can succeed.
        var path = Path.Combine(file, "showcase.png");

        using var sample = SampleProcess.Start(new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "null" },
            "showcase", "--frames", "2", "--screenshot", path);

        Assert.Equal(WindowHost.ExitScreenshotFailed, sample.WaitForExit(Patience));
        Assert.Contains(sample.Output, line => line.Contains($"The screenshot could not be saved to {path}"));
        // Stack trace lines in .NET begin with this text, so the failure must be reported without
        // a raw exception.
        Assert.DoesNotContain("   at ", sample.Errors);
    }
}
