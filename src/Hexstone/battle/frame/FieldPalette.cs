using Hexstone.Engine;

namespace Hexstone.Battle.Frame;

/// <summary>
/// The tints of the battlefield the frame builds: the ground, the stone and its sockets, and their glows. The
/// shared lights of the interface come from <see cref="Framework.Framework.Ui.UiPalette"/>.
/// </summary>
public static class FieldPalette
{
    public static readonly Color Night = Color.FromHex("#20283A");
    public static readonly Color Sand = Color.FromHex("#EAD3A0");
    public static readonly Color Stone = new(0.88f, 0.88f, 0.92f);
    /// <summary>The warm light behind the stone and on a socket that is strong.</summary>
    public static readonly Color Lit = Color.FromHex("#FFF2B0");
    public static readonly Color DeathGlow = Color.FromHex("#B44CFF");
    public static readonly Color LegendaryLevelUp = Color.FromHex("#FF9BF0");
    public static readonly Color HeartStone = Color.FromHex("#FF6B7F");
    /// <summary>The warm white that floods the view as the all-enemy attack strikes.</summary>
    public static readonly Color AttackFlash = Color.FromHex("#FFF6D8");
}
