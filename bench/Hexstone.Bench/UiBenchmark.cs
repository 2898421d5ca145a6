/*
 * Measures the engine's frame time against hand-written MonoGame drawing, and a long scrolling
 * list against a short one, in a single window. Run opens UiBenchGame, blocks until it closes
 * itself, then prints its Result. The game draws a few engine frames first and then does all its
 * measuring inside one Draw call, through Measure.InTurns. BenchContent computes places, tints and
 * texts from an item's index, which keeps the engine scene and RawScene alike. The sides share the
 * frame counter, and each timed frame ends by reading a pixel back.
 */
using System.Diagnostics;
using Hexstone.Engine;
using Hexstone.Engine.MonoGame.Graphics;
using Hexstone.Engine.MonoGame.Typography;
using Hexstone.Engine.MonoGame.Window;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Hexstone.Engine.Color;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Hexstone.Bench;

/// <summary>
/// The engine's drawing overhead against raw MonoGame for the same content in one window: rotating, tinted atlas
/// sprites, filled rectangles and Korean and English labels. Each frame waits for the GPU, so both sides pay for
/// all of their drawing. Then a recycling list of many rows against one of few while scrolling, which should cost
/// the same since only the rows in view have cells. Also the time from start to the first engine frame with the
/// font loaded.
/// </summary>
public sealed class UiBenchmark : IBenchmark
{
    public const int SpriteCount = 2000;
    public const int RectCount = 200;
    public const int LabelCount = 300;
    public const int LongList = 2000;
    public const int ShortList = 20;
    private const double RatioTarget = 1.25;
    private const double ListRatioTarget = 1.1;
    private const double FirstFrameTargetMs = 500;

    public string Name => "ui";

    public void Run(string[] args)
    {
        // Held until Run returns; null means there is no display, and Run then leaves before a
        // window is made.
        using var display = DisplayProbe.Hold();
        if (display is null)
        {
            Console.Error.WriteLine("ui: " + DisplayProbe.NoDisplayMessage);
            return;
        }
        // Taken before the game is constructed, so the first-frame time covers creating the window
        // and device and loading the content, but not the process's own start.
        var started = Stopwatch.GetTimestamp();
        using var game = new UiBenchGame(started);
        game.Run();
        // Run returns once the window has closed. Result is still null if that happened before the
        // measuring in Draw was complete.
        var result = game.Result ?? throw new InvalidOperationException("the benchmark window closed before it measured");

        Console.WriteLine($"ui: {SpriteCount} sprites, {RectCount} rects, {LabelCount} labels in a {UiBenchGame.Width}×{UiBenchGame.Height} window");
        Console.WriteLine($"ui: start to first engine frame {result.FirstFrameMs:F0} ms (target under {FirstFrameTargetMs} ms)");
        Console.WriteLine($"ui: raw MonoGame {Frames(result.Raw)}; engine {Frames(result.Engine)}");
        Console.WriteLine($"ui: scrolling a list of {ShortList} rows {Frames(result.ShortList)}; of {LongList} rows {Frames(result.LongList)}");
        Console.WriteLine($"ui: first frame / target {result.FirstFrameMs / FirstFrameTargetMs:F2} (below 1 passes)");
        // A ratio of medians: 5.0 ms for the engine against 4.0 ms raw gives 1.25, which still
        // passes.
        Console.WriteLine($"ui: engine / raw {result.Engine.MedianMs / result.Raw.MedianMs:F2} (target {RatioTarget}, at or below passes)");
        Console.WriteLine($"ui: {LongList}-row list / {ShortList}-row list {result.LongList.MedianMs / result.ShortList.MedianMs:F2} (target {ListRatioTarget}, at or below passes)");
    }

    private static string Frames(Timing timing) =>
        $"median {timing.MedianMs:F2} ms per frame, p99 {timing.P99Ms:F2} ms, {timing.BytesPerCall:F0} bytes allocated per frame";
}

/// <summary>
/// The timings come from two InTurns runs: Raw is paired with Engine, and ShortList with LongList.
/// Compare within a pair, since only its two sides ran under the same load.
/// </summary>
internal sealed record UiBenchResult(double FirstFrameMs, Timing Raw, Timing Engine, Timing ShortList, Timing LongList);

/// <summary>
/// The window the benchmark draws in. It measures once a few frames have been shown (the window reaches its size
/// only then) and closes.
/// </summary>
internal sealed class UiBenchGame : EngineWindowGame
{
    private const int Warmup = 30;
    /// <summary>
    /// Samples for each side. With 201 sorted times the median is the one at index 100, and the
    /// 99th percentile is at index 198, the third slowest.
    /// </summary>
    private const int Samples = 201;
    /// <summary>
    /// The first four Draw calls show plain engine frames and the fifth measures.
    /// </summary>
    private const int FramesBeforeMeasuring = 5;

    private static readonly string[] Words =
        ["소환 Summon", "합성 Merge", "웨이브 Wave", "보석 Gem", "승리 Victory", "상점 Shop", "영웅 Hero", "도전 Challenge"];

    private readonly long _started;
    /// <summary>
    /// Filled in sprite order, so the position in this list is the sprite index that EngineFrame
    /// adds to the angle.
    /// </summary>
    private readonly List<Transform> _spinning = [];
    private double _firstFrameMs;
    /// <summary>
    /// Advanced by both sides. The load frame and four shown frames use 0 to 4, so the first raw
    /// frame gets 5 (2.5°) and the engine frame after it 6 (3°); each side then turns 1° between
    /// its own frames.
    /// </summary>
    private int _frame;
    private int _shown;
    private GameObject? _world;
    private GameObject? _contentCanvas;

    public UiBenchGame(long started)
    {
        _started = started;
    }

    public UiBenchResult? Result { get; private set; }

    /// <summary>
    /// The base class calls this once the backend is set, which EngineFrame needs in order to draw.
    /// That frame ends with a pixel read back, so the time taken after it includes the GPU's work.
    /// </summary>
    protected override void LoadBenchContent()
    {
        BuildEngineScene();
        EngineFrame();
        _firstFrameMs = Stopwatch.GetElapsedTime(_started).TotalMilliseconds;
    }

    protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
    {
        if (++_shown < FramesBeforeMeasuring)
        {
            EngineFrame();
            return;
        }
        // The two sides take turns frame by frame, so a busy machine slows both alike.
        using var rawScene = new RawScene(GraphicsDevice, Fonts.Get(FontCatalog.DefaultFontName));
        // The results come back in the order of the actions, raw first. RawScene.Draw reads its
        // pixel back itself, as EngineFrame does through WaitForGpu.
        var (raw, engine) = Bench.Measure.InTurns(Warmup, Samples, () => rawScene.Draw(_frame++), EngineFrame);

        // The sprites and widgets are switched off, or their cost would be added to both list
        // timings and pull the ratio towards 1.
        _world!.SetActive(false);
        _contentCanvas!.SetActive(false);
        var shortList = ScrollingList.Build(UiBenchmark.ShortList);
        var longList = ScrollingList.Build(UiBenchmark.LongList);
        var (shortScroll, longScroll) = Bench.Measure.InTurns(Warmup, Samples,
            () => ListFrame(shortList, longList), () => ListFrame(longList, shortList));
        // Result is set before Exit because Run reads it as soon as the window has closed.
        Result = new UiBenchResult(_firstFrameMs, raw, engine, shortScroll, longScroll);
        Exit();
    }

    private void EngineFrame()
    {
        // Half a degree for each count of the shared counter, plus one degree per sprite index;
        // RawScene.Draw uses the same sum.
        var angle = _frame++ * 0.5f;
        for (var i = 0; i < _spinning.Count; i++)
            _spinning[i].LocalRotation = angle + i;
        // The step is a fixed 1/60 s, so what a frame simulates does not depend on how long the
        // last one took.
        Host.RunFrame(1f / 60f);
        WaitForGpu();
    }

    /// <summary>One frame of <paramref name="shown"/> scrolling on, with the other list out of the way.</summary>
    private void ListFrame(ScrollingList shown, ScrollingList hidden)
    {
        // Both switches lie inside the timed call. As the lists alternate, each side pays for
        // hiding the other list and showing its own.
        hidden.Root.SetActive(false);
        shown.Root.SetActive(true);
        shown.Step();
        Host.RunFrame(1f / 60f);
        WaitForGpu();
    }

    private void BuildEngineScene()
    {
        var sprites = BenchContent.Sprites();
        var camera = new GameObject("Camera").AddComponent<Camera2D>();
        // Half the view's height in world units: 9.6 × 2 × 100 pixels gives the 1920 pixels that
        // the placements assume.
        camera.OrthographicSize = 9.6f;
        _world = new GameObject("World");
        for (var i = 0; i < UiBenchmark.SpriteCount; i++)
        {
            var renderer = new GameObject("Sprite", _world.Transform).AddComponent<SpriteRenderer>();
            renderer.Sprite = sprites[i % sprites.Length];
            // Sprite 0 is at (40, 40) in the view, which becomes (-5, 9.2) in world units, near
            // the top left corner.
            var placement = BenchContent.SpriteAt(i);
            // World units of the camera above: 100 view pixels each, origin at the view centre, y up.
            renderer.Transform.Position = new System.Numerics.Vector2((placement.X - 540) / 100f, (960 - placement.Y) / 100f);
            renderer.Color = ToEngine(BenchContent.TintOf(i));
            _spinning.Add(renderer.Transform);
        }

        _contentCanvas = new GameObject("Canvas");
        _contentCanvas.AddComponent<CanvasScaler>();
        var root = _contentCanvas.AddComponent<Canvas>().Transform;
        // Sprites, rectangles and labels are made in the order in which RawScene draws them.
        for (var i = 0; i < UiBenchmark.RectCount; i++)
            Place(root, BenchContent.RectAt(i)).AddComponent<Image>().Color = ToEngine(BenchContent.TintOf(i));
        for (var i = 0; i < UiBenchmark.LabelCount; i++)
        {
            var text = Place(root, BenchContent.LabelAt(i)).AddComponent<Text>();
            text.Settings = new TextSettings { Size = BenchContent.LabelSize, Wrap = false };
            text.Value = BenchContent.LabelText(i);
        }
    }

    /// <summary>
    /// Puts a widget at a rectangle measured from the view's top left with y down. Anchors and
    /// pivot are at the bottom left, so y is flipped: a label at y 61 with height 40 gets 1920 - 61
    /// - 40 = 1819.
    /// </summary>
    internal static GameObject Place(Transform parent, Rect viewRect)
    {
        var gameObject = new GameObject("Widget", parent);
        var rect = gameObject.AddComponent<RectTransform>();
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.Zero;
        rect.Pivot = System.Numerics.Vector2.Zero;
        rect.SizeDelta = viewRect.Size;
        rect.AnchoredPosition = new System.Numerics.Vector2(viewRect.X, 1920 - viewRect.Y - viewRect.Height);
        return gameObject;
    }

    private static EngineColor ToEngine(XnaColor color) => EngineColor.FromRgba(color.R, color.G, color.B, color.A);

    /// <summary>The content both sides draw, placed the same way from the item's index.</summary>
    internal static class BenchContent
    {
        public const float LabelSize = 28f;
        public const int SpritePixels = 64;
        private static readonly string[] Names = ["Circle", "Square", "Gem", "Ring"];

        /// <summary>
        /// Packs the images into an atlas and returns its sprites in the order of Names. Build has
        /// to run before the sprites are looked up, as it puts them in the registry.
        /// </summary>
        public static Sprite[] Sprites()
        {
            var builder = new SpriteAtlasBuilder("Bench");
            foreach (var (name, image) in Names.Zip(Images()))
                builder.Add(name, image, new System.Numerics.Vector2(0.5f, 0.5f));
            builder.Build(Engine.Rendering.Sprites.Registry);
            return [.. Names.Select(name => Engine.Rendering.Sprites.Get("Bench", name))];
        }

        /// <summary>
        /// The order must match Names, because Sprites pairs the two by position. RawScene cuts its
        /// atlas in this order too, so index i % 4 picks the same picture on both sides.
        /// </summary>
        public static ImageBuffer[] Images() =>
        [
            new ImageBuffer(SpritePixels, SpritePixels).FillCircle(32, 32, 30, EngineColor.White),
            new ImageBuffer(SpritePixels, SpritePixels).FillRoundedRect(new Rect(4, 4, 56, 56), 10, EngineColor.White),
            new ImageBuffer(SpritePixels, SpritePixels).FillGradient(new Rect(8, 2, 48, 60), EngineColor.White, EngineColor.Gray, GradientDirection.TopToBottom, 16),
            new ImageBuffer(SpritePixels, SpritePixels).OutlineRoundedRect(new Rect(2, 2, 60, 60), 30, 8, EngineColor.White),
        ];

        /// <summary>
        /// Centres spread over x 40 to 1039 and y 40 to 1879 of a 1080×1920 view. Sprite 30 gets x
        /// = 40 + 1110 % 1000 = 150 and y = 40 + 1590 = 1630.
        /// </summary>
        public static System.Numerics.Vector2 SpriteAt(int i) => new(40 + i * 37 % 1000, 40 + i * 53 % 1840);

        /// <summary>
        /// The moduli keep rectangles inside the view: x is at most 959, plus 120 wide, and y at
        /// most 1799, plus 60 high. Rectangle 20 lands at (460, 140).
        /// </summary>
        public static Rect RectAt(int i) => new(i * 71 % 960, i * 97 % 1800, 120, 60);

        /// <summary>
        /// At most 819 + 260 across and 1859 + 40 down, so the label boxes stay within 1080×1920 as
        /// well.
        /// </summary>
        public static Rect LabelAt(int i) => new(i * 43 % 820, i * 61 % 1860, 260, 40);

        /// <summary>
        /// The words repeat every eight items while the number keeps each text different: index 9
        /// gives word 1 and "합성 Merge 9".
        /// </summary>
        public static string LabelText(int i) => $"{Words[i % Words.Length]} {i}";

        /// <summary>
        /// Each channel is 80 plus a remainder below 176, so it lies in 80 to 255 and fits a byte.
        /// Item 1 gets (109, 133, 171); alpha is always full.
        /// </summary>
        public static XnaColor TintOf(int i) => new((byte)(80 + i * 29 % 176), (byte)(80 + i * 53 % 176), (byte)(80 + i * 91 % 176), (byte)255);
    }

    /// <summary>A full-height recycling list of quest rows on its own canvas, scrolled a little every frame.</summary>
    private sealed class ScrollingList : IListViewDataSource
    {
        private const float RowHeight = 120f;
        private const float StepPixels = 37f;
        private readonly Func<BenchRow> _template = BenchRow.Make;
        private readonly int _count;
        /// <summary>
        /// Set by Build after construction, because the list takes this object as its data source.
        /// </summary>
        private RecyclingListView? _list;

        private ScrollingList(GameObject root, int count)
        {
            Root = root;
            _count = count;
        }

        public GameObject Root { get; }

        public static ScrollingList Build(int count)
        {
            var root = new GameObject("List canvas");
            root.AddComponent<CanvasScaler>();
            var canvas = root.AddComponent<Canvas>();
            // The view is 1840 high. Twenty rows of 120 take 2400 without spacing, so even the
            // short list has more rows than fit and really scrolls.
            var view = Place(canvas.Transform, new Rect(40, 40, 1000, 1840));
            view.AddComponent<Image>().Color = EngineColor.FromRgba(30, 40, 60);
            view.AddComponent<Mask>();
            var content = Place(view.Transform, new Rect(0, 0, 1000, 0));
            var scroll = view.AddComponent<ScrollRect>();
            scroll.Content = content.GetComponent<RectTransform>();
            // With inertia off, the scrolling is left to Step.
            scroll.Inertia = false;
            var built = new ScrollingList(root, count);
            built._list = view.AddComponent<RecyclingListView>();
            built._list.Spacing = 8;
            // The source has to be in place before ReloadData, which asks it for the rows.
            built._list.DataSource = built;
            built._list.ReloadData();
            // Handed over hidden; ListFrame shows a list when its turn comes.
            root.SetActive(false);
            return built;
        }

        /// <summary>Moves on by a few pixels, back to the top after the end.</summary>
        public void Step()
        {
            var list = _list!;
            var next = list.ScrollPosition + StepPixels;
            // With a scroll size of 700, going from 690 would reach 727, so the list starts again
            // at 0. A list with nothing to scroll stays at 0.
            list.ScrollPosition = next > list.ScrollSize ? 0f : next;
        }

        public int GetCellCount(RecyclingListView listView) => _count;

        public float GetCellSize(RecyclingListView listView, int dataIndex) => RowHeight;

        public ListCellView GetCellView(RecyclingListView listView, int dataIndex, int cellIndex)
        {
            var row = listView.GetCellView(_template);
            // A reused row still carries its former text, so it is filled for the new index before
            // it is returned.
            row.Show(dataIndex);
            return row;
        }
    }

    private sealed class BenchRow : ListCellView
    {
        /// <summary>
        /// Make sets this before it returns the row, which Show relies on.
        /// </summary>
        private Text? _label;

        public static BenchRow Make()
        {
            var row = new GameObject("Row").AddComponent<BenchRow>();
            row.GameObject.AddComponent<Image>().Color = EngineColor.FromRgba(60, 110, 120);
            var label = new GameObject("Label", row.Transform).AddComponent<Text>();
            label.RectTransform.AnchorMin = System.Numerics.Vector2.Zero;
            label.RectTransform.AnchorMax = System.Numerics.Vector2.One;
            // Margins inside the row: 8 above and below leave 104 of a 120-pixel row for the text.
            label.RectTransform.Stretch(left: 24, bottom: 8, right: 24, top: 8);
            label.Settings = new TextSettings { Size = 40, Alignment = TextAnchor.MiddleLeft, Wrap = false };
            row._label = label;
            return row;
        }

        /// <summary>
        /// Builds a new string on each call, so rows coming into view add to the bytes counted per
        /// frame.
        /// </summary>
        public void Show(int index) => _label!.Value = BenchContent.LabelText(index);
    }

    /// <summary>The same content drawn straight through one sprite batch and the font, as a MonoGame game would.</summary>
    private sealed class RawScene : IDisposable
    {
        private readonly GraphicsDevice _device;
        private readonly SpriteBatch _batch;
        private readonly Texture2D _atlas;
        private readonly Texture2D _white;
        private readonly XnaRectangle[] _sources;
        private readonly FontStashSharp.SpriteFontBase _labelFont;
        /// <summary>
        /// Built once, so the timed frames do not pay for making strings; the engine's labels are
        /// likewise set once.
        /// </summary>
        private readonly string[] _labels;
        private readonly XnaColor[] _onePixel = new XnaColor[1];

        public RawScene(GraphicsDevice device, GameFont font)
        {
            _device = device;
            _batch = new SpriteBatch(device);
            var images = BenchContent.Images();
            // One strip, 256×64 for four images, so that all sprites draw from a single texture.
            // Pixel (5, 7) of image 2 goes to (133, 7).
            var atlas = new ImageBuffer(BenchContent.SpritePixels * images.Length, BenchContent.SpritePixels);
            _sources = new XnaRectangle[images.Length];
            for (var s = 0; s < images.Length; s++)
            {
                for (var y = 0; y < BenchContent.SpritePixels; y++)
                    for (var x = 0; x < BenchContent.SpritePixels; x++)
                        atlas.SetPixel(s * BenchContent.SpritePixels + x, y, images[s].GetPixel(x, y));
                _sources[s] = new XnaRectangle(s * BenchContent.SpritePixels, 0, BenchContent.SpritePixels, BenchContent.SpritePixels);
            }
            _atlas = RgbaTexture.Upload(device, atlas.Width, atlas.Height, atlas.Pixels);
            // A single white pixel, stretched and tinted to draw the filled rectangles.
            _white = new Texture2D(device, 1, 1);
            _white.SetData([XnaColor.White]);
            // Rasterized at the size the labels cover on screen, as the engine does.
            _labelFont = font.AtSize(BenchContent.LabelSize * Width / 1080f);
            // The array index is the label index that Draw also passes to LabelAt.
            _labels = [.. Enumerable.Range(0, UiBenchmark.LabelCount).Select(BenchContent.LabelText)];
        }

        public void Draw(int frame)
        {
            var scale = Width / 1080f;
            _device.Clear(XnaColor.Black);
            // The matrix scales by 540 / 1080 = 0.5, so the calls below can use the same 1080×1920
            // coordinates as the engine scene.
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
                RasterizerState.CullNone, null, Microsoft.Xna.Framework.Matrix.CreateScale(scale));
            // The middle of a sprite, so it turns about its centre and its position means the
            // centre, like the 0.5, 0.5 pivot of the engine's sprites.
            var origin = new XnaVector2(BenchContent.SpritePixels / 2f);
            var angle = frame * 0.5f;
            for (var i = 0; i < UiBenchmark.SpriteCount; i++)
            {
                var at = BenchContent.SpriteAt(i);
                // Degrees are turned into radians and negated because y points down here and up in
                // the engine's world.
                _batch.Draw(_atlas, new XnaVector2(at.X, at.Y), _sources[i % _sources.Length], BenchContent.TintOf(i),
                    -(angle + i) * MathF.PI / 180f, origin, 1f, SpriteEffects.None, 0);
            }
            for (var i = 0; i < UiBenchmark.RectCount; i++)
            {
                var rect = BenchContent.RectAt(i);
                _batch.Draw(_white, new XnaRectangle((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height), BenchContent.TintOf(i));
            }
            // Undoes the batch's scale for the text: the font is rasterized at 28 × 0.5 = 14
            // pixels, drawn at 2 and halved by the matrix, so glyphs appear at the size they were
            // rasterized.
            var glyphScale = new XnaVector2(1f / scale);
            for (var i = 0; i < UiBenchmark.LabelCount; i++)
            {
                var at = BenchContent.LabelAt(i);
                _labelFont.DrawText(_batch, _labels[i], new XnaVector2(at.X, at.Y), XnaColor.White, 0f, XnaVector2.Zero, glyphScale);
            }
            // In deferred mode the sprites are queued and sent to the device here, so this must
            // come before the read-back.
            _batch.End();
            // Waits for the GPU within the timed call, matching WaitForGpu on the engine's side.
            _device.GetBackBufferData(new XnaRectangle(0, 0, 1, 1), _onePixel, 0, 1);
        }

        /// <summary>
        /// Frees what the constructor created. The device belongs to the window and the font to its
        /// catalog, so both are left alone.
        /// </summary>
        public void Dispose()
        {
            _batch.Dispose();
            _atlas.Dispose();
            _white.Dispose();
        }
    }
}
