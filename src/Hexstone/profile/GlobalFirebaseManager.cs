using System.Globalization;
using System.Text.Json.Nodes;
using Hexstone.Backend.Database;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;

namespace Hexstone.Profile;

/// <summary>
/// The game's database front: starts the services with the named instances, finds the player's shard and node, holds
/// the write queue every save change goes through, offers reads and listeners, and records purchases.
/// </summary>
public sealed class GlobalFirebaseManager : Component
{
    public const string CommonDatabase = ResourceKeys.UserDatabaseKeys.Common;
    public const string IapHistoryDatabase = ResourceKeys.UserDatabaseKeys.IapHistory;
    public const string TestUserDatabase = ResourceKeys.UserDatabaseKeys.TestUser;
    public const string IapHistoryPath = "histories/";
    private const float RetrySeconds = 10f;

    private float retryAt = float.MaxValue;

    public GlobalFirebaseManager()
    {
        Queue = new WriteQueue(SendBatch);
        Actions = new PendingActions(Queue);
        Queue.BatchFailed += () => SystemNotices.ShowToast(ResourceKeys.LocalizationKeys.ToastNetworkCheck);
    }

    /// <summary>Every player's node lives in the test instance instead of a shard.</summary>
    public bool isTestUserDb { get; set; }

    public WriteQueue Queue { get; }

    /// <summary>The grant and charge presses still waiting for their batch.</summary>
    public PendingActions Actions { get; }

    /// <summary>The instance of the signed-in player's node; the target of every flush.</summary>
    public string? CurrentUserDatabase { get; private set; }

    /// <summary>Raised after a save batch failed; the lobby shows its network notice.</summary>
    public event Action? SaveFailed
    {
        add => Queue.BatchFailed += value;
        remove => Queue.BatchFailed -= value;
    }

    public FirebaseAuthManager? GetAuthManager() => FirebaseCoreManager.Instance?.AuthManager;

    public FirebaseDBManager? GetDatabaseManager() => FirebaseCoreManager.Instance?.DatabaseManager;

    /// <summary>The instance names and addresses, in registration order.</summary>
    public static IReadOnlyList<KeyValuePair<string, string?>> DatabaseUrls()
    {
        var urls = new List<KeyValuePair<string, string?>>
        {
            new(CommonDatabase, null),
            new(IapHistoryDatabase, GameConstants.IapHistoryDatabaseUrl),
            new(TestUserDatabase, GameConstants.TestUserDatabaseUrl),
            new(ResourceKeys.UserDatabaseKeys.ChapterRanking, GameConstants.ChapterRankingDatabaseUrl),
            new(ResourceKeys.UserDatabaseKeys.TierRanking, GameConstants.TierRankingDatabaseUrl),
        };
        for (var shard = 0; shard < 10; shard++)
        {
            var digit = shard.ToString(CultureInfo.InvariantCulture);
            urls.Add(new(ResourceKeys.UserDatabaseKeys.GetUserDatabaseName(digit), GameConstants.UserDatabaseUrl(digit)));
        }

        return urls;
    }

    public void StartFirebase(Action? onReady, Action? onFailed)
    {
        if (FirebaseCoreManager.Instance is not { } core)
        {
            Log.Error("No backend core exists; the services cannot start.");
            onFailed?.Invoke();
            return;
        }

        CurrentUser.Use(() => FirebaseCoreManager.Instance?.AuthManager?.GetUserId());
        core.StartServices(DatabaseUrls(), onReady, onFailed);
    }

    /// <summary>The instance holding a user's node: the shard of the id's first digit, or the test instance.</summary>
    public string GetUserDatabaseName(string userId) => isTestUserDb
        ? TestUserDatabase
        : ResourceKeys.UserDatabaseKeys.GetUserDatabaseName(
            GameUtil.ParseFirstDigit(userId).ToString(CultureInfo.InvariantCulture));

    public void LoadUser(Action<DataSnapshot>? onValue, Action? onComplete, Action? onFailure)
    {
        var userId = GetAuthManager()?.GetUserId();
        var database = GetDatabaseManager();
        if (string.IsNullOrEmpty(userId) || database is null)
        {
            onFailure?.Invoke();
            return;
        }

        CurrentUserDatabase = GetUserDatabaseName(userId);
        database.ReadValue(CurrentUserDatabase, GameConstants.UserRootPath + userId, onValue, onComplete, onFailure);
    }

    public async Task<bool> CheckExistOtherUser(string userId)
    {
        var database = GetDatabaseManager() ?? throw new InvalidOperationException("The backend is not started.");
        var snapshot = await database.LoadData(GetUserDatabaseName(userId), GameConstants.UserRootPath + userId);
        return snapshot.Exists;
    }

    public void ReadOnce(string dbKey, string path, Action<DataSnapshot>? onValue, Action? onComplete, Action? onFailure)
    {
        if (GetDatabaseManager() is { } database)
        {
            database.ReadValue(dbKey, path, onValue, onComplete, onFailure);
        }
        else
        {
            onFailure?.Invoke();
        }
    }

    public void WatchUserValue(string path, Action<DataSnapshot>? onValue) =>
        GetDatabaseManager()?.AddValueListener(CurrentUserDatabase, path, onValue, null, null);

    public void UnwatchUserValue(string path) => GetDatabaseManager()?.RemoveValueListener(CurrentUserDatabase, path);

    public void WatchValue(string dbKey, string path, Action<DataSnapshot>? onValue) =>
        GetDatabaseManager()?.AddValueListener(dbKey, path, onValue, null, null);

    public void UnwatchValue(string dbKey, string path) => GetDatabaseManager()?.RemoveValueListener(dbKey, path);

    public void RecordIapHistory(string productId, string? receipt)
    {
        var now = ServerTime.Now;
        var record = new JsonObject
        {
            ["uid"] = GameConstants.CurrentUserId,
            ["os"] = "aos",
            ["productId"] = productId,
            ["receipt"] = receipt ?? "",
            ["timestamp"] = GameUtil.ToEpochMilliseconds(now),
            ["purcahsedTime"] = now.ToString(CultureInfo.CurrentCulture),
        };
        GetDatabaseManager()?.PushValue(IapHistoryDatabase, IapHistoryPath, record,
            () => Log.Info("Completed iap history updating"), null);
    }

    /// <summary>
    /// Changes holding a path the database cannot hold are refused whole, here, so they never block the batches after
    /// them; their failure action runs and their success action never does, since none of them was written.
    /// </summary>
    public void QueueUpdates(IEnumerable<KeyValuePair<string, JsonNode?>> values, Action? onSuccess, Action? onFailure)
    {
        var changes = values.ToList();
        if (changes.Exists(pair => !IsValidPath(pair.Key)))
        {
            onFailure?.Invoke();
            return;
        }

        Queue.Queue(changes, onSuccess, onFailure);
    }

    private static bool IsValidPath(string path)
    {
        try
        {
            DatabasePath.Parse(path);
            return true;
        }
        catch (ArgumentException error)
        {
            Log.Error("A save change was refused whole: " + error.Message);
            return false;
        }
    }

    public void Flush(Action? onSuccess, Action? onFailure) => Queue.Flush(onSuccess, onFailure);

    public void FlushUpdates() => Queue.Send();

    public bool TryGetPendingValue(string path, out JsonNode? value) => Queue.TryGetPending(path, out value);

    /// <summary>Puts the player's tier entry, as the tier leaderboard reads it, under the player's id.</summary>
    public void UpdateTierRanking(TierType tier, int point, int round, IReadOnlyList<HeroType> deck, Action? onDone) =>
        WriteRanking(ResourceKeys.UserDatabaseKeys.TierRanking, new JsonObject { ["tier"] = (int)tier, ["point"] = point, ["round"] = round },
            deck, onDone);

    /// <summary>Puts the player's chapter entry, as the chapter leaderboard reads it, under the player's id.</summary>
    public void UpdateChapterRanking(int chapter, int stage, IReadOnlyList<HeroType> deck, Action? onDone) =>
        WriteRanking(ResourceKeys.UserDatabaseKeys.ChapterRanking, new JsonObject { ["chapter"] = chapter, ["stage"] = stage }, deck,
            onDone);

    /// <summary>One entry per player, replaced whole, stamped with the server time; onDone runs once it is written.</summary>
    private void WriteRanking(string dbKey, JsonObject entry, IReadOnlyList<HeroType> deck, Action? onDone)
    {
        if (GameConstants.CurrentUserId is not { Length: > 0 } userId || GetDatabaseManager() is not { } database)
        {
            Log.Error("The ranking of " + dbKey + " was not updated: nobody is signed in or the backend is not started.");
            return;
        }

        entry["name"] = GlobalManagerTable.DataManager?.UserData is { HasParts: true } user ? user.GetProfile().GetUserName() : "";
        entry["deck"] = new JsonArray([.. deck.Select(hero => (JsonNode?)(int)hero)]);
        entry["updateTime"] = ServerTime.Now.ToString("o", CultureInfo.InvariantCulture);
        database.SetValue(dbKey, GameConstants.RankingPath() + "/" + userId, entry, onDone,
            () => Log.Error("The ranking of " + dbKey + " could not be written."));
    }

    public static (int chapter, int stage) MakePair(int chapter, int stage) => (chapter, stage);

    public static bool IsPairAfter((int chapter, int stage) a, (int chapter, int stage) b) =>
        a.chapter > b.chapter || (a.chapter == b.chapter && a.stage > b.stage);

    // A failed batch is sent again after a while, so grants wait out a lost connection.
    protected override void Update()
    {
        if (!Queue.HasFailedBatch || Queue.IsInFlight)
        {
            retryAt = float.MaxValue;
            return;
        }

        if (retryAt == float.MaxValue)
        {
            retryAt = Time.RealtimeSinceStartup + RetrySeconds;
        }
        else if (Time.RealtimeSinceStartup >= retryAt)
        {
            retryAt = float.MaxValue;
            Queue.Send();
        }
    }

    private void SendBatch(IReadOnlyDictionary<string, JsonNode?> batch, Action onSent, Action onFailed)
    {
        if (GetDatabaseManager() is not { } database || CurrentUserDatabase is null)
        {
            Log.Error("No player database is chosen; the save batch waits.");
            onFailed();
            return;
        }

        database.UpdateChildren(CurrentUserDatabase, batch, onSent, onFailed);
    }

    /// <summary>A tier ranking entry.</summary>
    public sealed record TierData(TierType tier, int point, int round)
    {
        public bool IsAbove(TierData other) => tier == TierType.Challenger && other.tier == TierType.Challenger
            ? round >= other.round
            : tier > other.tier || (tier == other.tier && point > other.point);
    }

    /// <summary>A chapter ranking entry.</summary>
    public sealed record ChapterData(int chapter, int stage)
    {
        public bool IsAbove(ChapterData other) => IsPairAfter((chapter, stage), (other.chapter, other.stage));
    }
}
