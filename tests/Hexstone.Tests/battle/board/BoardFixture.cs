using System.Numerics;
using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Engine.Physics;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;
using Hexstone.InGame;
using Hexstone.Profile;
using Hexstone.Tests.Data;
using Hexstone.Tests.Framework;

namespace Hexstone.Tests.Battle.Board;

/// <summary>
/// A headless engine with the fixture's game data, a fresh save and the event bus, and a board of sockets on
/// the columns and rows 0 to 4 one world unit apart, odd rows half a unit to the right.
/// </summary>
public abstract class BoardFixture : EngineTestFixture
{
    public const int BoardSize = 5;

    protected BoardFixture()
    {
        Registry = DataFixture.FixtureRegistry();
        GlobalManagerTable.DataManager = Registry;
        Registry.UserData.CreateParts();
        Global = new GameObject("global");
        GameObject.DontDestroyOnLoad(Global);
        Events = Global.AddComponent<GlobalEventManager>();
        Events.Subscribe([.. Enum.GetValues<GlobalEventType>()], (type, _, payload) => Raised.Add((type, payload)));
        new GameObject("camera").AddComponent<Camera2D>().OrthographicSize = 5f;
    }

    protected GlobalDataManager Registry { get; }

    protected UserData User => Registry.UserData;

    protected GameObject Global { get; }

    protected GlobalEventManager Events { get; }

    /// <summary>Every event raised on the bus, in order, with its payload.</summary>
    protected List<(GlobalEventType Type, object? Payload)> Raised { get; } = [];

    /// <summary>The world point of a cell: the stone at the origin, rows going down.</summary>
    protected static Vector2 WorldOf(Vector2 cell) => new(cell.X + (cell.Y % 2 == 1 ? 0.5f : 0f) - 2, 2 - cell.Y);

    /// <summary>The view point of a world point for the fixture's camera: 192 pixels a unit, the origin at the view centre.</summary>
    protected static Vector2 ScreenOf(Vector2 world) => new(540 + (192 * world.X), 960 - (192 * world.Y));

    protected static Vector2 Cell(float x, float y) => new(x, y);

    /// <summary>Puts these cells on the player's socket board.</summary>
    protected void SaveSocketBoard(params Vector2[] cells) =>
        User.GetSocketBoard().LoadFromJson([.. cells.Select(c => (JsonNode?)new SocketElementData(c).ToJson())]);

    protected void SaveProfile(JsonObject profile) => User.GetProfile().Load(profile);

    /// <summary>
    /// Makes the board with every socket of the grid, lets the caller set it up before it wakes, then wakes it:
    /// the sockets of the player's board are enabled then.
    /// </summary>
    protected T BuildBoard<T>(Action<T>? configure = null)
        where T : HeroManager, new()
    {
        var root = new GameObject("board");
        root.SetActive(false);
        var board = root.AddComponent<T>();
        board.Random = new Random(7);
        for (var y = 0; y < BoardSize; y++)
        {
            for (var x = 0; x < BoardSize; x++)
            {
                var cell = Cell(x, y);
                var socketObject = new GameObject($"socket {x},{y}", root.Transform);
                socketObject.Transform.Position = WorldOf(cell);
                var socket = socketObject.AddComponent<Socket>();
                socket.grid = cell;
                var marker = new GameObject("selected", socketObject.Transform);
                marker.SetActive(false);
                socket.socketSelectedIamge = marker;
                socket.socketImage = socketObject.AddComponent<SpriteRenderer>();
                socketObject.AddComponent<CircleCollider2D>().Radius = 0.45f;
                board.socketList.Add(socket);
                if (BoardGrid.IsStoneCell(cell))
                {
                    board.stoneSocket = socket;
                }
            }
        }

        configure?.Invoke(board);
        root.SetActive(true);
        return board;
    }

    protected HeroManager BuildBoard() => BuildBoard<HeroManager>();

    protected int CountRaised(GlobalEventType type) => Raised.Count(e => e.Type == type);
}
