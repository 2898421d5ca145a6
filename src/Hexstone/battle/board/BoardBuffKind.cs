namespace Hexstone.Battle.Board;

/// <summary>How the chosen buff selections count on this board.</summary>
public enum BoardBuffKind
{
    /// <summary>Each buff effect counts by its own kind.</summary>
    None = 0,

    /// <summary>Every chosen buff effect counts as attack power.</summary>
    AttackPower = 1,

    /// <summary>Every chosen buff effect counts as attack speed.</summary>
    AttackSpeed = 2,
}
