using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;

namespace Hexstone.Lobby.Shell.Widgets;

/// <summary>
/// Sizes a title image to the full height of the screen in reference units, at the image's own aspect: on a
/// screen taller than the reference layout the height grows with it, so the title never leaves a band uncovered.
/// </summary>
public sealed class TitleSpriteSizeSetter : Component
{
    public Image? TargetImage { get; set; }

    /// <summary>The image size for a screen: the reference height, stretched on a taller screen, times the texture's aspect.</summary>
    public static Vector2 TitleSize(Vector2 reference, Vector2 screen, Vector2 texture)
    {
        var height = reference.Y;
        var screenRatio = screen.Y / screen.X;
        var referenceRatio = reference.Y / reference.X;
        if (screenRatio > referenceRatio)
        {
            height *= screenRatio / referenceRatio;
        }

        return new Vector2(height * texture.X / texture.Y, height);
    }

    protected override void Start()
    {
        if (TargetImage is not { Sprite: { } sprite } image || GetComponentInParent<CanvasScaler>() is not { } scaler
            || GetComponentInParent<Canvas>() is not { } canvas)
        {
            Log.Error("The title image cannot be sized: it needs an image with a sprite under a scaled canvas.");
            return;
        }

        image.RectTransform.SizeDelta = TitleSize(scaler.ReferenceResolution, canvas.ViewSize,
            new Vector2(sprite.Source.Width, sprite.Source.Height));
    }
}
