/*
 * Holds one set of save parts at a time and swaps the whole set whenever a new player is created
 * or a save is loaded. CreateNew and LoadFromJson both begin with CreateParts; until it has run,
 * the part getters and SaveAll throw. CreateNew then writes the full set, while LoadFromJson fills
 * the parts from JSON, mends what depends on several of them and stamps the login time. Saves
 * leave through SaveWrites; Flush and the login-time watch go to the Firebase manager. A
 * day-change handler renews the daily parts of whichever set is held at that moment.
 */
using System.Text.Json.Nodes;
using Hexstone.Backend.Database;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Time;
using static Hexstone.Framework.ResourceKeys.AnalyticsNames;

namespace Hexstone.Profile;

/// <summary>
/// The root of the player's save: one part per area, each under its node of "users/" and the user id, plus the
/// interrupted run, the last run's rewards and the device's play counters. Creates, loads and saves them all.
/// </summary>
public sealed class UserData(GlobalDataManager registry)
{
    public const string LastLoginTimeKey = "lastLoginTime";
    public const string SignUpTimeKey = "signUpTime";

    /// <summary>
    /// Null until the first CreateParts, then replaced whole and never cleared. A part that a
    /// caller kept from before a load belongs to the old set, so fetch parts through the getters
    /// again afterwards.
    /// </summary>
    private Parts? parts;
    /// <summary>
    /// The time manager that OnChangeDay is subscribed to, remembered so that a repeated
    /// CreateParts does not subscribe twice.
    /// </summary>
    private GlobalTimeManager? dayWatch;

    public GlobalDataManager Registry { get; } = registry ?? throw new ArgumentNullException(nameof(registry));

    /// <summary>Runs after the daily sale was redrawn at a day change.</summary>
    public Action? DailySaleAction { get; set; }

    public bool HasParts => parts is not null;

    private Parts Current => parts ?? throw new InvalidOperationException("No save is loaded yet.");

    /// <summary>Builds every member anew, for a new player or before a load.</summary>
    public void CreateParts()
    {
        var counters = new LocalPlayCounters();
        var ongoing = new OngoingGame();
        var tally = new RunRewardTally();
        // Declared ahead of the parts because the asset part is built before the quest part. Its
        // lambda captures the variable, not the value, so it yields null while the parts are being
        // constructed and the quest part afterwards.
        QuestSaveData? quest = null;
        // The two times lie directly under the user's node rather than inside a part, so they are
        // made from this root.
        var root = new SavedValues(GameConstants.GetUserPath());
        var created = new Parts(
            new ProfileSaveData(Path("state")),
            new AssetSaveData(Path("asset"), () => quest),
            new SocketBoardSaveData(Path("socket")),
            new DeckListSaveData(Path("deckList"), Registry),
            new InventorySaveData(Path("inventory"), Registry),
            new StageRewardSaveData(Path("gainedStageReward")),
            new BestRecordSaveSection(Path("record")),
            new DailyProductSaveData(Path("dailyProduct")),
            new DailySaleSaveData(Path("dailySale"), Registry),
            new AttendanceSaveData(Path("attendance")),
            new PurchaseSaveData(Path("shop")),
            quest = new QuestSaveData(Path("quest"), Registry),
            new RankSaveData(Path("rank")),
            new DailyPackageSaveData(Path("dailyPackage")),
            root.Time(LastLoginTimeKey),
            root.Time(SignUpTimeKey),
            ongoing,
            tally,
            counters);
        // Assigned only once every constructor has returned, so an exception among them leaves the
        // previous set in place.
        parts = created;
        WatchDayChange();
    }

    public void CreateNew(Action? onDone)
    {
        CreateParts();
        // Must come before SaveAll, which copies the time's text into its update.
        Current.SignUpTime.WriteNow(null, false);
        SaveAll(onDone);
        // Logged without waiting for onDone, and skipped when there is no analytics manager.
        GlobalManagerTable.AnalyticsManager?.LogEvent(AnalyticsEventNames.SignUp);
    }

    /// <summary>
    /// Loads each part from its child of the node; a missing child or one of the wrong JSON kind leaves the part at
    /// its defaults. The decks are then mended against the heroes owned. The stored sign-up time is kept; the login
    /// time is stamped and sent with the loaders' writes.
    /// </summary>
    public void LoadFromJson(JsonObject? node, Action? onDone)
    {
        // Starting from new parts keeps values of an earlier save from surviving where the node
        // lacks a child.
        CreateParts();
        var p = Current;
        p.Profile.Load(Child(node, "state"));
        p.Asset.Load(Child(node, "asset"));
        // The socket board is the one part stored as a JSON array, so it cannot go through Child,
        // which lets only objects pass.
        p.SocketBoard.LoadFromJson(node?["socket"] as JsonArray);
        p.DeckList.LoadFromJson(Child(node, "deckList"));
        p.Inventory.LoadFromJson(Child(node, "inventory"));
        p.StageReward.Load(Child(node, "gainedStageReward"));
        p.BestRecord.Load(Child(node, "record"));
        p.DailyProduct.Load(Child(node, "dailyProduct"));
        p.DailySale.LoadFromJson(Child(node, "dailySale"));
        p.Attendance.Load(Child(node, "attendance"));
        p.Purchase.Load(Child(node, "shop"));
        p.Quest.LoadFromJson(Child(node, "quest"));
        p.Rank.Load(Child(node, "rank"));
        p.DailyPackage.Load(Child(node, "dailyPackage"));
        // Needs decks and inventory both loaded. The profile's deck index is bounded after it, so
        // that the count used is that of the mended list.
        p.DeckList.Repair(p.Inventory);
        p.Profile.KeepDeckIndexWithin(p.DeckList.GetDecks().Count);
        // The time gets the user's node itself, since its key sits beside the parts. Without a
        // node it keeps its fresh value.
        if (node is not null)
        {
            p.SignUpTime.Load(node);
        }

        // Comes last and alone carries onDone. The stored login time is not read from the node,
        // because it is overwritten here.
        p.LastLoginTime.WriteNow(onDone, true);
    }

    /// <summary>
    /// Every part and both times in one update that replaces each part's node whole, as the game shows them: values
    /// still waiting for their write are part of it.
    /// </summary>
    public void SaveAll(Action? onDone)
    {
        var p = Current;
        var values = new List<KeyValuePair<string, JsonNode?>>
        {
            new(p.Profile.PartPath, p.Profile.ToJson()),
            new(p.Asset.PartPath, p.Asset.ToJson()),
            new(p.SocketBoard.PartPath, p.SocketBoard.ToJson()),
            new(p.DeckList.PartPath, p.DeckList.ToJson()),
            new(p.Inventory.PartPath, p.Inventory.ToJson()),
            new(p.StageReward.PartPath, p.StageReward.ToJson()),
            new(p.BestRecord.PartPath, p.BestRecord.ToJson()),
            new(p.DailyProduct.PartPath, p.DailyProduct.ToJson()),
            new(p.DailySale.PartPath, p.DailySale.ToJson()),
            new(p.Attendance.PartPath, p.Attendance.ToJson()),
            new(p.Purchase.PartPath, p.Purchase.ToJson()),
            new(p.Quest.PartPath, p.Quest.ToJson()),
            new(p.Rank.PartPath, p.Rank.ToJson()),
            new(p.DailyPackage.PartPath, p.DailyPackage.ToJson()),
            new(p.LastLoginTime.Path, p.LastLoginTime.GetText()),
            new(p.SignUpTime.Path, p.SignUpTime.GetText()),
        };
        // Replacing a node also replaces everything below it, so a value still waiting under, say,
        // the asset node has to be laid into the new JSON or it would be lost. ToList makes those
        // lookups at once, before WriteMany is entered, so they cannot see this update's own
        // values.
        SaveWrites.WriteMany(values.Select(v => KeyValuePair.Create(v.Key, SaveWrites.Shown(v.Key, v.Value))).ToList(), () =>
        {
            onDone?.Invoke();
            Log.Info("Complete save user.");
        }, true);
    }

    public void Flush(Action? onSuccess, Action? onFailure) => GlobalManagerTable.FirebaseManager?.Flush(onSuccess, onFailure);

    /// <summary>
    /// Needs only the path, so it works before any save is loaded.
    /// </summary>
    public void WatchLastLoginTime(Action<DataSnapshot>? onValue) =>
        GlobalManagerTable.FirebaseManager?.WatchUserValue(Path(LastLoginTimeKey), onValue);

    public void UnwatchLastLoginTime() => GlobalManagerTable.FirebaseManager?.UnwatchUserValue(Path(LastLoginTimeKey));

    public string GetLastLoginTimeText() => Current.LastLoginTime.GetText();

    public string GetSignUpTimeText() => Current.SignUpTime.GetText();

    public ProfileSaveData GetProfile() => Current.Profile;

    public AssetSaveData GetAsset() => Current.Asset;

    public SocketBoardSaveData GetSocketBoard() => Current.SocketBoard;

    public DeckListSaveData GetDeckList() => Current.DeckList;

    public InventorySaveData GetInventory() => Current.Inventory;

    public StageRewardSaveData GetStageReward() => Current.StageReward;

    public BestRecordSaveSection GetBestRecord() => Current.BestRecord;

    public DailyProductSaveData GetDailyProduct() => Current.DailyProduct;

    public DailySaleSaveData GetDailySale() => Current.DailySale;

    public AttendanceSaveData GetAttendance() => Current.Attendance;

    public PurchaseSaveData GetPurchase() => Current.Purchase;

    public QuestSaveData GetQuest() => Current.Quest;

    public RankSaveData GetRankData() => Current.Rank;

    public DailyPackageSaveData GetDailyPackageData() => Current.DailyPackage;

    /// <summary>
    /// The ongoing run, the reward tally and the play counters are renewed with each set, but
    /// LoadFromJson and SaveAll do not touch them.
    /// </summary>
    public OngoingGame GetOngoingGame() => Current.Ongoing;

    public RunRewardTally GetRunRewardTally() => Current.Tally;

    public LocalPlayCounters GetLocalPlayCounters() => Current.Counters;

    private static string Path(string key) => GameUtil.MakeSavePath(key, true);

    /// <summary>
    /// A null node, a missing key and a child that is an array or plain value all come out as null,
    /// which the loaders take as "keep the defaults".
    /// </summary>
    private static JsonObject? Child(JsonObject? node, string key) => node?[key] as JsonObject;

    // One subscription per time manager; the handlers act on whatever parts are held when the day turns.
    private void WatchDayChange()
    {
        var time = GlobalManagerTable.TimeManager;
        if (time is null || ReferenceEquals(time, dayWatch))
        {
            return;
        }

        // Without this, a replaced manager could still trigger the daily resets alongside the new
        // one.
        if (dayWatch is not null)
        {
            dayWatch.OnChangeDay -= OnChangeDay;
        }

        dayWatch = time;
        time.OnChangeDay += OnChangeDay;
    }

    private void OnChangeDay()
    {
        // The local copy makes all the resets below act on the same set.
        if (parts is not { } p)
        {
            return;
        }

        p.Asset.ResetDailyFreeEnergy();
        p.DailyProduct.Refresh(null, false);
        p.Quest.ResetDaily(null, false);
        // The lambda reads DailySaleAction when the redraw reports back, so a handler assigned in
        // the meantime is the one that runs.
        p.DailySale.RefreshOffers(false, () => DailySaleAction?.Invoke(), true);
    }

    /// <summary>
    /// CreateParts fills this by position. The two SavedTime members share a type, so the compiler
    /// would not notice if they were swapped.
    /// </summary>
    private sealed record Parts(
        ProfileSaveData Profile,
        AssetSaveData Asset,
        SocketBoardSaveData SocketBoard,
        DeckListSaveData DeckList,
        InventorySaveData Inventory,
        StageRewardSaveData StageReward,
        BestRecordSaveSection BestRecord,
        DailyProductSaveData DailyProduct,
        DailySaleSaveData DailySale,
        AttendanceSaveData Attendance,
        PurchaseSaveData Purchase,
        QuestSaveData Quest,
        RankSaveData Rank,
        DailyPackageSaveData DailyPackage,
        SavedTime LastLoginTime,
        SavedTime SignUpTime,
        OngoingGame Ongoing,
        RunRewardTally Tally,
        LocalPlayCounters Counters);
}
