using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;

namespace Hexstone.Framework;

/// <summary>
/// Builds the persistent interface canvas above every scene's own: the loading covers and the duplicate sign-in
/// and maintenance pop-ups.
/// </summary>
public static class GlobalUIBuilder
{
    public const int SortOrder = 1000;
    private const float SpinnerDegreesPerSecond = -240f;

    public static GlobalUIManager Build()
    {
        var canvas = UiBuild.Canvas("GlobalUI", SortOrder);
        canvas.GameObject.AddComponent<DontDestroy>();
        var manager = canvas.GameObject.AddComponent<GlobalUIManager>();

        var (full, fullGroup, loadingText) = FullCover(canvas.Transform);
        manager.FullLoadingPanel = full;
        manager.FullLoadingCanvasGroup = fullGroup;
        manager.LoadingLocalizationText = loadingText;

        var (sub, subGroup) = SubCover(canvas.Transform);
        manager.SubLoadingPanel = sub;
        manager.SubLoadingCanvasGroup = subGroup;

        manager.DuplicateLoginPopUp = SystemPopUpBuilder.AddDuplicateLogin(canvas.Transform);
        manager.MaintenancePopUp = SystemPopUpBuilder.AddMaintenance(canvas.Transform);
        return manager;
    }

    private static (GameObject Panel, CanvasGroup Group, LocalizationText Text) FullCover(Transform canvas)
    {
        var panel = UiBuild.Fill(canvas, "FullLoadingPanel");
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        UiBuild.Image(UiBuild.Fill(panel, "Back"), UiPalette.Cover);
        var title = UiBuild.Label(UiBuild.Node(panel, "Title", new Vector2(960, 200), new Vector2(0, 260)), "HEXSTONE", 120,
            UiPalette.CoverAccent);
        title.Settings = title.Settings with { Bold = true };
        PopUpLayout.Outline(title);
        Spinner(panel, new Vector2(0, -120), 140);
        var text = UiBuild.Label(UiBuild.Node(panel, "LoadingText", new Vector2(960, 100), new Vector2(0, -300)), "", 44,
            UiPalette.HeaderText);
        var localized = SystemPopUpBuilder.Localize(text, FrameworkWords.Loading, FontStyleType.Normal);
        return (panel.GameObject, group, localized);
    }

    private static (GameObject Panel, CanvasGroup Group) SubCover(Transform canvas)
    {
        var panel = UiBuild.Fill(canvas, "SubLoadingPanel");
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        UiBuild.Image(UiBuild.Fill(panel, "Back"), UiPalette.Dim with { A = 0.45f });
        Spinner(panel, Vector2.Zero, 120);
        return (panel.GameObject, group);
    }

    /// <summary>A turning hexagon-like ring drawn from six rotated bars, or the atlas's spinner when present.</summary>
    private static void Spinner(RectTransform parent, Vector2 position, float size)
    {
        var spinner = UiBuild.Node(parent, "Spinner", new Vector2(size), position);
        spinner.GameObject.AddComponent<Rotate>().RotateSpeed = SpinnerDegreesPerSecond;
        if (Sprites.Get(UiSpriteKeys.LoadingSpinner) is { IsPlaceholder: false })
        {
            UiBuild.Image(UiBuild.Fill(spinner, "Image"), Color.White, UiSpriteKeys.LoadingSpinner).Type =
                ImageType.Simple;
            return;
        }

        for (var i = 0; i < 6; i++)
        {
            var arm = UiBuild.Node(spinner, "Side" + i, new Vector2(size * 0.56f, size * 0.09f));
            var angle = i * 60f * MathF.PI / 180f;
            arm.AnchoredPosition = new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * (size * 0.45f);
            arm.LocalRotation = i * 60f;
            UiBuild.Image(arm, UiPalette.CoverAccent.WithAlpha(0.35f + (0.13f * i)));
        }
    }
}
