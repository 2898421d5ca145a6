namespace Hexstone.Backend.Database;

public enum ChildEventKind
{
    ChildAdded = 0,
    ChildChanged = 1,
    ChildRemoved = 2,

    /// <summary>A child changed its place among its siblings. Children of a node keep key order, so it never fires there.</summary>
    ChildMoved = 3,
}
