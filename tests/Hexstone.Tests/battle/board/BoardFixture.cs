using System.Numerics;
using System.Text.Json.Nodes;
using Hexstone.Battle.Board;
using Hexstone.Battle.Frame;
using Hexstone.Battle.Heroes;
using Hexstone.Engine;
using Hexstone.Engine.Physics;
using Hexstone.Engine.Pools;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Profile;
using Hexstone.Tests.Battle.Frame;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Battle.Board;

/// <summary>
/// The battle frame's headless engine with the game data and a fresh save, every bus event recorded, the heroes'
/// and effects' pools, and a board of sockets on the columns and rows 0 to 4 one world unit apart, odd rows half a
/// unit to the right.
/// </summary>
public abstract class BoardFixture : BattleFrameFixture
{
    public const int BoardSize = 5;

    protected BoardFixture()
    {
        Events.Subscribe([.. Enum.GetValues<GlobalEventType>()], (type, _, payload) => Raised.Add((type, payload)));
        new GameObject("camera").AddComponent<Camera2D>().OrthographicSize = 5f;
        Pools = new GameObject("pools").AddComponent<PoolManager>();
        foreach (var type in Registry.heroDataTable.Keys)
        {
            AddPool(HeroResourceKeys.GetHeroKey(type), () => HeroTemplates.Build(type));
        }

        AddPool(PoolKeys.EffectPoolKeys.HeroRemoveBullet, () => new GameObject("shot").AddComponent<HeroRemoveBullet>().GameObject);
        foreach (var name in PoolKeys.EffectPoolKeys.All.Except([PoolKeys.EffectPoolKeys.HeroRemoveBullet]))
        {
            AddPool(name, () => new GameObject(name));
        }
    }

    protected PoolManager Pools { get; }

    protected static void AddPool(string name, Func<GameObject> template) =>
        new GameObject(name).AddComponent<ObjectPool>().Setup(name, template, 1);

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

    /// <summary>Stores the interrupted run of chapter 1, stage 3.</summary>
    protected void SaveOngoingGame(int level, int summons, HeroType[] deck, List<SocketElementData> sockets,
        Dictionary<Vector2, HeroType> heroes) =>
        User.GetOngoingGame().Capture(1, 3, false, 3, level, summons, deck, sockets, heroes);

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
                socket.Grid = cell;
                var marker = new GameObject("selected", socketObject.Transform);
                marker.SetActive(false);
                socket.SocketSelectedImage = marker;
                socket.SocketImage = socketObject.AddComponent<SpriteRenderer>();
                socketObject.AddComponent<CircleCollider2D>().Radius = 0.45f;
                board.SocketList.Add(socket);
                if (BoardGrid.IsStoneCell(cell))
                {
                    board.StoneSocket = socket;
                }
            }
        }

        configure?.Invoke(board);
        root.SetActive(true);
        return board;
    }

    protected HeroManager BuildBoard() => BuildBoard<HeroManager>();

    protected int CountRaised(GlobalEventType type) => Raised.Count(e => e.Type == type);

    /// <summary>A board set up for a fresh run with the deck, the sockets of the player's board and the dice given.</summary>
    protected TestBoard StartBoard(HeroType[]? deck = null, Random? dice = null)
    {
        var board = BuildBoard<TestBoard>();
        board.SetUp(false);
        if (deck is not null)
        {
            board.UseDeck(deck);
        }

        board.Random = dice ?? board.Random;
        return board;
    }

    /// <summary>Puts a Fire hero on each of the cells.</summary>
    protected void Fill(HeroManager board, IEnumerable<Vector2> cells)
    {
        foreach (var cell in cells.ToList())
        {
            Put(board, HeroType.Fire, cell);
        }
    }

    protected Hero Put(HeroManager board, HeroType type, Vector2 cell) =>
        board.CreateHero(Registry.heroDataTable[type], cell, false) ?? throw new InvalidOperationException($"No hero on {cell}.");
}

/// <summary>The base board with the deck a test asks for.</summary>
public sealed class TestBoard : HeroManager
{
    /// <summary>Every opening of the legendary choice: its cell and whether it showed at once.</summary>
    public List<(Vector2 Cell, bool ShowAtOnce)> LegendaryChoices { get; } = [];

    protected override void OpenLegendaryChoice(Transform anchor, Vector2 cell, bool showAtOnce) =>
        LegendaryChoices.Add((cell, showAtOnce));

    public void UseDeck(HeroType[] deck) =>
        deckHeroData = [.. deck.Select(t => GlobalManagerTable.DataManager!.heroDataTable[t])];
}
