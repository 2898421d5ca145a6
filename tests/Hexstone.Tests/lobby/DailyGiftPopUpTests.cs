/*
 * Checks the daily gift pop up: which packages are covered as taken today, and the countdown to
 * the next day. Packages are marked as bought in the user data before the pop up opens, and covers
 * are then read by index. The countdown runs on host steps and the shared Time, so one test moves
 * that clock close to midnight and lets the steps carry it across.
 */
using Hexstone.Framework.Data;
using Hexstone.Lobby.Rewards;

namespace Hexstone.Tests.Lobby;

public sealed class DailyGiftPopUpTests : LobbyFixture
{
    /// <summary>
    /// Records a package as bought and waits for the save, so a pop up opened next finds it in the
    /// user data.
    /// </summary>
    private void Take(DailyPackageType type)
    {
        User.GetDailyPackageData().MarkBought(type, null, true);
        FlushAndWait();
    }

    [Fact]
    public void Only_the_packages_taken_today_are_covered_and_the_time_to_the_next_day_shows()
    {
        Take(DailyPackageType.Package2);

        var popUp = Lobby.OpenPopUp<DailyGiftPopUp>()!;
        Host.Step(2);

        // Covers are indexed like the packages: Package2 sits at index 2, as FreePackage sits at
        // index 0 in the midnight test.
        Assert.Equal([false, false, true, false], popUp.PackageCover.Select(cover => cover.ActiveSelf));
        Assert.Equal(Registry.dailyPackageDataTable[DailyPackageType.Package2].GetName(), popUp.PackageNameText[2].Value);
        var left = Time.TomorrowStart - Time.Now;
        Assert.Equal(GameWords.Get(RewardWords.RemainTime).Replace("&x", $"{left:hh\\:mm\\:ss}", StringComparison.Ordinal),
            popUp.RemainTimeText!.Value);
    }

    [Fact]
    public void At_the_turn_of_the_day_every_cover_comes_off_and_the_countdown_starts_over()
    {
        var tomorrow = new DateTimeOffset(Time.TomorrowStart, TimeSpan.Zero).ToUnixTimeMilliseconds();
        // Sets the clock 1.5 seconds before midnight. The new source counts only after a fetch, so
        // the fetch must finish before the package is taken and the pop up opened.
        Time.Source = new FixedTime(tomorrow - 1_500);
        var fetched = false;
        Time.FetchServerTime(() => fetched = true);
        StepUntil(() => fetched);
        Take(DailyPackageType.FreePackage);
        var popUp = Lobby.OpenPopUp<DailyGiftPopUp>()!;
        Host.Step(2);
        Assert.True(popUp.PackageCover[0].ActiveSelf);

        // Three seconds from 1.5 before midnight end shortly after it, with the pop up open
        // throughout, so the covers have to come off without reopening.
        Host.StepSeconds(3f);

        Assert.All(popUp.PackageCover, cover => Assert.False(cover.ActiveSelf));
        // The last digit is left out because the seconds passed since midnight are not exact;
        // anything from 23:59:50 to 23:59:59 matches.
        Assert.StartsWith(GameWords.Get(RewardWords.RemainTime).Replace("&x", "23:59:5", StringComparison.Ordinal), popUp.RemainTimeText!.Value);
    }

    [Fact]
    public void Closing_stops_the_countdown()
    {
        var popUp = Lobby.OpenPopUp<DailyGiftPopUp>()!;
        Host.Step(2);

        popUp.ClosePopUp();
        // Overwrites the text after closing. A countdown still alive would write its time over it
        // during the next two seconds.
        popUp.RemainTimeText!.Value = "";
        Host.StepSeconds(2f);

        Assert.Equal("", popUp.RemainTimeText.Value);
    }
}
