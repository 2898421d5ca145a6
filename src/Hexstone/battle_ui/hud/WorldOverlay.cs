using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;

namespace Hexstone.BattleUi.Hud;

/// <summary>
/// The battle canvas that carries what follows things on the map — health bars, damage numbers and their marks —
/// drawn over the board. Each follower is a world object of its pool that places its view here every frame.
/// </summary>
public sealed class WorldOverlay : Component
{
    /// <summary>How much of the overlay shows through while a tutorial dims the battlefield under it.</summary>
    public const float DimmedAlpha = 0.4f;

    private static WorldOverlay? current;
    private static InGameBossInfoPanel? bossPanel;

    public Canvas? Canvas { get; set; }

    public static WorldOverlay? Current
    {
        get
        {
            if (current is null || current.IsGone)
            {
                current = GameObject.FindObjectOfType<WorldOverlay>(includeInactive: true);
            }

            return current;
        }
    }

    /// <summary>The boss panel of the HUD while it is on screen; the boss's bar keeps out from under it.</summary>
    public static RectTransform? BossPanel()
    {
        if (bossPanel is null || bossPanel.IsDestroyed)
        {
            bossPanel = GameObject.FindObjectOfType<InGameBossInfoPanel>(includeInactive: true);
        }

        return bossPanel is { GameObject.ActiveInHierarchy: true } ? bossPanel.Transform as RectTransform : null;
    }

    /// <summary>Fades the bars and numbers with the battlefield when a tutorial dims it; they draw above the map.</summary>
    public void SetDimmed(bool dimmed)
    {
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.Alpha = dimmed ? DimmedAlpha : 1f;
    }

    /// <summary>The canvas point over a world point, through the main camera; the point itself without a camera.</summary>
    public Vector2 ToCanvas(Vector2 world)
    {
        if (Camera2D.Main is not { } camera || Canvas is not { } canvas)
        {
            return world;
        }

        return canvas.ViewToCanvas(camera.WorldToViewPoint(world, canvas.ViewSize));
    }

    /// <summary>A view for a follower: anchored at the canvas's lower left, so its position is a canvas point.</summary>
    public RectTransform CreateView(string name, Vector2 size)
    {
        var view = Framework.Ui.UiBuild.Node(Transform, name, size);
        view.AnchorMin = view.AnchorMax = Vector2.Zero;
        view.GameObject.SetActive(false);
        return view;
    }
}
