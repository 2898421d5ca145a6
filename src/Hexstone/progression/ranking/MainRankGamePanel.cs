using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Profile;

namespace Hexstone.OutGame;

/// <summary>
/// The RankGame tab: the player's tier, the ranked plays left today with the time until they are restored at the
/// next server day, and one gem reward per tier reached.
/// </summary>
public class MainRankGamePanel : MainTapPanel
{
    /// <summary>The word with "&amp;x" where the time left goes.</summary>
    public const string RefillWord = "이후충전";

    private Routine? countdown;
    private UserData? dayWatch;

    public Text? PlayCountText { get; set; }

    public Text? RemainTimeText { get; set; }

    public Text? TierTitleText { get; set; }

    public Image? TierImage { get; set; }

    public List<TierRewardElement> TierRewardElements { get; } = [];

    public static int MaxPlays(RankSaveData rank) =>
        rank.IsActiveSuperTier() ? GameConstants.SuperTierDailyRankPlayCount : GameConstants.DailyRankPlayCount;

    public void RefreshPlayCount()
    {
        StopRoutine(countdown);
        countdown = null;
        if (LobbySave.User?.GetRankData() is not { } rank)
        {
            return;
        }

        var max = MaxPlays(rank);
        PlayCountText?.Value = string.Create(CultureInfo.InvariantCulture, $"{Math.Max(0, max - rank.GetTodayPlayCount())} / {max}");
        var tier = (int)rank.GetTier();
        if (ManagerTable.GetResourceManager() is { } resources)
        {
            TierTitleText?.Value = tier < resources.GetTierTitles().Length ? resources.GetTierTitle(tier) : "";
            TierImage?.Sprite = tier < resources.GetTierSprites().Length ? resources.GetTierSprites()[tier] : null;
        }

        if (RemainTimeText is { } remain && GameObject.ActiveInHierarchy)
        {
            countdown = StartRoutine(DayCountdown.Run(remain, DayCountdown.WordFormat(GameWords.Get(RefillWord))));
        }
    }

    public override void Refresh() => RefreshPlayCount();

    public override void OnOpen()
    {
        base.OnOpen();
        RefreshPlayCount();
    }

    protected override void OnEnable()
    {
        dayWatch = LobbySave.User;
        if (dayWatch is not null)
        {
            dayWatch.DailySaleAction += RefreshPlayCount;
        }
    }

    protected override void OnDisable()
    {
        StopRoutine(countdown);
        countdown = null;
        if (dayWatch is not null)
        {
            dayWatch.DailySaleAction -= RefreshPlayCount;
            dayWatch = null;
        }
    }
}
