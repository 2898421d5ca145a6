namespace Hexstone.Backend.Settings;

/// <summary>
/// Everything about the services that a deployment may change: endpoints, database addresses, ad unit ids, the store's
/// prices, test switches and the offline switch. Read from one JSON file in the data folder; holds no secret.
/// </summary>
public sealed record BackendSettings
{
    /// <summary>Network-dependent services fail as without internet.</summary>
    public bool Offline { get; init; }

    public EndpointSettings Endpoints { get; init; } = new();
    public DatabaseSettings Databases { get; init; } = new();
    public AuthSettings Auth { get; init; } = new();
    public AdSettings Ads { get; init; } = new();
    public StoreSettings Store { get; init; } = new();
    public AnalyticsSettings Analytics { get; init; } = new();
    public TestSwitches TestSwitches { get; init; } = new();
}

public sealed record EndpointSettings
{
    /// <summary>Where the game fetches the server time. Empty: the endpoint the backend serves on loopback.</summary>
    public string ServerTimeUrl { get; init; } = "";

    /// <summary>Port of the loopback time endpoint, the one the game's default time address names; 0 picks a free one.</summary>
    public int TimeServerPort { get; init; } = 48620;
}

public sealed record DatabaseSettings
{
    /// <summary>The default database; it holds the app configuration.</summary>
    public string DefaultUrl { get; init; } = "local://common";

    public string IapHistoryUrl { get; init; } = "local://iap-history";
    public string TestUserUrl { get; init; } = "local://test-user";
    public string ChapterRankingUrl { get; init; } = "local://chapter-ranking";
    public string TierRankingUrl { get; init; } = "local://tier-ranking";

    /// <summary>A user shard's address is this prefix, the shard number and the suffix.</summary>
    public string UserUrlPrefix { get; init; } = "local://user-";

    public string UserUrlSuffix { get; init; } = "";

    /// <summary>Values of the app configuration written into an empty default database on first run.</summary>
    public AppConfigSeed AppConfig { get; init; } = new();

    public string UserShardUrl(string shard) => UserUrlPrefix + shard + UserUrlSuffix;

    /// <summary>The default, purchase-history, test-user and ranking addresses, then the ten user shards.</summary>
    public IEnumerable<string> AllUrls() =>
        [DefaultUrl, IapHistoryUrl, TestUserUrl, ChapterRankingUrl, TierRankingUrl, .. Enumerable.Range(0, 10).Select(i => UserShardUrl(i.ToString()))];
}

public sealed record AppConfigSeed
{
    public string AosVer { get; init; } = "1.0.0";
    public bool Maintenance { get; init; }
}

public sealed record AuthSettings
{
    /// <summary>The web client id the Google sign-in is configured with; tokens are issued for it.</summary>
    public string GoogleWebClientId { get; init; } = "hexstone-local-web-client";

    /// <summary>Lifetime of a Google id token issued by the local sign-in.</summary>
    public int GoogleIdTokenMinutes { get; init; } = 60;

    /// <summary>Lifetime of an id token of the local authentication service.</summary>
    public int IdTokenMinutes { get; init; } = 60;
}

public sealed record AdSettings
{
    public string BannerUnitIdAos { get; init; } = "local-banner-aos";
    public string InterstitialUnitIdAos { get; init; } = "local-interstitial-aos";
    public string RewardedUnitIdAos { get; init; } = "local-rewarded-aos";
    public string BannerUnitIdIos { get; init; } = "local-banner-ios";
    public string InterstitialUnitIdIos { get; init; } = "local-interstitial-ios";
    public string RewardedUnitIdIos { get; init; } = "local-rewarded-ios";
    public string BannerTestIdAos { get; init; } = "local-test-banner-aos";
    public string InterstitialTestIdAos { get; init; } = "local-test-interstitial-aos";
    public string RewardedTestIdAos { get; init; } = "local-test-rewarded-aos";
    public string BannerTestIdIos { get; init; } = "local-test-banner-ios";
    public string InterstitialTestIdIos { get; init; } = "local-test-interstitial-ios";
    public string RewardedTestIdIos { get; init; } = "local-test-rewarded-ios";

    /// <summary>How long the network takes to answer a load.</summary>
    public int LoadLatencyMs { get; init; } = 400;

    /// <summary>Share of loads (0 to 1) that find no ad to show.</summary>
    public double NoFillRate { get; init; }

    public int InterstitialSeconds { get; init; } = 5;
    public int RewardedSeconds { get; init; } = 15;
    public string RewardType { get; init; } = "reward";
    public int RewardAmount { get; init; } = 1;

    public IReadOnlyList<string> AllUnitIds() =>
    [
        BannerUnitIdAos, InterstitialUnitIdAos, RewardedUnitIdAos, BannerUnitIdIos, InterstitialUnitIdIos, RewardedUnitIdIos,
        BannerTestIdAos, InterstitialTestIdAos, RewardedTestIdAos, BannerTestIdIos, InterstitialTestIdIos, RewardedTestIdIos,
    ];
}

public sealed record StoreSettings
{
    public string CurrencyCode { get; init; } = "USD";

    /// <summary>Price of a product that has no entry in <see cref="Prices"/>.</summary>
    public decimal DefaultPrice { get; init; } = 0.99m;

    /// <summary>Price by store product id.</summary>
    public IReadOnlyDictionary<string, decimal> Prices { get; init; } = new Dictionary<string, decimal>();

    /// <summary>Store product ids the store lists but will not sell, to see that failure.</summary>
    public IReadOnlyList<string> UnavailableProducts { get; init; } = [];
}

public sealed record AnalyticsSettings
{
    /// <summary>The event log is rotated when it would grow past this size.</summary>
    public long MaxFileBytes { get; init; } = 1 << 20;

    /// <summary>Rotated files kept beside the current one.</summary>
    public int KeptFiles { get; init; } = 3;
}

/// <summary>Switches the game's managers read in place of scene settings.</summary>
public sealed record TestSwitches
{
    public bool IsTestUserDb { get; init; }
    public bool IsTestPassUpdateLeaderBoard { get; init; }
    public bool IsTestAdsId { get; init; }
    public bool IsTestPass { get; init; }
}
