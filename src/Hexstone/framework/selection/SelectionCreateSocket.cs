namespace Hexstone.Framework.Selection;

/// <summary>Enables that many random disabled sockets of the board.</summary>
public sealed class SelectionCreateSocket : ISelectionEffect
{
    public int socketCount { get; } = 1;

    public SelectionType GetSelectionType() => SelectionType.CreateSocket;
}
