using Hexstone.Engine.MonoGame.Graphics;
using Hexstone.Engine.MonoGame.Typography;
using Hexstone.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Hexstone.Bench;

internal sealed record BattleRenderResult(double EngineP50, double EngineP99, double RawP50, double RawP99, int Batches);

/// <summary>
/// The battle's heaviest load drawn in a real window: each engine frame (update and drawing) is followed by raw
/// MonoGame drawing the very quads, glyph runs, meshes and batch breaks that frame produced, so the two differ only
/// by what the engine adds. Both wait for the GPU at the end of each frame.
/// </summary>
internal sealed class BattleRenderGame : EngineWindowGame
{
    private const float WarmupSeconds = 10f;
    private const int Samples = 600;
    private const int FramesBeforeMeasuring = 5;

    private BattleLoad? _load;
    private int _shown;

    public BattleRenderResult? Result { get; private set; }

    protected override void LoadBenchContent()
    {
        _load = BattleLoad.Build(Host);
        for (var i = 0; i < (int)(WarmupSeconds / Host.FrameDelta); i++)
            EngineFrame();
    }

    protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
    {
        if (++_shown < FramesBeforeMeasuring)
        {
            EngineFrame();
            return;
        }

        using var raw = new RawReplay(GraphicsDevice, Fonts.Get(FontCatalog.DefaultFontName));
        var engine = new double[Samples];
        var replay = new double[Samples];
        var batches = 0L;
        for (var i = 0; i < Samples; i++)
        {
            engine[i] = Measure.TimeMs(EngineFrame);
            raw.Capture(RenderSystem.Current.LastFrame, RenderSystem.Current.Textures);
            batches += RenderSystem.Current.LastFrame.Batches.Length;
            replay[i] = Measure.TimeMs(() =>
            {
                raw.Draw();
                WaitForGpu();
            });
        }

        Result = new BattleRenderResult(Measure.Percentile(engine, 0.5), Measure.Percentile(engine, 0.99),
            Measure.Percentile(replay, 0.5), Measure.Percentile(replay, 0.99), (int)(batches / Samples));
        Exit();
    }

    private void EngineFrame()
    {
        _load!.KeepAlive();
        Host.RunFrame(Host.FrameDelta);
        WaitForGpu();
    }

    /// <summary>
    /// One frame's drawing resolved to plain sprite batch calls ahead of time: textures, rectangles, colours and
    /// glyph runs with their fonts, grouped by the engine's batches and clips.
    /// </summary>
    private sealed class RawReplay(GraphicsDevice device, GameFont font) : IDisposable
    {
        private readonly SpriteBatch _batch = new(device);
        private readonly BasicEffect _meshEffect = new(device) { TextureEnabled = true, VertexColorEnabled = true };
        private readonly RasterizerState _scissored = new() { ScissorTestEnable = true, CullMode = CullMode.None };
        private readonly Dictionary<int, Texture2D> _textures = [];
        private readonly List<Group> _groups = [];
        private readonly List<Sprite> _sprites = [];
        private readonly List<Glyphs> _texts = [];
        private readonly List<VertexPositionColorTexture> _vertices = [];
        private readonly float _scale = Width / 1080f;

        public void Capture(DrawList frame, ISpriteProvider atlases)
        {
            _groups.Clear();
            _sprites.Clear();
            _texts.Clear();
            _vertices.Clear();
            foreach (ref readonly var batch in frame.Batches)
            {
                var scissor = Scissor(batch.Clip);
                var texture = batch.Kind == DrawCommandKind.Text ? null : TextureOf(atlases, batch.TextureId);
                var group = new Group(batch.Kind, scissor, texture, batch.Kind == DrawCommandKind.Text ? _texts.Count
                    : batch.Kind == DrawCommandKind.Mesh ? _vertices.Count : _sprites.Count);
                foreach (ref readonly var command in frame.Commands.Slice(batch.Start, batch.Count))
                    Add(frame, batch.Kind, command, texture);
                _groups.Add(group with
                {
                    End = batch.Kind == DrawCommandKind.Text ? _texts.Count
                        : batch.Kind == DrawCommandKind.Mesh ? _vertices.Count : _sprites.Count,
                });
            }
        }

        public void Draw()
        {
            device.Clear(XnaColor.Black);
            XnaRectangle? open = null;
            var view = XnaMatrix.CreateScale(_scale, _scale, 1);
            foreach (var group in _groups)
            {
                if (group.Kind == DrawCommandKind.Mesh)
                {
                    if (open is not null)
                        _batch.End();
                    open = null;
                    device.ScissorRectangle = group.Scissor;
                    DrawMesh(group);
                    continue;
                }

                if (open != group.Scissor)
                {
                    if (open is not null)
                        _batch.End();
                    device.ScissorRectangle = group.Scissor;
                    _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp,
                        DepthStencilState.None, _scissored, null, view);
                    open = group.Scissor;
                }

                if (group.Kind == DrawCommandKind.Text)
                {
                    for (var i = group.Start; i < group.End; i++)
                    {
                        var text = _texts[i];
                        text.Font.DrawText(_batch, text.Text, text.Position, text.Color, text.Rotation, XnaVector2.Zero, text.Scale);
                    }
                }
                else
                {
                    for (var i = group.Start; i < group.End; i++)
                    {
                        var sprite = _sprites[i];
                        _batch.Draw(group.Texture, sprite.Position, sprite.Source, sprite.Color, sprite.Rotation,
                            XnaVector2.Zero, sprite.Scale, sprite.Effects, 0);
                    }
                }
            }

            if (open is not null)
                _batch.End();
        }

        public void Dispose()
        {
            _batch.Dispose();
            _meshEffect.Dispose();
            _scissored.Dispose();
            foreach (var texture in _textures.Values)
                texture.Dispose();
        }

        private void Add(DrawList frame, DrawCommandKind kind, in DrawCommand command, Texture2D? texture)
        {
            switch (kind)
            {
                case DrawCommandKind.Quad when texture is not null:
                {
                    var source = command.Source;
                    var pixels = new XnaRectangle((int)MathF.Round(source.X), (int)MathF.Round(source.Y),
                        Math.Max(1, (int)MathF.Round(source.Width)), Math.Max(1, (int)MathF.Round(source.Height)));
                    command.Decompose(out var position, out var rotation, out var axes);
                    var effects = ((command.Flip & SpriteFlip.Horizontal) != 0 ? SpriteEffects.FlipHorizontally : SpriteEffects.None)
                        | ((command.Flip & SpriteFlip.Vertical) != 0 ? SpriteEffects.FlipVertically : SpriteEffects.None);
                    _sprites.Add(new Sprite(new XnaVector2(position.X, position.Y), pixels,
                        ColorConversion.Premultiplied(command.Color), rotation,
                        new XnaVector2(axes.X / pixels.Width, axes.Y / pixels.Height), effects));
                    break;
                }
                case DrawCommandKind.Text when command.Text is { Text.Length: > 0 } run:
                {
                    command.Decompose(out var position, out var rotation, out var axes);
                    var size = run.Style.Size * axes.Y * _scale;
                    var glyphScale = new XnaVector2(run.Style.Size * axes.X / GameFont.RasterSize(size),
                        run.Style.Size * axes.Y / GameFont.RasterSize(size));
                    _texts.Add(new Glyphs(font.AtSize(size), run.Text, new XnaVector2(position.X, position.Y),
                        ColorConversion.Premultiplied(command.Color), rotation, glyphScale));
                    break;
                }
                case DrawCommandKind.Mesh when texture is not null:
                    foreach (var vertex in frame.Vertices.Slice(command.VertexStart, command.VertexCount - command.VertexCount % 3))
                    {
                        _vertices.Add(new VertexPositionColorTexture(
                            new XnaVector3(vertex.Position.X * _scale, vertex.Position.Y * _scale, 0),
                            ColorConversion.Premultiplied(vertex.Color),
                            new XnaVector2(vertex.TexturePixel.X / texture.Width, vertex.TexturePixel.Y / texture.Height)));
                    }

                    break;
            }
        }

        private void DrawMesh(Group group)
        {
            var count = group.End - group.Start;
            if (count < 3 || group.Texture is null)
                return;
            var vertices = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_vertices).Slice(group.Start, count).ToArray();
            _meshEffect.Projection = XnaMatrix.CreateOrthographicOffCenter(0, Width, Height, 0, 0, 1);
            _meshEffect.Texture = group.Texture;
            device.BlendState = BlendState.AlphaBlend;
            device.DepthStencilState = DepthStencilState.None;
            device.SamplerStates[0] = SamplerState.LinearClamp;
            device.RasterizerState = _scissored;
            foreach (var pass in _meshEffect.CurrentTechnique.Passes)
            {
                pass.Apply();
                device.DrawUserPrimitives(PrimitiveType.TriangleList, vertices, 0, count / 3);
            }
        }

        private Texture2D? TextureOf(ISpriteProvider atlases, int id)
        {
            if (_textures.TryGetValue(id, out var texture))
                return texture;
            if (atlases.GetAtlas(id) is not { } atlas)
                return null;
            texture = RgbaTexture.Upload(device, atlas.Image.Width, atlas.Image.Height, atlas.Image.Pixels);
            _textures[id] = texture;
            return texture;
        }

        private XnaRectangle Scissor(ClipRect clip)
        {
            var whole = new XnaRectangle(0, 0, Width, Height);
            if (!clip.IsActive)
                return whole;
            var min = clip.Rect.Min * _scale;
            var max = clip.Rect.Max * _scale;
            return XnaRectangle.Intersect(whole, new XnaRectangle((int)MathF.Round(min.X), (int)MathF.Round(min.Y),
                (int)MathF.Round(max.X) - (int)MathF.Round(min.X), (int)MathF.Round(max.Y) - (int)MathF.Round(min.Y)));
        }

        private readonly record struct Group(DrawCommandKind Kind, XnaRectangle Scissor, Texture2D? Texture, int Start, int End = 0);

        private readonly record struct Sprite(XnaVector2 Position, XnaRectangle Source, XnaColor Color, float Rotation,
            XnaVector2 Scale, SpriteEffects Effects);

        private readonly record struct Glyphs(FontStashSharp.SpriteFontBase Font, string Text, XnaVector2 Position,
            XnaColor Color, float Rotation, XnaVector2 Scale);
    }
}
