using System.Diagnostics;
using Hexstone.Engine.MonoGame.Controls;
using Hexstone.Engine.MonoGame.Graphics;
using Hexstone.Engine.MonoGame.Typography;
using Hexstone.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Hexstone.Engine.MonoGame.Window;

/// <summary>
/// The framework's game loop around the engine: a resizable portrait window, input polled each update, and one
/// engine frame per drawn frame, its draw list rendered into the letterboxed back buffer. F12 saves a screenshot
/// to the data folder.
/// </summary>
internal sealed class WindowGame : Game
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private readonly WindowHost _host;
    private readonly WindowInputSource _input;
    private readonly LaunchOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private readonly FrameTimer _timer = new();
    private FramePacing? _pacing;
    private QuadBatchRenderBackend? _renderer;
    private readonly FontCatalog _fonts;
    private bool _screenshotKeyHeld;
    private string? _screenshotRequest;
    private float _playedSeconds;
    private int _framesDrawn;
    private bool _firstFrameShown;

    /// <summary>True when the screenshot the command line asked for could not be saved.</summary>
    public bool ScriptedScreenshotFailed { get; private set; }

    public WindowGame(WindowHost host, WindowInputSource input, LaunchOptions options, string title)
    {
        _host = host;
        _input = input;
        _options = options;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DefaultWidth,
            PreferredBackBufferHeight = DefaultHeight,
        };
        IsMouseVisible = true;
        Window.Title = title;
        Window.AllowUserResizing = true;
        Window.TextInput += (_, e) => _input.OnTextInput(e.Character);
        Window.KeyDown += (_, e) => OnKeyDown(e.Key);
        Window.KeyUp += (_, e) => _screenshotKeyHeld &= e.Key != Keys.F12;
        // Every language's labels stand on the default font's lines, so it is always wanted: loaded while the window opens.
        _fonts = new FontCatalog(Path.Combine(Application.ContentPath, "fonts"));
        _fonts.LoadAhead(FontCatalog.DefaultFontName, font => FirstTextWarmup.Run(font, new FontStashFontService(_fonts)));
    }

    protected override void LoadContent()
    {
        var fonts = new FontStashFontService(_fonts);
        Fonts.Service = fonts;
        _renderer = new QuadBatchRenderBackend(GraphicsDevice, fonts);
        RenderSystem.Current.Backend = _renderer;
        _host.LoadFirstScene();
    }

    protected override void Update(GameTime gameTime)
    {
        ApplyPacing(FramePacing.For(Application.TargetFrameRate));
        if (_host.QuitRequested)
            Exit();
        base.Update(gameTime);
    }

    /// <summary>
    /// Draws the frame and hands it to the GPU, then runs the next frame's update and makes its lists while the GPU
    /// draws, so that work overlaps the drawing instead of adding to it before the present. The first frame is updated
    /// before it is drawn.
    /// </summary>
    protected override void Draw(GameTime gameTime)
    {
        if (_framesDrawn == 0)
            Simulate();
        _host.Render();
        _framesDrawn++;

        if (_options.EndsAfter(_framesDrawn, _playedSeconds))
        {
            if (_options.ScreenshotPath is { } path)
                ScriptedScreenshotFailed = !Save(path);
            Exit();
        }
        else
        {
            if (_screenshotRequest is { } requested)
            {
                Save(requested);
                _screenshotRequest = null;
            }

            Simulate();
        }

        base.Draw(gameTime);
    }

    /// <summary>One frame's update, on input read just before it, and the lists its drawing will hand to the GPU.</summary>
    private void Simulate()
    {
        var delta = _timer.Next(Stopwatch.GetTimestamp(), Stopwatch.Frequency);
        var client = Window.ClientBounds;
        _input.Poll(Mouse.GetState(), Keyboard.GetState(), Letterbox.Fit(client.Width, client.Height, RenderSystem.Current.ViewSize), IsActive);
        _host.Simulate(delta);
        _host.PrepareRender();
        _playedSeconds += delta;
    }

    /// <summary>Presents the frame; the first one is logged, for tools that time start-up.</summary>
    protected override void EndDraw()
    {
        base.EndDraw();
        if (_firstFrameShown)
            return;
        _firstFrameShown = true;
        // Only the line: whoever waits for it keeps the time, and working out the process's age here would delay it.
        Log.Info(WindowHost.FirstFrameMessage);
    }

    /// <summary>Key events catch taps too short for the polled keyboard; a held F12 repeating takes one picture.</summary>
    private void OnKeyDown(Keys key)
    {
        _input.OnKeyDown(key);
        if (key != Keys.F12 || _screenshotKeyHeld)
            return;
        _screenshotKeyHeld = true;
        _screenshotRequest = Screenshot.NextPathIn(Application.DataPath, DateTime.Now);
    }

    /// <summary>A picture that cannot be saved is reported, never a reason to stop the game.</summary>
    private bool Save(string path)
    {
        try
        {
            Screenshot.SavePng(GraphicsDevice, path);
            Log.Info($"Screenshot saved to {path}");
            return true;
        }
        catch (Exception e) when (Screenshot.IsSaveFailure(e))
        {
            Log.Error($"The screenshot could not be saved to {path}: {e.Message}");
            return false;
        }
    }

    private void ApplyPacing(FramePacing pacing)
    {
        if (_pacing == pacing)
            return;
        _pacing = pacing;
        IsFixedTimeStep = pacing.Fixed;
        TargetElapsedTime = pacing.FrameTime;
    }

    protected override void UnloadContent()
    {
        if (RenderSystem.Current.Backend == _renderer)
            RenderSystem.Current.Backend = null;
        _renderer?.Dispose();
        _fonts.Dispose();
        base.UnloadContent();
    }
}
