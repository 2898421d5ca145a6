using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;

namespace Hexstone.Tests.Journeys;

/// <summary>Where a player sees things on the screen, and whether a tap there reaches them: shared by the journeys and their scripted players.</summary>
public static class ScreenPoints
{
    /// <summary>Where the player sees the middle of the widget, in screen coordinates.</summary>
    public static Vector2 Of(Component widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        var rect = widget.Transform as RectTransform
            ?? throw new ArgumentException(widget.GameObject.Name + " is not an interface object", nameof(widget));
        return Vector2.Transform(rect.WorldRect.Center, CanvasOf(rect).CanvasToView);
    }

    /// <summary>Where the player sees a world point through the battle camera, in screen coordinates.</summary>
    public static Vector2 Of(Vector2 world)
    {
        var camera = Camera2D.Main ?? throw new InvalidOperationException("no camera draws the world");
        return camera.WorldToViewPoint(world, RenderSystem.Current.ViewSize);
    }

    /// <summary>True when the middle of the widget lies on the screen, not in a slot beside it.</summary>
    public static bool IsOnScreen(Component widget)
    {
        var point = Of(widget);
        var view = CanvasOf((RectTransform)widget.Transform).ViewSize;
        return point.X >= 0 && point.X <= view.X && point.Y >= 0 && point.Y <= view.Y;
    }

    /// <summary>The topmost interface object under a screen point, or none where the point reaches the world.</summary>
    public static GameObject? TopmostAt(Vector2 screenPoint) =>
        UiRaycaster.Instance.Raycast(screenPoint, out var hit) ? hit.GameObject : null;

    /// <summary>Whether a tap on the middle of the widget reaches it now: it is shown and nothing lies on top of it.</summary>
    public static bool CanTap(Component widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        return widget.GameObject.ActiveInHierarchy && TopmostAt(Of(widget)) is { } top && IsWithin(top, widget.GameObject);
    }

    public static bool IsWithin(GameObject candidate, GameObject root)
    {
        ArgumentNullException.ThrowIfNull(candidate);
        for (var t = candidate.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == root)
            {
                return true;
            }
        }

        return false;
    }

    private static Canvas CanvasOf(RectTransform rect)
    {
        for (var t = rect.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        throw new ArgumentException(rect.GameObject.Name + " is on no canvas", nameof(rect));
    }
}
