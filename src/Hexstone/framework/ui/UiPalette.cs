using Hexstone.Engine;

namespace Hexstone.Framework;

/// <summary>
/// The colours of the shared interface, matching the lobby atlas's frames and buttons: cream panels with a blue
/// header on a dimmed board, green, grey and red buttons. Flat stand-ins take them where a frame is not painted.
/// </summary>
public static class UiPalette
{
    public static readonly Color Dim = new(0.02f, 0.03f, 0.08f);
    public static readonly Color Panel = Color.FromHex("#FFF8EC");
    public static readonly Color PanelEdge = Color.FromHex("#EADFCB");
    public static readonly Color Header = Color.FromHex("#6C8BFF");
    public static readonly Color HeaderText = new(1f, 0.96f, 0.84f);
    public static readonly Color BodyText = new(0.24f, 0.17f, 0.12f);
    public static readonly Color Primary = Color.FromHex("#2FA83A");
    public static readonly Color Secondary = Color.FromHex("#8590A3");
    public static readonly Color Danger = Color.FromHex("#D63A3A");
    public static readonly Color ButtonText = new(1f, 1f, 1f);
    public static readonly Color Toast = new(0.1f, 0.1f, 0.16f, 0.88f);
    public static readonly Color Cover = new(0.09f, 0.07f, 0.16f);
    public static readonly Color CoverAccent = new(0.98f, 0.78f, 0.35f);
}
