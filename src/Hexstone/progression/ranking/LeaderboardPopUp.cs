using Hexstone.Backend.Database;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;

namespace Hexstone.Progression.Ranking;

/// <summary>
/// A leaderboard read from a ranking database: it reads the node at most once per refresh period of server time
/// while reads succeed, and shows one row per player in leaderboard order. A failed read is tried again next time.
/// </summary>
public abstract class LeaderboardPopUp<TEntry> : PopUp
{
    private readonly List<Text> rows = [];
    private DateTime lastLoad = DateTime.MinValue;

    public RectTransform? RankingElementParent { get; set; }

    /// <summary>Makes one empty row under the parent; rows are kept and reused.</summary>
    public Func<RectTransform, Text>? RankingElementPrefab { get; set; }

    public GameObject? RankingLoadingImage { get; set; }

    public ScrollRect? Scroll { get; set; }

    public IReadOnlyList<TEntry> Entries { get; private set; } = [];

    public int ShownRowCount => rows.Count(row => row.GameObject.ActiveSelf);

    protected abstract string DatabaseKey { get; }

    public override void OpenPopUp(object? argument = null)
    {
        base.OpenPopUp(argument);
        Load();
    }

    public void Load()
    {
        var now = GlobalManagerTable.TimeManager?.Now ?? DateTime.UtcNow;
        if (now - lastLoad < TimeSpan.FromMinutes(GameConstants.RankingRefreshMinutes))
        {
            Scroll?.VerticalNormalizedPosition = 1f;
            return;
        }

        RankingLoadingImage?.SetActive(true);
        Show([]);
        if (GlobalManagerTable.FirebaseManager is not { } database)
        {
            RankingLoadingImage?.SetActive(false);
            return;
        }

        database.ReadOnce(DatabaseKey, GameConstants.RankingPath(), snapshot => Show(ParseEntries(snapshot)),
            () =>
            {
                lastLoad = now;
                RankingLoadingImage?.SetActive(false);
            },
            () => RankingLoadingImage?.SetActive(false));
    }

    public abstract List<TEntry> ParseEntries(DataSnapshot? snapshot);

    /// <summary>The row's words after its place on the board.</summary>
    protected abstract string Describe(TEntry entry);

    protected override void Awake()
    {
        base.Awake();
        ConnectOpenWithArgument();
    }

    private void Show(List<TEntry> entries)
    {
        Entries = entries;
        for (var i = 0; i < Math.Max(entries.Count, rows.Count); i++)
        {
            if (i >= entries.Count)
            {
                rows[i].GameObject.SetActive(false);
                continue;
            }

            if (i >= rows.Count && RankingElementParent is { } parent && RankingElementPrefab is { } make)
            {
                rows.Add(make(parent));
            }

            if (i < rows.Count)
            {
                rows[i].GameObject.SetActive(true);
                rows[i].Value = $"{i + 1}. {Describe(entries[i])}";
            }
        }

        Scroll?.VerticalNormalizedPosition = 1f;
    }
}

/// <summary>The players ordered by the chapter and stage they reached.</summary>
public sealed class RankingPopUp : LeaderboardPopUp<ChapterRankingEntry>
{
    protected override string DatabaseKey => ResourceKeys.UserDatabaseKeys.ChapterRanking;

    public override List<ChapterRankingEntry> ParseEntries(DataSnapshot? snapshot) => RankingEntries.ParseChapter(snapshot);

    protected override string Describe(ChapterRankingEntry entry) => $"{entry.name}  {entry.chapter} - {entry.stage}";
}

/// <summary>The players ordered by tier and points, and in the top tier by the round they reached.</summary>
public sealed class TierRankingPopUp : LeaderboardPopUp<TierRankingEntry>
{
    protected override string DatabaseKey => ResourceKeys.UserDatabaseKeys.TierRanking;

    public override List<TierRankingEntry> ParseEntries(DataSnapshot? snapshot) => RankingEntries.ParseTier(snapshot);

    protected override string Describe(TierRankingEntry entry)
    {
        var resources = ManagerTable.GetResourceManager();
        var tier = resources is not null && (int)entry.tier < resources.GetTierTitles().Length
            ? resources.GetTierTitle((int)entry.tier) : entry.tier.ToString();
        return entry.tier == TierType.Challenger ? $"{entry.name}  {tier} {entry.round}" : $"{entry.name}  {tier} {entry.point}";
    }
}
