using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Battle.Heroes;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Startup;
using Hexstone.Profile;

namespace Hexstone.Battle.Board;

/// <summary>
/// The hexagonal hero board: which sockets this run has, which hero stands on which cell, the deck, the summon
/// counts, the board level with its bonuses, and the selection effects taken so far. The mode boards derive from it.
/// </summary>
public partial class HeroManager : Component
{
    /// <summary>Seconds before the board refresh after a creation, and the delay of a merge's level rise.</summary>
    public const float HeroShowDuration = 0.3f;

    /// <summary>Seconds of a switch or shuffle wait, and of a copy's jump.</summary>
    public const float HeroChangeGridDuration = 0.4f;

    /// <summary>A drop lands on a hero or socket strictly closer than this, in world units.</summary>
    public const float DropRadius = 0.75f;

    private const float SocketRevealDelayPerUnit = 0.1f;
    private const float SocketRevealGrowSeconds = 0.2f;
    private const float LinkScrollPerFrame = 0.3f;
    private const int AttackBonusPerLevel = 5;

    protected readonly Dictionary<Vector2, Hero> heroesByCell = [];
    protected readonly Dictionary<Vector2, Socket> socketsByCell = [];
    protected readonly Dictionary<HeroType, List<Hero>> buffGivers = new(new HeroTypeComparer());
    protected readonly List<ISelectionEffect> appliedSelections = [];
    protected HeroData[] deckHeroData = new HeroData[DeckSaveData.SlotCount];
    protected int summonCount = 1;
    protected int legendarySummonCount;
    protected float criticalDamage = 150;
    protected int level;
    protected float attackBonus;
    protected float fullBoardSpeedBonus;
    protected float attackPowerRate = 1;
    protected float attackSpeedRate = 1;
    protected float connectionTextureOffset;
    protected bool hasConnectionHero;
    protected bool isSummonEnabled;
    protected bool isFirstEnchant = true;
    protected int totalSummonCount;
    protected int commonSummonCount;
    protected int rareSummonCount;
    protected int epicSummonCount;
    protected int legendaryCreatedCount;
    protected BoardBuffKind boardBuffKind;
    protected bool hasLegendaryCell;
    protected Vector2 legendaryCell;

    /// <summary>Every socket object of the board, the stone's included, in scene order.</summary>
    public List<Socket> SocketList { get; set; } = [];

    public Transform? SocketsParent { get; set; }

    public Stone? Stone { get; set; }

    /// <summary>The socket object under the stone; it never holds a hero.</summary>
    public Socket? StoneSocket { get; set; }

    /// <summary>Shared by the link lines of the Connection heroes; its texture scrolls while they are in the deck.</summary>
    public LinkLineMaterial ConnectionSharedMaterial { get; set; } = new();

    /// <summary>Test switch of the scene: every random summon makes <see cref="TestHeroType"/>.</summary>
    public bool IsUseTestHeroType { get; set; }

    public HeroType TestHeroType { get; set; }

    /// <summary>The one source of the board's dice, so a scripted game can fix them.</summary>
    public Random Random { get; set; } = new();

    protected static GlobalDataManager Registry =>
        GlobalManagerTable.DataManager ?? throw new InvalidOperationException("The game data registry is not loaded.");

    protected static UserData User => Registry.UserData;

    public int GetSummonCount() => summonCount;

    public int GetLegendarySummonCount() => legendarySummonCount;

    public float GetCriticalDamage() => criticalDamage;

    public IReadOnlyDictionary<Vector2, Hero> GetHeroesByCell() => heroesByCell;

    public IReadOnlyList<HeroData> GetDeckHeroData() => deckHeroData;

    public IReadOnlyDictionary<Vector2, Socket> GetSocketsByCell() => socketsByCell;

    public Stone? GetStone() => Stone;

    public int GetLevel() => level;

    public float GetAttackBonusValue() => attackBonus;

    public float GetFullBoardSpeedBonusValue() => fullBoardSpeedBonus;

    public float GetAttackPowerRate() => attackPowerRate;

    public float GetAttackSpeedRate() => attackSpeedRate;

    public int GetTotalSummonCount() => totalSummonCount;

    public int GetCommonSummonCount() => commonSummonCount;

    public int GetRareSummonCount() => rareSummonCount;

    public int GetEpicSummonCount() => epicSummonCount;

    public int GetLegendaryCreatedCount() => legendaryCreatedCount;

    public BoardBuffKind GetBoardBuffKind() => boardBuffKind;

    public bool IsSummonEnabled() => isSummonEnabled;

    public void SetSummonEnabled(bool enabled) => isSummonEnabled = enabled;

    /// <summary>The enabled neighbours of a cell in the grid's fixed order; the stone cell is never one.</summary>
    public List<Vector2> GetNeighbourCells(Vector2 cell)
    {
        var list = new List<Vector2>(6);
        foreach (var candidate in BoardGrid.CandidateNeighbours(cell))
        {
            AddCellIfSocket(candidate, socketsByCell, list);
        }

        return list;
    }

    public static void AddCellIfSocket(Vector2 cell, IReadOnlyDictionary<Vector2, Socket> sockets, List<Vector2> list)
    {
        ArgumentNullException.ThrowIfNull(sockets);
        ArgumentNullException.ThrowIfNull(list);
        if (sockets.ContainsKey(cell))
        {
            list.Add(cell);
        }
    }

    public bool IsNeighbourCell(Vector2 cell, Vector2 other) => GetNeighbourCells(cell).Exists(c => BoardGrid.SameCell(c, other));

    public bool HasHeroAt(Vector2 cell) => heroesByCell.ContainsKey(cell);

    public int CountHeroesOfType(HeroType type) => heroesByCell.Values.Count(h => h.GetHeroType() == type);

    public bool IsBoardFull() => heroesByCell.Count == socketsByCell.Count;

    /// <summary>True once every socket object but the stone's belongs to the run.</summary>
    public bool AreAllSocketsEnabled() => SocketList.Count == socketsByCell.Count + 1;

    public bool AreAllSocketsFullyEnchanted() => socketsByCell.Values.All(s => s.GetData()?.IsEnchantFull() == true);

    /// <summary>The run's copies of the enabled sockets' data, for the saved ongoing game.</summary>
    public List<SocketElementData> GetSocketDataList() =>
        [.. socketsByCell.Values.Select(s => s.GetData()).OfType<SocketElementData>()];

    /// <summary>The mean attack power of the heroes on the board; on an empty board, of the deck's base powers.</summary>
    public float GetAverageAttackPower() =>
        heroesByCell.Count > 0
            ? BoardAverageAttackPower()
            : deckHeroData.Length > 0 ? deckHeroData.Average(d => d.attackPower) : 0f;

    // Summed as a double over the dictionary's own enumerator: every missile blast asks, and a query would box it.
    private float BoardAverageAttackPower()
    {
        var sum = 0d;
        foreach (var hero in heroesByCell.Values)
        {
            sum += hero.GetAttackPower();
        }

        return (float)(sum / heroesByCell.Count);
    }

    public float GetFullBoardSpeedBonus() => IsBoardFull() ? GameConstants.FullBoardAttackSpeedBonus : 0;

    public virtual float GetAttackBonus() => level * AttackBonusPerLevel;

    /// <summary>Destroys the hero on the cell, if any, and forgets it.</summary>
    public void RemoveHeroAt(Vector2 cell)
    {
        if (heroesByCell.Remove(cell, out var hero))
        {
            GameObject.Destroy(hero.GameObject);
        }
    }

    /// <summary>
    /// Sockets grow in rings outward from the stone: each waits a tenth of a second per world unit from the stone,
    /// then a little more, and scales up to full size.
    /// </summary>
    public void ShowAllSockets()
    {
        var centre = Stone?.Transform.Position ?? Vector2.Zero;
        foreach (var socket in SocketList.Where(s => s.GameObject.ActiveSelf))
        {
            var delay = SocketRevealDelayPerUnit * Vector2.Distance(centre, socket.Transform.Position);
            _ = ShowSocket(delay, socket.Transform);
        }
    }

    /// <summary>
    /// Enables the sockets the player's board holds, with copies of their records, and hides the others. The stone's
    /// socket stays as the scene has it: it is pressed to open the stone panel.
    /// </summary>
    protected override void Awake()
    {
        var saved = User.GetSocketBoard().GetSockets().Values.ToList();
        foreach (var socket in SocketList.Where(s => !BoardGrid.IsStoneCell(s.GetGrid())))
        {
            var record = saved.Find(s => BoardGrid.SameCell(s.grid, socket.GetGrid()));
            socket.GameObject.SetActive(record is not null);
            if (record is not null && !socketsByCell.ContainsKey(socket.GetGrid()))
            {
                socketsByCell.Add(socket.GetGrid(), socket);
                socket.SetData(new SocketElementData(record));
            }
        }

        hasConnectionHero = CurrentDeck().Contains(HeroType.Connection);
    }

    protected override void Update() => OnFrame();

    /// <summary>Every frame: scrolls the link lines while the deck holds a Connection hero.</summary>
    protected virtual void OnFrame()
    {
        if (hasConnectionHero)
        {
            connectionTextureOffset -= LinkScrollPerFrame;
            ConnectionSharedMaterial.MainTextureOffset = new Vector2(connectionTextureOffset, 0);
        }
    }

    /// <summary>The player's current deck, in slot order.</summary>
    protected static IReadOnlyList<HeroType> CurrentDeck() =>
        User.GetDeckList().GetDecks().TryGetValue(User.GetProfile().GetNowDeckIndex(), out var deck) ? deck.heroTypeList : [];

    protected static HeroData GetHeroData(HeroType type) =>
        Registry.heroDataTable.TryGetValue(type, out var data)
            ? data
            : throw new InvalidOperationException($"No hero data for {type}.");

    private async Task ShowSocket(float delay, Transform socketTransform)
    {
        try
        {
            await GameTask.Delay(delay + SocketRevealGrowSeconds, ct: DestroyCancellationToken);
            socketTransform.KillTweens();
            socketTransform.TweenScale(1f, SocketRevealGrowSeconds).SetEase(Ease.OutCubic);
        }
        catch (Exception error)
        {
            GameUtil.LogAsyncException(error);
        }
    }
}
