using Hexstone.Engine;
using Hexstone.Engine.UI;

namespace Hexstone.BattleUi.Hud;

/// <summary>
/// A pooled world object whose picture lives on the <see cref="WorldOverlay"/>: the view shows while the object is
/// active, sits over the object's world position every frame, and goes with the object.
/// </summary>
public abstract class OverlayFollower : Component
{
    public RectTransform? View { get; set; }

    /// <summary>Puts the view over the object's current world position.</summary>
    public void PlaceView()
    {
        if (View is not null && WorldOverlay.Current is { } overlay)
        {
            View.AnchoredPosition = overlay.ToCanvas(Transform.Position);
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
