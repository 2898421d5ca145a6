using Hexstone.Engine.MonoGame.Typography;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Hexstone.Engine.MonoGame.Graphics;

/// <summary>
/// Draws textured quads as indexed triangles, one draw for each run of one texture under one clip. The quads come with
/// their corners already placed, straight from the draw list's transforms, so nothing is taken apart into a position,
/// turn and scale to be put together again, and each quad is written once, into the array the GPU reads.
/// </summary>
internal sealed class QuadBatch : IDisposable, IGlyphSink
{
    // Sixteen-bit indices reach this many quads' corners.
    private const int MaxQuads = short.MaxValue / 4;

    private static readonly short[] Indices = CornerIndices();

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private RasterizerState _rasterizer = RasterizerState.CullNone;
    private Texture2D? _texture;
    private int _quads;
    private bool _open;
    private bool _statesSet;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
    }

    /// <summary>Starts a run of quads drawn through <paramref name="view"/> (view to back-buffer pixels).</summary>
    public void Begin(Matrix view, RasterizerState rasterizer)
    {
        if (_open)
            throw new InvalidOperationException("a quad batch is begun only after the last one ended");
        var viewport = _device.Viewport;
        _effect.View = view;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, 0, -1);
        _rasterizer = rasterizer;
        _open = true;
        _statesSet = false;
    }

    /// <summary>
    /// A quad with its top-left corner at <paramref name="origin"/> and its edges along <paramref name="across"/> and
    /// <paramref name="down"/>, showing the texture between the texture pixels <paramref name="source"/>.
    /// </summary>
    public void Add(Texture2D texture, XnaVector2 origin, XnaVector2 across, XnaVector2 down, XnaRectangle source, XnaColor color,
        bool flipX = false, bool flipY = false)
    {
        if (!_open)
            throw new InvalidOperationException("quads are added between Begin and End");
        if (!ReferenceEquals(texture, _texture) || _quads == MaxQuads)
        {
            Flush();
            _texture = texture;
        }

        var texelWidth = 1f / texture.Width;
        var texelHeight = 1f / texture.Height;
        var (left, right) = (source.X * texelWidth, (source.X + source.Width) * texelWidth);
        var (top, bottom) = (source.Y * texelHeight, (source.Y + source.Height) * texelHeight);
        if (flipX)
            (left, right) = (right, left);
        if (flipY)
            (top, bottom) = (bottom, top);
        var at = _quads * 4;
        _vertices[at] = new VertexPositionColorTexture(new XnaVector3(origin, 0), color, new XnaVector2(left, top));
        _vertices[at + 1] = new VertexPositionColorTexture(new XnaVector3(origin + across, 0), color, new XnaVector2(right, top));
        _vertices[at + 2] = new VertexPositionColorTexture(new XnaVector3(origin + down, 0), color, new XnaVector2(left, bottom));
        _vertices[at + 3] = new VertexPositionColorTexture(new XnaVector3(origin + across + down, 0), color, new XnaVector2(right, bottom));
        _quads++;
    }

    /// <summary>A glyph sprite: <paramref name="source"/> scaled, from its top-left corner, turned about it.</summary>
    public void Draw(Texture2D texture, XnaVector2 position, XnaRectangle source, XnaColor color, float rotation, XnaVector2 scale)
    {
        var (sin, cos) = rotation == 0f ? (0f, 1f) : MathF.SinCos(rotation);
        var width = source.Width * scale.X;
        var height = source.Height * scale.Y;
        Add(texture, position, new XnaVector2(cos * width, sin * width), new XnaVector2(-sin * height, cos * height), source, color);
    }

    public void End()
    {
        Flush();
        _texture = null;
        _open = false;
    }

    public void Dispose() => _effect.Dispose();

    private void Flush()
    {
        if (_quads == 0)
            return;
        if (!_statesSet)
        {
            _effect.Texture = _texture;
            DrawStates.Apply(_device, _rasterizer);
            _effect.CurrentTechnique.Passes[0].Apply();
            _statesSet = true;
        }

        _device.Textures[0] = _texture;
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, Indices, 0, _quads * 2,
            VertexPositionColorTexture.VertexDeclaration);
        _quads = 0;
    }

    private static short[] CornerIndices()
    {
        var indices = new short[MaxQuads * 6];
        for (var quad = 0; quad < MaxQuads; quad++)
        {
            var corner = (short)(quad * 4);
            var at = quad * 6;
            (indices[at], indices[at + 1], indices[at + 2]) = (corner, (short)(corner + 1), (short)(corner + 2));
            (indices[at + 3], indices[at + 4], indices[at + 5]) = ((short)(corner + 1), (short)(corner + 3), (short)(corner + 2));
        }

        return indices;
    }
}
