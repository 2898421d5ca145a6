/*
 * Creates one canvas carrying a GlobalUIManager, builds the covers and pop-ups beneath it and
 * hands their references to that manager. FullCover and SubCover each return a panel with its
 * canvas group, because the manager switches the one and sets the opacity of the other. Its Start
 * then puts away whatever was built visible.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Startup;

namespace Hexstone.Framework.Ui;

/// <summary>
/// Builds the persistent interface canvas above every scene's own: the loading covers and the duplicate sign-in
/// and maintenance pop-ups.
/// </summary>
public static class GlobalUIBuilder
{
    public const int SortOrder = 1000;

    public static GlobalUIManager Build()
    {
        var canvas = UiBuild.Canvas("GlobalUI", SortOrder);
        canvas.GameObject.AddComponent<DontDestroy>();
        var manager = canvas.GameObject.AddComponent<GlobalUIManager>();

        var (full, fullGroup, loadingText) = FullCover(canvas.Transform);
        // GlobalUIManager skips null references, so a cover left unassigned here would never show,
        // and without an error.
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
        // It waits hidden for the first scene change: the load scene shows its own cover at start.
        var (panel, text) = LoadingCover.Build(canvas, "FullLoadingPanel", FrameworkWords.Loading);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        // The manager's Start runs HideFullLoading, which tweens this alpha to 0; beginning there
        // leaves nothing to fade.
        group.Alpha = 0f;
        panel.GameObject.SetActive(false);
        return (panel.GameObject, group, text);
    }

    /// <summary>
    /// The panel is returned still active, unlike the full cover; HideSubLoading, called from the
    /// manager's Start, switches it off and zeroes its alpha.
    /// </summary>
    private static (GameObject Panel, CanvasGroup Group) SubCover(Transform canvas)
    {
        var panel = UiBuild.Fill(canvas, "SubLoadingPanel");
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        UiBuild.Image(UiBuild.Fill(panel, "Back"), UiPalette.Dim with { A = 0.45f });
        LoadingCover.Spinner(panel, Vector2.Zero, 120);
        return (panel.GameObject, group);
    }
}
