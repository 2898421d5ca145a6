using Hexstone.Engine.MonoGame.Typography;
using Hexstone.Engine.MonoGame.Window;
using Hexstone.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Hexstone.Engine.MonoGame.Graphics;

/// <summary>
/// Draws the engine's draw list with one quad batch: quads and text runs' glyphs go through it in list order (the
/// batch keeps consecutive draws of one texture together), clips become scissor rectangles, meshes interrupt it briefly.
/// The view is letterboxed into the back buffer; the bars stay black and nothing is drawn over them.
/// </summary>
public sealed class QuadBatchRenderBackend : IRenderBackend, IDisposable
{
    /// <summary>How long a frame may spend making glyphs asked for ahead of drawing: a few frames' worth of them.</summary>
    private static readonly TimeSpan GlyphPreparingBudget = TimeSpan.FromMilliseconds(4);

    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    private readonly AtlasTextures _textures;
    private readonly MeshDrawer _meshes;
    private readonly GlyphQuads _glyphs = new();
    private readonly TextRunDrawer _text;
    private readonly Texture2D _white;
    private readonly RasterizerState _scissored = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private readonly Action? _flush;
    private RenderFrame _frame;
    private Rectangle? _openScissor;

    public QuadBatchRenderBackend(GraphicsDevice device, FontStashFontService fonts)
    {
        _device = device;
        _batch = new QuadBatch(device);
        _textures = new AtlasTextures(device);
        _meshes = new MeshDrawer(device);
        _text = new TextRunDrawer(fonts, _glyphs);
        _white = new Texture2D(device, 1, 1);
        _white.SetData([Microsoft.Xna.Framework.Color.White]);
        _flush = GlFlush.Find();
    }

    /// <summary>The drawer of its text runs, whose glyphs and atlas a replay of its frames draws with.</summary>
    internal TextRunDrawer Text => _text;

    /// <summary>Where this frame's view sits in the back buffer.</summary>
    public Letterbox Letterbox { get; private set; }

    public void BeginFrame(in RenderFrame frame)
    {
        _frame = frame;
        var backBuffer = _device.PresentationParameters;
        Letterbox = Letterbox.Fit(backBuffer.BackBufferWidth, backBuffer.BackBufferHeight, frame.ViewSize);
        _device.SetRenderTarget(null);
        _device.Clear(Microsoft.Xna.Framework.Color.Black);
        if (Letterbox.IsEmpty)
            return;
        _text.Prepare(_device, Letterbox.Scale, GlyphPreparingBudget);
        OpenSprites(ViewportRectangle());
        _batch.Add(_white, XnaVector2.Zero, new XnaVector2(frame.ViewSize.X, 0), new XnaVector2(0, frame.ViewSize.Y),
            new Rectangle(0, 0, 1, 1), ColorConversion.Premultiplied(frame.ClearColor));
    }

    public void DrawBatch(DrawList list, in DrawBatch batch)
    {
        if (Letterbox.IsEmpty)
            return;
        var scissor = ScissorFor(batch.Clip);
        if (scissor.Width <= 0 || scissor.Height <= 0)
            return;

        var commands = list.Commands.Slice(batch.Start, batch.Count);
        switch (batch.Kind)
        {
            case DrawCommandKind.Quad:
                if (_textures.Get(_frame.Textures, batch.TextureId) is not { } texture)
                    return;
                OpenSprites(scissor);
                foreach (ref readonly var command in commands)
                    DrawQuad(texture, command);
                break;
            case DrawCommandKind.Text:
                OpenSprites(scissor);
                foreach (ref readonly var command in commands)
                    _text.Draw(_batch, _device, command, Letterbox.Scale);
                break;
            case DrawCommandKind.Mesh:
                if (_textures.Get(_frame.Textures, batch.TextureId) is not { } meshTexture)
                    return;
                CloseSprites();
                _device.ScissorRectangle = scissor;
                foreach (ref readonly var command in commands)
                    _meshes.Draw(meshTexture, list.Vertices.Slice(command.VertexStart, command.VertexCount), Letterbox, _scissored);
                break;
        }
    }

    public void Submit()
    {
        CloseSprites();
        _flush?.Invoke();
    }

    /// <summary>Hands the rest of the frame to the GPU too, so the window's next update runs while it is drawn.</summary>
    public void EndFrame() => Submit();

    private void DrawQuad(Texture2D texture, in DrawCommand command)
    {
        var source = command.Source;
        var pixels = new Rectangle((int)MathF.Round(source.X), (int)MathF.Round(source.Y),
            Math.Max(1, (int)MathF.Round(source.Width)), Math.Max(1, (int)MathF.Round(source.Height)));
        // The command's transform takes the unit square to the view: its columns are the quad's edges.
        var t = command.Transform;
        _batch.Add(texture, new XnaVector2(t.M31, t.M32), new XnaVector2(t.M11, t.M12), new XnaVector2(t.M21, t.M22), pixels,
            ColorConversion.Premultiplied(command.Color), (command.Flip & SpriteFlip.Horizontal) != 0,
            (command.Flip & SpriteFlip.Vertical) != 0);
    }

    /// <summary>Starts the quad batch clipped to <paramref name="scissor"/>, restarting it only when the clip changes.</summary>
    private void OpenSprites(Rectangle scissor)
    {
        if (_openScissor == scissor)
            return;
        CloseSprites();
        _device.ScissorRectangle = scissor;
        var view = Matrix.CreateScale(Letterbox.Scale, Letterbox.Scale, 1)
            * Matrix.CreateTranslation(Letterbox.ViewportX, Letterbox.ViewportY, 0);
        _batch.Begin(view, _scissored);
        _openScissor = scissor;
    }

    private void CloseSprites()
    {
        if (_openScissor is null)
            return;
        _batch.End();
        _openScissor = null;
    }

    private Rectangle ViewportRectangle() =>
        new(Letterbox.ViewportX, Letterbox.ViewportY, Letterbox.ViewportWidth, Letterbox.ViewportHeight);

    /// <summary>A view-space clip in back-buffer pixels, never reaching over the bars.</summary>
    private Rectangle ScissorFor(ClipRect clip)
    {
        var viewport = ViewportRectangle();
        if (!clip.IsActive)
            return viewport;
        var min = Letterbox.ToWindow(clip.Rect.Min);
        var max = Letterbox.ToWindow(clip.Rect.Max);
        var scissor = Rectangle.Intersect(viewport, new Rectangle((int)MathF.Round(min.X), (int)MathF.Round(min.Y),
            (int)MathF.Round(max.X) - (int)MathF.Round(min.X), (int)MathF.Round(max.Y) - (int)MathF.Round(min.Y)));
        return scissor;
    }

    public void Dispose()
    {
        CloseSprites();
        _batch.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
        _glyphs.Dispose();
        _white.Dispose();
        _scissored.Dispose();
    }
}
