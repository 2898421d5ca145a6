namespace Hexstone.Progression.Sockets;

/// <summary>The three board upgrades the Socket tab sells for coins.</summary>
public enum SocketUpgradeType
{
    CreateSocket = 0,
    MergeUp = 1,
    StartSummon = 2,
}
