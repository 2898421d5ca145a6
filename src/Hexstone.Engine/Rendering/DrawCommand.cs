using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>
/// One entry of a <see cref="DrawList"/>. All positions are view pixels: origin top-left, y down.
/// <para>Quad: <see cref="Transform"/> maps the unit square ((0,0) top-left, (1,1) bottom-right) onto the view;
/// <see cref="Source"/> is the texture region drawn into it, mirrored by <see cref="Flip"/>. The engine folds a
/// mirroring transform into <see cref="Flip"/>, so the transform never has a negative determinant.</para>
/// <para>Text: <see cref="Transform"/> maps the run's own pixels (origin at the top-left of its line box) onto the
/// view; <see cref="Color"/> is the final fill colour and its alpha also scales the outline and shadow.</para>
/// <para>Mesh: <see cref="VertexCount"/> vertices from <see cref="VertexStart"/> in <see cref="DrawList.Vertices"/>,
/// three per triangle.</para>
/// </summary>
public readonly struct DrawCommand
{
    private DrawCommand(DrawCommandKind kind, int textureId, Rect source, Matrix3x2 transform, Color color,
        SpriteFlip flip, int vertexStart, int vertexCount, TextRun? text, ClipRect clip)
    {
        Kind = kind;
        TextureId = textureId;
        Source = source;
        Transform = transform;
        Color = color;
        Flip = flip;
        VertexStart = vertexStart;
        VertexCount = vertexCount;
        Text = text;
        Clip = clip;
    }

    public DrawCommandKind Kind { get; }

    /// <summary>The atlas texture of a quad or mesh; -1 for text and clips.</summary>
    public int TextureId { get; }

    public Rect Source { get; }

    public Matrix3x2 Transform { get; }

    public Color Color { get; }

    public SpriteFlip Flip { get; }

    public int VertexStart { get; }

    public int VertexCount { get; }

    public TextRun? Text { get; }

    /// <summary>For clip commands: the clip in force after this command.</summary>
    public ClipRect Clip { get; }

    public static DrawCommand Quad(int textureId, Rect source, Matrix3x2 transform, Color color, SpriteFlip flip)
    {
        if (transform.GetDeterminant() < 0)
        {
            transform = new Matrix3x2(-transform.M11, -transform.M12, transform.M21, transform.M22,
                transform.M31 + transform.M11, transform.M32 + transform.M12);
            flip ^= SpriteFlip.Horizontal;
        }

        return new DrawCommand(DrawCommandKind.Quad, textureId, source, transform, color, flip, 0, 0, null, default);
    }

    public static DrawCommand Mesh(int textureId, int vertexStart, int vertexCount) =>
        new(DrawCommandKind.Mesh, textureId, default, Matrix3x2.Identity, Color.White, SpriteFlip.None,
            vertexStart, vertexCount, null, default);

    public static DrawCommand TextRun(TextRun run, Matrix3x2 transform, Color color) =>
        new(DrawCommandKind.Text, -1, default, transform, color, SpriteFlip.None, 0, 0, run, default);

    public static DrawCommand PushClip(ClipRect clip) =>
        new(DrawCommandKind.PushClip, -1, default, Matrix3x2.Identity, Color.White, SpriteFlip.None, 0, 0, null, clip);

    public static DrawCommand PopClip(ClipRect restored) =>
        new(DrawCommandKind.PopClip, -1, default, Matrix3x2.Identity, Color.White, SpriteFlip.None, 0, 0, null, restored);

    /// <summary>This command moved to another vertex offset (when a cached list is appended to another).</summary>
    public DrawCommand WithVertexStart(int vertexStart) =>
        new(Kind, TextureId, Source, Transform, Color, Flip, vertexStart, VertexCount, Text, Clip);

    /// <summary>This quad or text run moved by <paramref name="shift"/> view pixels.</summary>
    internal DrawCommand Moved(Vector2 shift)
    {
        var transform = Transform;
        transform.Translation += shift;
        return new DrawCommand(Kind, TextureId, Source, transform, Color, Flip, VertexStart, VertexCount, Text, Clip);
    }

    /// <summary>
    /// Splits <see cref="Transform"/> into what sprite batchers take: the position of the local origin, the rotation
    /// in radians (clockwise on screen, since y points down) and the lengths of the two local axes. A skew from a
    /// non-uniformly scaled, rotated parent is dropped.
    /// </summary>
    public void Decompose(out Vector2 position, out float rotation, out Vector2 axisLengths)
    {
        position = new Vector2(Transform.M31, Transform.M32);
        rotation = MathF.Atan2(Transform.M12, Transform.M11);
        axisLengths = new Vector2(
            new Vector2(Transform.M11, Transform.M12).Length(),
            new Vector2(Transform.M21, Transform.M22).Length());
    }
}
