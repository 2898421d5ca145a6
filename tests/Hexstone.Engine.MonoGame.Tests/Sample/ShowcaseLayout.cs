namespace Hexstone.Engine.MonoGame.Tests.Sample;

/// <summary>
/// Where the showcase puts things, in reference-layout pixels (origin top-left, y down) and what colours they have,
/// so the windowed test knows where to look in the screenshot.
/// </summary>
internal static class ShowcaseLayout
{
    public static readonly Color Sky = Color.FromHex("#1B2440");
    public static readonly Color Gem = Color.FromHex("#F29A2E");
    public static readonly Color PanelFill = Color.FromHex("#2F6F73");
    public static readonly Color PanelEdge = Color.FromHex("#D8F0E8");
    public static readonly Color ButtonFace = Color.FromHex("#E8B74A");
    public static readonly Color LampOff = Color.FromHex("#555A66");
    public static readonly Color LampOn = Color.FromHex("#3CC864");
    public static readonly Color TextOutline = Color.FromHex("#14182A");

    public static readonly Color FieldFace = Color.FromHex("#F4F1E8");
    public static readonly Color RowFace = Color.FromHex("#3E8286");

    /// <summary>The battle-world camera: 100 reference pixels per world unit.</summary>
    public const float OrthographicSize = 9.6f;

    /// <summary>Where the camera looks: the view centre shows this world point.</summary>
    public static readonly System.Numerics.Vector2 CameraPosition = new(3f, -2f);

    /// <summary>A world sprite two units wide whose centre the camera puts at <see cref="GemCentre"/>.</summary>
    public static readonly System.Numerics.Vector2 GemWorldPosition = CameraPosition + new System.Numerics.Vector2(0f, 7.1f);
    public static readonly System.Numerics.Vector2 GemCentre = new(540, 250);

    /// <summary>
    /// Two flags a unit wide and half a unit high, their left half <see cref="FlagLeft"/> and right half
    /// <see cref="FlagRight"/>, three units either side of the gem: the left one flipped, the right one turned a
    /// quarter to the left, so its right half stands on top.
    /// </summary>
    public static readonly Color FlagLeft = Color.FromHex("#C8323C");
    public static readonly Color FlagRight = Color.FromHex("#2D5FD2");
    public static readonly System.Numerics.Vector2 FlippedFlagWorldPosition = GemWorldPosition + new System.Numerics.Vector2(-3f, 0f);
    public static readonly System.Numerics.Vector2 FlippedFlagCentre = GemCentre + new System.Numerics.Vector2(-300, 0);
    public static readonly System.Numerics.Vector2 TurnedFlagWorldPosition = GemWorldPosition + new System.Numerics.Vector2(3f, 0f);
    public static readonly System.Numerics.Vector2 TurnedFlagCentre = GemCentre + new System.Numerics.Vector2(300, 0);

    public static readonly Rect Panel = new(60, 400, 960, 1480);
    public static readonly Rect Title = new(90, 430, 900, 140);
    public static readonly Rect Subtitle = new(90, 580, 900, 120);
    public static readonly Rect Button = new(290, 720, 500, 140);
    public static readonly Rect Lamp = new(490, 880, 100, 100);
    public static readonly Rect Counter = new(90, 990, 900, 60);
    public static readonly Rect Field = new(140, 1070, 800, 110);
    public static readonly Rect List = new(140, 1200, 800, 480);
    public static readonly Rect DragStrip = new(140, 1700, 800, 70);
    public static readonly Color Strip = Color.FromHex("#285C60");

    /// <summary>How wide the panel sprite's light edge is, in its own pixels; slicing keeps it that wide.</summary>
    public const float PanelEdgeWidth = 6;

    /// <summary>A spot inside the panel that nothing is drawn over.</summary>
    public static readonly System.Numerics.Vector2 PanelClearSpot = new(540, 1830);

    public const int QuestCount = 1000;
    public const float RowHeight = 96;

    public const string TitleText = "헥스톤 Hexstone";
    public const string SubtitleText = "보석을 합쳐 <size=56>성</size>을 지키세요 · <color=#FFE08A>Merge</color> gems, <b>hold</b> the keep";
    public const string ButtonText = "눌러 보세요 · Press";

    public const string FieldPlaceholder = "이름 입력 · Your name";

    public static string CounterText(int presses) => $"누른 횟수 {presses} · Presses {presses}";

    public static string QuestText(int index) => $"퀘스트 {index + 1} · Quest {index + 1}";
}
