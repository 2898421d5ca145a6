/*
 * Renders each lobby scene in a window, takes a picture of it and samples two points: the first
 * must be mostly panel colour, the second nearly free of it. Each row pairs a scene with both
 * points, and without a display the test is skipped instead of failing.
 */
using System.Numerics;
using Hexstone.Engine.MonoGame.Window;
using Hexstone.Framework.Ui;
using Hexstone.Tests.Profile.Screens;

namespace Hexstone.Tests.Lobby;

/// <summary>The lobby screens of the daily packages and the Challenge pass as the player sees them in a real window.</summary>
public sealed class LobbyWindowTests
{
    [SkippableTheory]
    [InlineData(LobbyWindowScene.PackagesSceneName, 460, 80, -380, 500)]
    [InlineData(LobbyWindowScene.DailyGiftSceneName, 0, -440, 0, -700)]
    [InlineData(LobbyWindowScene.ChallengePassSceneName, 0, 616, 0, 860)]
    public void The_screen_shows_its_card_and_the_dark_cover_or_backdrop_where_the_layout_puts_them(string sceneName, float cardX, float cardY, float darkX, float darkY)
    {
        Skip.IfNot(DisplayProbe.HasDisplay(), "no display: run under xvfb-run -a -s '-screen 0 1280x1024x24'");
        var (picture, path) = WindowScenes.Capture(sceneName, 5);

        Assert.True(AdScreenWindowTests.Share(picture, new Vector2(cardX, cardY), UiPalette.Panel) > 0.8, $"no card (picture kept at {path})");
        Assert.True(AdScreenWindowTests.Share(picture, new Vector2(darkX, darkY), UiPalette.Panel) < 0.2,
            $"no cover over the package taken today, or no dim backdrop behind the pop-up (picture kept at {path})");
        // Reached only when both checks pass, so a failing run leaves its picture at the path
        // given in the message.
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }
}
