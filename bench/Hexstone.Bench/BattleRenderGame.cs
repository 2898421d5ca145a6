using System.Diagnostics;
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

/// <param name="Batches">The engine's draw list batches a frame.</param>
/// <param name="EngineDraws">Draw calls a frame reaching the GPU from the engine's backend.</param>
/// <param name="RawDraws">Draw calls a frame reaching the GPU from the raw replay.</param>
/// <param name="RenderP50">The engine frame's render phase: its lists, made the frame before, handed to the GPU.</param>
/// <param name="UpdateP50">The next frame's update and its lists, made while the GPU draws: input, fixed steps, updates,
/// routines, tweens, then the world's list and the screens' layout and paint.</param>
/// <param name="WaitP50">What is left of the GPU's drawing once that update is done.</param>
/// <param name="RawCallsP50">The raw replay's calls alone, before the wait for the GPU.</param>
/// <param name="HandedRawP50">The raw replay handing the world to the GPU before the screens, as the engine's backend does.</param>
/// <param name="HandedRawP99">Its slowest frames.</param>
/// <param name="HandedRawCallsP50">That replay's calls alone, before the wait for the GPU.</param>
internal sealed record BattleRenderResult(double EngineP50, double EngineP99, double RawP50, double RawP99, int Batches,
    double EngineDraws, double RawDraws, double RenderP50, double UpdateP50, double WaitP50, double RawCallsP50,
    double HandedRawP50, double HandedRawP99, double HandedRawCallsP50);

/// <summary>
/// The battle's heaviest load drawn in a real window: each engine frame, run as the game's window runs it (drawn,
/// then the next frame's update and lists while the GPU draws), is followed by raw MonoGame drawing the very sprites
/// that frame drew (the clear, every quad, every glyph of every text run with its
/// shadow and outline), its meshes and its batch breaks, so the two differ only by what the engine
/// adds. Both wait for the GPU at the end of each frame. The replay is timed a second time handing the world to the GPU
/// before the screens, as the engine's backend does, so the engine's own cost over the same drawing is seen too.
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
        // As in the game's window, the first frame is updated and its lists made before it is drawn, and each later
        // one at the end of the frame before it.
        Host.Simulate(Host.FrameDelta);
        Host.PrepareRender();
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

        using var raw = new RawReplay(GraphicsDevice, Backend.Text);
        var rendered = new RenderPhaseEnd();
        Engine.EngineRuntime.Current.AddSystem(rendered);
        var engine = new double[Samples];
        var render = new double[Samples];
        var update = new double[Samples];
        var wait = new double[Samples];
        var replay = new double[Samples];
        var rawCalls = new double[Samples];
        var handed = new double[Samples];
        var handedCalls = new double[Samples];
        var batches = 0L;
        var (engineDraws, rawDraws) = (0L, 0L);
        // Each engine frame draws the lists the frame before made, so the replays that follow it draw those too.
        raw.Capture(RenderSystem.Current);
        for (var i = 0; i < Samples; i++)
        {
            batches += RenderSystem.Current.LastFrame.Batches.Length;
            // The device counts draws from one present to the next, and the measured frames all fall before one.
            var drawn = GraphicsDevice.Metrics.DrawCount;
            var started = Stopwatch.GetTimestamp();
            var simulated = EngineFrame();
            var ended = Stopwatch.GetTimestamp();
            engine[i] = Stopwatch.GetElapsedTime(started, ended).TotalMilliseconds;
            render[i] = Stopwatch.GetElapsedTime(started, rendered.At).TotalMilliseconds;
            update[i] = Stopwatch.GetElapsedTime(rendered.At, simulated).TotalMilliseconds;
            wait[i] = Stopwatch.GetElapsedTime(simulated, ended).TotalMilliseconds;
            engineDraws += GraphicsDevice.Metrics.DrawCount - drawn;
            // The two replays take turns going first, so neither is timed only after the other.
            if (i % 2 == 1)
                (handed[i], handedCalls[i]) = Replay(raw, handOver: true);
            drawn = GraphicsDevice.Metrics.DrawCount;
            (replay[i], rawCalls[i]) = Replay(raw, handOver: false);
            rawDraws += GraphicsDevice.Metrics.DrawCount - drawn;
            if (i % 2 == 0)
                (handed[i], handedCalls[i]) = Replay(raw, handOver: true);
            raw.Capture(RenderSystem.Current);
        }

        Result = new BattleRenderResult(Measure.Percentile(engine, 0.5), Measure.Percentile(engine, 0.99),
            Measure.Percentile(replay, 0.5), Measure.Percentile(replay, 0.99), (int)(batches / Samples),
            engineDraws / (double)Samples, rawDraws / (double)Samples, Measure.Percentile(render, 0.5),
            Measure.Percentile(update, 0.5), Measure.Percentile(wait, 0.5), Measure.Percentile(rawCalls, 0.5),
            Measure.Percentile(handed, 0.5), Measure.Percentile(handed, 0.99), Measure.Percentile(handedCalls, 0.5));
        Exit();
    }

    /// <summary>Notes when a frame's render phase ends, after the render system.</summary>
    private sealed class RenderPhaseEnd : Engine.IFrameSystem
    {
        public long At { get; private set; }

        public Engine.FramePhase Phase => Engine.FramePhase.Render;

        public int Order => int.MaxValue;

        public void Step() => At = Stopwatch.GetTimestamp();
    }

    /// <returns>The whole replay to the GPU's end, and its calls alone.</returns>
    private (double Total, double Calls) Replay(RawReplay raw, bool handOver)
    {
        var started = Stopwatch.GetTimestamp();
        raw.Draw(handOver);
        var called = Stopwatch.GetTimestamp();
        WaitForGpu();
        return (Stopwatch.GetElapsedTime(started).TotalMilliseconds, Stopwatch.GetElapsedTime(started, called).TotalMilliseconds);
    }

    /// <returns>When the next frame's update ended and its lists were made.</returns>
    private long EngineFrame()
    {
        Host.Render();
        // The benchmark's topping up of the path is counted with the update: a spawn or a kill, as the waves' own.
        _load!.KeepAlive();
        Host.Simulate(Host.FrameDelta);
        Host.PrepareRender();
        var simulated = Stopwatch.GetTimestamp();
        WaitForGpu();
        return simulated;
    }

    /// <summary>
    /// One frame's drawing resolved to plain sprite batch and primitive calls ahead of time, grouped as the backend
    /// groups them: a sprite batch is begun again only where the clip changes or a mesh came between, and each mesh
    /// command is its own draw. Text runs are resolved by the backend's own glyph placement into the glyph sprites it
    /// draws, so the replay draws what the engine draws, with none of its work per frame.
    /// </summary>
    private sealed class RawReplay : IDisposable
    {
        private readonly GraphicsDevice _device;
        private readonly SpriteBatch _batch;
        private readonly BasicEffect _meshEffect;
        private readonly RasterizerState _scissored = new() { ScissorTestEnable = true, CullMode = CullMode.None };
        private readonly Texture2D _white;
        private readonly TextRunDrawer _text;
        private readonly Dictionary<int, Texture2D> _textures = [];
        private readonly List<Step> _steps = [];
        private readonly List<Sprite> _sprites = [];
        private readonly List<VertexPositionColorTexture> _vertices = [];
        private readonly float _scale = Width / 1080f;
        private readonly Action? _flush = GlFlush.Find();
        private VertexPositionColorTexture[] _meshVertices = [];
        private int _open = -1;
        private int _screensStep;

        /// <param name="text">The backend's own text drawer, so the replay's glyph sprites are the very ones it draws, from
        /// the same atlas pages.</param>
        public RawReplay(GraphicsDevice device, TextRunDrawer text)
        {
            _device = device;
            _batch = new SpriteBatch(device);
            _meshEffect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
            _white = new Texture2D(device, 1, 1);
            _white.SetData([XnaColor.White]);
            _text = text;
        }

        public void Capture(RenderSystem system)
        {
            var frame = system.LastFrame;
            _steps.Clear();
            _sprites.Clear();
            _vertices.Clear();
            _open = -1;
            var whole = new XnaRectangle(0, 0, Width, Height);
            OpenSprites(whole);
            _sprites.Add(new Sprite(_white, XnaVector2.Zero, null,
                ColorConversion.Premultiplied(system.MainCamera?.BackgroundColor ?? system.ClearColor), 0,
                new XnaVector2(system.ViewSize.X, system.ViewSize.Y), SpriteEffects.None));
            // The world's commands come first in the frame's list, the screens' after them.
            var worldCommands = frame.Commands.Length;
            foreach (var layer in system.Layers)
                worldCommands -= layer.DrawList.Commands.Length;
            _screensStep = -1;
            foreach (ref readonly var batch in frame.Batches)
            {
                if (_screensStep < 0 && batch.Start >= worldCommands)
                {
                    CloseSprites();
                    _screensStep = _steps.Count;
                }

                var scissor = Scissor(batch.Clip);
                if (scissor.Width <= 0 || scissor.Height <= 0)
                    continue;
                var texture = batch.Kind == DrawCommandKind.Text ? null : TextureOf(system.Textures, batch.TextureId);
                if (batch.Kind != DrawCommandKind.Text && texture is null)
                    continue;
                if (batch.Kind == DrawCommandKind.Mesh)
                    CloseSprites();
                else
                    OpenSprites(scissor);
                foreach (ref readonly var command in frame.Commands.Slice(batch.Start, batch.Count))
                {
                    if (batch.Kind == DrawCommandKind.Text)
                        _text.Draw(new Recorder(_sprites), _device, command, _scale);
                    else if (batch.Kind == DrawCommandKind.Mesh)
                        AddMesh(frame, texture!, scissor, command);
                    else
                        AddQuad(texture!, command);
                }
            }

            CloseSprites();
        }

        /// <param name="handOver">Hands the world to the GPU before drawing the screens, as the engine's backend does.</param>
        public void Draw(bool handOver)
        {
            _device.Clear(XnaColor.Black);
            var view = XnaMatrix.CreateScale(_scale, _scale, 1);
            for (var s = 0; s < _steps.Count; s++)
            {
                if (handOver && s == _screensStep)
                    _flush?.Invoke();
                var step = _steps[s];
                _device.ScissorRectangle = step.Scissor;
                if (step.Texture is { } meshTexture)
                {
                    DrawMesh(meshTexture, step);
                    continue;
                }

                _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp,
                    DepthStencilState.None, _scissored, null, view);
                for (var i = step.Start; i < step.End; i++)
                {
                    var sprite = _sprites[i];
                    _batch.Draw(sprite.Texture, sprite.Position, sprite.Source, sprite.Color, sprite.Rotation,
                        XnaVector2.Zero, sprite.Scale, sprite.Effects, 0);
                }

                _batch.End();
            }
        }

        public void Dispose()
        {
            _batch.Dispose();
            _meshEffect.Dispose();
            _scissored.Dispose();
            _white.Dispose();
            foreach (var texture in _textures.Values)
                texture.Dispose();
        }

        /// <summary>Continues the open sprite batch when the clip is the same, as the backend does.</summary>
        private void OpenSprites(XnaRectangle scissor)
        {
            if (_open >= 0 && _steps[_open].Scissor == scissor)
                return;
            CloseSprites();
            _open = _steps.Count;
            _steps.Add(new Step(scissor, null, _sprites.Count, _sprites.Count));
        }

        private void CloseSprites()
        {
            if (_open < 0)
                return;
            _steps[_open] = _steps[_open] with { End = _sprites.Count };
            _open = -1;
        }

        private void AddQuad(Texture2D texture, in DrawCommand command)
        {
            var source = command.Source;
            var pixels = new XnaRectangle((int)MathF.Round(source.X), (int)MathF.Round(source.Y),
                Math.Max(1, (int)MathF.Round(source.Width)), Math.Max(1, (int)MathF.Round(source.Height)));
            command.Decompose(out var position, out var rotation, out var axes);
            var effects = ((command.Flip & SpriteFlip.Horizontal) != 0 ? SpriteEffects.FlipHorizontally : SpriteEffects.None)
                | ((command.Flip & SpriteFlip.Vertical) != 0 ? SpriteEffects.FlipVertically : SpriteEffects.None);
            _sprites.Add(new Sprite(texture, new XnaVector2(position.X, position.Y), pixels,
                ColorConversion.Premultiplied(command.Color), rotation,
                new XnaVector2(axes.X / pixels.Width, axes.Y / pixels.Height), effects));
        }

        private void AddMesh(DrawList frame, Texture2D texture, XnaRectangle scissor, in DrawCommand command)
        {
            var count = command.VertexCount - command.VertexCount % 3;
            if (count == 0)
                return;
            var start = _vertices.Count;
            foreach (var vertex in frame.Vertices.Slice(command.VertexStart, count))
            {
                _vertices.Add(new VertexPositionColorTexture(
                    new XnaVector3(vertex.Position.X * _scale, vertex.Position.Y * _scale, 0),
                    ColorConversion.Premultiplied(vertex.Color),
                    new XnaVector2(vertex.TexturePixel.X / texture.Width, vertex.TexturePixel.Y / texture.Height)));
            }

            _steps.Add(new Step(scissor, texture, start, _vertices.Count));
        }

        private void DrawMesh(Texture2D texture, Step step)
        {
            var count = step.End - step.Start;
            if (_meshVertices.Length < count)
                _meshVertices = new VertexPositionColorTexture[count];
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_vertices).Slice(step.Start, count).CopyTo(_meshVertices);
            _meshEffect.Projection = XnaMatrix.CreateOrthographicOffCenter(0, Width, Height, 0, 0, 1);
            _meshEffect.Texture = texture;
            _device.BlendState = BlendState.AlphaBlend;
            _device.DepthStencilState = DepthStencilState.None;
            _device.SamplerStates[0] = SamplerState.LinearClamp;
            _device.RasterizerState = _scissored;
            foreach (var pass in _meshEffect.CurrentTechnique.Passes)
            {
                pass.Apply();
                _device.DrawUserPrimitives(PrimitiveType.TriangleList, _meshVertices, 0, count / 3);
            }
        }

        private Texture2D? TextureOf(ISpriteProvider atlases, int id)
        {
            if (_textures.TryGetValue(id, out var texture))
                return texture;
            if (atlases.GetAtlas(id) is not { } atlas)
                return null;
            texture = RgbaTexture.Upload(_device, atlas.Image.Width, atlas.Image.Height, atlas.Image.Pixels);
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

        /// <summary>A sprite batch over a range of sprites, or, with a texture, one mesh draw over a range of vertices.</summary>
        private readonly record struct Step(XnaRectangle Scissor, Texture2D? Texture, int Start, int End);

        private readonly record struct Sprite(Texture2D Texture, XnaVector2 Position, XnaRectangle? Source, XnaColor Color,
            float Rotation, XnaVector2 Scale, SpriteEffects Effects);

        /// <summary>Keeps the glyph sprites the backend would draw for a text run.</summary>
        private readonly struct Recorder(List<Sprite> sprites) : IGlyphSink
        {
            public void Draw(Texture2D texture, XnaVector2 position, XnaRectangle source, XnaColor color, float rotation,
                XnaVector2 scale) => sprites.Add(new Sprite(texture, position, source, color, rotation, scale, SpriteEffects.None));
        }
    }
}
