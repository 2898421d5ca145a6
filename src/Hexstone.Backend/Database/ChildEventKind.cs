namespace Hexstone.Backend.Database;

public enum ChildEventKind
{
    ChildAdded = 0,
    ChildChanged = 1,
    ChildRemoved = 2,
}
