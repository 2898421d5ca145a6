using System.Numerics;
using Hexstone.Engine.MonoGame.Window;

namespace Hexstone.Engine.MonoGame.Tests;

public class LetterboxTests
{
    [Theory]
    // window w, h → viewport x, y, w, h
    [InlineData(540, 960, 0, 0, 540, 960)]      // the default window: exactly half the reference
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1280, 960, 370, 0, 540, 960)]   // too wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]   // too tall: bars above and below
    [InlineData(3, 1000, 0, 497, 3, 5)]         // slivers still keep the aspect
    [InlineData(1000, 3, 499, 0, 2, 3)]
    public void Fits_the_reference_layout_centred_keeping_its_aspect(int w, int h, int x, int y, int vw, int vh)
    {
        var box = Letterbox.Fit(w, h);

        Assert.Equal((x, y, vw, vh), (box.ViewportX, box.ViewportY, box.ViewportWidth, box.ViewportHeight));
        Assert.False(box.IsEmpty);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 960)]
    [InlineData(540, 0)]
    [InlineData(-5, 960)]
    public void A_minimized_or_zero_sized_window_shows_nothing_and_maps_no_pointer(int w, int h)
    {
        var box = Letterbox.Fit(w, h);

        Assert.True(box.IsEmpty);
        Assert.False(box.TryToReference(new Vector2(10, 10), out _));
    }

    [Theory]
    // window size, window point → reference point
    [InlineData(540, 960, 0, 0, 0, 0)]
    [InlineData(540, 960, 270, 480, 540, 960)]
    [InlineData(540, 960, 540, 960, 1080, 1920)]
    [InlineData(1280, 960, 370, 0, 0, 0)]       // the picture's corner after the left bar
    [InlineData(1280, 960, 640, 480, 540, 960)] // the window's centre is the layout's centre
    [InlineData(1280, 960, 100, 480, -540, 960)] // over the bar: outside the layout, not clamped
    [InlineData(540, 1200, 270, 120, 540, 0)]
    public void Maps_window_pixels_to_reference_space(int w, int h, float px, float py, float rx, float ry)
    {
        var box = Letterbox.Fit(w, h);

        Assert.True(box.TryToReference(new Vector2(px, py), out var reference));
        Assert.Equal(rx, reference.X, 3);
        Assert.Equal(ry, reference.Y, 3);
        Assert.Equal(px, box.ToWindow(reference).X, 3);
        Assert.Equal(py, box.ToWindow(reference).Y, 3);
    }
}
