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

    private WorldToCanvasMapping mapping = new(null, null, -1, 0f, Vector2.Zero, 0f, Matrix3x2.Identity, 0);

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

    /// <summary>Grows whenever <see cref="ToCanvas"/> may map a world point elsewhere: the camera or the canvas changed.</summary>
    public int MappingVersion
    {
        get
        {
            RefreshMapping();
            return mapping.Version;
        }
    }

    /// <summary>The canvas point over a world point, through the main camera; the point itself without a camera.</summary>
    public Vector2 ToCanvas(Vector2 world)
    {
        RefreshMapping();
        return mapping.Camera is null || mapping.Canvas is not { } canvas
            ? world
            : canvas.ViewToCanvas(Vector2.Transform(world, mapping.WorldToView));
    }

    /// <summary>Works the camera's view matrix out again only when the camera moved, zoomed or changed, or the canvas did.</summary>
    private void RefreshMapping()
    {
        var camera = Camera2D.Main;
        var canvas = Canvas;
        var cameraMove = camera?.Transform.Changed ?? -1;
        var size = camera?.OrthographicSize ?? 0f;
        var viewSize = canvas?.ViewSize ?? Vector2.Zero;
        var scale = canvas?.ScaleFactor ?? 0f;
        if (camera == mapping.Camera && canvas == mapping.Canvas && cameraMove == mapping.CameraMove && size == mapping.OrthographicSize
            && viewSize == mapping.ViewSize && scale == mapping.ScaleFactor)
        {
            return;
        }

        var worldToView = camera is not null && canvas is not null ? camera.WorldToView(viewSize) : Matrix3x2.Identity;
        mapping = new WorldToCanvasMapping(camera, canvas, cameraMove, size, viewSize, scale, worldToView, mapping.Version + 1);
    }

    private readonly record struct WorldToCanvasMapping(
        Camera2D? Camera,
        Canvas? Canvas,
        int CameraMove,
        float OrthographicSize,
        Vector2 ViewSize,
        float ScaleFactor,
        Matrix3x2 WorldToView,
        int Version);

    /// <summary>A view for a follower: anchored at the canvas's lower left, so its position is a canvas point.</summary>
    public RectTransform CreateView(string name, Vector2 size)
    {
        var view = Framework.Ui.UiBuild.Node(Transform, name, size);
        view.AnchorMin = view.AnchorMax = Vector2.Zero;
        view.GameObject.SetActive(false);
        return view;
    }
}
