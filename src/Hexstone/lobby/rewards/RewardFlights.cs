using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Shell;

namespace Hexstone.Lobby.Rewards;

/// <summary>Flies reward icons to the lobby counter the reward raises, bumping it as each icon lands.</summary>
public static class RewardFlights
{
    /// <summary>
    /// Starts the flight when the kind has a counter to land on; false, with nothing flown and no action run,
    /// when it has none.
    /// </summary>
    public static bool FlyToCounter(Vector2 from, RewardType kind, int count, Action? onFinished)
    {
        if (GetTarget(kind) is not { } target || ManagerTable.GetRewardMoverManager() is not { } movers)
        {
            return false;
        }

        movers.FlyRewards(from, CentreOf(target), kind, count, onFinished, () => Bump(kind));
        return true;
    }

    /// <summary>Where icons of the kind land in the lobby; none for kinds without a counter.</summary>
    public static Transform? GetTarget(RewardType kind) => ManagerTable.GetLobbyUIManager()?.GetAssetIconTransform(kind);

    public static void Bump(RewardType kind) => ManagerTable.GetLobbyUIManager()?.BumpAssetIcon(kind);

    /// <summary>The middle of a transform in canvas space: a rectangle's centre, else its position.</summary>
    public static Vector2 CentreOf(Transform transform) =>
        transform is RectTransform rect ? rect.WorldRect.Center : transform.Position;
}
