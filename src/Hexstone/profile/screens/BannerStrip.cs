using System.Numerics;
using Hexstone.Backend.Ads;
using Hexstone.Engine;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;

namespace Hexstone.Profile.Screens;

/// <summary>A simulated banner: a labelled strip at the top or bottom edge that stays across scenes until hidden.</summary>
public static class BannerStrip
{
    public const float Height = 160;

    public static GameObject Build(string unitId, AdPosition position)
    {
        var canvas = UiBuild.Canvas("Banner " + unitId, ScreenOrder.Banner);
        canvas.GameObject.AddComponent<DontDestroy>();
        var strip = UiBuild.Node(canvas.Transform, "Strip", new Vector2(0, Height));
        var top = position == AdPosition.Top;
        strip.AnchorMin = new Vector2(0, top ? 1 : 0);
        strip.AnchorMax = new Vector2(1, top ? 1 : 0);
        strip.Pivot = new Vector2(0.5f, top ? 1 : 0);
        UiBuild.Image(UiBuild.Fill(strip, "Edge"), UiPalette.CoverAccent);
        UiBuild.Image(UiBuild.Fill(strip, "Back", 6), UiPalette.Cover);
        var label = UiBuild.Label(UiBuild.Fill(strip, "Label", 16), "", 44, UiPalette.HeaderText);
        label.Settings = label.Settings with { Bold = true, Wrap = false, BestFit = true, MinSize = 24 };
        UiBuild.Localize(label, ScreenWords.AdBanner, FontStyleType.Outline);
        var dim = UiBuild.Image(UiBuild.Fill(strip, "Dim"), Color.Black.WithAlpha(PopUp.BackImageOpacity));
        dim.RaycastTarget = false;
        dim.GameObject.SetActive(false);
        var view = canvas.GameObject.AddComponent<BannerStripView>();
        view.Position = position;
        view.Dim = dim.GameObject;
        return canvas.GameObject;
    }

    /// <summary>How much of the screen's bottom edge a shown banner takes, in canvas units; 0 without one.</summary>
    public static float BottomInset => BannerStripView.IsShownAt(AdPosition.Bottom) ? Height : 0f;
}

/// <summary>A banner on screen: it darkens with the game under an open pop-up, since it draws above every scene.</summary>
public sealed class BannerStripView : Component
{
    private static readonly List<BannerStripView> Shown = [];

    public AdPosition Position { get; set; }

    public GameObject? Dim { get; set; }

    // Asked every frame by the HUD controls that keep clear of the banner, so a loop rather than a capturing lambda.
    public static bool IsShownAt(AdPosition position)
    {
        foreach (var view in Shown)
        {
            if (view.Position == position && !view.IsDestroyed)
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);

    protected override void Update() => Dim?.SetActive(PopUp.IsAnyDimmingOpen());
}
