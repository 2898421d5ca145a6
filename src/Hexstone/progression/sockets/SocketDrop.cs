using System.Numerics;
using Hexstone.Framework;

namespace Hexstone.Progression.Sockets;

/// <summary>Where a dragged socket lands on the board, and how long the socket it displaces takes to move aside.</summary>
public static class SocketDrop
{
    /// <summary>A cell counts only when its centre is closer than this to the socket, in world units.</summary>
    public const float SnapDistance = 0.85f;

    /// <summary>
    /// The cell nearest to the position among those closer than the snap distance, never the stone's, and not the
    /// skipped cell when one is given; none when no cell is that close.
    /// </summary>
    public static Vector2? NearestCell(IReadOnlyDictionary<Vector2, Vector3> cellPositions, Vector3 position, Vector2? skip)
    {
        Vector2? best = null;
        var bestDistance = float.MaxValue;
        foreach (var (cell, cellPosition) in cellPositions)
        {
            if (cell == GameConstants.StoneCell || cell == skip)
            {
                continue;
            }

            var distance = Vector3.Distance(cellPosition, position);
            if (distance < SnapDistance && distance < bestDistance)
            {
                (best, bestDistance) = (cell, distance);
            }
        }

        return best;
    }

    /// <summary>
    /// The displaced socket's travel time: the distance scaled to the reference screen height, over 1.25, times a
    /// factor that shrinks for longer trips, so far swaps do not crawl.
    /// </summary>
    public static float SwapSeconds(float worldDistance, float screenHeight)
    {
        var scaled = worldDistance * GameConstants.ReferenceHeight / Math.Max(screenHeight, 1f);
        var factor = scaled switch
        {
            >= 2.4f => 0.05f,
            > 1f => 0.08f,
            _ => 0.1f,
        };
        return scaled / 1.25f * factor;
    }
}
