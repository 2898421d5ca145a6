using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;

namespace Hexstone.BattleUi.Hud;

/// <summary>
/// A pooled world object whose picture lives on the <see cref="WorldOverlay"/>: the view shows while the object is
/// active, sits over the object's world position every frame, and goes with the object.
/// </summary>
public abstract class OverlayFollower : Component
{
    // Where the view was last put, and what that came from: while neither the object nor the overlay's mapping
    // moved, the view goes back to the same point without working it out again.
    private Vector2 placedAt;
    private int placedFromMove = -1;
    private int placedFromMapping = -1;

    public RectTransform? View { get; set; }

    /// <summary>How far from the point over the object the view stands, in canvas units.</summary>
    protected Vector2 ViewOffset { get; set; }

    /// <summary>Puts the view over the object's current world position, moved by <see cref="ViewOffset"/>.</summary>
    public void PlaceView()
    {
        if (View is null || WorldOverlay.Current is not { } overlay)
        {
            return;
        }

        var moved = Transform.Changed;
        var mapping = overlay.MappingVersion;
        if (moved != placedFromMove || mapping != placedFromMapping)
        {
            placedAt = overlay.ToCanvas(Transform.Position);
            (placedFromMove, placedFromMapping) = (moved, mapping);
        }

        View.AnchoredPosition = placedAt + ViewOffset;
    }

    /// <summary>Moves the object to a world point; a point it is already at leaves it, and its view, untouched.</summary>
    protected void MoveTo(Vector2 position)
    {
        if (Transform.Position != position)
        {
            Transform.Position = position;
        }
    }

    protected override void OnEnable()
    {
        PlaceView();
        View?.GameObject.SetActive(true);
    }

    protected override void OnDisable() => View?.GameObject.SetActive(false);

    protected override void OnDestroy()
    {
        if (View is { GameObject.IsDestroyed: false } view)
        {
            GameObject.Destroy(view.GameObject);
        }
    }

    protected override void LateUpdate()
    {
        Animate(Time.DeltaTime);
        Follow();
        PlaceView();
    }

    /// <summary>Plays the follower's own fades and trails, just after the frame's tweens have played.</summary>
    protected virtual void Animate(float delta)
    {
    }

    /// <summary>Moves the object after what it follows, before the view is placed.</summary>
    protected virtual void Follow()
    {
    }
}
