using System.Numerics;
using Hexstone.Engine.Rendering;

namespace Hexstone.Engine.UI;

/// <summary>
/// What the canvas walks last saw of one node's subtree: the subtree's version when its rectangles and its layout
/// were last brought up to date, and where its painted commands lie in the canvas's previous draw list, with what
/// they were painted under. A subtree whose version has not moved since is skipped, or its commands copied.
/// </summary>
internal sealed class CanvasNodeState
{
    public int RectsVersion = -1;
    public int LayoutVersion = -1;

    public int PaintPass = -1;
    public int PaintVersion;
    public Matrix3x2 PaintToView;
    public float PaintAlpha;
    public ClipRect PaintClip;
    public DrawList.Range Painted;

    public static CanvasNodeState Of(Transform node) => node.CanvasState ??= new CanvasNodeState();
}
