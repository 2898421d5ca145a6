/*
 * Builds a separate canvas holding a translucent cover, a dim square and an empty centre node, and
 * hands all three to the overlay component it returns.
 */
using Hexstone.Framework.Ui;

namespace Hexstone.Lobby.Shell;

/// <summary>Builds the cover for going into the Wave battle on its own canvas, above the lobby's pop-ups.</summary>
public static class LoadInGameBuilder
{
    /// <summary>
    /// The lobby canvas is built with order 0, so this one draws above everything in it.
    /// </summary>
    public const int CanvasOrder = 40;

    public static UIManager_LoadInGame Build()
    {
        var canvas = UiBuild.Canvas("LoadInGameUI", CanvasOrder);
        var root = canvas.RectTransform;
        // Kept inactive until the overlay's three parts are assigned, so it is not enabled while
        // they are still null.
        canvas.GameObject.SetActive(false);
        var overlay = canvas.GameObject.AddComponent<UIManager_LoadInGame>();
        var cover = UiBuild.Fill(root, "Cover");
        UiBuild.Image(cover, UiPalette.Cover.WithAlpha(0.35f));
        var dim = UiBuild.Node(root, "Dim", new System.Numerics.Vector2(UIManager_LoadInGame.OpenSize));
        UiBuild.Image(dim, UiPalette.Cover).RaycastTarget = false;
        var centre = UiBuild.Node(root, "Center", System.Numerics.Vector2.Zero);
        overlay.CoverObj = cover.GameObject;
        overlay.DimTrans = dim;
        overlay.CenterParentTrans = centre;
        canvas.GameObject.SetActive(true);
        return overlay;
    }
}
