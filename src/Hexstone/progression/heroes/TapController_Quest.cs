/*
 * Switches the quest pop-up between its tab objects and sends the chosen tab's list back to its
 * start, then lets the base class settle the selection and report the result.
 */
using System.Collections;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Widgets;
using Hexstone.Lobby.Shell;

namespace Hexstone.Progression.Heroes;

/// <summary>The quest pop-up's two tabs: the daily quests (0) and the achievements (1), each opened at its top.</summary>
public sealed class TapController_Quest : TapController
{
    public List<GameObject?> ActiveObjList { get; set; } = [];

    public ScrollRect? DailyQuestScroll { get; set; }

    public RecyclingListView? AchievementScroll { get; set; }

    public override bool SelectTap(int index, bool isForce = false)
    {
        for (var i = 0; i < ActiveObjList.Count; i++)
        {
            ActiveObjList[i]?.SetActive(i == index);
        }

        if (index == 1)
        {
            // Selecting the tab that is already open resets its list too, since this runs before
            // the base's answer is known.
            StartRoutine(UpdateAchievementScroll());
        }
        else if (index == 0)
        {
            DailyQuestScroll?.VerticalNormalizedPosition = 1f;
        }

        return base.SelectTap(index, isForce);
    }

    public override void OnClickTap(int tapIndex)
    {
        // The click sound depends on SelectTap returning true; the objects and scroll have been
        // updated either way.
        if (SelectTap(tapIndex))
        {
            ManagerTable.GetLobbyUIManager()?.PlayClickSound();
        }
    }

    private IEnumerator UpdateAchievementScroll()
    {
        // Lets a frame pass after the tab's object is switched on before the list is moved.
        yield return null;
        if (AchievementScroll is { } list)
        {
            list.NormalizedScrollPosition = 1f;
        }
    }
}
