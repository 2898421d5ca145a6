using System.Numerics;
using Hexstone.Backend.Ads;
using Hexstone.Engine;
using Hexstone.Engine.MonoGame.Window;
using Hexstone.Framework;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using Hexstone.Profile.Screens;
using StbImageSharp;

namespace Hexstone.Tests.Profile.Screens;

/// <summary>A rewarded ad asked from a worker thread, as the player sees it in a real window.</summary>
public sealed class AdScreenWindowTests
{
    private static readonly Color SceneBack = new(0.2f, 0.55f, 0.3f);

    public const string SceneName = "ad-screen";

    [SkippableFact]
    public void The_test_ad_covers_the_scene_with_its_labelled_card_and_dark_board()
    {
        Skip.IfNot(DisplayProbe.HasDisplay(), "no display: run under xvfb-run -a -s '-screen 0 1280x1024x24'");
        var (picture, path) = WindowScenes.Capture(SceneName, 1);
        Assert.True(Share(picture, new Vector2(-520, 0), UiPalette.Dim) > 0.8, $"no dark board beside the card (picture kept at {path})");
        Assert.True(Share(picture, new Vector2(-330, -705), UiPalette.Panel) > 0.8, $"no card under the art (picture kept at {path})");
        Assert.True(Share(picture, new Vector2(-160, 660), UiPalette.Danger) > 0.6, $"no red test-ad badge (picture kept at {path})");
        Assert.True(Share(picture, new Vector2(0, 900), SceneBack) < 0.05, $"the scene shows through the ad (picture kept at {path})");
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    /// <summary>A green scene in Korean over which a worker thread asks for a rewarded ad, as the ad network does.</summary>
    public static void BuildScene()
    {
        var localization = new GameObject("managers").AddComponent<GlobalLocalizationManager>();
        localization.Mode = LanguageSelectMode.MANUAL;
        localization.Language = LanguageType.KR;
        UiBuild.Image(UiBuild.Fill(UiBuild.Canvas("SceneUI", 0).Transform, "Back"), SceneBack);
        var request = new FullScreenAdRequest(AdFormat.Rewarded, "rewarded-unit", "resp-window", 15);
        _ = Task.Run(() => new ScreenAdPresenter().PresentAsync(request, default));
    }

    /// <summary>The share of a small square around the point (reference units from the centre, y up) that has the colour.</summary>
    internal static double Share(ImageResult picture, Vector2 at, Color color)
    {
        var scale = picture.Width / (float)GameConstants.ReferenceWidth;
        var (cx, cy) = ((int)((picture.Width / 2f) + (at.X * scale)), (int)((picture.Height / 2f) - (at.Y * scale)));
        var (r, g, b) = ((int)(color.R * 255), (int)(color.G * 255), (int)(color.B * 255));
        int matching = 0, total = 0;
        for (var y = cy - 6; y <= cy + 6; y++)
        {
            for (var x = cx - 6; x <= cx + 6; x++)
            {
                var i = ((y * picture.Width) + x) * 3;
                total++;
                if (Math.Abs(picture.Data[i] - r) + Math.Abs(picture.Data[i + 1] - g) + Math.Abs(picture.Data[i + 2] - b) < 30)
                {
                    matching++;
                }
            }
        }

        return matching / (double)total;
    }
}
