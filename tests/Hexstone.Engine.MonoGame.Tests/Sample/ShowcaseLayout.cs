using Hexstone.Engine.Rendering;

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

    /// <summary>The battle-world camera: 100 reference pixels per world unit.</summary>
    public const float OrthographicSize = 9.6f;

    /// <summary>A world sprite two units wide whose centre the camera puts at <see cref="GemCentre"/>.</summary>
    public static readonly System.Numerics.Vector2 GemWorldPosition = new(0f, 6.5f);
    public static readonly System.Numerics.Vector2 GemCentre = new(540, 310);

    public static readonly Rect Panel = new(90, 560, 900, 1180);
    public static readonly Rect Title = new(120, 600, 840, 160);
    public static readonly Rect Subtitle = new(120, 780, 840, 140);
    public static readonly Rect Button = new(290, 1000, 500, 160);
    public static readonly Rect Lamp = new(490, 1220, 100, 100);
    public static readonly Rect Counter = new(120, 1340, 840, 70);
    public static readonly Rect Typed = new(120, 1500, 840, 120);

    /// <summary>A spot inside the panel that nothing is drawn over.</summary>
    public static readonly System.Numerics.Vector2 PanelClearSpot = new(540, 1450);

    public const string TitleText = "헥스톤 Hexstone";
    public const string SubtitleText = "보석을 합쳐 <size=56>성</size>을 지키세요 · <color=#FFE08A>Merge</color> gems, <b>hold</b> the keep";
    public const string ButtonText = "눌러 보세요 · Press";

    public static string CounterText(int presses) => $"누른 횟수 {presses} · Presses {presses}";
}
