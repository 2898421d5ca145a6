using System.Numerics;
using Hexstone.Engine.UI;

namespace Hexstone.Engine.Tests.Support;

/// <summary>
/// A headless engine with one canvas at scale 1 over the 1080×1920 view. Boxes are placed by their lower-left
/// corner in canvas space (y up); <see cref="At"/> turns a canvas point into the view point the pointer uses (y down).
/// </summary>
public abstract class UiFixture : EngineTestFixture
{
    protected UiFixture()
    {
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    protected Canvas Canvas { get; }

    protected static Vector2 At(float x, float y) => new(x, 1920 - y);

    protected RectTransform Box(string name, float x, float y, float width, float height, Transform? parent = null)
    {
        var gameObject = new GameObject(name, parent ?? Canvas.Transform);
        var rect = gameObject.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    protected T Widget<T>(string name, float x, float y, float width, float height, Transform? parent = null)
        where T : Component, new()
    {
        var rect = Box(name, x, y, width, height, parent);
        rect.GameObject.AddComponent<Image>();
        return rect.GameObject.AddComponent<T>();
    }
}
