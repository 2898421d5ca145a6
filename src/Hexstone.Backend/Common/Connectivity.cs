namespace Hexstone.Backend.Common;

/// <summary>
/// The offline switch. While offline every network-dependent service fails the way it would without internet,
/// so the game's "no internet" paths can be seen and tested.
/// </summary>
public sealed class Connectivity
{
    private volatile bool _offline;

    public Connectivity(bool offline = false) => _offline = offline;

    public bool IsOffline
    {
        get => _offline;
        set => _offline = value;
    }

    public bool IsOnline => !_offline;
}
