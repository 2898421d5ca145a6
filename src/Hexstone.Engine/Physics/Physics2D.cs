using System.Numerics;

namespace Hexstone.Engine.Physics;

/// <summary>Layer rules and overlap queries over the current runtime's enabled colliders.</summary>
public static class Physics2D
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>Whether objects on the two layers raise trigger callbacks with each other.</summary>
    public static void SetLayerCollision(int layerA, int layerB, bool collide) =>
        TriggerSystem2D.Current.Layers.Set(layerA, layerB, collide);

    public static bool GetLayerCollision(int layerA, int layerB) => TriggerSystem2D.Current.Layers.Collides(layerA, layerB);

    /// <summary>The layers whose colliders receive pointer events (below the interface); all of them unless set.</summary>
    public static int PointerLayerMask
    {
        get => TriggerSystem2D.Current.Raycaster.LayerMask;
        set => TriggerSystem2D.Current.Raycaster.LayerMask = value;
    }

    /// <summary>Room for this many touching trigger pairs at once, so that a crowd that big grows no table mid-play.</summary>
    public static void ReservePairs(int pairs) => TriggerSystem2D.Current.ReservePairs(pairs);

    /// <summary>The most recently enabled collider containing the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) =>
        TriggerSystem2D.Current.OverlapPoint(point, layerMask);

    /// <summary>The most recently enabled collider touching the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers)
    {
        var probe = WorldShape.Circle(center, radius);
        var colliders = TriggerSystem2D.Current.Colliders;
        Collider2D? latest = null;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.IsEnabledAfter(latest) && InMask(collider, layerMask) && collider.WorldShape.Overlaps(probe))
            {
                latest = collider;
            }
        }
        return latest;
    }

    /// <summary>Every collider touching the circle.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = AllLayers)
    {
        var probe = WorldShape.Circle(center, radius);
        return TriggerSystem2D.Current.Colliders
            .Where(c => InMask(c, layerMask) && c.WorldShape.Overlaps(probe))
            .ToArray();
    }

    internal static bool InMask(Collider2D collider, int layerMask) => (layerMask & (1 << collider.GameObject.Layer)) != 0;
}
