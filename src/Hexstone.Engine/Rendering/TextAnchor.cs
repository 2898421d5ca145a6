namespace Hexstone.Engine.Rendering;

public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class TextAnchorExtensions
{
    /// <summary>How far along the free space the anchor sits: x 0 left to 1 right, y 0 top to 1 bottom.</summary>
    public static (float X, float Y) Factors(this TextAnchor anchor) => ((int)anchor % 3 / 2f, (int)anchor / 3 / 2f);
}
