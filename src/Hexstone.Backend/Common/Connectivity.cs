namespace Hexstone.Backend.Common;

/// <summary>
/// The offline switch. While offline every network-dependent service fails the way it would without internet,
/// so the game's "no internet" paths can be seen and tested.
/// </summary>
public sealed class Connectivity
{
    private volatile bool _offline;
    private int _droppedWrites;

    public Connectivity(bool offline = false) => _offline = offline;

    public bool IsOffline
    {
        get => _offline;
        set => _offline = value;
    }

    public bool IsOnline => !_offline;

    /// <summary>
    /// The next database writes fail as if the connection dropped while each was sent, while the switch stays
    /// online: the case of a press that passed its network check and still did not reach the database.
    /// </summary>
    public void DropNextWrites(int count) => Interlocked.Exchange(ref _droppedWrites, Math.Max(0, count));

    internal bool TakeDroppedWrite()
    {
        while (true)
        {
            var left = Volatile.Read(ref _droppedWrites);
            if (left <= 0) return false;
            if (Interlocked.CompareExchange(ref _droppedWrites, left - 1, left) == left) return true;
        }
    }
}
