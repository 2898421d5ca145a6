using System.Collections;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;
using Hexstone.Progression.Heroes;

namespace Hexstone.Lobby.Rewards;

/// <summary>
/// The daily packages at a glance: a cover over each one taken during the current server day and the time until
/// the next day brings them all back. At midnight the covers come off and the countdown starts over.
/// </summary>
public class DailyGiftPopUp : PopUp
{
    public Text? RemainTimeText { get; set; }

    /// <summary>One cover per daily package, in package order.</summary>
    public List<GameObject> PackageCover { get; set; } = [];

    /// <summary>The packages' names, in package order.</summary>
    public List<Text> PackageNameText { get; set; } = [];

    public override void OpenPopUp(object? argument = null)
    {
        base.OpenPopUp(argument);
        StopAllRoutines();
        StartRoutine(Countdown());
        var user = LobbySave.User;
        for (var i = 0; i < PackageNameText.Count; i++)
        {
            PackageNameText[i].Value = user?.Registry.dailyPackageDataTable.GetValueOrDefault((DailyPackageType)i)?.GetName() ?? "";
        }

        for (var i = 0; i < PackageCover.Count; i++)
        {
            PackageCover[i].SetActive(user?.GetDailyPackageData().IsRefreshDue((DailyPackageType)i) != true);
        }
    }

    public override void ClosePopUp()
    {
        StopAllRoutines();
        base.ClosePopUp();
    }

    private IEnumerator Countdown()
    {
        while (RemainTimeText is { } text)
        {
            yield return DayCountdown.Run(text, DayCountdown.WordFormat(GameWords.Get(RewardWords.RemainTime)));
            foreach (var cover in PackageCover)
            {
                cover.SetActive(false);
            }
        }
    }
}
