using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;

namespace Hexstone.Tests.Journeys;

/// <summary>
/// Pointer presses where the player sees an interface widget, for journeys and for any test that drives a real
/// screen: a tap is sent through the input of the whole screen, and one on a covered widget fails naming the cover.
/// </summary>
public static class PlayerPointer
{
    /// <summary>Where the player sees the middle of the widget, in screen coordinates.</summary>
    public static Vector2 ScreenOf(Component widget)
    {
        var rect = widget.Transform as RectTransform
            ?? throw new ArgumentException(widget.GameObject.Name + " is not an interface object", nameof(widget));
        return Vector2.Transform(rect.WorldRect.Center, CanvasOf(rect).CanvasToView);
    }

    /// <summary>
    /// Taps the middle of the widget, after checking that the player can reach it there: a widget off the screen (in
    /// a hidden slot, half way through a slide) fails naming it, and one under another (a cover, a bubble, a banner)
    /// fails naming what lies on top. Two frames run after the tap.
    /// </summary>
    public static void Tap(HeadlessHost host, Component widget) => Tap(host, widget, 1);

    /// <summary>Taps landing in one frame, as a quick double tap does before anything came back.</summary>
    public static void Tap(HeadlessHost host, Component widget, int taps)
    {
        ArgumentNullException.ThrowIfNull(host);
        var point = ScreenOf(widget);
        Assert.True(IsOnScreen(widget), $"{widget.GameObject.Name} cannot be tapped: its middle {point} is off the screen");
        var top = TopmostAt(point);
        Assert.True(top is not null && IsWithin(top, widget.GameObject),
            $"{widget.GameObject.Name} cannot be tapped: {top?.Name ?? "nothing"} lies on top of it");
        for (var i = 0; i < taps; i++)
        {
            host.Input.Click(point);
        }

        host.Step(2);
    }

    /// <summary>True when the middle of the widget lies on the screen, not in a slot beside it.</summary>
    public static bool IsOnScreen(Component widget)
    {
        var point = ScreenOf(widget);
        var view = CanvasOf((RectTransform)widget.Transform).ViewSize;
        return point.X >= 0 && point.X <= view.X && point.Y >= 0 && point.Y <= view.Y;
    }

    /// <summary>The topmost interface object under a screen point, or none where the point reaches the world.</summary>
    public static GameObject? TopmostAt(Vector2 screenPoint) =>
        UiRaycaster.Instance.Raycast(screenPoint, out var hit) ? hit.GameObject : null;

    private static bool IsWithin(GameObject candidate, GameObject root)
    {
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
