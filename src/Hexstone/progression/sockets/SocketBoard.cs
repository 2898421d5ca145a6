using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;

namespace Hexstone.Progression.Sockets;

/// <summary>
/// The player's sockets on the lobby's board of cells around the stone: one draggable socket per saved socket,
/// moved to free cells or swapped, with a marker while one is held; a new socket is opened here for coins. Every
/// change is written back to the saved socket list the battle reads.
/// </summary>
public sealed class SocketBoard : Component
{
    private readonly Dictionary<Vector2, Transform> cellTransforms = [];
    private readonly Dictionary<Vector2, SocketElement> placedSockets = [];
    private readonly EventActionTable events = new();

    /// <summary>Row r holds the cells (column, r) in column order.</summary>
    public List<List<Transform>> SocketBoardLines { get; set; } = [];

    public ObjectPool? BoardElementPool { get; set; }

    public Transform? SocketSelectedImage { get; set; }

    public Transform? StoneTrans { get; set; }

    /// <summary>Canvas units of one board unit: the drop and swap rules are written in board units.</summary>
    public float BoardUnit { get; set; } = 1f;

    public Random Random { get; set; } = Random.Shared;

    public IReadOnlyDictionary<Vector2, Transform> GetCellTransforms() => cellTransforms;

    public IReadOnlyDictionary<Vector2, SocketElement> GetPlacedSockets() => placedSockets;

    public void Rebuild()
    {
        SetMarkerVisible(false);
        for (var row = 0; row < SocketBoardLines.Count; row++)
        {
            for (var column = 0; column < SocketBoardLines[row].Count; column++)
            {
                cellTransforms.TryAdd(new Vector2(column, row), SocketBoardLines[row][column]);
            }
        }

        if (User is { } user)
        {
            PlaceSockets([.. user.GetSocketBoard().GetSockets().Values]);
        }

        StoneTrans?.SetAsLastSibling();
    }

    public void PlaceSockets(IReadOnlyList<SocketElementData> sockets)
    {
        foreach (var element in placedSockets.Values)
        {
            element.GameObject.SetActive(false);
        }

        placedSockets.Clear();
        foreach (var socket in sockets)
        {
            PlaceSocket(socket);
        }
    }

    public SocketElement? PlaceSocket(SocketElementData socket)
    {
        if (!cellTransforms.TryGetValue(socket.grid, out var cell)
            || BoardElementPool?.GetNext(cell.Position, Transform)?.GetComponent<SocketElement>() is not { } element)
        {
            return null;
        }

        element.Transform.LocalScale = Vector2.One;
        element.Bind(this, socket.grid, socket);
        placedSockets[socket.grid] = element;
        return element;
    }

    /// <summary>
    /// Opens one socket on a free cell (the tutorial's first one on its fixed cell) and pays for it in one write; once
    /// written the socket is placed and shown in its pop-up, from which it lands on its cell.
    /// </summary>
    public void OpenNewSocket(Action? onOpened)
    {
        if (User is not { } user || GlobalManagerTable.DataManager is not { } data)
        {
            return;
        }

        var saved = user.GetSocketBoard().GetSockets();
        var free = cellTransforms.Keys.Where(cell => !saved.ContainsKey(cell) && cell != GameConstants.StoneCell).ToList();
        if (free.Count == 0)
        {
            return;
        }

        // The lesson's first new socket goes to its fixed cell; when a socket was moved there, a free cell serves instead.
        var cell = saved.Count == GameConstants.InitialSocketCount && free.Contains(GameConstants.FirstExtraSocketCell)
            ? GameConstants.FirstExtraSocketCell
            : free[Random.Next(free.Count)];
        var (_, price) = data.GetSocketUnlock(saved.Count + 1);
        if (saved.Count == GameConstants.InitialSocketCount + 1)
        {
            user.GetProfile().SetCompletedSocketTutorial(true, null, false);
        }

        user.GetSocketBoard().AddSocket(cell, null, false);
        user.GetAsset().ChangeAsset(AssetType.Coin, -price, true, () =>
        {
            if (PlaceSocket(new SocketElementData(cell)) is { } element)
            {
                ManagerTable.GetLobbyUIManager()?.OpenPopUp<OpenSocketPopUp>(
                    new OpenSocketPopUpArgs(element.Transform, () => Land(element, cell)));
            }

            onOpened?.Invoke();
        }, true);
    }

    public void SelectSocket(SocketElement element)
    {
        if (element.Data is not { } data || !cellTransforms.TryGetValue(data.grid, out var cell))
        {
            return;
        }

        ShowMarkerAt(cell.Position);
        RaiseMarkers();
        GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.ActiveSocketInfoPanel, this, data);
    }

    public void RaiseMarkers()
    {
        StoneTrans?.SetAsLastSibling();
        SocketSelectedImage?.SetAsLastSibling();
    }

    /// <summary>The marker follows the cell a drop would take, or stays on the socket's own cell.</summary>
    public void MarkNearestCell(SocketElement element)
    {
        if (SocketSelectedImage is not { } marker || element.Data is not { } data)
        {
            return;
        }

        var target = SocketDrop.NearestCell(BoardPositions(), ToBoard(element.Transform.Position), null) ?? data.grid;
        if (cellTransforms.TryGetValue(target, out var cell))
        {
            marker.Position = cell.Position;
        }
    }

    /// <summary>A drop: back to its own cell, onto a free cell (a move), or onto another socket (a swap); moves and swaps are saved.</summary>
    public void DropSocket(SocketElement element)
    {
        if (element.Data is not { } data)
        {
            return;
        }

        var from = data.grid;
        var target = SocketDrop.NearestCell(BoardPositions(), ToBoard(element.Transform.Position), from);
        if (target is not { } to || !cellTransforms.TryGetValue(to, out var toCell))
        {
            if (cellTransforms.TryGetValue(from, out var own))
            {
                element.Transform.Position = own.Position;
            }
        }
        else
        {
            placedSockets.Remove(from);
            if (placedSockets.Remove(to, out var other) && other.Data is { } otherData)
            {
                placedSockets[from] = other;
                other.Bind(this, from, otherData);
                var fromPosition = cellTransforms[from].Position;
                var seconds = SocketDrop.SwapSeconds(Vector2.Distance(other.Transform.Position, fromPosition) / BoardUnit,
                    GameConstants.ReferenceHeight);
                other.Transform.KillTweens();
                other.Transform.TweenMove(fromPosition, seconds);
            }

            placedSockets[to] = element;
            element.Bind(this, to, data);
            element.Transform.TweenMove(toCell.Position, 0.1f);
            ShowMarkerAt(toCell.Position);
            SaveBoard();
        }

        SocketSelectedImage?.SetAsLastSibling();
        SetMarkerVisible(false);
    }

    public void SaveBoard() =>
        User?.GetSocketBoard().SaveSocketList([.. placedSockets.Values.Select(e => e.Data!)], null, true);

    public void ShowMarkerAt(Vector2 position)
    {
        if (SocketSelectedImage is { } marker)
        {
            marker.GameObject.SetActive(true);
            marker.Position = position;
        }
    }

    public void SetMarkerVisible(bool visible)
    {
        SocketSelectedImage?.GameObject.SetActive(visible);
        if (!visible)
        {
            StoneTrans?.SetAsLastSibling();
        }
    }

    /// <summary>After an enchant or its rollback the socket at the record's cell takes the new record.</summary>
    public void RefreshSocket(SocketElementData? data)
    {
        if (data is not null && placedSockets.TryGetValue(data.grid, out var element))
        {
            element.Bind(this, data.grid, data);
        }
    }

    protected override void Awake()
    {
        events.On<SocketElementData?>(GlobalEventType.ChangeSocketData, RefreshSocket);
        events.On(GlobalEventType.InactiveSocketInfoPanel, () => SetMarkerVisible(false));
    }

    protected override void OnEnable()
    {
        events.Subscribe();
    }

    protected override void OnDisable()
    {
        events.Unsubscribe();

        SetMarkerVisible(false);
    }

    private static UserData? User => GlobalManagerTable.DataManager?.UserData is { HasParts: true } user ? user : null;

    private Vector3 ToBoard(Vector2 position) => new(position / BoardUnit, 0f);

    private Dictionary<Vector2, Vector3> BoardPositions() =>
        cellTransforms.ToDictionary(pair => pair.Key, pair => ToBoard(pair.Value.Position));

    private void Land(SocketElement element, Vector2 cell)
    {
        element.FlyToCell(cellTransforms[cell].Position);
        GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateAssetAmount, this, AssetType.Coin);
    }
}
