/*
 * Turns pointer events into the states of a held hero. The pointer handlers forward to OnPressed,
 * OnDragged and OnReleased, which share isDragging, isDragCancelled and the pointer positions;
 * once a drag begins, FollowPointer moves the drag transform from OnDragged or, on frames without
 * a drag event, from Update. Picking up and putting down are broadcast as events, to which heroes
 * react by dimming or lighting themselves. JumpTo sets isDragging too, so a flying hero counts as
 * held, and ShowPut ends a placement by showing the sprite and restarting the attack.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;

namespace Hexstone.Battle.Heroes;

/// <summary>
/// The player's hand on a placed hero: press shows its range and panels, a drag lifts the sprite under the pointer,
/// the release is a tap or a drop handed to the board; and the placement moves: the jump to another socket and the
/// put sequence that plays the appear effect and starts the attack loop.
/// </summary>
public partial class Hero : IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>
    /// Compared with pointer travel rescaled to the reference height, so the feel does not depend
    /// on resolution: on a view half that tall, 10 units of travel count as 20, which is not yet a
    /// drag because the comparison is strict.
    /// </summary>
    public const float DragThreshold = 20f;
    public const float HighlightAlpha = 1f;
    public const float DimAlpha = 0.2f;
    public const float JumpDuration = 0.4f;
    public const float AppearDuration = 0.3f;
    public const float LandingShake = 0.15f;
    private const float FadeTime = 0.1f;
    private const float LiftScale = 1.2f;
    private const float LiftTime = 0.2f;
    /// <summary>
    /// Multiplied by the fixed time step to give the share of the gap closed per follow step; a
    /// step of 0.02 s would close 0.28 of it.
    /// </summary>
    private const float FollowRate = 14f;
    private const float JumpHeight = 1f;
    private const float JumpRiseShare = 0.3f;

    /// <summary>
    /// Filled by CollectRenderers when the hero is created; a renderer added to the hierarchy later
    /// keeps its layer until the list is collected again.
    /// </summary>
    private readonly List<SpriteRenderer> renderers = [];
    private CancellationTokenSource? putCancellation;
    private Task? putTask;
    /// <summary>
    /// Also true during a JumpTo flight. PlayAttackAnimation skips its bounce while this is set, as
    /// both would drive the same transform.
    /// </summary>
    protected bool isDragging;
    /// <summary>
    /// Set once the pointer moves over the interface and cleared only by the next press, so coming
    /// back from the interface does not pick the hero up again.
    /// </summary>
    protected bool isDragCancelled;
    protected Vector2 pointerDownPosition;
    private Vector2 dragPointer;
    /// <summary>
    /// Frame of the last follow step; -1 matches no frame, so the first step is not skipped.
    /// </summary>
    private int followedFrame = -1;

    public bool IsDragging() => isDragging;

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        OnPressed(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        OnDragged(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData) => OnReleased();

    public void OnPressed(Vector2 pointer)
    {
        isDragCancelled = false;
        pointerDownPosition = pointer;
        // A press over the interface still resets the drag state above, but selects nothing.
        if (GameUtil.IsPointerOverUI())
        {
            return;
        }

        ShowAttackRange(true);
        // This hero receives the event as well; OnPickUpHero returns early for the picked hero, so
        // the range just shown stays visible while other heroes hide theirs.
        Raise(GlobalEventType.PickUpHero, this);
        Raise(GlobalEventType.ActiveInGameSocketInfoPanelWithHero, grid);
        Raise(GlobalEventType.ActiveInGameHeroInfoPanel, this);
        UiSounds.Play(ResourceKeys.SoundNames.SocketSelect);
    }

    public void OnDragged(Vector2 pointer)
    {
        if (GameUtil.IsPointerOverUI())
        {
            if (!isDragCancelled)
            {
                // The flag is set only after this call, so one slide onto the interface releases
                // the hero once, however many drag events follow.
                OnReleased();
            }

            isDragCancelled = true;
            return;
        }

        if (isDragCancelled)
        {
            return;
        }

        var wasDragging = isDragging;
        var screenHeight = RenderSystem.Current.ViewSize.Y;
        // Distance is taken from the press point, not from the last event. Once a drag has begun,
        // returning within the threshold does not end it.
        if (Vector2.Distance(pointer, pointerDownPosition) / screenHeight * GameConstants.ReferenceHeight > DragThreshold)
        {
            isDragging = true;
        }
        else if (!isDragging)
        {
            return;
        }

        var drag = GetDragTransform();
        if (!wasDragging)
        {
            // Ends a running attack bounce, which would otherwise compete with the lift for the
            // scale.
            drag.KillTweens();
            drag.TweenScale(LiftScale, LiftTime).SetEase(Ease.OutBack);
            SetRaisedLayer(true);
            Raise(GlobalEventType.PickUpHero, this);
            Raise(GlobalEventType.ActiveInGameSocketInfoPanelWithHero, grid);
            Raise(GlobalEventType.ActiveInGameHeroInfoPanel, this);
        }

        dragPointer = pointer;
        FollowPointer();
    }

    /// <summary>A lifted hero keeps closing on a finger that rests, so it is dropped where the finger is.</summary>
    protected override void Update()
    {
        // The frame check prevents a second step in a frame where OnDragged has already followed,
        // which would double the speed.
        if (isDragging && !isDragCancelled && followedFrame != Time.FrameCount)
        {
            FollowPointer();
        }
    }

    private void FollowPointer()
    {
        followedFrame = Time.FrameCount;
        var drag = GetDragTransform();
        var target = PointerWorldPoint(dragPointer);
        // Clamped so a long step lands on the target instead of overshooting. At 0.28, a gap of 1
        // shrinks to 0.72 and then to about 0.52.
        var t = Math.Clamp(Time.FixedDeltaTime * FollowRate, 0f, 1f);
        drag.Position += (target - drag.Position) * t;
        MarkDropTarget();
    }

    /// <summary>
    /// Reached from pointer up, from OnDragged over the interface and from the ForceMouseUp event.
    /// </summary>
    public void OnReleased()
    {
        if (IsReleaseBlockedByTutorial())
        {
            return;
        }

        // A tap: the panels are opened and PickDownHero is not raised, so range and highlighting
        // stay as the press left them.
        if (!GameUtil.IsPointerOverUI() && !isDragging)
        {
            Raise(GlobalEventType.ActiveInGameSocketInfoPanelWithHero, grid);
            Raise(GlobalEventType.ActiveInGameHeroInfoPanel, this);
            return;
        }

        // Cleared before the drop so that the check below can tell whether the drop set it again,
        // as JumpTo does; resetting the visual then would cut off the flight.
        isDragging = false;
        var merged = DropOnBoard();
        if (!isDragging)
        {
            ResetDragVisual();
        }

        Raise(GlobalEventType.PickDownHero, null);
        Raise(GlobalEventType.InactiveInGameHeroInfoPanel, null);
        Raise(GlobalEventType.InactiveInGameSocketInfoPanel, grid);
        Raise(GlobalEventType.InactiveInGameStoneInfoPanel, null);
        // Comes last, after the events that close the panels.
        if (merged)
        {
            SelectStoneSocket();
        }
    }

    /// <summary>Dims every hero the held one cannot act on; a wildcard hero leaves all lit.</summary>
    public void OnPickUpHero(Hero? picked)
    {
        if (picked == this)
        {
            SetHighlighted(true);
            return;
        }

        // Leaves only the held hero's range on screen. A null payload dims this hero.
        ShowAttackRange(false);
        SetHighlighted(picked is not null && CanBeTakenBy(picked.GetHeroType()));
    }

    public void OnPickDownHero()
    {
        SetHighlighted(true);
        ShowAttackRange(false);
    }

    /// <summary>Whether a held hero of that type could merge with, copy, switch or adapt to this one.</summary>
    public bool CanBeTakenBy(HeroType picked) =>
        picked is HeroType.Adaptation or HeroType.Copy or HeroType.Switch || picked == heroData.heroType;

    public void SetHighlighted(bool on)
    {
        var alpha = on ? HighlightAlpha : DimAlpha;
        foreach (var renderer in new[] { HeroRenderer, FooterCircleRenderer, FooterRingRenderer })
        {
            if (renderer is not null)
            {
                // Stops an earlier fade, so quick pick-up and put-down do not leave two fades
                // pulling at one alpha.
                renderer.KillTweens();
                renderer.TweenFade(alpha, FadeTime);
            }
        }
    }

    /// <summary>
    /// Heroes whose data says they do not attack keep the circle hidden even when asked to show it.
    /// </summary>
    public void ShowAttackRange(bool show) => AttackRangeObj?.SetActive(show && heroData.isAttack);

    /// <summary>Draws the whole hero above the interface while it is held or flies.</summary>
    public void SetRaisedLayer(bool raised)
    {
        var layer = raised ? ResourceKeys.SortingLayerNames.OverUI : ResourceKeys.SortingLayerNames.Default;
        foreach (var renderer in renderers)
        {
            renderer.SortingLayerName = layer;
        }
    }

    public void ResetDragVisual()
    {
        SetRaisedLayer(false);
        isDragging = false;
        var drag = GetDragTransform();
        // Tweens must end before the values are set, or they would overwrite them on their next
        // step.
        drag.KillTweens();
        drag.LocalScale = Vector2.One;
        drag.LocalPosition = Vector2.Zero;
    }

    /// <summary>Flies from where the sprite was dropped to the position in an arc, counting as held until it lands.</summary>
    public void JumpTo(Vector2 position, float duration, Action? onArrived)
    {
        isDragging = true;
        SetRaisedLayer(true);
        var drag = GetDragTransform();
        // With a separate drag child, the root takes over the dropped position and the child
        // returns to its origin, so the picture does not skip. The root then travels straight
        // while the child adds the arc: over 0.4 s it rises for 0.12 s and falls for 0.28 s.
        // Without the child the flight is flat.
        if (drag != Transform)
        {
            Transform.Position = drag.Position;
            drag.KillTweens();
            drag.LocalScale = Vector2.One;
            drag.LocalPosition = Vector2.Zero;
            Tween.Sequence()
                .Append(drag.TweenLocalMoveY(JumpHeight, duration * JumpRiseShare).SetEase(Ease.OutCubic))
                .Append(drag.TweenLocalMoveY(0, duration * (1 - JumpRiseShare)).SetEase(Ease.InCubic))
                .SetTarget(drag);
        }

        Transform.TweenMove(position, duration).SetEase(Ease.OutCubic).OnComplete(() =>
        {
            // The held state ends before the callback, so onArrived sees a landed hero.
            isDragging = false;
            SetRaisedLayer(false);
            onArrived?.Invoke();
        });
    }

    /// <summary>Moves the hero to another socket; the put sequence restarts the attack loop there.</summary>
    public virtual void MoveToSocket(Vector2 cell, Vector2 position, bool instant, Action? onArrived)
    {
        // Must precede the bonus refresh, which looks the socket up by this cell.
        grid = cell;
        RefreshSocketBonus();
        Transform.KillTweens();
        // Only a flight calls onArrived; an instant move goes straight to the put sequence.
        if (instant)
        {
            Transform.Position = position;
            putTask = ShowPut(false, heroData);
            return;
        }

        JumpTo(position, JumpDuration, () =>
        {
            onArrived?.Invoke();
            SpawnEffect(ResourceKeys.PoolKeys.EffectPoolKeys.HeroPutEffect, Transform.Position);
            putTask = ShowPut(false, heroData);
        });
    }

    /// <summary>Hides the sprite, plays the appear effect for a new hero, then shows it and starts attacking.</summary>
    public async Task ShowPut(bool playAppear, HeroData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        GameUtil.ResetCancellation(ref putCancellation);
        // Kept locally so this run stays tied to its own source even if a later put replaces the
        // field.
        var token = putCancellation!.Token;
        try
        {
            HeroRenderer?.GameObject.SetActive(false);
            if (playAppear)
            {
                await PlayAppear(data);
                // Checked after the only await: a put cancelled meanwhile must not show the sprite
                // or start attacking. Without the appear effect the method runs through
                // synchronously.
                token.ThrowIfCancellationRequested();
                Haptics.Vibrate();
                ShakeCamera(LandingShake);
                SpawnEffect(ResourceKeys.PoolKeys.EffectPoolKeys.HeroPutEffect, Transform.Position);
            }

            if (IsDestroyed)
            {
                return;
            }

            HeroRenderer?.GameObject.SetActive(true);
            SetRaisedLayer(false);
            StartAttack();
            ResetDragVisual();
        }
        catch (Exception error)
        {
            // Callers store the task without awaiting it, so failures are logged here; a cancelled
            // put ends here too.
            GameUtil.LogAsyncException(error);
        }
    }

    private void CancelPut() => GameUtil.CancelAndDispose(ref putCancellation);

    private void CollectRenderers()
    {
        renderers.Clear();
        // Inactive children are included because parts such as the range circle are switched off
        // at times and must still change layer with the hero.
        renderers.AddRange(GetComponentsInChildren<SpriteRenderer>(includeInactive: true));
    }

    private void Raise(GlobalEventType type, object? payload) =>
        GlobalManagerTable.EventManager?.Dispatch(type, this, payload);

    private static Vector2 PointerWorldPoint(Vector2 pointer)
    {
        var render = RenderSystem.Current;
        // Without a main camera the view position is used unconverted.
        return render.MainCamera is { } camera ? camera.ViewToWorldPoint(pointer, render.ViewSize) : pointer;
    }
}
