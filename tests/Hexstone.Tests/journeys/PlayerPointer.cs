using Hexstone.Engine;

namespace Hexstone.Tests.Journeys;

/// <summary>
/// Pointer presses where the player sees an interface widget, for journeys and for any test that drives a real
/// screen: a tap is sent through the input of the whole screen, and one on a covered widget fails naming the cover.
/// </summary>
public static class PlayerPointer
{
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
        var point = ScreenPoints.Of(widget);
        Assert.True(ScreenPoints.IsOnScreen(widget), $"{widget.GameObject.Name} cannot be tapped: its middle {point} is off the screen");
        Assert.True(ScreenPoints.CanTap(widget),
            $"{widget.GameObject.Name} cannot be tapped: {ScreenPoints.TopmostAt(point)?.Name ?? "nothing"} lies on top of it");
        for (var i = 0; i < taps; i++)
        {
            host.Input.Click(point);
        }

        host.Step(2);
    }
}
