using Hexstone.Engine.MonoGame.Window;
using Hexstone.Framework.Ui;
using StbImageSharp;

namespace Hexstone.Tests.Framework.Startup;

/// <summary>The game in its window: start-up reaches the login scene, whose back key opens and closes the quit question.</summary>
public sealed class WindowedStartupTests
{
    [SkippableFact]
    public void The_window_reaches_the_login_scene_where_the_back_key_opens_and_closes_a_pop_up()
    {
        Skip.IfNot(DisplayProbe.HasDisplay(), "no display: run under xvfb-run -a -s '-screen 0 1280x1024x24'");
        // A first start signs a guest in and leaves the login for the guided game by itself, which on a quick machine
        // happens before the back key is pressed; a player who signed out stays on the login.
        var folder = Directory.CreateTempSubdirectory("hexstone-window-").FullName;
        var signedOut = new System.Text.Json.Nodes.JsonObject
        {
            ["ints"] = new System.Text.Json.Nodes.JsonObject
            {
                [Hexstone.Profile.FirebaseAuthManager.SignedInTypeKey] = (int)Hexstone.Profile.SignInType.SignedOut,
            },
        };
        File.WriteAllText(Path.Combine(folder, "prefs.json"), signedOut.ToJsonString());
        try
        {
            PressBackOnTheLogin(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void PressBackOnTheLogin(string folder)
    {
        using var game = GameWindow.Start(folder);

        // Until the login scene is up a press does nothing; once it is, a slow frame must not let a second press
        // close the pop-up before a capture sees it, so each press gets a few pictures to show it in.
        WallClock.Until(() =>
        {
            game.Press("Escape");
            return Enumerable.Range(0, 5).Any(_ => ShowsPanel(game.Capture()));
        }, "the back key never opened the quit pop-up of the login scene", TimeSpan.FromSeconds(40));
        game.Press("Escape");
        WallClock.Until(() => !ShowsPanel(game.Capture()), "the back key did not close the quit pop-up",
            TimeSpan.FromSeconds(10), WindowedSave.LookAgain);
    }

    [SkippableFact]
    public void Closing_the_window_while_music_plays_ends_the_game_with_exit_code_zero()
    {
        Skip.IfNot(DisplayProbe.HasDisplay(), "no display: run under xvfb-run -a -s '-screen 0 1280x1024x24'");
        // The null sound driver plays into nothing, so the music really runs without a sound card.
        using var game = GameWindow.Start(args: ["--frames", "240"], environment: new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "null" });

        var exit = game.WaitForExit(TimeSpan.FromSeconds(90));

        Assert.DoesNotContain("No sound output", game.Printed);
        Assert.DoesNotContain("Unhandled exception", game.Printed);
        Assert.Equal(WindowHost.ExitOk, exit);
    }

    internal static bool ShowsPanel(ImageResult picture)
    {
        var panel = UiPalette.Panel;
        var (r, g, b) = ((int)(panel.R * 255), (int)(panel.G * 255), (int)(panel.B * 255));
        int matching = 0, total = 0;
        for (var y = (int)(picture.Height * 0.47); y < picture.Height * 0.53; y++)
        {
            for (var x = (int)(picture.Width * 0.11); x < picture.Width * 0.17; x++)
            {
                var at = ((y * picture.Width) + x) * 3;
                total++;
                if (Math.Abs(picture.Data[at] - r) < 12 && Math.Abs(picture.Data[at + 1] - g) < 12 && Math.Abs(picture.Data[at + 2] - b) < 12)
                {
                    matching++;
                }
            }
        }

        return matching > total * 0.8;
    }
}
