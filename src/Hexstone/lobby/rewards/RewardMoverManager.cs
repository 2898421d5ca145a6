using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;

namespace Hexstone.Lobby.Rewards;

/// <summary>
/// Flies bursts of reward icons from where a reward was shown to the counter it raises. Points are in the lobby
/// canvas's space; the icons come from a pool under that canvas. Buyers and claimers wait while any flight of the
/// loaded scenes is in the air.
/// </summary>
public class RewardMoverManager : Component
{
    public const float BurstSeconds = 0.4f;
    public const float MoveSeconds = 0.5f;

    /// <summary>How far around the start point the icons burst, each way, in canvas pixels.</summary>
    public const float BurstSpread = 200f;

    private int flightCount;

    public ObjectPool? RewardMoverPool { get; set; }

    /// <summary>Where the burst offsets come from; tests replace it.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>Asks the live managers, so a flight cut short by a scene change never keeps the lobby waiting.</summary>
    public static bool IsFlying() =>
        GameObject.FindObjectsOfType<RewardMoverManager>(includeInactive: true).Any(manager => manager.flightCount > 0);

    /// <summary>
    /// Flies <paramref name="count"/> icons of the kind; <paramref name="onEachArrived"/> runs as each lands and
    /// <paramref name="onFinished"/> once, when the last has set off towards the target. A kind that is no asset
    /// flies nothing and runs neither.
    /// </summary>
    public void FlyRewards(Vector2 from, Vector2 to, RewardType kind, int count, Action? onFinished, Action? onEachArrived)
    {
        flightCount++;
        StartRoutine(Flight(from, to, kind, count, onFinished, onEachArrived));
    }

    private IEnumerator Flight(Vector2 from, Vector2 to, RewardType kind, int count, Action? onFinished, Action? onEachArrived)
    {
        UiSounds.Play(ResourceKeys.SoundNames.AssetOut);
        if (GameConstants.ToAssetType(kind) is not { } asset)
        {
            EndFlight();
            yield break;
        }

        var movers = new List<RewardMover>();
        for (var i = 0; i < count; i++)
        {
            if (RewardMoverPool?.GetNext(from, RewardMoverPool.Transform)?.GetComponent<RewardMover>() is not { } mover)
            {
                continue;
            }

            mover.Transform.LocalScale = Vector2.Zero;
            var offset = new Vector2(Spread(), Spread());
            mover.Setup(asset, from + offset, BurstSeconds);
            movers.Add(mover);
        }

        yield return new WaitForSeconds(0.2f);
        foreach (var mover in movers)
        {
            mover.MoveTo(to, MoveSeconds, onEachArrived, (float)(Random.NextDouble() * 0.5));
        }

        yield return new WaitForSeconds(MoveSeconds);
        try
        {
            onFinished?.Invoke();
        }
        finally
        {
            EndFlight();
        }
    }

    private float Spread() => (float)((Random.NextDouble() * 2) - 1) * BurstSpread;

    private void EndFlight()
    {
        flightCount--;
    }
}
