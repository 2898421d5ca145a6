namespace Hexstone.Battle.Board;

/// <summary>What releasing a dragged hero over the board started.</summary>
public enum DropResult
{
    /// <summary>Nothing happened; the hero goes back to its cell.</summary>
    Empty = 0,

    /// <summary>A merge, copy or switch with another hero was started.</summary>
    Merged = 1,

    /// <summary>The hero moved to a free socket.</summary>
    Moved = 2,
}
