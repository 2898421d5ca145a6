using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Physics;
using Hexstone.Framework;
using Hexstone.Framework.Startup;

namespace Hexstone.Battle.Board;

/// <summary>
/// The collider behind the board: a press on empty board space closes the info panels and ends a hero pick-up.
/// Right after the stone's socket was selected by the game, presses are ignored for a moment so that the same touch
/// does not close the stone panel it just opened.
/// </summary>
public class SocketBackCollider : Component, IPointerDownHandler
{
    private readonly EventActionTable eventHandlers = new();
    private ScheduledCall? ignoreEnd;
    private bool isIgnoringClick;

    public bool IsIgnoringClick => isIgnoringClick;

    /// <summary>
    /// Adds a back collider of the size under the board while its scene is built. It goes first among the board's
    /// children: of overlapping colliders the one enabled last takes a press, so sockets and heroes stay on top.
    /// </summary>
    /// <summary>The empty board space behind the sockets, inside the enemies' path.</summary>
    public static readonly Vector2 BoardSpace = new(6.4f, 5.6f);

    public static T AddBehind<T>(HeroManager board, Vector2 size)
        where T : SocketBackCollider, new()
    {
        ArgumentNullException.ThrowIfNull(board);
        var holder = new GameObject("SocketBackCollider", board.Transform);
        holder.Transform.SetAsFirstSibling();
        holder.AddComponent<BoxCollider2D>().Size = size;
        return holder.AddComponent<T>();
    }

    private static GlobalEventManager? Events => GlobalManagerTable.EventManager;

    public void OnPointerDown(PointerEventData eventData) => OnPressed();

    /// <summary>The press on the background; nothing while presses are ignored.</summary>
    public virtual void OnPressed()
    {
        if (isIgnoringClick)
        {
            return;
        }

        Raise(GlobalEventType.InactiveInGameSocketInfoPanel);
        Raise(GlobalEventType.InactiveInGameHeroInfoPanel);
        Raise(GlobalEventType.InactiveInGameStoneInfoPanel);
        Raise(GlobalEventType.PickDownHero);
    }

    protected override void Awake() => SubscribeEvents();

    protected override void OnDestroy() => eventHandlers.Unsubscribe();

    protected virtual void RegisterEvents(EventActionTable handlers) =>
        handlers.On<float>(GlobalEventType.IgnoreClickSocketBackCollider, OnIgnoreClickSocketBackCollider);

    protected virtual void SubscribeEvents()
    {
        eventHandlers.Clear();
        RegisterEvents(eventHandlers);
        eventHandlers.Subscribe();
    }

    protected void Raise(GlobalEventType type) => Events?.Dispatch(type, this);

    /// <summary>
    /// Ignores presses for the time, in scaled seconds; a newer request restarts the wait and owns the flag from then.
    /// </summary>
    private void OnIgnoreClickSocketBackCollider(float ignoreTime)
    {
        ignoreEnd?.Cancel();
        isIgnoringClick = true;
        ignoreEnd = After(ignoreTime, () => isIgnoringClick = false);
    }
}
