using Hexstone.Engine;

namespace Hexstone.Framework;

/// <summary>The colours of the shared interface: warm parchment panels on a dimmed board, teal and coral buttons.</summary>
public static class UiPalette
{
    public static readonly Color Dim = new(0.02f, 0.03f, 0.08f);
    public static readonly Color Panel = new(0.99f, 0.95f, 0.87f);
    public static readonly Color PanelEdge = new(0.55f, 0.36f, 0.2f);
    public static readonly Color Header = new(0.36f, 0.24f, 0.5f);
    public static readonly Color HeaderText = new(1f, 0.96f, 0.84f);
    public static readonly Color BodyText = new(0.24f, 0.17f, 0.12f);
    public static readonly Color Primary = new(0.16f, 0.64f, 0.58f);
    public static readonly Color Secondary = new(0.6f, 0.55f, 0.5f);
    public static readonly Color Danger = new(0.87f, 0.38f, 0.33f);
    public static readonly Color ButtonText = new(1f, 1f, 1f);
    public static readonly Color Toast = new(0.1f, 0.1f, 0.16f, 0.88f);
    public static readonly Color Cover = new(0.09f, 0.07f, 0.16f);
    public static readonly Color CoverAccent = new(0.98f, 0.78f, 0.35f);
}
