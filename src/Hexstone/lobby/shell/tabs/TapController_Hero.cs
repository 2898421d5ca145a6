/*
 * A tap enters through OnClickTap and runs Click, which switches the lists with SelectTap, plays
 * the sound and rebuilds the chosen list's layout. Only Click makes the legendary list visible:
 * OnCreated sets its canvas group to alpha 0, and the first accepted tap on index 1 raises it to
 * 1. IsLegendaryRevealed records this, so later visits skip the wait.
 */
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Widgets;

namespace Hexstone.Lobby.Shell.Tabs;

/// <summary>
/// Switches the Hero tab between its hero list (0) and its legendary list (1). The legendary list stays
/// transparent until its first visit has laid it out, so it never shows half-arranged.
/// </summary>
public sealed class TapController_Hero : TapController
{
    public List<GameObject?> ActiveObjList { get; set; } = [];

    public CanvasGroup? LegendaryTapCanvasGroup { get; set; }

    public LayoutGroup? LegendaryLayoutGroup { get; set; }

    public RectTransform? HeroLayoutRect { get; set; }

    public RectTransform? LegendaryLayoutRect { get; set; }

    public bool IsLegendaryRevealed { get; private set; }

    public override bool SelectTap(int index, bool isForce = false)
    {
        if (!base.SelectTap(index, isForce))
        {
            return false;
        }

        for (var i = 0; i < ActiveObjList.Count; i++)
        {
            // Entries line up with tap indices: index 1 switches entry 1 on and the others off,
            // and null entries are passed over.
            ActiveObjList[i]?.SetActive(i == index);
        }

        return true;
    }

    public override void OnClickTap(int tapIndex) => LobbyTasks.Run(() => Click(tapIndex, DestroyCancellationToken));

    protected override void OnCreated()
    {
        base.OnCreated();
        if (LegendaryTapCanvasGroup is { } group)
        {
            group.Alpha = 0f;
        }

        IsLegendaryRevealed = false;
    }

    private async Task Click(int index, CancellationToken cancellation)
    {
        // A refused selection ends here, without sound or layout work.
        if (!SelectTap(index))
        {
            return;
        }

        UiSounds.Play(ResourceKeys.SoundNames.ButtonClick);
        if (index == 0 && HeroLayoutRect is { } heroes)
        {
            LayoutRebuilder.ForceRebuild(heroes);
        }
        else if (index == 1)
        {
            if (LegendaryLayoutRect is { } legendary)
            {
                LayoutRebuilder.ForceRebuild(legendary);
            }

            if (!IsLegendaryRevealed)
            {
                // The list is still at alpha 0 during these two frames, which leaves the rebuilt
                // layout time to settle before it shows.
                await GameTask.NextFrame(cancellation);
                await GameTask.NextFrame(cancellation);
                if (LegendaryTapCanvasGroup is { } group)
                {
                    group.Alpha = 1f;
                }

                IsLegendaryRevealed = true;
            }
        }
    }
}
