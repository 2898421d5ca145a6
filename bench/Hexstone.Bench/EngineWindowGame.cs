using Hexstone.Engine;
using Hexstone.Engine.MonoGame.Graphics;
using Hexstone.Engine.MonoGame.Typography;
using Hexstone.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaGame = Microsoft.Xna.Framework.Game;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Hexstone.Bench;

/// <summary>
/// A 540×960 window whose frames the engine draws through the game's own backend and fonts, for the benchmarks that
/// set the engine against raw MonoGame. Frames run as fast as they can; <see cref="WaitForGpu"/> ends one.
/// </summary>
internal abstract class EngineWindowGame : XnaGame
{
    public const int Width = 540;
    public const int Height = 960;

    private readonly XnaColor[] _onePixel = new XnaColor[1];
    private QuadBatchRenderBackend? _backend;

    protected EngineWindowGame()
    {
        _ = new Microsoft.Xna.Framework.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Width,
            PreferredBackBufferHeight = Height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    protected HeadlessHost Host { get; private set; } = null!;

    protected FontCatalog Fonts { get; private set; } = null!;

    protected FontStashFontService FontService { get; private set; } = null!;

    /// <summary>The game's own backend, which draws the engine's frames.</summary>
    protected QuadBatchRenderBackend Backend => _backend ?? throw new InvalidOperationException("the window has no backend before its content loads");

    /// <summary>The engine, its fonts and its backend, then the benchmark's own content.</summary>
    protected sealed override void LoadContent()
    {
        Host = new HeadlessHost();
        Fonts = new FontCatalog(Path.Combine(Application.ContentPath, "fonts"));
        FontService = new FontStashFontService(Fonts);
        Engine.Rendering.Fonts.Service = FontService;
        _backend = new QuadBatchRenderBackend(GraphicsDevice, FontService);
        RenderSystem.Current.Backend = _backend;
        LoadBenchContent();
    }

    protected abstract void LoadBenchContent();

    protected override void UnloadContent()
    {
        RenderSystem.Current.Backend = null;
        _backend?.Dispose();
        Host?.Dispose();
        Fonts?.Dispose();
    }

    /// <summary>Reads a pixel back, so the frame's drawing has really been done.</summary>
    protected void WaitForGpu() => GraphicsDevice.GetBackBufferData(new XnaRectangle(0, 0, 1, 1), _onePixel, 0, 1);
}
