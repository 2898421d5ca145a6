namespace Hexstone.Battle.Enemies;

/// <summary>
/// The side of the closed rectangular path an enemy walks. With corners 0 (top-left), 1 (bottom-left),
/// 2 (bottom-right) and 3 (top-right), a line runs from the corner of its own number to the next one.
/// </summary>
public enum PathLine
{
    /// <summary>Corner 0 down to corner 1.</summary>
    Left = 0,

    /// <summary>Corner 1 right to corner 2.</summary>
    Bottom = 1,

    /// <summary>Corner 2 up to corner 3.</summary>
    Right = 2,

    /// <summary>Corner 3 left to corner 0.</summary>
    Top = 3,
}

/// <summary>Walking order of the path's lines.</summary>
public static class PathLines
{
    public const int CornerCount = 4;

    /// <summary>The line after this one; the path is closed, so after the top comes the left again.</summary>
    public static PathLine Next(this PathLine line) => (PathLine)(((int)line + 1) % CornerCount);

    /// <summary>The line before this one, the one that ends at this line's first corner.</summary>
    public static PathLine Previous(this PathLine line) => (PathLine)(((int)line + CornerCount - 1) % CornerCount);
}
