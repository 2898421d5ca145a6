using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>
/// The orthographic view of the world: its transform's position is the view centre and
/// <see cref="OrthographicSize"/> world units fit between the centre and the top of the view.
/// </summary>
public sealed class Camera2D : Component
{
    private float _orthographicSize = 5f;

    /// <summary>The first enabled camera, which draws the world; null when there is none.</summary>
    public static Camera2D? Main => RenderSystem.Current.MainCamera;

    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    public Color BackgroundColor { get; set; } = Color.Black;

    public Matrix3x2 WorldToView(Vector2 viewSize)
    {
        var pixelsPerUnit = viewSize.Y / (2f * _orthographicSize);
        return Matrix3x2.CreateTranslation(-Transform.Position)
            * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit)
            * Matrix3x2.CreateTranslation(viewSize / 2f);
    }

    public Vector2 WorldToViewPoint(Vector2 world, Vector2 viewSize) => Vector2.Transform(world, WorldToView(viewSize));

    public Vector2 ViewToWorldPoint(Vector2 view, Vector2 viewSize)
    {
        Matrix3x2.Invert(WorldToView(viewSize), out var inverse);
        return Vector2.Transform(view, inverse);
    }

    protected override void OnEnable() => RenderSystem.Current.Cameras.Add(this);

    protected override void OnDisable() => RenderSystem.Current.Cameras.Remove(this);
}
