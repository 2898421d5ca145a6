/*
 * Build hangs the manager under the given layer with an icon pool below it, and Icon is the
 * factory that pool is set up with. The manager later takes its flying icons from that pool.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Engine.UI;
using Hexstone.Framework.Ui;

namespace Hexstone.Lobby.Rewards;

/// <summary>Builds the flight manager with its pool of icons, drawn in the layer it is given.</summary>
public static class RewardFlightBuilder
{
    public const string PoolName = "reward_mover";
    private static readonly Vector2 IconSize = new(84, 84);

    public static RewardMoverManager Build(Transform layer)
    {
        var holder = new GameObject(nameof(RewardMoverManager), layer);
        var manager = holder.AddComponent<RewardMoverManager>();
        var pool = new GameObject("RewardMoverPool", holder.Transform).AddComponent<ObjectPool>();
        pool.Setup(PoolName, () => Icon(pool.Transform), 40);
        manager.RewardMoverPool = pool;
        return manager;
    }

    private static GameObject Icon(Transform pool)
    {
        var rect = UiBuild.Node(pool, nameof(RewardMover), IconSize);
        // Icons are made inactive, the same state RewardMover puts them back in when they land.
        rect.GameObject.SetActive(false);
        var image = rect.GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        // The icon flies over the lobby, so it must not catch touches meant for the buttons below.
        image.RaycastTarget = false;
        rect.GameObject.AddComponent<RewardMover>().IconImage = image;
        return rect.GameObject;
    }
}
