using System.Text.Json.Nodes;
using Hexstone.Engine.MonoGame.Window;
using Hexstone.Framework.Localization;
using Hexstone.Tests.Framework.Startup;
using StbImageSharp;
using static Hexstone.Tests.Framework.Startup.WindowedSave;

namespace Hexstone.Tests.Framework;

/// <summary>
/// The game in its window in each of the five languages: the lobby and the battle HUD draw their labels' glyphs where
/// the labels stand, in the language's own font.
/// </summary>
public sealed class LanguageWindowTests
{
    /// <summary>Where labels stand in the 540×960 window, with the colour their glyphs are filled with.</summary>
    private static readonly Label StartLabel = new("the chapter's Start button", 190, 705, 160, 50, IsWhite);
    private static readonly Label ChapterTitle = new("the chapter title", 150, 170, 240, 35, IsCream);
    // A chapter game shows the test banner ad, and the HUD's bottom row stands its height (80 window pixels) above it.
    private static readonly Label SummonLabel = new("the Summon button", 215, 755, 130, 40, IsWhite);
    private static readonly Label WaveLabel = new("the wave number", 120, 25, 110, 32, IsYellow);

    [SkippableFact]
    public void The_lobby_and_the_battle_hud_draw_their_labels_in_each_of_the_five_languages()
    {
        Skip.IfNot(DisplayProbe.HasDisplay(), "no display: run under xvfb-run -a -s '-screen 0 1280x1024x24'");
        var dataFolder = Directory.CreateTempSubdirectory("hexstone-languages-").FullName;
        try
        {
            PrepareAPlayerPastTheTutorials(dataFolder);
            foreach (var language in Enum.GetValues<LanguageType>())
            {
                ChooseLanguage(dataFolder, language);
                using var game = GameWindow.Start(dataFolder);

                CaptureUntil(game, picture => Shows(picture, StartLabel) && Shows(picture, ChapterTitle), 60,
                    $"{language}: the lobby never drew {StartLabel.What} and {ChapterTitle.What}");
                // The lobby lets touches through once its entry has played, so the press is repeated until the battle opens.
                CaptureUntil(game, picture => Shows(picture, SummonLabel) && Shows(picture, WaveLabel), 40,
                    $"{language}: the battle never drew {SummonLabel.What} and {WaveLabel.What}",
                    picture => Shows(picture, StartLabel), () => game.Click(270, 740));
            }
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    /// <summary>A first start makes the guest's save; the tutorials are then marked done and the energy topped up.</summary>
    private static void PrepareAPlayerPastTheTutorials(string dataFolder)
    {
        using (GameWindow.Start(dataFolder))
        {
            WallClock.Until(() => LogText(dataFolder).Contains("Complete save user.", StringComparison.Ordinal),
                "the first start created no save", TimeSpan.FromSeconds(90), LookAgain);
        }

        var (shard, userId) = FindGuest(dataFolder);
        var user = $"User{shard}/users/{userId}/";
        string[] tutorials = ["WaveGame", "StageGame", "Socket", "Chest", "Hero", "Upgrade"];
        foreach (var tutorial in tutorials)
        {
            Assert.Equal(0, RunBackend(dataFolder, "set", $"{user}state/isCompleted{tutorial}Tutorial", "true").Code);
        }

        Assert.Equal(0, RunBackend(dataFolder, "set", user + "asset/energy", "100").Code);
    }

    /// <summary>The stored choice, as the language pop-up leaves it.</summary>
    private static void ChooseLanguage(string dataFolder, LanguageType language)
    {
        var path = Path.Combine(dataFolder, "prefs.json");
        var prefs = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        prefs["ints"]![GlobalLocalizationManager.LanguagePreferenceKey] = (int)language;
        File.WriteAllText(path, prefs.ToJsonString());
    }

    /// <summary>
    /// Captures until a picture shows what is awaited, failing with <paramref name="what"/> after the given seconds;
    /// meanwhile, while a picture shows the cue, the action.
    /// </summary>
    private static void CaptureUntil(GameWindow game, Func<ImageResult, bool> shows, double seconds, string what,
        Func<ImageResult, bool>? cue = null, Action? act = null) =>
        WallClock.Until(() =>
        {
            var shown = game.Capture();
            if (shows(shown))
            {
                return true;
            }

            if (cue?.Invoke(shown) == true)
            {
                act?.Invoke();
            }

            return false;
        }, what, TimeSpan.FromSeconds(seconds), LookAgain);

    /// <summary>Enough pixels of the label's glyph colour inside its box: a box without its words has next to none.</summary>
    private static bool Shows(ImageResult picture, Label label)
    {
        var (sx, sy) = (picture.Width / 540f, picture.Height / 960f);
        var inked = 0;
        for (var y = (int)(label.Y * sy); y < (label.Y + label.Height) * sy; y++)
        {
            for (var x = (int)(label.X * sx); x < (label.X + label.Width) * sx; x++)
            {
                var at = ((y * picture.Width) + x) * 3;
                inked += label.Ink(picture.Data[at], picture.Data[at + 1], picture.Data[at + 2]) ? 1 : 0;
            }
        }

        return inked >= 40 * sx * sy;
    }

    private static bool IsWhite(byte r, byte g, byte b) => r >= 230 && g >= 230 && b >= 230;

    private static bool IsYellow(byte r, byte g, byte b) => r >= 220 && g >= 150 && b <= 120;

    /// <summary>The warm white of the header words, on the chapter's title bar.</summary>
    private static bool IsCream(byte r, byte g, byte b) => r >= 240 && g >= 230 && b >= 190;

    private sealed record Label(string What, int X, int Y, int Width, int Height, Func<byte, byte, byte, bool> Ink);
}
