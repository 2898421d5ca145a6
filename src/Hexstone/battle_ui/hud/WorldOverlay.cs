using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;

namespace Hexstone.InGame;

/// <summary>
/// The battle canvas that carries what follows things on the map — health bars, damage numbers and their marks —
/// drawn over the board. Each follower is a world object of its pool that places its view here every frame.
/// </summary>
public sealed class WorldOverlay : Component
{
    private static WorldOverlay? current;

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
        var view = Framework.UiBuild.Node(Transform, name, size);
        view.AnchorMin = view.AnchorMax = Vector2.Zero;
        view.GameObject.SetActive(false);
        return view;
    }
}
